namespace Flickblade.Desktop.Hosting;

/// <summary>Where the save file lives: the folder given on the command line, or the user's data
/// folder ($XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows,
/// ~/Library/Application Support on macOS) + "flickblade".</summary>
public static class DataFolder
{
    public const string AppFolderName = "flickblade";

    public static string Resolve(string? given)
    {
        if (given != null) return Path.GetFullPath(given);
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (root.Length == 0)
            throw new LaunchException("no user data folder is known here (is HOME set?); name one with --data-dir DIR", LaunchException.Failed);
        return Path.Combine(root, AppFolderName);
    }
}
