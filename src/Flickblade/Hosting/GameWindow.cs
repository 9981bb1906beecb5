using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Rendering;
using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>Opens the portrait window: resizable, Escape left to the game, at the monitor's scale
/// in high-DPI mode, sized and placed as <see cref="WindowPlacement"/> decides. It opens hidden and
/// shows once in place, so it never jumps.</summary>
internal static class GameWindow
{
    public const string Title = "Flickblade";

    private const int MinWidth = 135, MinHeight = 240;

    /// <summary>How much of raylib's own log is shown: warnings, or everything when tracing.</summary>
    public static TraceLogLevel logLevel { get; private set; } = TraceLogLevel.Warning;

    /// <summary>Opens the window hidden; <see cref="Show"/> puts it in place and shows it.</summary>
    public static void OpenHidden(bool traceRaylib)
    {
        string? problem = DisplayCheck.ProblemHere();
        if (problem != null) throw new LaunchException(problem, LaunchException.Failed);
        logLevel = traceRaylib ? TraceLogLevel.Info : TraceLogLevel.Warning;
        Raylib.SetTraceLogLevel(logLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, Title);
        XServer.Release();
        if (!Raylib.IsWindowReady()) throw new LaunchException("could not open a window (is there a display?); try --headless", LaunchException.Failed);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <returns>The window's windowed size and place, also when it opens fullscreen.</returns>
    public static DesktopRect Show(RememberedWindow remembered, WindowSize? commandLine, Sprite icon)
    {
        WindowIcon.Set(icon);
        // The mouse in window units, as the window system gives it; the frame maps it to pixels.
        Raylib.SetMouseScale(1, 1);
        var scale = Here();
        Raylib.SetWindowMinSize((int)(MinWidth * scale.unitsPerPoint), (int)(MinHeight * scale.unitsPerPoint));
        var plan = WindowPlacement.Plan(remembered, commandLine, Monitors(), scale.unitsPerPoint);
        Raylib.SetWindowSize(plan.width, plan.height);
        if (plan.position is { } at) Raylib.SetWindowPosition(at.x, at.y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var windowed = plan.position is { } place
            ? new DesktopRect(place.x, place.y, plan.width, plan.height)
            : Bounds() with { width = plan.width, height = plan.height };
        if (plan.fullscreen) Raylib.ToggleBorderlessWindowed();
        return windowed;
    }

    /// <summary>The scale of the monitor the window is on now.</summary>
    public static DisplayScale Here() => DisplayScale.Of(OperatingSystem.IsMacOS(), Raylib.GetWindowScaleDPI().X);

    /// <summary>The window's size and place in window system units (raylib's render size is in them).</summary>
    public static DesktopRect Bounds()
    {
        var at = Raylib.GetWindowPosition();
        return new DesktopRect((int)at.X, (int)at.Y, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static DesktopRect[] Monitors()
    {
        // The window system lists the primary monitor first.
        var monitors = new DesktopRect[Raylib.GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new DesktopRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }
}
