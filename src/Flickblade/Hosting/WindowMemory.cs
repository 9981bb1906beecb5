using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>Keeps the open window's state for the next start: its windowed size and place (held
/// while it is fullscreen, to come back to) and whether it is fullscreen, written into the settings
/// at each toggle and when the window closes. A run whose size the command line chose is a one-off:
/// it leaves the settings as they were.</summary>
/// <param name="windowed">The window's windowed size and place as it opened.</param>
internal sealed class WindowMemory(KeyValueStore settings, bool remember, DesktopRect windowed)
{

    private static bool fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Once a frame: notes where the window is while the player can move it.</summary>
    public void Track()
    {
        // A minimised window's place is the window system's parking spot, not the player's choice.
        if (!fullscreen && !Raylib.IsWindowMinimized()) windowed = GameWindow.Bounds();
    }

    public void ToggleFullscreen()
    {
        Track();
        bool leaving = fullscreen;
        Raylib.ToggleBorderlessWindowed();
        if (leaving)
        {
            // raylib comes back to the size it last knew in its own units, which under high DPI may not be the window's.
            Raylib.SetWindowSize(windowed.width, windowed.height);
            Raylib.SetWindowPosition(windowed.x, windowed.y);
        }
        Keep();
    }

    public void Closing()
    {
        Track();
        Keep();
    }

    private void Keep()
    {
        if (!remember) return;
        RememberedWindow.Write(settings, windowed, fullscreen);
        settings.Save();
    }
}
