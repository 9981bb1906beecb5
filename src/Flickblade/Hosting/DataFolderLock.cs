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
    /// <exception cref="LaunchException">Another copy holds it, or its lock file cannot be opened (exit code 2).</exception>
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

    /// <summary>The lock file, held open for no one else: another process that has it open is another
    /// copy of the game; any other refusal is said as it is, for it is no copy the player can close.</summary>
    internal static DataFolderLock LockWithFile(string folder)
    {
        string path = Path.Combine(folder, LockFileName);
        try
        {
            return new DataFolderLock(-1, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (OpenElsewhere(e))
        {
            throw new LaunchException(AlreadyRunning(folder), LaunchException.BadCommandLine) { showInWindow = true };
        }
        catch (UnauthorizedAccessException) when (!File.Exists(path) && !Directory.Exists(path))
        {
            // A folder that cannot be written: as with flock, the game goes on and its progress lives in memory.
            return new DataFolderLock(-1, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot open the lock file {path} ({e.Message.TrimEnd('.')}); check that the data folder can be written, or name another one with --data-dir", LaunchException.BadCommandLine);
        }
    }

    /// <summary>A sharing or lock violation on Windows; where .NET keeps others out with flock, its EWOULDBLOCK.</summary>
    private static bool OpenElsewhere(IOException e) =>
        e.HResult is SharingViolation or LockViolation || (!OperatingSystem.IsWindows() && e.HResult is WouldBlockLinux or WouldBlockMac);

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
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
