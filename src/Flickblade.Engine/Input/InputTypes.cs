namespace Flickblade.Engine;

public enum TouchPhase : byte { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen; positions in canvas units with y growing upwards.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public TouchPhase phase;
}

/// <summary>The keys the game listens to: every key a player may bind, by name (recordings and
/// the settings file store names, so the order here can change).</summary>
public enum Key : byte
{
    None, Escape, Space, Enter, Backspace, Tab,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Comma, Period, Slash, Semicolon, Apostrophe, Minus, Equal, LeftBracket, RightBracket, Backslash, Grave,
    Insert, Delete, Home, End, PageUp, PageDown,
}

/// <summary>Gamepad buttons by position (face buttons as on most pads). The left stick reads as
/// four buttons: one is down while the stick leans past the dead zone that way.</summary>
public enum GamepadButton : byte
{
    DPadLeft, DPadRight, DPadUp, DPadDown, FaceDown, FaceRight, Start,
    FaceLeft, FaceUp, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, Select,
    StickLeft, StickRight, StickUp, StickDown,
}
