using System.Globalization;

namespace Flickblade.Engine;

/// <summary>
/// Reads the save at start-up without ever losing a file: a damaged save is moved aside
/// (never deleted) and the backup is tried; if neither is sound the store starts empty.
/// Anything other than a clean load is told in exactly one log line.
/// </summary>
internal static class SaveFileLoader
{
    public static Dictionary<string, StoredValue> Load(string path, ILog log, Func<DateTime> now)
    {
        var main = Read(path);
        if (main.Values is { } values) return values;

        var backupPath = AtomicFileWriter.BackupPath(path);
        if (main.IsMissing && !File.Exists(backupPath)) return Empty();

        var story = new List<string>
        {
            main.IsMissing ? $"Save file {path} is missing" : $"Save file {path} is damaged ({main.Problem}); {MoveAside(path, now)}",
        };
        var backup = Read(backupPath);
        if (backup.Values is { } backupValues)
        {
            story.Add($"loaded the backup {Path.GetFileName(backupPath)}");
            log.Write(string.Join("; ", story) + ".");
            return backupValues;
        }

        story.Add(backup.IsMissing ? "there is no backup" : $"the backup is damaged too ({backup.Problem}); {MoveAside(backupPath, now)}");
        story.Add("starting with an empty store");
        log.Write(string.Join("; ", story) + ".");
        return Empty();
    }

    private static Dictionary<string, StoredValue> Empty() => new(StringComparer.Ordinal);

    private readonly record struct Outcome(Dictionary<string, StoredValue>? Values, string? Problem)
    {
        public bool IsMissing => Values is null && Problem is null;
    }

    private static Outcome Read(string path)
    {
        if (!File.Exists(path)) return default;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveFileCodec.MaxFileBytes)
                return new Outcome(null, $"{stream.Length} bytes, over the limit of {SaveFileCodec.MaxFileBytes}");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return new Outcome(SaveFileCodec.Decode(bytes), null);
        }
        catch (DamagedSaveException e)
        {
            return new Outcome(null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(null, $"unreadable: {e.Message.TrimEnd('.')}");
        }
    }

    /// <summary>Renames the file to <c>NAME.damaged-yyyyMMdd-HHmmss</c>, adding -1, -2, … when
    /// that name is taken; says in a few words what became of it.</summary>
    private static string MoveAside(string path, Func<DateTime> now)
    {
        var stem = path + ".damaged-" + now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var target = attempt == 0 ? stem : $"{stem}-{attempt}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(path, target);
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
