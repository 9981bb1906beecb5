/*
 * Checks how StoredFields.Load falls back when the repair delegate throws. Two saves are made in
 * turn, so the main file holds gold 2 and the backup gold 1, and the gold that ends up in the
 * purse tells which of them was used. FailingOn picks the values the repair rejects, and a fixed
 * clock makes the names of the files set aside predictable.
 */
namespace Flickblade.Engine.Tests;

public sealed class StoredFieldsRepairFailureTests
{
    /// <summary>
    /// Appears in the expected names as 20240102-030405.
    /// </summary>
    private static readonly DateTime LoadTime = new(2024, 1, 2, 3, 4, 5);

    private sealed class Purse
    {
        /// <summary>
        /// Not 0, so the 0 expected from an empty store shows that the field was written.
        /// </summary>
        public int gold = -1;
        /// <summary>
        /// Saved lists have the form [0, gold], so a 7 after loading means the list was left alone.
        /// </summary>
        public List<int> floors = [7];
    }

    private static readonly StoredFields<Purse> fields = new StoredFields<Purse>()
        .Int("gold", p => p.gold, (p, v) => p.gold = v)
        .IntList("floors", p => p.floors, (p, v) => p.floors = v);

    /// <summary>A repair that cannot cope with some stored gold, as a checked sum cannot with a huge count.</summary>
    private static Action<Purse> FailingOn(params int[] golds) => purse =>
    {
        if (golds.Contains(purse.gold)) throw new OverflowException("Arithmetic operation resulted in an overflow.");
    };

    /// <summary>
    /// In the first row the main file's 2 is rejected and set aside, then the backup's 1 passes. In
    /// the second both are rejected, and in the third the main file is accepted at once.
    /// </summary>
    public static TheoryData<int[], int, int[], string[]> Cases() => new()
    {
        // failing golds, gold loaded, floors loaded (an empty store gives 0 and keeps a list as it was), files kept aside
        { [2], 1, [0, 1], ["save.json.damaged-20240102-030405"] },
        { [2, 1], 0, [7], ["save.json.damaged-20240102-030405", "save.json.bak.damaged-20240102-030405"] },
        { [], 2, [0, 2], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_repair_that_throws_sets_the_file_aside_and_falls_back_to_the_backup_then_to_nothing(
        int[] failing, int gold, int[] floors, string[] keptAside)
    {
        using var folder = new SaveFolder();
        SaveGold(folder, 1);
        // Pushes the first save into the backup, which the fallback relies on.
        SaveGold(folder, 2);
        var log = new MemoryLog();
        var store = new KeyValueStore(folder.Root, log, "save.json", () => LoadTime);
        var purse = new Purse();

        bool fellBack = fields.Load(purse, store, FailingOn(failing));

        Assert.Equal(failing.Length > 0, fellBack);
        Assert.Equal(gold, purse.gold);
        Assert.Equal(floors, purse.floors);
        Assert.Equal(keptAside, store.FilesKeptAside);
        Assert.All(keptAside, name => Assert.True(File.Exists(folder.PathOf(name))));
        // One line for each rejected file; in these rows the number of failing golds equals the
        // number of files rejected.
        Assert.Equal(failing.Length, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Contains("OverflowException", line));
    }

    [Fact]
    public void A_repair_that_throws_on_values_from_no_file_is_a_fault_of_the_game_and_is_not_hidden()
    {
        // Without a folder there is no file to set aside. Gold loads as 0, the repair rejects it,
        // and the exception reaches the caller.
        var store = new KeyValueStore(null, new MemoryLog());

        Assert.Throws<OverflowException>(() => fields.Load(new Purse(), store, FailingOn(0)));
    }

    private static void SaveGold(SaveFolder folder, int gold)
    {
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        store.SetInt("gold", gold);
        store.SetIntList("floors", [0, gold]);
        store.Save();
    }
}
