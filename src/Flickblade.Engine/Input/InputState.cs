namespace Flickblade.Engine;

/// <summary>The input of one frame. A backend (the window, or a test) writes the raw state before
/// the frame; the frame start derives what was pressed and released since the previous frame.</summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] keys = new bool[KeyCount], keysBefore = new bool[KeyCount];
    private readonly bool[] pad = new bool[PadCount], padBefore = new bool[PadCount];
    private readonly Touch[] touches = new Touch[10];
    private bool mouseDown, mouseDownBefore;
    private bool focused = true, focusedBefore = true;
    private float pendingWheel;

    public Vector2 mousePosition { get; private set; }
    public float mouseScrollDelta { get; private set; }
    /// <summary>The player moved the pointer since the frame before.</summary>
    public bool pointerMoved { get; private set; }
    public int touchCount { get; private set; }
    public bool mouseButton => mouseDown;
    public bool mouseButtonDown => mouseDown && !mouseDownBefore;
    public bool mouseButtonUp => !mouseDown && mouseDownBefore;
    /// <summary>Whether the window has the keyboard focus; true where there is no window.</summary>
    public bool hasFocus => focused;
    /// <summary>True on the first frame after the window lost the focus.</summary>
    public bool focusLost => !focused && focusedBefore;

    // ---- written by the backend, before the frame ----

    /// <summary>The pointer in canvas units, y growing upwards, and whether the left button is held.</summary>
    public void SetPointer(Vector2 canvasPosition, bool leftButtonDown)
    {
        pointerMoved = canvasPosition != mousePosition;
        mousePosition = canvasPosition;
        mouseDown = leftButtonDown;
    }

    /// <summary>Whether the player moved the pointer, for a backend that knows better than the canvas
    /// position does (that one also changes when the window is resized under a still mouse).</summary>
    public void SetPointerMoved(bool moved) => pointerMoved = moved;

    public void SetKey(Key key, bool down) => keys[(int)key] = down;
    public void SetGamepadButton(GamepadButton button, bool down) => pad[(int)button] = down;
    public void AddWheel(float notches) => pendingWheel += notches;
    public void SetFocus(bool hasFocus) => focused = hasFocus;

    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touchCount = System.Math.Min(current.Length, touches.Length);
        current[..touchCount].CopyTo(touches);
    }

    // ---- read by the game during the frame ----

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount) throw new ArgumentOutOfRangeException(nameof(index), "no such touch this frame");
        return touches[index];
    }

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];
    public bool GetButton(GamepadButton b) => pad[(int)b];
    public bool GetButtonDown(GamepadButton b) => pad[(int)b] && !padBefore[(int)b];

    /// <summary>A key that went down this frame, if any (the first by the key order).</summary>
    public bool TryGetKeyDown(out Key key)
    {
        for (int k = 1; k < KeyCount; k++)
            if (keys[k] && !keysBefore[k])
            {
                key = (Key)k;
                return true;
            }
        key = Key.None;
        return false;
    }

    /// <summary>A pad button that went down this frame, if any.</summary>
    public bool TryGetButtonDown(out GamepadButton button)
    {
        for (int b = 0; b < PadCount; b++)
            if (pad[b] && !padBefore[b])
            {
                button = (GamepadButton)b;
                return true;
            }
        button = default;
        return false;
    }

    /// <summary>Called by the host at the start of a frame: the wheel of the frame becomes visible.</summary>
    internal void BeginFrame()
    {
        mouseScrollDelta = pendingWheel;
        pendingWheel = 0;
    }

    /// <summary>Called by the host at the end of a frame: this frame's state becomes "before".</summary>
    internal void EndFrame()
    {
        Array.Copy(keys, keysBefore, keys.Length);
        Array.Copy(pad, padBefore, pad.Length);
        mouseDownBefore = mouseDown;
        focusedBefore = focused;
        pointerMoved = false;
        // A touch that ended is gone next frame and one that is held stays where it is, unless
        // the backend says otherwise, so a touch written once is not seen beginning or ending twice.
        int kept = 0;
        for (int i = 0; i < touchCount; i++)
        {
            if (touches[i].phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            touches[kept] = touches[i];
            touches[kept++].phase = TouchPhase.Stationary;
        }
        touchCount = kept;
    }
}
