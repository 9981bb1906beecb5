using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Hosting;

/// <summary>Holds the data folder for one running copy of the game: a second copy on the same
/// folder would overwrite the first one's progress with its own. The lock is the system's
/// (flock on the folder itself, so a read-only folder can be locked too; a lock file where there
/// is no flock) and goes with the process, however it ends.</summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string LockFileName = "flickblade.lock";

    private readonly int descriptor = -1;
    private readonly FileStream? lockFile;

    private DataFolderLock(int descriptor, FileStream? lockFile)
    {
        this.descriptor = descriptor;
        this.lockFile = lockFile;
    }

    /// <summary>Locks <paramref name="folder"/>, which must exist.</summary>
    /// <exception cref="LaunchException">Another copy holds it (exit code 2).</exception>
    public static DataFolderLock Acquire(string folder) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? LockFolder(folder) : LockWithFile(folder);

    public static string AlreadyRunning(string folder) =>
        $"the game is already running with the data folder {folder}; close that copy first (or name another folder with --data-dir)";

    private static DataFolderLock LockFolder(string folder)
    {
        int flags = OperatingSystem.IsLinux() ? LinuxCloseOnExec : MacCloseOnExec;
        int fd = Open(folder, flags);
        // A folder we cannot even open is reported by the first save that fails.
        if (fd < 0) return new DataFolderLock(-1, null);
        if (Flock(fd, LockExclusive | LockNonBlocking) == 0) return new DataFolderLock(fd, null);
        int error = Marshal.GetLastPInvokeError();
        Close(fd);
        if (error == WouldBlockLinux || error == WouldBlockMac)
            throw new LaunchException(AlreadyRunning(folder), LaunchException.BadCommandLine) { showInWindow = true };
        // A file system without locks: go on unlocked rather than not at all.
        return new DataFolderLock(-1, null);
    }

    private static DataFolderLock LockWithFile(string folder)
    {
        try
        {
            return new DataFolderLock(-1, new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(Path.Combine(folder, LockFileName)))
        {
            throw new LaunchException(AlreadyRunning(folder), LaunchException.BadCommandLine) { showInWindow = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(-1, null);
        }
    }

    public void Dispose()
    {
        if (descriptor >= 0) Close(descriptor);
        lockFile?.Dispose();
    }

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
