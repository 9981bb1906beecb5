namespace Flickblade.Desktop.Hosting;

/// <summary>A rectangle on the desktop in the window system's units: pixels on Windows and X11,
/// points on macOS. A window's is its inside, without the title bar.</summary>
public readonly record struct DesktopRect(int x, int y, int width, int height)
{
    public long right => (long)x + width;
    public long bottom => (long)y + height;
}
