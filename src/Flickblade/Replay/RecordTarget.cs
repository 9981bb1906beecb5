using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Hosting;
using Flickblade.Engine;

namespace Flickblade.Desktop.Replay;

/// <summary>Where a recording may go: a file, never one of the files the game keeps in its data
/// folder (the save and the settings, their backups and temporary files, damaged ones set aside, the lock), whatever
/// the path is spelled or linked as; and a folder that can be written, found out at the start.</summary>
internal static class RecordTarget
{
    /// <exception cref="LaunchException">The recording cannot go to <paramref name="path"/> (exit code 2).</exception>
    public static void Check(string path, string dataFolder)
    {
        if (FileKind.Of(path) is { } kind && kind != FileKind.Regular) Refuse(path, $"it is {FileKind.Describe(kind)}, not a file");
        if (Directory.Exists(path)) Refuse(path, "it is a folder, not a file");
        if (IsTheGames(path, dataFolder)) Refuse(path, $"it is one of the files the game keeps in its data folder {dataFolder} (the save, the settings, their backups, a damaged one set aside, the lock, the logs); record into a file of its own");
        try
        {
            RunRecording.CheckWritable(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(path, $"nothing can be written beside it ({e.Message.TrimEnd('.')})");
        }
    }

    private static readonly string[] KeptFiles = [RunTape.SaveFileName, GameHost.SettingsFileName];

    private static bool IsTheGames(string path, string dataFolder)
    {
        string name = Path.GetFileName(path);
        bool aKeptFileName = name.Equals(DataFolderLock.LockFileName, StringComparison.OrdinalIgnoreCase)
            || KeptFiles.Any(kept => name.Equals(kept, StringComparison.OrdinalIgnoreCase) || name.StartsWith(kept + ".", StringComparison.OrdinalIgnoreCase));
        string folder = Path.GetDirectoryName(path)!;
        if (aKeptFileName && (FileIdentity.Same(folder, dataFolder) || SamePath(folder, dataFolder))) return true;
        // Anything in the folder of the logs, which rotates its files at every start.
        string logs = Path.Combine(dataFolder, LogFile.FolderName);
        if (FileIdentity.Same(folder, logs) || SamePath(folder, logs)) return true;
        // A link to one of them or its backup, from anywhere.
        return KeptFiles.Select(kept => Path.Combine(dataFolder, kept)).Any(kept => FileIdentity.Same(path, kept) || FileIdentity.Same(path, kept + ".bak"));
    }

    private static bool SamePath(string a, string b) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(b));

    private static void Refuse(string path, string why) =>
        throw new LaunchException($"cannot record into {path}: {why}", LaunchException.BadCommandLine);
}
