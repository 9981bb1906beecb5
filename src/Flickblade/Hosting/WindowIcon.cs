using Flickblade.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Flickblade.Desktop.Hosting;

/// <summary>Gives the window the program's icon, painted by the program so it needs no file. macOS takes the
/// icon from the app bundle instead and has no window icons.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(Sprite icon)
    {
        if (OperatingSystem.IsMacOS()) return;
        fixed (byte* pixels = icon.pixels)
        {
            // The window system keeps its own copy.
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.width, Height = icon.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
