namespace Flickblade.Engine;

/// <summary>Opens a save for reading only when it is a regular file: a directory, a device or a
/// named pipe under the save's name is refused unread (opening a pipe would wait forever).</summary>
internal static class SaveFileOpener
{
    /// <exception cref="IOException">The path is not a regular file, or cannot be opened.</exception>
    public static FileStream OpenRegularFile(string path)
    {
        if (FileKind.Of(path) is { } kind && kind != FileKind.Regular)
            throw new IOException($"it is {FileKind.Describe(kind)}, not a file");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }
}
