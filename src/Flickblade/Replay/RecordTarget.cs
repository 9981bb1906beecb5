using Flickblade.Desktop.Hosting;
using Flickblade.Engine;

namespace Flickblade.Desktop.Replay;

/// <summary>Where a recording may go: a file, never one of the files the game keeps in its data
/// folder (the save, its backup, its temporary file, damaged saves set aside, the lock), whatever
/// the path is spelled or linked as; and a folder that can be written, found out at the start.</summary>
internal static class RecordTarget
{
    /// <exception cref="LaunchException">The recording cannot go to <paramref name="path"/> (exit code 2).</exception>
    public static void Check(string path, string dataFolder)
    {
        if (FileKind.Of(path) is { } kind && kind != FileKind.Regular) Refuse(path, $"it is {FileKind.Describe(kind)}, not a file");
        if (Directory.Exists(path)) Refuse(path, "it is a folder, not a file");
        if (IsTheGames(path, dataFolder)) Refuse(path, $"it is one of the files the game keeps in its data folder {dataFolder} (the save, its backup, a damaged save set aside, the lock); record into a file of its own");
        try
        {
            RunRecording.CheckWritable(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(path, $"nothing can be written beside it ({e.Message.TrimEnd('.')})");
        }
    }

    private static bool IsTheGames(string path, string dataFolder)
    {
        string save = Path.Combine(dataFolder, RunTape.SaveFileName);
        string name = Path.GetFileName(path);
        bool aSaveFileName = name.Equals(RunTape.SaveFileName, StringComparison.OrdinalIgnoreCase)
            || name.StartsWith(RunTape.SaveFileName + ".", StringComparison.OrdinalIgnoreCase)
            || name.Equals(DataFolderLock.LockFileName, StringComparison.OrdinalIgnoreCase);
        string folder = Path.GetDirectoryName(path)!;
        if (aSaveFileName && (FileIdentity.Same(folder, dataFolder) || SamePath(folder, dataFolder))) return true;
        // A link to the save or its backup, from anywhere.
        return FileIdentity.Same(path, save) || FileIdentity.Same(path, save + ".bak");
    }

    private static bool SamePath(string a, string b) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(b));

    private static void Refuse(string path, string why) =>
        throw new LaunchException($"cannot record into {path}: {why}", LaunchException.BadCommandLine);
}
