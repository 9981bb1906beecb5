using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Rendering;

/// <summary>Gives a render texture the channel order of the window (blue, green, red, alpha). Mesa's
/// software rasteriser copies a picture into the window as plain memory only when both hold their
/// channels in the same order (and their rows run the same way); otherwise it runs a shader over every
/// pixel. Other drivers keep their own choice: an unsized format leaves it to them.</summary>
internal static partial class WindowOrderStorage
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Re-specifies the texture's storage, empty, at the same size; does nothing where the
    /// GL library cannot be reached (the picture is then the same, only copied slower).</summary>
    public static void Apply(uint texture, int width, int height)
    {
        if (unavailable) return;
        try
        {
            BindTexture(Texture2D, texture);
            TexImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, IntPtr.Zero);
            BindTexture(Texture2D, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);
}
