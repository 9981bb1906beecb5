namespace Flickblade.Desktop.Hosting;

/// <summary>raylib crashes when it is asked for a window on Linux with no display to put it on;
/// say so plainly instead.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open here, or null when a display is named.</summary>
    public static string? Problem(bool isLinux, Func<string, string?> environment)
    {
        if (!isLinux) return null;
        bool named = !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        return named ? null : "no display to open the window on (DISPLAY is not set); run under a desktop, xvfb-run, or with --headless";
    }
}
