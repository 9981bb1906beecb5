/*
 * Polls raylib once per drawn frame and passes the readings to the caller's InputLatch, which
 * holds them until a game step takes them. Read converts pointer and touch positions to canvas
 * coordinates through the letterbox, and folds keys through a table so that two physical keys can
 * drive one game key. The arrays are scratch space refilled on each call, so what must last
 * between frames lives in the latch.
 */
using Flickblade.Desktop.Rendering;
using Flickblade.Engine;
using Raylib_cs;
using EngineButton = Flickblade.Engine.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Flickblade.Desktop.Input;

/// <summary>Reads what raylib saw since the last drawn frame: the mouse as the pointer (through the
/// letterbox, y up), touches, the game's keys, the wheel, pad 0 and the window's focus. The
/// readings wait in a latch until the game steps (see <see cref="InputLatch"/>).</summary>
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
    private readonly int[] touchIds = new int[TouchTracker.MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[TouchTracker.MaxTouches];

    /// <summary>Once per drawn frame, stepped or not.</summary>
    public void Read(Letterbox box, InputLatch latch)
    {
        latch.ReadPointer(box.ToCanvasYUp(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) latch.ReadWheel(wheel);

        Array.Clear(keyDown);
        // Enter and KpEnter share Key.Enter, so their levels are ORed before the latch sees them.
        // Read one by one, a held Enter already handed over as down would meet the keypad's up
        // reading, and the latch would report a release.
        foreach (var (raylib, game) in Keys) keyDown[(int)game] |= Raylib.IsKeyDown(raylib);
        foreach (var (_, game) in Keys) latch.ReadKey(game, keyDown[(int)game]);

        bool pad = Raylib.IsGamepadAvailable(0);
        // Without pad 0 each button reads as up, so one held while the pad is unplugged is
        // released rather than stuck.
        foreach (var (raylib, game) in PadButtons) latch.ReadGamepadButton(game, pad && Raylib.IsGamepadButtonDown(0, raylib));

        latch.ReadFocus(Raylib.IsWindowFocused());
        ReadTouches(box, latch);
    }

    private void ReadTouches(Letterbox box, InputLatch latch)
    {
        int count = System.Math.Min(Raylib.GetTouchPointCount(), TouchTracker.MaxTouches);
        for (int i = 0; i < count; i++)
        {
            touchIds[i] = Raylib.GetTouchPointId(i);
            touchPositions[i] = box.ToCanvasYUp(Raylib.GetTouchPosition(i));
        }
        // With no fingers down this passes empty spans; the tracker behind the latch then ends the
        // missing touches at a later step.
        latch.ReadTouches(touchIds.AsSpan(0, count), touchPositions.AsSpan(0, count));
    }
}
