/*
 * Damages save files in known ways, opens a KeyValueStore on the folder, and checks the values
 * loaded, what was logged and which files are left on disk. SaveGold writes sound saves through
 * the store itself; the tables and the byte helpers then turn those into bad ones or build bad
 * ones from nothing. Saving twice leaves gold 2 in the save and gold 1 in the backup, so the gold
 * read back tells which file was loaded. LoadTime is passed as the store's clock to make the name
 * of a file set aside predictable.
 */
using System.Security.Cryptography;
using System.Text;

namespace Flickblade.Engine.Tests;

public sealed class KeyValueStoreDamagedFileTests
{
    /// <summary>
    /// Stamped into the name of a file set aside as yyyyMMdd-HHmmss, so 2024-01-02 03:04:05 gives
    /// the 20240102-030405 in DamagedName. Change the two together.
    /// </summary>
    private static readonly DateTime LoadTime = new(2024, 1, 2, 3, 4, 5);
    private const string DamagedName = "save.json.damaged-20240102-030405";

    /// <summary>Each case turns a sound save (holding "gold" 2) into a damaged one.</summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> damages = new()
    {
        ["empty"] = _ => [],
        ["truncated"] = sound => sound[..(sound.Length / 2)],
        ["NUL-filled"] = sound => new byte[sound.Length],
        ["not JSON"] = _ => "セーブデータではありません"u8.ToArray(),
        ["JSON but not a save"] = _ => "[1,2,3]"u8.ToArray(),
        ["checksum mismatch"] = sound => Replace(sound, "\"value\":2", "\"value\":9"),
        ["unknown format"] = sound => Replace(sound, "\"format\":1", "\"format\":2"),
        ["not UTF-8 inside a string"] = sound => ReplaceByte(sound, "gold", 0xFF),
        ["half a surrogate pair"] = _ => WithChecksum("""{"\ud800":{"type":"int","value":1}}"""),
        ["repeated key"] = _ => WithChecksum("""{"gold":{"type":"int","value":1},"gold":{"type":"int","value":2}}"""),
        ["repeated name in an entry"] = _ => WithChecksum("""{"gold":{"type":"int","value":1,"value":2}}"""),
        ["repeated name in a record"] = _ => WithChecksum("""{"gold":{"type":"int","value":2},"cards":{"type":"records","fields":{"cardID":"int","count":"int"},"value":[{"cardID":3,"count":2},{"cardID":4,"count":1,"count":5}]}}"""),
        ["repeated name around the payload"] = sound => Replace(sound, "\"format\":1", "\"format\":1,\"format\":1"),
    };

    /// <summary>Sound files but for one entry, "gold" or "cards", that cannot be read; "floors" can.</summary>
    private static readonly Dictionary<string, (string key, string entry)> unreadableEntries = new()
    {
        ["wrong type in payload"] = ("gold", """{"type":"int","value":"lots"}"""),
        ["float saved as an int entry"] = ("gold", """{"type":"int","value":2.5}"""),
        ["record missing a field"] = ("cards", """{"type":"records","fields":{"cardID":"int","count":"int"},"value":[{"cardID":3}]}"""),
        ["int out of range"] = ("gold", """{"type":"int","value":4294967296}"""),
        ["unknown type"] = ("gold", """{"type":"money","value":2}"""),
    };

    /// <summary>
    /// Passes only the names; the test looks the key and entry up again by name.
    /// </summary>
    public static TheoryData<string> UnreadableEntries() => new(unreadableEntries.Keys);

    /// <summary>
    /// Reading fails here for a single entry, not the whole file, so the store must keep the other
    /// entries of the same file and must not fall back to the backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void One_unreadable_entry_loses_only_its_key_and_the_file_is_kept_aside(string damage)
    {
        using var folder = new SaveFolder();
        SaveGold(folder, 1);
        SaveGold(folder, 2);
        // The backup holds gold 1 at this point. Its bytes are kept to show later that loading
        // leaves it alone.
        var backupBefore = File.ReadAllBytes(folder.BackupPath);
        var (key, entry) = unreadableEntries[damage];
        // The checksum is right and the JSON is sound, so the bad entry is the only thing wrong.
        // "level" is in no other file of this test, so reading 9 proves that this file was loaded
        // and not the backup.
        var damaged = WithChecksum($$$"""{"{{{key}}}":{{{entry}}},"floors":{"type":"ints","value":[0,5]},"level":{"type":"int","value":9}}""");
        File.WriteAllBytes(folder.SavePath, damaged);
        var log = new MemoryLog();

        var store = new KeyValueStore(folder.Root, log, "save.json", () => LoadTime);

        Assert.Equal([0, 5], store.GetIntList("floors", []));
        Assert.Equal(9, store.GetInt("level"));
        // For the "gold" cases the backup does hold a readable value, 1, so this also shows that a
        // lost key is not filled in from there.
        Assert.False(store.HasKey(key));
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{key}\"", line);
        Assert.Contains(DamagedName, line);
        Assert.Equal([DamagedName], store.FilesKeptAside);
        // The copy set aside holds the whole file as it was, bad entry included, so the lost value
        // can still be recovered by hand.
        Assert.Equal(damaged, File.ReadAllBytes(folder.PathOf(DamagedName)));
        Assert.Equal(backupBefore, File.ReadAllBytes(folder.BackupPath));

        // What was read must outlive the next save: level 9 came from the damaged file and has to
        // be in the new one.
        store.Save();
        Assert.Equal(9, new KeyValueStore(folder.Root, new MemoryLog()).GetInt("level"));
    }

    /// <summary>
    /// Works on decoded text, so the save must be valid UTF-8. The assertion stops a case from
    /// quietly testing an undamaged file if the save's wording changes and the text to replace is
    /// no longer there.
    /// </summary>
    private static byte[] Replace(byte[] sound, string from, string to)
    {
        var text = Encoding.UTF8.GetString(sound);
        Assert.Contains(from, text);
        return Encoding.UTF8.GetBytes(text.Replace(from, to));
    }

    /// <summary>
    /// Overwrites the first byte of the word in a copy. It works on bytes because a string could
    /// not carry 0xFF, which is never valid in UTF-8, through encoding. A word that is not found
    /// gives index -1 and throws.
    /// </summary>
    private static byte[] ReplaceByte(byte[] sound, string word, byte value)
    {
        var damaged = (byte[])sound.Clone();
        damaged[sound.AsSpan().IndexOf(Encoding.UTF8.GetBytes(word))] = value;
        return damaged;
    }

    /// <summary>A save whose checksum is right, so only its contents can give it away.</summary>
    private static byte[] WithChecksum(string payload)
    {
        // The hash is taken over the payload text exactly as given, so pass it without spaces
        // between tokens: the store accepts an indented payload under the checksum of its compact
        // form.
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(payload)));
        return Encoding.UTF8.GetBytes($$"""{"format":1,"checksum":"{{checksum}}","payload":{{payload}}}""");
    }

    /// <summary>
    /// Pairs each damage with and without a backup: 13 from the table and the oversized file make
    /// 14 names, so 28 cases.
    /// </summary>
    public static TheoryData<string, bool> DamageWithAndWithoutBackup()
    {
        var data = new TheoryData<string, bool>();
        // The oversized file is no entry of the table, because the table's functions return whole
        // byte arrays. Damage matches this exact name, so change it in both places.
        foreach (var damage in damages.Keys.Append("over the size limit"))
        {
            data.Add(damage, false);
            data.Add(damage, true);
        }
        return data;
    }

    /// <summary>
    /// Here the file as a whole is refused, so nothing in it may be used, even where gold could
    /// still be made out, as in the "repeated key" case.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamageWithAndWithoutBackup))]
    public void A_damaged_save_is_kept_aside_and_the_backup_or_an_empty_store_is_loaded(string damage, bool withBackup)
    {
        using var folder = new SaveFolder();
        // The first save becomes the backup only because a second one follows it. Without it, the
        // single save below leaves no backup.
        if (withBackup) SaveGold(folder, 1);
        SaveGold(folder, 2);
        var backupBefore = withBackup ? File.ReadAllBytes(folder.BackupPath) : null;
        var damagedLength = Damage(folder.SavePath, damage);
        var log = new MemoryLog();

        var store = new KeyValueStore(folder.Root, log, "save.json", () => LoadTime);

        // Gold 1 can only come from the backup, and 0 is what GetInt returns for a key that is not
        // there. A 2 would mean the damaged file had been believed.
        Assert.Equal(withBackup ? 1 : 0, store.GetInt("gold"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("damaged", line);
        Assert.Contains(DamagedName, line);
        Assert.Contains(withBackup ? "loaded the backup" : "empty", line);
        // The damaged file is moved, not copied, so its old name is free for the next save.
        Assert.False(File.Exists(folder.SavePath));
        // Only the lengths are compared, since one of the cases is a gigabyte long. The bytes are
        // compared in A_damaged_save_keeps_the_same_bytes_when_moved_aside.
        Assert.Equal(damagedLength, new FileInfo(folder.PathOf(DamagedName)).Length);
        if (backupBefore is not null) Assert.Equal(backupBefore, File.ReadAllBytes(folder.BackupPath));

        // A store that recovered must still be able to save, and the new file must load as a sound
        // one.
        store.SetInt("gold", 3);
        store.Save();
        Assert.Equal(3, new KeyValueStore(folder.Root, new MemoryLog()).GetInt("gold"));
    }

    /// <summary>Damages the save in place; returns the damaged file's length.</summary>
    private static long Damage(string savePath, string damage)
    {
        // Handled before the table lookup, which would throw for this name. FileMode.Truncate
        // needs the file to exist, so the save must be written first.
        if (damage == "over the size limit")
        {
            // Sparse: a gigabyte that costs no disk and must not be read.
            using var file = new FileStream(savePath, FileMode.Truncate);
            file.SetLength(1L << 30);
            return file.Length;
        }
        var damaged = damages[damage](File.ReadAllBytes(savePath));
        File.WriteAllBytes(savePath, damaged);
        return damaged.Length;
    }

    /// <summary>
    /// Covers the contents, which the test of all damages checks by length only. One small case is
    /// enough to compare byte for byte.
    /// </summary>
    [Fact]
    public void A_damaged_save_keeps_the_same_bytes_when_moved_aside()
    {
        using var folder = new SaveFolder();
        SaveGold(folder, 2);
        var damaged = damages["checksum mismatch"](File.ReadAllBytes(folder.SavePath));
        File.WriteAllBytes(folder.SavePath, damaged);

        _ = new KeyValueStore(folder.Root, new MemoryLog(), "save.json", () => LoadTime);

        Assert.Equal(damaged, File.ReadAllBytes(folder.PathOf(DamagedName)));
    }

    public static TheoryData<string> NotFiles() => new() { "folder", "named pipe" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Something_other_than_a_file_under_the_save_name_is_moved_aside_unread_and_the_backup_loads(string kind)
    {
        // The pipe is made with the mkfifo command, so on other systems this case returns early
        // and passes without checking anything.
        if (kind == "named pipe" && !OperatingSystem.IsLinux()) return;
        using var folder = new SaveFolder();
        SaveGold(folder, 1);
        SaveGold(folder, 2);
        // The name must be free first: neither a folder nor a pipe can be made where a file
        // already stands.
        File.Delete(folder.SavePath);
        // The inner folder is there to show later that the folder was moved with its contents.
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(folder.SavePath, "inside"));
        else System.Diagnostics.Process.Start("mkfifo", folder.SavePath).WaitForExit();
        var log = new MemoryLog();

        // Opening a pipe that has no writer blocks, so a store that tried to read it would hang
        // here rather than fail an assertion.
        var store = new KeyValueStore(folder.Root, log, "save.json", () => LoadTime);

        Assert.Equal(1, store.GetInt("gold"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(kind == "folder" ? "it is a folder" : "it is a named pipe", line);
        Assert.Equal([DamagedName], store.FilesKeptAside);
        if (kind == "folder") Assert.True(Directory.Exists(Path.Combine(folder.PathOf(DamagedName), "inside")));
        // Saving needs the name "save.json" free again, and writes the gold 1 that came from the
        // backup.
        store.Save();
        Assert.Equal(1, new KeyValueStore(folder.Root, new MemoryLog()).GetInt("gold"));
    }

    [Fact]
    public void A_hosts_store_stamps_a_damaged_save_with_the_hosts_device_clock()
    {
        using var folder = new SaveFolder();
        File.WriteAllText(folder.SavePath, "damage");

        // No time is passed to a store directly: the stamp has to come from the host's clock, and
        // FixedClock(7) shows up as midnight on 7 January 2000. With no backup and no settings
        // file, the moved save is the only file left.
        _ = new GameHost(new HostServices { dataFolder = folder.Root, clock = new FixedClock(7) });

        Assert.Equal(["save.json.damaged-20000107-000000"], folder.FilesNamed("*"));
    }

    [Fact]
    public void A_missing_save_with_a_backup_loads_the_backup_and_says_so()
    {
        using var folder = new SaveFolder();
        SaveGold(folder, 1);
        SaveGold(folder, 2);
        File.Delete(folder.SavePath);
        var log = new MemoryLog();

        var store = new KeyValueStore(folder.Root, log);

        Assert.Equal(1, store.GetInt("gold"));
        Assert.Contains("missing", Assert.Single(log.Lines));
        // Loading the backup does not write the save back; "save.json" appears again only with the
        // next Save.
        Assert.Equal(["save.json.bak"], folder.FilesNamed("*"));
    }

    [Fact]
    public void A_damaged_save_and_a_damaged_backup_are_both_kept_and_the_store_starts_empty()
    {
        using var folder = new SaveFolder();
        SaveGold(folder, 1);
        SaveGold(folder, 2);
        // The two files are damaged differently, so the "only NUL bytes" in the log must be about
        // the backup. Both faults have to fit in one line.
        File.WriteAllBytes(folder.SavePath, []);
        File.WriteAllBytes(folder.BackupPath, new byte[64]);
        var log = new MemoryLog();

        var store = new KeyValueStore(folder.Root, log, "save.json", () => LoadTime);

        Assert.False(store.HasKey("gold"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("empty", line);
        Assert.Contains("only NUL bytes", line);
        // Each file keeps its full name in front of the stamp, so the two do not collide although
        // they were set aside at the same time.
        Assert.Equal(["save.json.bak.damaged-20240102-030405", DamagedName], folder.FilesNamed("*"));
    }

    [Fact]
    public void A_damaged_save_takes_a_free_name_when_its_stamp_is_taken()
    {
        using var folder = new SaveFolder();
        File.WriteAllText(folder.PathOf(DamagedName), "earlier damage");
        // A folder takes up a name just as a file does. With the plain name and "-1" both taken,
        // the save must go to "-2" and the earlier file must stay unchanged.
        Directory.CreateDirectory(folder.PathOf(DamagedName + "-1"));
        File.WriteAllText(folder.SavePath, "later damage");
        var log = new MemoryLog();

        _ = new KeyValueStore(folder.Root, log, "save.json", () => LoadTime);

        Assert.Equal("earlier damage", File.ReadAllText(folder.PathOf(DamagedName)));
        Assert.Equal("later damage", File.ReadAllText(folder.PathOf(DamagedName + "-2")));
        Assert.Contains(DamagedName + "-2", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_new_game_with_no_file_logs_nothing()
    {
        using var folder = new SaveFolder();
        var log = new MemoryLog();

        // Even the folder is missing, which is the normal state before the first save. It differs
        // from a missing save beside a backup, which is logged.
        var store = new KeyValueStore(Path.Combine(folder.Root, "not yet made"), log);

        Assert.False(store.HasKey("gold"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_from_a_damaged_file_cannot_break_the_log_line()
    {
        using var folder = new SaveFolder();
        // In the raw literal \n is two characters, which the JSON parser turns into a real line
        // break inside the key. The entry has no value, so it cannot be read and its key is named
        // in the log.
        File.WriteAllBytes(folder.SavePath, WithChecksum("""{"a\nforged line":{"type":"int"}}"""));
        var log = new MemoryLog();

        _ = new KeyValueStore(folder.Root, log);

        Assert.DoesNotContain('\n', Assert.Single(log.Lines));
    }

    /// <summary>
    /// Opens a new store each time, which loads the file already there and on Save turns it into
    /// the backup. After calls with 1 and then 2, the save holds gold 2 and floors [0, 2], and the
    /// backup gold 1 and floors [0, 1].
    /// </summary>
    private static void SaveGold(SaveFolder folder, int gold)
    {
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        store.SetInt("gold", gold);
        store.SetIntList("floors", [0, gold]);
        store.Save();
    }
}
