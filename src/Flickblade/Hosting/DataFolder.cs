namespace Flickblade.Desktop.Hosting;

/// <summary>Where the save file lives: the folder given on the command line, or the user's data
/// folder ($XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows,
/// ~/Library/Application Support on macOS) + "flickblade".</summary>
public static class DataFolder
{
    public const string AppFolderName = "flickblade";

    /// <exception cref="LaunchException">No user data folder can be had here (exit code 2).</exception>
    public static string Resolve(string? given)
    {
        if (given != null) return Path.GetFullPath(given);
        string root;
        try
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot make the user data folder ({e.Message.TrimEnd('.')}); name one with --data-dir DIR", LaunchException.BadCommandLine);
        }
        if (root.Length == 0)
            throw new LaunchException("no user data folder is known here (is HOME set?); name one with --data-dir DIR", LaunchException.BadCommandLine);
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>Makes the folder if need be and locks it for this process. A folder that cannot be
    /// written is said in one log line and the game goes on: its progress then lives in memory.</summary>
    /// <exception cref="LaunchException">The path is no folder, cannot be made, or another copy of
    /// the game holds it, or its lock file cannot be opened (exit code 2).</exception>
    public static DataFolderLock Claim(string folder, Engine.ILog log)
    {
        if (File.Exists(folder) || (Engine.FileKind.Of(folder) is { } kind && kind != Engine.FileKind.Directory))
            throw new LaunchException($"the data folder {folder} is not a folder; name a folder with --data-dir DIR", LaunchException.BadCommandLine);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new LaunchException($"cannot make the data folder {folder}: {e.Message.TrimEnd('.')}", LaunchException.BadCommandLine);
        }
        var held = DataFolderLock.Acquire(folder);
        if (WriteProblem(folder) is { } problem)
            log.Write($"Cannot write in the data folder {folder} ({problem}); progress will not be kept until it can be.");
        return held;
    }

    private static string? WriteProblem(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".write-check-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
