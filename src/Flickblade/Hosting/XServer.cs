using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Hosting;

/// <summary>Asks Xlib whether an X server answers on a display, as the window library will. The
/// connection that answered stays open until <see cref="Release"/>: an X server with no other
/// client (Xvfb under xvfb-run) resets when its last client leaves, and a window asked for during
/// that reset fails to open, taking raylib down with it.</summary>
internal static partial class XServer
{
    private static nint held;

    public static bool Answers(string display)
    {
        try
        {
            nint connection = OpenDisplay(display);
            if (connection == 0) return false;
            Release();
            held = connection;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib here: leave the answer to the window library.
            return true;
        }
    }

    /// <summary>Closes the connection kept by <see cref="Answers"/>, once the window is open (or has failed).</summary>
    public static void Release()
    {
        if (held == 0) return;
        CloseDisplay(held);
        held = 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string display);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
