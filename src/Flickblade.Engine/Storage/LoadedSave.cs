namespace Flickblade.Engine;

internal enum LoadedFrom
{
    Nothing,
    Save,
    Backup,
}

/// <summary>The values a store starts with, which file they came from, that file's path while it
/// is still in place, and the names of the files moved aside on the way.</summary>
internal sealed class LoadedSave
{
    public Dictionary<string, StoredValue> Values { get; private set; } = new(StringComparer.Ordinal);

    public LoadedFrom Origin { get; private set; }

    public string? SourcePath { get; private set; }

    public List<string> KeptAside { get; } = new();

    public LoadedSave Use(LoadedFrom origin, string? sourcePath, Dictionary<string, StoredValue> values)
    {
        Origin = origin;
        SourcePath = sourcePath;
        Values = values;
        return this;
    }
}
