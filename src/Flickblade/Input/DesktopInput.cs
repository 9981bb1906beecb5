using Flickblade.Desktop.Rendering;
using Flickblade.Engine;
using Raylib_cs;
using EngineButton = Flickblade.Engine.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Flickblade.Desktop.Input;

/// <summary>Copies what raylib saw since the last frame into the engine's input state: the mouse
/// as the pointer (through the letterbox, y up), touches, the game's keys, the wheel and pad 0.</summary>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey raylib, Key game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.S, Key.S), (KeyboardKey.W, Key.W),
        (KeyboardKey.F11, Key.F11),
    ];

    private static readonly (RaylibButton raylib, EngineButton game)[] PadButtons =
    [
        (RaylibButton.LeftFaceLeft, EngineButton.DPadLeft), (RaylibButton.LeftFaceRight, EngineButton.DPadRight),
        (RaylibButton.LeftFaceUp, EngineButton.DPadUp), (RaylibButton.LeftFaceDown, EngineButton.DPadDown),
        (RaylibButton.RightFaceDown, EngineButton.FaceDown), (RaylibButton.RightFaceRight, EngineButton.FaceRight),
        (RaylibButton.MiddleRight, EngineButton.Start),
    ];

    private readonly bool[] keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly TouchTracker touches = new();
    private readonly int[] touchIds = new int[TouchTracker.MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[TouchTracker.MaxTouches];

    public void Poll(InputState input, Letterbox box)
    {
        input.SetPointer(box.ToCanvasYUp(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddWheel(wheel);

        Array.Clear(keyDown);
        foreach (var (raylib, game) in Keys) keyDown[(int)game] |= Raylib.IsKeyDown(raylib);
        foreach (var (_, game) in Keys) input.SetKey(game, keyDown[(int)game]);

        bool pad = Raylib.IsGamepadAvailable(0);
        foreach (var (raylib, game) in PadButtons) input.SetGamepadButton(game, pad && Raylib.IsGamepadButtonDown(0, raylib));

        PollTouches(input, box);
    }

    private void PollTouches(InputState input, Letterbox box)
    {
        int count = System.Math.Min(Raylib.GetTouchPointCount(), TouchTracker.MaxTouches);
        for (int i = 0; i < count; i++)
        {
            touchIds[i] = Raylib.GetTouchPointId(i);
            touchPositions[i] = box.ToCanvasYUp(Raylib.GetTouchPosition(i));
        }
        input.SetTouches(touches.Update(touchIds.AsSpan(0, count), touchPositions.AsSpan(0, count)));
    }
}
