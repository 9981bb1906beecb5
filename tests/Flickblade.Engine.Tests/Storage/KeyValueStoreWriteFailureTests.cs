/*
 * Drives KeyValueStore.Save into failures and checks what is left on disk, in memory and in the
 * log. The main test looks up a delegate by name that blocks the write, then compares a snapshot
 * of the folder from before the save with one from after it. The other tests cover a save that is
 * too large, a second attempt once the way is clear, and a folder that does not exist.
 * SavePrevious supplies the earlier save that a failed write must leave as it was.
 */
namespace Flickblade.Engine.Tests;

/// <summary>Tests run as root, where permissions stop nothing, so each case blocks the write
/// with something in the way instead.</summary>
public sealed class KeyValueStoreWriteFailureTests
{
    /// <summary>Each case prepares a folder where saving must fail and returns the store's folder.</summary>
    private static readonly Dictionary<string, Func<SaveFolder, string>> obstacles = new()
    {
        ["folder under a regular file"] = folder =>
        {
            // A regular file cannot have children, so the "saves" folder beneath it cannot be
            // created, whatever the user's rights.
            File.WriteAllText(folder.PathOf("not a folder"), "");
            return folder.PathOf(Path.Combine("not a folder", "saves"));
        },
        ["temporary file's name taken by a folder"] = folder =>
        {
            // Runs before the obstacle goes up, since with it in place this save would fail as
            // well and leave nothing to protect.
            SavePrevious(folder);
            Directory.CreateDirectory(folder.PathOf("save.json.tmp"));
            // A folder with something in it cannot be removed by a plain delete, and the snapshot
            // would show the loss if it were.
            File.WriteAllText(folder.PathOf(Path.Combine("save.json.tmp", "someone's")), "keep");
            return folder.Root;
        },
        ["backup's name taken by a folder"] = folder =>
        {
            SavePrevious(folder);
            Directory.CreateDirectory(folder.BackupPath);
            File.WriteAllText(folder.PathOf(Path.Combine("save.json.bak", "someone's")), "keep");
            return folder.Root;
        },
    };

    /// <summary>Cases whose obstacle appears after the store has loaded (at load, a folder under
    /// the save's name is moved aside like a damaged save).</summary>
    private static readonly Dictionary<string, Action<SaveFolder>> obstaclesAfterLoading = new()
    {
        ["first save's name taken by a folder"] = folder => Directory.CreateDirectory(folder.SavePath),
    };

    /// <summary>
    /// Hands over names, not delegates; the test finds each one again in whichever table holds it.
    /// </summary>
    public static TheoryData<string> ObstacleNames => new(obstacles.Keys.Concat(obstaclesAfterLoading.Keys));

    [Theory]
    [MemberData(nameof(ObstacleNames))]
    public void A_failed_write_keeps_the_previous_file_logs_one_line_and_the_game_goes_on(string obstacle)
    {
        using var folder = new SaveFolder();
        // A name from the second table is not found here, so that case uses the bare root and its
        // obstacle goes up below.
        var storeFolder = obstacles.TryGetValue(obstacle, out var prepare) ? prepare(folder) : folder.Root;
        var log = new MemoryLog();
        var store = new KeyValueStore(storeFolder, log);
        if (obstaclesAfterLoading.TryGetValue(obstacle, out var appear)) appear(folder);
        // Taken after the obstacle and the load, so a difference can come only from the lines that
        // follow. Folders are listed with a trailing slash and files with their bytes in hex, so a
        // leftover temporary file would show too.
        var before = Snapshot(folder);
        // Differs from the 1 stored by SavePrevious, so an overwritten save could not pass for the
        // old one.
        store.SetInt("gold", 99);

        store.Save();

        // Assert.Single fails on no line as well as on two, so this also shows that loading logged
        // nothing.
        Assert.Contains("Could not write", Assert.Single(log.Lines));
        Assert.Equal(0, store.SaveCount);
        Assert.Equal(before, Snapshot(folder));
        Assert.Equal(99, store.GetInt("gold"));
    }

    [Fact]
    public void A_save_over_the_size_limit_is_not_written()
    {
        using var folder = new SaveFolder();
        SavePrevious(folder);
        var before = Snapshot(folder);
        var log = new MemoryLog();
        var store = new KeyValueStore(folder.Root, log);
        // As decimal text int.MinValue takes 11 characters, so the list comes to 22,000,000 before
        // any separators.
        store.SetIntList("huge", Enumerable.Repeat(int.MinValue, 2_000_000).ToList());

        store.Save();

        Assert.Contains("over the limit", Assert.Single(log.Lines));
        Assert.Equal(before, Snapshot(folder));
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void Saving_works_again_once_the_obstacle_is_gone()
    {
        using var folder = new SaveFolder();
        var storeFolder = obstacles["backup's name taken by a folder"](folder);
        var store = new KeyValueStore(storeFolder, new MemoryLog());
        store.SetInt("gold", 99);
        // Blocked, so it does not count: the expected SaveCount of 1 comes from the second call
        // alone.
        store.Save();

        Directory.Delete(folder.BackupPath, recursive: true);
        store.Save();

        Assert.Equal(1, store.SaveCount);
        // A new store has to read the file, so the value cannot come from the first store's
        // memory.
        Assert.Equal(99, new KeyValueStore(storeFolder, new MemoryLog()).GetInt("gold"));
    }

    [Fact]
    public void A_vanished_folder_is_made_again_on_save()
    {
        using var folder = new SaveFolder();
        // Only the root exists at this point; nothing has created "saves" beneath it.
        var storeFolder = folder.PathOf("saves");
        var store = new KeyValueStore(storeFolder, new MemoryLog());
        store.SetInt("gold", 4);

        store.Save();

        Assert.Equal(4, new KeyValueStore(storeFolder, new MemoryLog()).GetInt("gold"));
    }

    private static void SavePrevious(SaveFolder folder)
    {
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        store.SetInt("gold", 1);
        store.Save();
    }

    /// <summary>Every file under the folder with its contents, so any change shows.</summary>
    private static string[] Snapshot(SaveFolder folder) =>
        Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories)
            .Select(entry => Path.GetRelativePath(folder.Root, entry)
                + (File.Exists(entry) ? " = " + Convert.ToHexString(File.ReadAllBytes(entry)) : "/"))
            .Order(StringComparer.Ordinal)
            .ToArray();
}
