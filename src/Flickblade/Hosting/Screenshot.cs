using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG picture. Called after drawing and before the
/// frame is presented, while the back buffer still holds it.</summary>
internal static unsafe class Screenshot
{
    /// <param name="width">The framebuffer's width in pixels (raylib's own screenshot reckons it from
    /// window units, which under high DPI can be off after a resize).</param>
    public static void Save(string path, int width, int height)
    {
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        try
        {
            var rgba = new ReadOnlySpan<byte>(pixels, width * height * 4).ToArray();
            File.WriteAllBytes(path, PngCodec.Encode(width, height, rgba));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write the screenshot {path}: {e.Message}", LaunchException.Failed);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }
}
