using Flickblade.Desktop.Rendering;
using Flickblade.Engine;
using Raylib_cs;
using EngineButton = Flickblade.Engine.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Flickblade.Desktop.Input;

/// <summary>Reads what raylib saw since the last drawn frame: the mouse as the pointer (through the
/// letterbox, y up), touches, the game's keys, the wheel, pad 0 (its left stick as four buttons) and the window's focus. The
/// readings wait in a latch until the game steps (see <see cref="InputLatch"/>).</summary>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey raylib, Key game)[] Keys = [.. KeyNames.All, (KeyboardKey.KpEnter, Key.Enter)];

    private static readonly (RaylibButton raylib, EngineButton game)[] PadButtons =
    [
        (RaylibButton.LeftFaceLeft, EngineButton.DPadLeft), (RaylibButton.LeftFaceRight, EngineButton.DPadRight),
        (RaylibButton.LeftFaceUp, EngineButton.DPadUp), (RaylibButton.LeftFaceDown, EngineButton.DPadDown),
        (RaylibButton.RightFaceDown, EngineButton.FaceDown), (RaylibButton.RightFaceRight, EngineButton.FaceRight),
        (RaylibButton.RightFaceLeft, EngineButton.FaceLeft), (RaylibButton.RightFaceUp, EngineButton.FaceUp),
        (RaylibButton.LeftTrigger1, EngineButton.LeftShoulder), (RaylibButton.RightTrigger1, EngineButton.RightShoulder),
        (RaylibButton.LeftTrigger2, EngineButton.LeftTrigger), (RaylibButton.RightTrigger2, EngineButton.RightTrigger),
        (RaylibButton.MiddleLeft, EngineButton.Select), (RaylibButton.MiddleRight, EngineButton.Start),
    ];

    private readonly StickDirections stick = new();
    private readonly FullscreenShortcut fullscreenShortcut = new();
    private bool fullscreenAsked;
    private const int SettlingReadings = 30;
    private Vector2 lastMouse, lastWindow;
    private int readings;
    private readonly bool[] keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly int[] touchIds = new int[TouchTracker.MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[TouchTracker.MaxTouches];

    /// <summary>Alt+Enter was pressed since this was last asked.</summary>
    public bool TakeFullscreenAsked()
    {
        bool asked = fullscreenAsked;
        fullscreenAsked = false;
        return asked;
    }

    /// <summary>Once per drawn frame, stepped or not.</summary>
    /// <param name="scale">Turns the mouse's window units into the pixels the letterbox is in.</param>
    public void Read(Letterbox box, DisplayScale scale, InputLatch latch)
    {
        // The mouse moved over a window that stayed put: a window moved or resized under a still
        // mouse changes where the mouse is in it, but that is no move of the player's; nor is the
        // mouse first being found, some frames after the window opens.
        var mouse = Raylib.GetMousePosition();
        var window = Raylib.GetWindowPosition();
        bool moved = readings >= SettlingReadings && mouse != lastMouse && window == lastWindow;
        if (readings < SettlingReadings) readings++;
        lastMouse = mouse;
        lastWindow = window;
        latch.ReadPointer(box.ToCanvasYUp(scale.ToPixels(mouse)), Raylib.IsMouseButtonDown(MouseButton.Left), moved);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) latch.ReadWheel(wheel);

        Array.Clear(keyDown);
        foreach (var (raylib, game) in Keys) keyDown[(int)game] |= Raylib.IsKeyDown(raylib);
        keyDown[(int)Key.Enter] = fullscreenShortcut.Read(keyDown[(int)Key.LeftAlt] || keyDown[(int)Key.RightAlt], keyDown[(int)Key.Enter]);
        fullscreenAsked |= fullscreenShortcut.pressed;
        foreach (var (_, game) in Keys) latch.ReadKey(game, keyDown[(int)game]);

        bool pad = Raylib.IsGamepadAvailable(0);
        foreach (var (raylib, game) in PadButtons) latch.ReadGamepadButton(game, pad && Raylib.IsGamepadButtonDown(0, raylib));
        var lean = pad ? stick.Read(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)) : null;
        latch.ReadGamepadButton(EngineButton.StickLeft, lean == EngineButton.StickLeft);
        latch.ReadGamepadButton(EngineButton.StickRight, lean == EngineButton.StickRight);
        latch.ReadGamepadButton(EngineButton.StickUp, lean == EngineButton.StickUp);
        latch.ReadGamepadButton(EngineButton.StickDown, lean == EngineButton.StickDown);

        latch.ReadFocus(Raylib.IsWindowFocused());
        ReadTouches(box, scale, latch);
    }

    private void ReadTouches(Letterbox box, DisplayScale scale, InputLatch latch)
    {
        int count = System.Math.Min(Raylib.GetTouchPointCount(), TouchTracker.MaxTouches);
        for (int i = 0; i < count; i++)
        {
            touchIds[i] = Raylib.GetTouchPointId(i);
            touchPositions[i] = box.ToCanvasYUp(scale.ToPixels(Raylib.GetTouchPosition(i)));
        }
        latch.ReadTouches(touchIds.AsSpan(0, count), touchPositions.AsSpan(0, count));
    }
}
