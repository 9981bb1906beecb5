using Flickblade.Desktop.CommandLine;

namespace Flickblade.Desktop.Hosting;

/// <summary>Where the window opens, at what size (window system units), and whether fullscreen.
/// No position: where the window system put it.</summary>
public readonly record struct WindowPlan(int width, int height, (int x, int y)? position, bool fullscreen);

/// <summary>Decides how the window opens. A size from the command line wins for that run (windowed,
/// centred). Else the remembered window: at its place when that is on a monitor there now, else
/// centred on the primary monitor, and never larger than its monitor. With nothing remembered, the
/// portrait default at the monitor's scale, as tall as fits.</summary>
public static class WindowPlacement
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    // Room left for the title bar and a panel on screens too short for the default height.
    private const int ScreenMargin = 120;

    // This much of the window's top edge must lie on a monitor for the player to reach it.
    private const int VisibleWidth = 64;
    private const int VisibleHeight = 32;

    /// <param name="monitors">The monitors there now, the primary one first.</param>
    /// <param name="unitsPerPoint">Window system units per point of the design size: the monitor's scale where units are pixels.</param>
    public static WindowPlan Plan(RememberedWindow remembered, WindowSize? commandLine, IReadOnlyList<DesktopRect> monitors, float unitsPerPoint)
    {
        DesktopRect? primary = monitors.Count > 0 ? monitors[0] : null;
        if (commandLine is { } asked)
            return new WindowPlan(asked.width, asked.height, Centred(asked.width, asked.height, primary), fullscreen: false);

        var wanted = remembered.size ?? Default(unitsPerPoint, primary);
        DesktopRect? home = remembered.position is { } at ? monitors.Cast<DesktopRect?>().FirstOrDefault(m => Shows(m!.Value, at, wanted)) : null;
        var monitor = home ?? primary;
        var size = remembered.size is { } kept ? FitInside(kept, monitor, margin: 0) : Default(unitsPerPoint, monitor);
        (int x, int y)? position = home is { } on && remembered.position is { } place
            ? (Clamp(place.x, on.x, on.right - size.width), Clamp(place.y, on.y, on.bottom - size.height))
            : Centred(size.width, size.height, monitor);
        return new WindowPlan(size.width, size.height, position, remembered.fullscreen);
    }

    private static WindowSize Default(float unitsPerPoint, DesktopRect? monitor)
    {
        var size = new WindowSize((int)MathF.Round(DefaultWidth * unitsPerPoint), (int)MathF.Round(DefaultHeight * unitsPerPoint));
        return FitInside(size, monitor, (int)MathF.Round(ScreenMargin * unitsPerPoint));
    }

    /// <summary>The size scaled down, its shape kept, until it fits the monitor less the margin in
    /// height (the whole height on a monitor too short to spare it).</summary>
    private static WindowSize FitInside(WindowSize size, DesktopRect? monitor, int margin)
    {
        if (monitor is not { } m || m.width <= 0 || m.height <= 0) return size;
        int roomHeight = m.height - margin > m.height / 2 ? m.height - margin : m.height;
        double shrink = System.Math.Min((double)m.width / size.width, (double)roomHeight / size.height);
        if (shrink >= 1.0) return size;
        return new WindowSize(System.Math.Max(1, (int)(size.width * shrink)), System.Math.Max(1, (int)(size.height * shrink)));
    }

    private static bool Shows(DesktopRect monitor, (int x, int y) at, WindowSize size)
    {
        long overlap = System.Math.Min((long)at.x + size.width, monitor.right) - System.Math.Max(at.x, monitor.x);
        return overlap >= System.Math.Min(VisibleWidth, size.width) && at.y >= monitor.y && at.y + VisibleHeight <= monitor.bottom;
    }

    /// <summary>Centred; a window larger than the monitor hangs off its right and bottom, keeping its title bar on it.</summary>
    private static (int x, int y)? Centred(int width, int height, DesktopRect? monitor) =>
        monitor is { } m ? (m.x + System.Math.Max(0, (m.width - width) / 2), m.y + System.Math.Max(0, (m.height - height) / 2)) : null;

    private static int Clamp(int value, int low, long high) => (int)System.Math.Max(low, System.Math.Min(value, high));
}
