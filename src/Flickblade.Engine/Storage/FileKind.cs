using System.Runtime.InteropServices;

namespace Flickblade.Engine;

/// <summary>The kind of file a path names, as the system sees it (following links).</summary>
public static class FileKind
{
    public const int Regular = 0x8000;
    public const int Directory = 0x4000;

    private const int TypeMask = 0xF000;
    private const int StatxMode = 0x2;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;

    /// <summary>The file's type bits, or null where the system cannot tell us (not Linux, or no such file).</summary>
    public static int? Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var buffer = new byte[StatxSize];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxMode, buffer) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
    }

    public static string Describe(int kind) => kind switch
    {
        Regular => "a file",
        Directory => "a folder",
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a file",
    };

    private const int AtCurrentFolder = -100;

    // statx's record has the same layout on every Linux architecture, unlike stat's.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, byte[] buffer);
}
