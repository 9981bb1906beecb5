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
        // Where the system cannot tell the kind, a folder is still told apart.
        if (Directory.Exists(path)) throw new IOException($"it is {FileKind.Describe(FileKind.Directory)}, not a file");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }
}
