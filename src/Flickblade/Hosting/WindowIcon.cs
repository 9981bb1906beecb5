using Flickblade.Art;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Flickblade.Desktop.Hosting;

/// <summary>Gives the window the program's icon, painted here so it needs no file. macOS takes the
/// icon from the app bundle instead and has no window icons.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static unsafe void Set()
    {
        if (OperatingSystem.IsMacOS()) return;
        var icon = GameIcon.Paint(Size);
        fixed (byte* pixels = icon.pixels)
        {
            // The window system keeps its own copy.
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.width, Height = icon.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
