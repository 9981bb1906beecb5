namespace Flickblade.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new contents
/// under its name: the new contents go to a temporary file beside it, reach the disk, and
/// only then take the file's name; the old file becomes the backup. The folder is synced after the
/// rename, so the new name survives a power cut too.
/// </summary>
internal static class AtomicFileWriter
{
    public static string TemporaryPath(string path) => path + ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    /// <exception cref="IOException">Nothing was replaced; no temporary file of ours is left.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public static void Write(string path, byte[] contents) => Write(path, contents, TemporaryPath(path), BackupPath(path));

    /// <summary>As <see cref="Write(string, byte[])"/>, but the old file is dropped rather than kept,
    /// and the temporary file is this process's own: the folder may hold anybody's files.</summary>
    /// <exception cref="IOException">As for <see cref="Write(string, byte[])"/>.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public static void Replace(string path, byte[] contents) => Write(path, contents, PrivateTemporaryPath(path), backup: null);

    /// <summary>Finds out now whether <see cref="Replace"/> could write beside <paramref name="path"/>, leaving nothing behind.</summary>
    /// <exception cref="IOException">It could not.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public static void CheckReplaceable(string path)
    {
        using var probe = new FileStream(PrivateTemporaryPath(path), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
    }

    private static string PrivateTemporaryPath(string path) => $"{path}.{Environment.ProcessId}.tmp";

    private static void Write(string path, byte[] contents, string temporary, string? backup)
    {
        var created = false;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            // File.Replace needs a file to replace; the very first save has none.
            if (backup != null && File.Exists(path)) File.Replace(temporary, path, backup);
            else File.Move(temporary, path, overwrite: backup == null);
            FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch when (created)
        {
            RemoveQuietly(temporary);
            throw;
        }
    }

    private static void RemoveQuietly(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write has already failed; that is the error worth reporting.
        }
    }
}
