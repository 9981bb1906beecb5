using System.Diagnostics.CodeAnalysis;
using System.Security;

namespace Flickblade.Engine;

/// <summary>
/// The persistent key-value store: ints, floats, int lists and lists of records, kept typed
/// in memory and written to one JSON file only by <see cref="Save"/>. A key read as another
/// type than it holds reads as the default given. Lists go in and come out as copies.
/// A damaged file or a failed write is logged and never stops the game.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, StoredValue> values;
    private readonly ILog log;
    private readonly string? folder;
    private readonly Func<DateTime> now;
    private readonly LoadedSave? loaded;
    private readonly string fileNoun;
    private int openSavePoints;
    private bool savePending;

    /// <param name="folder">Where the save lives; null keeps everything in memory.</param>
    /// <param name="fileName">A plain file name inside <paramref name="folder"/>.</param>
    /// <param name="clock">Stamps the name of a damaged file moved aside; without one, a fixed day.</param>
    /// <param name="role">What the file is to the player, as the log names it: "save", "settings".</param>
    public KeyValueStore(string? folder, ILog log, string fileName = "save.json", IDeviceClock? clock = null, string role = "save")
        : this(folder, log, fileName, () => (clock ?? new FixedClock(1)).LocalTime, role)
    {
    }

    /// <param name="now">The clock that stamps the name of a damaged file moved aside.</param>
    internal KeyValueStore(string? folder, ILog log, string fileName, Func<DateTime> now, string role = "save")
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentException.ThrowIfNullOrWhiteSpace(role);
        CheckFileName(fileName);
        this.log = new OneLineLog(log);
        this.now = now;
        fileNoun = role + " file";
        if (folder is null)
        {
            values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            return;
        }

        if (folder.Trim().Length == 0) throw new ArgumentException("The save folder is empty; pass null for a store kept in memory.", nameof(folder));
        this.folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(this.folder, fileName);
        loaded = SaveFileLoader.Load(FilePath, this.log, now, fileNoun);
        values = loaded.Values;
    }

    /// <summary>The save file, or null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Writes that succeeded (in memory, every one asked for): one per lone <see cref="Save"/>
    /// and one per save point that saved.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Names of the damaged files moved aside while loading, in the order they were moved.</summary>
    public IReadOnlyList<string> FilesKeptAside => loaded?.KeptAside ?? [];

    /// <summary>The game found the loaded values unusable (its repair of them failed): the file they
    /// came from is moved aside as a damaged one, and the backup, or else nothing, is loaded instead.
    /// Values set since loading are dropped.</summary>
    /// <returns>False when the values came from no file: there is nothing left to fall back from.</returns>
    public bool RejectLoadedValues(string reason)
    {
        if (loaded is null || FilePath is null || !SaveFileLoader.Reject(loaded, FilePath, reason, log, now)) return false;
        values.Clear();
        foreach (var (key, value) in loaded.Values) values[key] = value;
        return true;
    }

    /// <summary>True when the store started from the backup because the save itself could not be used.</summary>
    public bool LoadedFromBackup => loaded?.Origin == LoadedFrom.Backup;

    /// <summary>True from a write that failed until one succeeds: the progress lives only in memory meanwhile.</summary>
    public bool WritesFailing { get; private set; }

    /// <summary>Why the last write failed, while <see cref="WritesFailing"/>.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>The SHA-256 (hex) of the file a save would write now: two stores that hold the same
    /// values have the same fingerprint.</summary>
    public string Fingerprint() => Sha256.HexOf(SaveFileCodec.Encode(values));

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Forgets every key; the file changes at the next <see cref="Save"/>.</summary>
    public void DeleteAll() => values.Clear();

    public void SetInt(string key, int value) => values[key] = new IntValue(value);

    public int GetInt(string key, int defaultValue = 0) =>
        values.GetValueOrDefault(key) is IntValue stored ? stored.Value : defaultValue;

    public void SetFloat(string key, float value) => values[key] = new FloatValue(value);

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.GetValueOrDefault(key) is FloatValue stored ? stored.Value : defaultValue;

    public void SetIntList(string key, List<int> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = new IntListValue(value.ToArray());
    }

    /// <returns>A new list, or <paramref name="defaultValue"/> itself when the key holds no int list.</returns>
    public List<int> GetIntList(string key, List<int> defaultValue) =>
        values.GetValueOrDefault(key) is IntListValue stored ? new List<int>(stored.Values) : defaultValue;

    /// <summary>Saves each record's public fields and public settable properties by name;
    /// they must be int, float, string or bool.</summary>
    /// <exception cref="NotSupportedException">The record type has a member of another type.</exception>
    public void SetRecordList<[DynamicallyAccessedMembers(RecordMembers.Used)] T>(string key, List<T> value) where T : new()
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = RecordShape<T>.Capture(value);
    }

    /// <returns>New records, or <paramref name="defaultValue"/> itself when the key holds no
    /// record list or its saved fields do not fit <typeparamref name="T"/>.</returns>
    public List<T> GetRecordList<[DynamicallyAccessedMembers(RecordMembers.Used)] T>(string key, List<T> defaultValue) where T : new() =>
        values.GetValueOrDefault(key) is RecordListValue stored && RecordShape<T>.TryRebuild(stored, out var records)
            ? records
            : defaultValue;

    /// <summary>Writes every value to the save file, keeping the previous file as the
    /// backup. On failure the previous file stays as it was, one line is logged, and the
    /// values stay in memory for the next try. Inside a save point the write waits for the
    /// save point's end.</summary>
    public void Save()
    {
        if (openSavePoints > 0)
        {
            savePending = true;
            return;
        }
        Write();
    }

    /// <summary>Opens a save point: every <see cref="Save"/> until it is disposed only puts its
    /// values, and its end writes the file once. Objects saved together so reach the file, and
    /// later its backup, together: a crash can never leave one of them newer than the other.
    /// Save points nest; the outermost one writes.</summary>
    public SavePoint OpenSavePoint()
    {
        openSavePoints++;
        return new SavePoint(this);
    }

    /// <summary>The scope of <see cref="OpenSavePoint"/>; disposing it more than once closes it once.</summary>
    public sealed class SavePoint(KeyValueStore store) : IDisposable
    {
        private bool closed;

        public void Dispose()
        {
            if (closed) return;
            closed = true;
            store.CloseSavePoint();
        }
    }

    private void CloseSavePoint()
    {
        if (--openSavePoints > 0 || !savePending) return;
        savePending = false;
        Write();
    }

    private void Write()
    {
        if (FilePath is null || folder is null)
        {
            SaveCount++;
            return;
        }

        var contents = SaveFileCodec.Encode(values);
        if (contents.Length > SaveFileCodec.MaxFileBytes)
        {
            log.Write($"Did not write {FilePath}: the {fileNoun} would be {contents.Length} bytes, over the limit of {SaveFileCodec.MaxFileBytes}; the file on disk is unchanged.");
            Failed($"the {fileNoun} would be {contents.Length} bytes, over the limit of {SaveFileCodec.MaxFileBytes}");
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
            AtomicFileWriter.Write(FilePath, contents);
            SaveCount++;
            WritesFailing = false;
            WriteProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException)
        {
            log.Write($"Could not write {FilePath}: {e.Message.TrimEnd('.')}; the file on disk is unchanged.");
            Failed(e.Message.TrimEnd('.').ReplaceLineEndings(" "));
        }
    }

    private void Failed(string problem)
    {
        WritesFailing = true;
        WriteProblem = problem;
    }

    private static void CheckFileName(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (fileName.Length == 0 || fileName is "." or ".." || Path.GetFileName(fileName) != fileName
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName.Contains('\\'))
            throw new ArgumentException($"The save file name must be a plain file name, not \"{fileName}\".", nameof(fileName));
    }
}
