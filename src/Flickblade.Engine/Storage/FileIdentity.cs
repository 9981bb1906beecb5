using System.Runtime.InteropServices;

namespace Flickblade.Engine;

/// <summary>Whether two paths name the same file or folder, as the system sees it: through links,
/// other spellings and hard links alike.</summary>
public static class FileIdentity
{
    private const int StatxInode = 0x100;
    private const int InodeOffset = 32;
    private const int DeviceMajorOffset = 136;
    private const int DeviceMinorOffset = 140;
    private const int StatxSize = 256;
    private const int AtCurrentFolder = -100;

    /// <summary>False when either path names nothing. Where the system cannot tell (not Linux),
    /// the full paths are compared.</summary>
    public static bool Same(string a, string b)
    {
        if (!OperatingSystem.IsLinux()) return Path.Exists(a) && string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.OrdinalIgnoreCase);
        return Of(a) is { } first && Of(b) is { } second && first == second;
    }

    private static (ulong device, ulong inode)? Of(string path)
    {
        var buffer = new byte[StatxSize];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxInode, buffer) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        ulong device = (ulong)BitConverter.ToUInt32(buffer, DeviceMajorOffset) << 32 | BitConverter.ToUInt32(buffer, DeviceMinorOffset);
        return (device, BitConverter.ToUInt64(buffer, InodeOffset));
    }

    // statx's record has the same layout on every Linux architecture, unlike stat's.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, byte[] buffer);
}
