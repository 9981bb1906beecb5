using Flickblade.Engine;

namespace Flickblade.Desktop.Input;

/// <summary>What the input readings of the drawn frames since the last step saw, written into the
/// engine's input state once, before the first step of a frame. A drawn frame without a step
/// keeps its presses, releases, wheel and touches for the next step; a frame with several steps
/// shows a press to its first step only, as the engine turns "down" into "held" after each step.</summary>
public sealed class InputLatch
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;
    private const int Only = 0;

    private readonly LatchedLevels keys = new(KeyCount), pad = new(PadCount);
    // The engine starts with the button up and the window focused.
    private readonly LatchedLevels mouseButton = new(1), focus = new(1, initial: true);
    private readonly TouchTracker touches = new();
    private readonly int[] fingerIds = new int[TouchTracker.MaxTouches];
    private readonly Vector2[] fingerPositions = new Vector2[TouchTracker.MaxTouches];
    private int fingerCount;
    private Vector2 pointer;
    private bool pointerMoved;
    private float wheel;

    // ---- each drawn frame ----

    /// <param name="moved">The mouse itself moved since the last reading (not merely the canvas under it).</param>
    public void ReadPointer(Vector2 canvasPosition, bool leftButtonDown, bool moved = false)
    {
        pointer = canvasPosition;
        pointerMoved |= moved;
        mouseButton.Read(Only, leftButtonDown);
    }

    public void ReadKey(Key key, bool down) => keys.Read((int)key, down);
    public void ReadGamepadButton(GamepadButton button, bool down) => pad.Read((int)button, down);
    public void ReadWheel(float notches) => wheel += notches;
    public void ReadFocus(bool hasFocus) => focus.Read(Only, hasFocus);

    /// <summary>The fingers down now; a finger seen at any reading since the last step is shown to it,
    /// where it was last seen.</summary>
    public void ReadTouches(ReadOnlySpan<int> ids, ReadOnlySpan<Vector2> positions)
    {
        for (int i = 0; i < ids.Length; i++)
        {
            int slot = fingerIds.AsSpan(0, fingerCount).IndexOf(ids[i]);
            if (slot < 0)
            {
                if (fingerCount == TouchTracker.MaxTouches) continue;
                slot = fingerCount++;
                fingerIds[slot] = ids[i];
            }
            fingerPositions[slot] = positions[i];
        }
    }

    // ---- before a frame's first step ----

    public void WriteTo(InputState input)
    {
        input.SetPointer(pointer, mouseButton.Take(Only));
        input.SetPointerMoved(pointerMoved);
        pointerMoved = false;
        for (int k = 0; k < KeyCount; k++) input.SetKey((Key)k, keys.Take(k));
        for (int b = 0; b < PadCount; b++) input.SetGamepadButton((GamepadButton)b, pad.Take(b));
        input.SetFocus(focus.Take(Only));
        if (wheel != 0f) input.AddWheel(wheel);
        wheel = 0f;
        input.SetTouches(touches.Update(fingerIds.AsSpan(0, fingerCount), fingerPositions.AsSpan(0, fingerCount)));
        fingerCount = 0;
    }
}
