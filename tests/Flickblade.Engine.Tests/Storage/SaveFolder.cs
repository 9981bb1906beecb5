/*
 * Gives a storage test a folder of its own, made by the constructor and deleted with its contents
 * by Dispose, so a using declaration bounds its life.
 */
namespace Flickblade.Engine.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
internal sealed class SaveFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "flickblade-store-" + Guid.NewGuid().ToString("N"));

    public SaveFolder() => Directory.CreateDirectory(Root);

    public string SavePath => PathOf("save.json");

    public string BackupPath => PathOf("save.json.bak");

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>
    /// Matches folders as well as files, sorted because the file system promises no order.
    /// </summary>
    public string[] FilesNamed(string pattern) =>
        Directory.GetFileSystemEntries(Root, pattern).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
