using Flickblade.Desktop.CommandLine;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>Opens the portrait window: resizable, Escape left to the game, 540 × 960 unless the
/// screen is too short for it (then as tall as fits) or the command line names a size.</summary>
internal static class GameWindow
{
    public const string Title = "Flickblade";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    // Room left for the title bar and a panel on screens too short for the full height.
    private const int ScreenMargin = 120;

    /// <summary>How much of raylib's own log is shown: warnings, or everything when tracing.</summary>
    public static TraceLogLevel logLevel { get; private set; } = TraceLogLevel.Warning;

    public static void Open(WindowSize? size, bool traceRaylib)
    {
        string? problem = DisplayCheck.ProblemHere();
        if (problem != null) throw new LaunchException(problem, LaunchException.Failed);
        logLevel = traceRaylib ? TraceLogLevel.Info : TraceLogLevel.Warning;
        Raylib.SetTraceLogLevel(logLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size?.width ?? DefaultWidth, size?.height ?? DefaultHeight, Title);
        XServer.Release();
        if (!Raylib.IsWindowReady()) throw new LaunchException("could not open a window (is there a display?); try --headless", LaunchException.Failed);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(135, 240);
        if (size == null) FitToScreen();
    }

    private static void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenHeight <= 0 || screenHeight >= DefaultHeight + ScreenMargin) return;
        int height = System.Math.Max(240, screenHeight - ScreenMargin);
        int width = height * DefaultWidth / DefaultHeight;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(System.Math.Max(0, (screenWidth - width) / 2), System.Math.Max(0, (screenHeight - height) / 2));
    }
}
