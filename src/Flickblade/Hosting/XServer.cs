using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Hosting;

/// <summary>Asks Xlib whether an X server answers on a display, as the window library will.</summary>
internal static partial class XServer
{
    public static bool Answers(string display)
    {
        try
        {
            nint connection = OpenDisplay(display);
            if (connection == 0) return false;
            CloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib here: leave the answer to the window library.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string display);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
