/*
 * Covers the path from the two game objects through the key-value store to save.json and back.
 * Most tests start a harness on a temporary folder, change or plant data, let a save happen, and
 * then start another harness or store on the same folder to see what was kept. Others plant broken
 * lists directly in a KeyValueStore and check what loading makes of them. GameData and CharaData
 * share one file, so several tests check that the two halves stay together and never mix keys.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class SaveTests
{
    /// <summary>
    /// Loading must need no repair and saving must keep key order and number format, since one
    /// changed byte fails the comparison.
    /// </summary>
    [Fact]
    public void A_save_written_before_the_field_tables_loads_and_is_written_back_byte_for_byte()
    {
        var fixture = Path.Combine(AppContext.BaseDirectory, "state", "Fixtures", "save-2026-12.json");
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var save = Path.Combine(folder, "save.json");
        // Works on a copy, so the fixture stays as it was for the comparison at the end.
        File.Copy(fixture, save);
        using var game = new GameHarness(folder).Boot(helpsRead: false);
        Assert.Equal((1234, 12, 2.5f), (game.GameData.gold, game.CharaData.level, game.CharaData.equipAgi));
        Assert.Equal([2, -1, -2, -2], game.CharaData.swordSlot);

        game.GameData.Save();
        game.CharaData.Save();
        Assert.Equal(File.ReadAllBytes(fixture), File.ReadAllBytes(save));
    }

    /// <summary>
    /// Both objects write into the same payload, so a name used by both would let one overwrite the
    /// other's value. Adding a stored field means changing the count here, and is a reminder to add
    /// it to the round trip below.
    /// </summary>
    [Fact]
    public void The_two_objects_store_their_22_and_21_keys_under_distinct_names()
    {
        var game = GameData.Stored.Keys.ToList();
        var chara = CharaData.Stored.Keys.ToList();
        Assert.Equal((22, 21), (game.Count, chara.Count));
        Assert.Empty(game.Intersect(chara));
    }

    /// <summary>
    /// Fields get values unlike their neighbours' wherever possible, so two keys swapped between
    /// saving and loading would show up in the tuples.
    /// </summary>
    [Fact]
    public void Every_field_survives_a_save_and_a_fresh_start()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        using (var first = new GameHarness(folder).Boot())
        {
            var gd = first.GameData;
            (gd.day, gd.tutorialFlag, gd.clearFlag, gd.tenseiCount) = (17, 1, 1, 2);
            (gd.gold, gd.iron, gd.leather, gd.wood, gd.bone) = (1234, 5, 6, 7, 8);
            gd.itemInventory = [3, 0, 7];
            gd.cardInventory = [new GameData.Card(2, 3), new GameData.Card(40, 1)];
            gd.cardHaveList = [2, 5, 40];
            (gd.maxChain, gd.maxDPS, gd.SwordTap, gd.SpearTap, gd.BowTap, gd.clearMap) = (12, 345, 100, 200, 300, 4);
            gd.questList = [gd.QuestCreate(3, "ゴブリンを5体倒せ", 5, 2, 4, 10)];
            gd.missionList = [new GameData.Quest(8, "クエスト", 3, 0, 1, 20), new GameData.Quest(9, "もう一つ", 4, 1, 2, 30)];
            gd.floors[3] = 20;
            gd.getReward[2] = 1;
            var cd = first.CharaData;
            (cd.level, cd.exp, cd.maxExp, cd.point) = (12, 34, 56, 7);
            (cd.equipStr, cd.equipAgi, cd.equipVit, cd.equipDex, cd.equipLuk) = (3, 2.5f, 4.25f, 5, 6);
            (cd.swordLevel, cd.spearLevel, cd.bowLevel, cd.helmetLevel, cd.armorLevel, cd.bootsLevel) = (2, 3, 4, 5, 6, 7);
            // In a slot list a number from 0 up is a card, -1 an open but empty slot and -2 a
            // locked one; this list has one of each kind.
            cd.swordSlot = [2, -1, -2, -2];
            cd.bootsSlot = [-1];
            first.Open(SceneNames.Map);
            // No Save is called here: leaving the Map for Top is a scene change, and that writes
            // both objects.
            first.Headless.Tap("Canvas/NavBar/TopButton");
        }

        using var second = new GameHarness(folder).Boot();
        var g = second.GameData;
        Assert.Equal((17, 1, 1, 2), (g.day, g.tutorialFlag, g.clearFlag, g.tenseiCount));
        Assert.Equal((1234, 5, 6, 7, 8), (g.gold, g.iron, g.leather, g.wood, g.bone));
        Assert.Equal([3, 0, 7], g.itemInventory);
        Assert.Equal([(2, 3), (40, 1)], g.cardInventory.Select(c => (c.cardID, c.count)));
        Assert.Equal([2, 5, 40], g.cardHaveList);
        // The taps were set through SwordTap, SpearTap and BowTap and are read through the
        // lower-case names, so both spellings have to reach the same stored value.
        Assert.Equal((12, 345, 100, 200, 300, 4), (g.maxChain, g.maxDPS, g.swordTap, g.spearTap, g.bowTap, g.clearMap));
        var q = Assert.Single(g.questList);
        // QuestCreate took 5, 2, 4 and 10 after the name: the number to defeat, the number
        // defeated, the reward type and the reward amount.
        Assert.Equal(("ゴブリンを5体倒せ", 3, 5, 2, 4, 10), (q.questName, q.id, q.defeatMaxNum, q.defeatNum, q.rewardType, q.rewardNum));
        Assert.Equal([8, 9], g.missionList.Select(m => m.id));
        Assert.Equal(20, g.floors[3]);
        Assert.Equal(1, g.getReward[2]);
        var c = second.CharaData;
        Assert.Equal((12, 34, 56, 7), (c.level, c.exp, c.maxExp, c.point));
        Assert.Equal((3, 2.5f, 4.25f, 5, 6), (c.equipStr, c.equipAgi, c.equipVit, c.equipDex, c.equipLuk));
        Assert.Equal((2, 3, 4, 5, 6, 7), (c.swordLevel, c.spearLevel, c.bowLevel, c.helmetLevel, c.armorLevel, c.bootsLevel));
        Assert.Equal([2, -1, -2, -2], c.swordSlot);
        Assert.Equal([-1], c.bootsSlot);
    }

    [Fact]
    public void A_scene_change_writes_the_store_once_and_a_second_change_writes_the_same_file()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        var store = game.Host.Store;
        string file = store.FilePath!;
        // Taken after Top is open, so saves made while starting don't count; only the differences
        // of one and two matter.
        int before = store.SaveCount;
        game.Headless.Tap("Canvas/NavBar/MapButton");
        Assert.Equal(before + 1, store.SaveCount);
        var afterFirst = File.ReadAllText(file);
        game.Headless.Tap("Canvas/NavBar/TopButton");
        Assert.Equal(before + 2, store.SaveCount);
        // Nothing was played between the two changes, so the text must match exactly; a time stamp
        // or a changing order in the file would break this.
        Assert.Equal(afterFirst, File.ReadAllText(file));
    }

    public static TheoryData<string> SavePoints() => new() { "scene change", "quit" };

    /// <summary>
    /// Gold belongs to one object and the sword level to the other. If each were written
    /// separately, the second write at moment 20 would push a half-updated file into the backup,
    /// which would then hold (20, 10) instead of (10, 10).
    /// </summary>
    [Theory]
    [MemberData(nameof(SavePoints))]
    public void The_file_and_its_backup_each_hold_both_objects_from_the_same_moment(string savePoint)
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        foreach (int moment in new[] { 10, 20 })
        {
            (game.GameData.gold, game.CharaData.swordLevel) = (moment, moment);
            // The first tap leaves the game on the Map, so the second moment has to use the Top
            // button to cause another scene change.
            if (savePoint == "quit") GameSetup.Quit(game.Host);
            else game.Headless.Tap(moment == 10 ? "Canvas/NavBar/MapButton" : "Canvas/NavBar/TopButton");
        }

        var file = game.Host.Store.FilePath!;
        Assert.Equal((20, 20), GoldAndSwordLevel(file));
        Assert.Equal((10, 10), GoldAndSwordLevel(file + ".bak"));
    }

    /// <summary>
    /// A store reads save.json in its folder, so the file is copied under that name into a new
    /// folder. This lets a backup be read like a normal save and leaves the game's own files alone.
    /// </summary>
    private static (int gold, int swordLevel) GoldAndSwordLevel(string file)
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        File.Copy(file, Path.Combine(folder, "save.json"));
        var store = new KeyValueStore(folder, new MemoryLog());
        return (store.GetInt("gold"), store.GetInt("swordLevel"));
    }

    /// <summary>
    /// Quit is the only thing that can write the gold here, as no scene changes and no Save is
    /// called.
    /// </summary>
    [Fact]
    public void Closing_the_window_saves_progress()
    {
        using var game = new GameHarness().Boot();
        game.GameData.gold = 77;
        GameSetup.Quit(game.Host);
        using var again = new GameHarness(game.DataFolder).Boot();
        Assert.Equal(77, again.GameData.gold);
    }

    [Fact]
    public void A_damaged_save_is_repaired_where_it_would_crash_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var store = new KeyValueStore(folder, new MemoryLog());
        // Lists of the wrong length come first: floors is filled up with zeros to 14 entries,
        // swordSlot with locked slots to 4, and helmetSlot is cut to 1.
        store.SetIntList("floors", [5, 6]);
        store.SetIntList("swordSlot", [3]);
        store.SetIntList("helmetSlot", [4, 9]);
        // No card has this number, so the slot is emptied to -1 and, unlike the card cut from the
        // helmet, nothing goes back to the inventory.
        store.SetIntList("armorSlot", [5000]);
        store.SetRecordList("cardInventory", [new GameData.Card(7, 1), new GameData.Card(5000, 2), new GameData.Card(7, 2)]);
        store.SetIntList("itemInventory", [1, 99]);
        store.Save();

        using var game = new GameHarness(folder).Boot();
        var gd = game.GameData;
        var cd = game.CharaData;
        Assert.Equal([5, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], gd.floors);
        Assert.Equal([3, -2, -2, -2], cd.swordSlot);
        Assert.Equal([4], cd.helmetSlot);
        Assert.Equal([-1], cd.armorSlot);
        // The two stacks of card 7 merge to 1 + 2 = 3, the unknown card 5000 is dropped, and card
        // 9 comes from the helmet's surplus slot.
        Assert.Equal([(7, 3), (9, 1)], gd.cardInventory.Select(c => (c.cardID, c.count)));
        Assert.Equal([1], gd.itemInventory);
        Assert.Contains(game.Headless.Log!.Lines, l => l.StartsWith("save repair: floors"));
    }

    /// <summary>
    /// Adding 1 to int.MaxValue would wrap to a negative count, so the merge has to stop at the
    /// largest int. Reaching Top shows that start-up got through the merge.
    /// </summary>
    [Fact]
    public void Card_counts_whose_sum_passes_the_largest_int_merge_to_the_largest_int_and_the_game_starts()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var store = new KeyValueStore(folder, new MemoryLog());
        store.SetInt("tutorialFlag", 1);
        store.SetRecordList("cardInventory", [new GameData.Card(1, int.MaxValue), new GameData.Card(1, 1)]);
        store.Save();

        using var game = new GameHarness(folder).Boot();

        Assert.Equal(SceneNames.Top, game.SceneName);
        Assert.Equal([(1, int.MaxValue)], game.GameData.cardInventory.Select(c => (c.cardID, c.count)));
    }

    [Fact]
    public void Cards_returned_from_a_cut_slot_list_are_granted_once_even_if_the_game_stops_before_its_next_save()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var store = new KeyValueStore(folder, new MemoryLog());
        store.SetInt("tutorialFlag", 1);
        // A sword has four slots, so the fifth entry is cut off and its card 7 goes back to the
        // inventory.
        store.SetIntList("swordSlot", [3, -1, -2, -2, 7]);
        store.Save();

        // Each start stops without saving, as a crash or a kill would.
        for (int start = 0; start < 2; start++)
        {
            using var game = new GameHarness(folder).Boot();
            // Both starts must give exactly one card. Storing the grant without the shortened list
            // would make it two at the second start; storing the shortened list without the grant
            // would lose the card.
            Assert.Equal([(7, 1)], game.GameData.cardInventory.Select(c => (c.cardID, c.count)));
            Assert.Equal([3, -1, -2, -2], game.CharaData.swordSlot);
        }
    }
}
