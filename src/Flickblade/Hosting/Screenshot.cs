using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG picture. Called after drawing and before the
/// frame is presented, while the back buffer still holds it.</summary>
internal static unsafe class Screenshot
{
    public static void Save(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int bytes = image.Width * image.Height * 4;
            var rgba = new ReadOnlySpan<byte>(image.Data, bytes).ToArray();
            File.WriteAllBytes(path, PngCodec.Encode(image.Width, image.Height, rgba));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write the screenshot {path}: {e.Message}", LaunchException.Failed);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
