using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Hosting;

/// <summary>The Windows build is a windowed program, so it gets no console of its own; started from
/// a command prompt, it borrows that prompt's console, so --help, --version and errors show there.</summary>
internal static partial class ParentConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StdOutput = -11, StdError = -12;

    public static void AttachOnWindows()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Output sent to a file or a pipe already has somewhere to go.
        if (IsOpen(GetStdHandle(StdOutput)) || IsOpen(GetStdHandle(StdError))) return;
        AttachConsole(AttachParentProcess);
    }

    private static bool IsOpen(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
