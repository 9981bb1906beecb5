using System.Globalization;

namespace Flickblade.Engine;

/// <summary>
/// Reads the save at start-up without ever losing a file: a damaged save is moved aside
/// (never deleted) and the backup is tried; if neither is sound the store starts empty.
/// Anything other than a clean load is told in exactly one log line.
/// </summary>
internal static class SaveFileLoader
{
    /// <param name="fileNoun">What the log calls the file: "save file", "settings file".</param>
    public static LoadedSave Load(string path, ILog log, Func<DateTime> now, string fileNoun = "save file")
    {
        string named = char.ToUpperInvariant(fileNoun[0]) + fileNoun[1..];
        var loaded = new LoadedSave();
        var main = Read(path);
        if (main.Values is { } values)
        {
            if (main.UnreadKeys.Count == 0) return loaded.Use(LoadedFrom.Save, path, values);
            // Most of the progress is there: keep it, and keep the file as it was for whoever looks into it.
            log.Write($"{named} {path} has keys that could not be read ({Listed(main.UnreadKeys)}); "
                + $"they start from their defaults; {MoveAside(path, now, loaded)}.");
            return loaded.Use(LoadedFrom.Save, null, values);
        }

        var backupPath = AtomicFileWriter.BackupPath(path);
        if (main.IsMissing && !File.Exists(backupPath) && !Directory.Exists(backupPath)) return loaded;

        var story = main.IsMissing ? $"{named} {path} is missing" : $"{named} {path} is damaged ({main.Problem}); {MoveAside(path, now, loaded)}";
        return FallBackToBackup(backupPath, story, loaded, log, now);
    }

    /// <summary>The game could not use the values loaded: the file they came from goes aside like
    /// a damaged one, and the backup is tried if it was not the one.</summary>
    /// <returns>False when the values came from no file, so there is nothing left to fall back from.</returns>
    public static bool Reject(LoadedSave loaded, string path, string reason, ILog log, Func<DateTime> now)
    {
        if (loaded.Origin is LoadedFrom.Nothing) return false;
        var story = $"The values loaded from {loaded.SourcePath ?? path} could not be used ({reason})";
        if (loaded.SourcePath is { } source) story += $"; {MoveAside(source, now, loaded)}";
        if (loaded.Origin is LoadedFrom.Save)
        {
            FallBackToBackup(AtomicFileWriter.BackupPath(path), story, loaded, log, now);
            return true;
        }
        log.Write(story + "; starting with an empty store.");
        loaded.Use(LoadedFrom.Nothing, null, Empty());
        return true;
    }

    private static LoadedSave FallBackToBackup(string backupPath, string story, LoadedSave loaded, ILog log, Func<DateTime> now)
    {
        var parts = new List<string> { story };
        var backup = Read(backupPath);
        if (backup.Values is { } backupValues)
        {
            if (backup.UnreadKeys.Count == 0)
            {
                parts.Add($"loaded the backup {Path.GetFileName(backupPath)}");
                log.Write(string.Join("; ", parts) + ".");
                return loaded.Use(LoadedFrom.Backup, backupPath, backupValues);
            }
            parts.Add($"loaded the backup {Path.GetFileName(backupPath)} but for keys that could not be read "
                + $"({Listed(backup.UnreadKeys)}); {MoveAside(backupPath, now, loaded)}");
            log.Write(string.Join("; ", parts) + ".");
            return loaded.Use(LoadedFrom.Backup, null, backupValues);
        }

        parts.Add(backup.IsMissing ? "there is no backup" : $"the backup is damaged too ({backup.Problem}); {MoveAside(backupPath, now, loaded)}");
        parts.Add("starting with an empty store");
        log.Write(string.Join("; ", parts) + ".");
        return loaded.Use(LoadedFrom.Nothing, null, Empty());
    }

    private static Dictionary<string, StoredValue> Empty() => new(StringComparer.Ordinal);

    private const int MaxKeysListed = 10;

    /// <summary>The first few keys and a count of the rest: a file of endless bad keys still makes a short line.</summary>
    private static string Listed(IReadOnlyList<string> keys) => keys.Count <= MaxKeysListed
        ? string.Join(", ", keys)
        : string.Join(", ", keys.Take(MaxKeysListed)) + $" and {keys.Count - MaxKeysListed} more";

    private readonly record struct Outcome(Dictionary<string, StoredValue>? Values, IReadOnlyList<string> UnreadKeys, string? Problem)
    {
        public bool IsMissing => Values is null && Problem is null;
    }

    private static Outcome Read(string path)
    {
        if (Directory.Exists(path)) return new Outcome(null, [], "it is a folder, not a file");
        if (!File.Exists(path)) return new Outcome(null, [], null);
        try
        {
            using var stream = SaveFileOpener.OpenRegularFile(path);
            if (stream.Length > SaveFileCodec.MaxFileBytes)
                return new Outcome(null, [], $"{stream.Length} bytes, over the limit of {SaveFileCodec.MaxFileBytes}");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            var decoded = SaveFileCodec.Decode(bytes);
            return new Outcome(decoded.Values, decoded.UnreadKeys, null);
        }
        catch (DamagedSaveException e)
        {
            return new Outcome(null, [], e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(null, [], $"unreadable: {e.Message.TrimEnd('.')}");
        }
    }

    /// <summary>Renames the file (or a folder in its place) to <c>NAME.damaged-yyyyMMdd-HHmmss</c>, adding -1, -2, … when
    /// that name is taken; says in a few words what became of it.</summary>
    private static string MoveAside(string path, Func<DateTime> now, LoadedSave loaded)
    {
        var stem = path + ".damaged-" + now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var target = attempt == 0 ? stem : $"{stem}-{attempt}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, target);
                else File.Move(path, target);
                loaded.KeptAside.Add(Path.GetFileName(target));
                return $"kept as {Path.GetFileName(target)}";
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                // Taken between the look and the move: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"could not move it aside ({e.Message.TrimEnd('.')})";
            }
        }
        return "could not move it aside (no free name)";
    }
}
