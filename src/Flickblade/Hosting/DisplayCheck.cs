namespace Flickblade.Desktop.Hosting;

/// <summary>raylib crashes when it is asked for a window on Linux with no display to put it on, or
/// with a DISPLAY that no X server answers; say so plainly instead.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open here, or null when one can.</summary>
    /// <param name="serverAnswers">Whether an X server answers on a DISPLAY; asked only for X.</param>
    public static string? Problem(bool isLinux, Func<string, string?> environment, Func<string, bool> serverAnswers)
    {
        if (!isLinux) return null;
        string? display = environment("DISPLAY");
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        if (string.IsNullOrEmpty(display))
            return "no display to open the window on (DISPLAY is not set); run under a desktop, xvfb-run, or with --headless";
        return serverAnswers(display) ? null : $"cannot open the display {display} (no X server answers there); run under a desktop, xvfb-run, or with --headless";
    }

    /// <summary>The check for this machine.</summary>
    public static string? ProblemHere() => Problem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, XServer.Answers);
}
