using Flickblade.Desktop.CommandLine;
using Flickblade.Engine;

namespace Flickblade.Desktop.Hosting;

/// <summary>What the settings file remembers of the window, each part null where the file holds
/// nothing usable: a side out of range or a value of another type counts as nothing.</summary>
public readonly record struct RememberedWindow(WindowSize? size, (int x, int y)? position, bool fullscreen)
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string FullscreenKey = "window.fullscreen";

    /// <summary>Farther than any desktop reaches: a position beyond it is no position.</summary>
    public const int MaxCoordinate = 1 << 20;

    // Never a stored value: a key missing, or holding another type, reads as it.
    private const int Unusable = int.MinValue;

    public static RememberedWindow Read(KeyValueStore settings)
    {
        int width = settings.GetInt(WidthKey, Unusable), height = settings.GetInt(HeightKey, Unusable);
        int x = settings.GetInt(XKey, Unusable), y = settings.GetInt(YKey, Unusable);
        bool sizeUsable = IsSide(width) && IsSide(height);
        bool positionUsable = IsCoordinate(x) && IsCoordinate(y);
        return new RememberedWindow(
            sizeUsable ? new WindowSize(width, height) : null,
            positionUsable ? (x, y) : null,
            settings.GetInt(FullscreenKey) == 1);
    }

    /// <summary>Puts the window's state into the settings; the caller saves them.</summary>
    /// <param name="windowed">Where the window is, or was before it went fullscreen.</param>
    public static void Write(KeyValueStore settings, DesktopRect windowed, bool fullscreen)
    {
        settings.SetInt(WidthKey, windowed.width);
        settings.SetInt(HeightKey, windowed.height);
        settings.SetInt(XKey, windowed.x);
        settings.SetInt(YKey, windowed.y);
        settings.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }

    private static bool IsSide(int side) => side is >= OptionsParser.MinWindowSide and <= OptionsParser.MaxWindowSide;

    private static bool IsCoordinate(int value) => value is >= -MaxCoordinate and <= MaxCoordinate;
}
