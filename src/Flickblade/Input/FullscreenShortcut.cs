namespace Flickblade.Desktop.Input;

/// <summary>Alt+Enter belongs to the window (it toggles fullscreen), not to the game: an Enter
/// pressed while an Alt key is held stays hidden from the game until it is let go, even when Alt is
/// let go first. An Enter already held when Alt goes down stays the game's.</summary>
internal sealed class FullscreenShortcut
{
    private bool enterWasDown, enterTaken;

    /// <summary>The last reading began an Alt+Enter.</summary>
    public bool pressed { get; private set; }

    /// <summary>Once per reading of the keys.</summary>
    /// <returns>Whether the game is to see Enter held.</returns>
    public bool Read(bool altDown, bool enterDown)
    {
        bool began = enterDown && !enterWasDown;
        enterWasDown = enterDown;
        pressed = began && altDown;
        if (pressed) enterTaken = true;
        if (!enterDown) enterTaken = false;
        return enterDown && !enterTaken;
    }
}
