namespace Flickblade.Engine;

public enum TouchPhase : byte { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen; positions in canvas units with y growing upwards.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public TouchPhase phase;
}

/// <summary>The keys the game listens to.</summary>
public enum Key : byte
{
    None, Escape, Space, Enter, Backspace, Tab,
    Left, Right, Up, Down,
    A, D, S, W,
    F11,
}

/// <summary>Gamepad buttons by position (face buttons as on most pads).</summary>
public enum GamepadButton : byte { DPadLeft, DPadRight, DPadUp, DPadDown, FaceDown, FaceRight, Start }
