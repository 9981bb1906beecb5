/*
 * Tests the achievement screen, where a row can be claimed for a boss card once its area's best
 * floor is above 100. The tests boot a headless game, put floors, claims and cards into its data
 * or its save folder, and only then open the screen, because the rows are read as that data stood.
 * They then check the rows through the scene tree, tap the claim button and compare the game data
 * afterwards. Areas count from 1 in the floor and claim lists, while rows and card lookups count
 * from 0.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class AchievementTests
{
    private const string Rows = "Canvas/List/Content";

    /// <summary>
    /// Runs the set-up before opening the screen, so the rows show the changed data. Passing a game
    /// reopens the screen on that same game, keeping its progress; otherwise a new one is booted.
    /// The caller disposes the game.
    /// </summary>
    private static GameHarness Screen(Action<GameData>? setUp = null, GameHarness? game = null)
    {
        game ??= new GameHarness().Boot();
        setUp?.Invoke(game.GameData);
        return game.Open(SceneNames.Achievement);
    }

    /// <summary>
    /// Takes the area number, counted from 1: area 4 is child 3.
    /// </summary>
    private static GameObject Row(GameHarness game, int map) => game.Headless.Get(Rows).Children[map - 1];

    private static string Text(GameObject row, string child) => row.Find(child)!.GetComponent<Text>()!.text;

    /// <summary>"hidden", "locked" or "claimable".</summary>
    private static string State(GameObject row)
    {
        // Visibility is tested first, since a claimed row's button is inactive whatever its
        // interactable flag says.
        var button = row.Find("TasseiButton")!;
        if (!button.activeSelf) return "hidden";
        return button.GetComponent<Button>()!.interactable ? "claimable" : "locked";
    }

    /// <summary>
    /// Tuples compare by value, so an assertion on this list checks ids, counts and their order.
    /// </summary>
    private static List<(int, int)> Owned(GameHarness game) => game.GameData.cardInventory.Select(c => (c.cardID, c.count)).ToList();

    [Fact]
    public void Thirteen_rows_name_each_areas_goal_and_boss_card_and_a_new_game_has_all_locked()
    {
        using var game = Screen();
        var rows = game.Headless.Get(Rows).Children;
        Assert.Equal(13, rows.Count);
        Assert.Equal(("草原エリア100Fを踏破する", "スライムイーター"), (Text(rows[0], "MissionName"), Text(rows[0], "Reward/RewardNum")));
        Assert.Equal(("冥府エリア100Fを踏破する", "アモン"), (Text(rows[10], "MissionName"), Text(rows[10], "Reward/RewardNum")));
        Assert.Equal(("龍谷エリア100Fを踏破する", "カイザードラゴン"), (Text(rows[12], "MissionName"), Text(rows[12], "Reward/RewardNum")));
        // The labels are the names of the cards the rows grant.
        var cards = game.Host.Singletons.Get<CardDatabase>()!;
        Assert.Equal(Enumerable.Range(0, 13).Select(k => cards.Find(TasseiManager.CardOf(k))!.cardName), rows.Select(r => Text(r, "Reward/RewardNum")));
        Assert.All(rows, r => Assert.Equal("locked", State(r)));
    }

    [Fact]
    public void Each_row_shows_the_boss_whose_card_it_grants()
    {
        using var game = Screen();
        var h = game.Headless;
        var pictures = h.Get(Rows).Children.Select(r => r.Find("BossFrame/Boss")!.GetComponent<Image>()!).ToList();
        // The pictures are painted on the warmer's threads, in real time.
        var warmer = ContentWarmer.For(game.Host);
        Assert.True(SpinWait.SpinUntil(() => !warmer.IsBusy, TimeSpan.FromSeconds(60)));
        h.Step();
        // Sprite numbers go up by six a row from 5: row 0 shows Monster/5, row 1 Monster/11 and
        // row 12 Monster/77.
        Assert.Equal(Enumerable.Range(0, 13).Select(k => game.Host.Resources.Load<Sprite>("Monster/" + (k * 6 + 5))), pictures.Select(p => p.sprite));
    }

    // (best floor, claimed, row state)
    [Theory]
    [InlineData(0, 0, "locked")]
    [InlineData(100, 0, "locked")]
    [InlineData(101, 0, "claimable")]
    [InlineData(250, 0, "claimable")]
    [InlineData(101, 1, "hidden")]
    [InlineData(20, 1, "hidden")]
    public void A_row_is_locked_until_floor_100_is_passed_and_hidden_once_claimed(int floor, int claimed, string state)
    {
        using var game = Screen(gd => (gd.floors[4], gd.getReward[4]) = (floor, claimed));
        Assert.Equal(state, State(Row(game, 4)));
        Assert.Equal(claimed == 1, Row(game, 4).Find("Claimed")!.activeSelf);
        // The neighbouring areas must stay locked, which would catch a row reading the entry next
        // to its own.
        Assert.All(new[] { 3, 5 }, m => Assert.Equal("locked", State(Row(game, m))));
    }

    // (owned before, collected before, owned after)
    public static TheoryData<(int, int)[], int[], (int, int)[]> Claims => new()
    {
        { [], [], [(5, 1)] },
        { [(2, 1), (40, 2)], [2, 40], [(2, 1), (5, 1), (40, 2)] },
        { [(5, 2)], [5], [(5, 3)] },
    };

    /// <summary>
    /// Area 1 grants card 5. With cards 2 and 40 owned it must land between them, and with two
    /// copies owned the count becomes 3 while the collected list still holds 5 once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public void Claiming_grants_the_card_once_and_the_row_stays_hidden_after_the_card_is_sold(
        (int, int)[] owned, int[] collected, (int, int)[] after)
    {
        using var game = Screen(gd =>
        {
            gd.floors[1] = 101;
            gd.cardInventory = owned.Select(o => new GameData.Card(o.Item1, o.Item2)).ToList();
            gd.cardHaveList = [.. collected];
        });
        var h = game.Headless;
        h.TapAt(Row(game, 1).Find("TasseiButton")!.transform.worldRect.center);

        Assert.Equal("Sound/Tensei", h.Audio!.Playing.Last().clip.name);
        Assert.Equal(after.ToList(), Owned(game));
        Assert.Equal(after.Select(a => a.Item1).Union(collected).Order(), game.GameData.cardHaveList);
        Assert.Equal(1, game.GameData.getReward[1]);
        Assert.Equal("hidden", State(Row(game, 1)));

        // Emptying the inventory stands for selling the card. The reopened row must go by the
        // claim record, not by ownership, and opening must not grant the card again.
        game.GameData.cardInventory.Clear();
        Screen(game: game);
        Assert.Equal("hidden", State(Row(game, 1)));
        Assert.Empty(Owned(game));
    }

    [Fact]
    public void A_save_with_short_floor_and_reward_lists_opens_the_screen_with_the_entries_it_has()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var store = new KeyValueStore(folder, new MemoryLog());
        // Index 0 belongs to no area, so areas 1 to 3 have best floors 120, 101 and 30, and only
        // area 1 is claimed. The store is saved before the harness boots on the folder, so the
        // boot loads these short lists.
        store.SetIntList("floors", [0, 120, 101, 30]);
        store.SetIntList("getReward", [0, 1]);
        store.Save();

        using var game = Screen(game: new GameHarness(folder).Boot());
        Assert.Equal(["hidden", "claimable", "locked", "locked"], Enumerable.Range(1, 4).Select(m => State(Row(game, m))));
        Assert.All(Enumerable.Range(5, 9), m => Assert.Equal("locked", State(Row(game, m))));
        Assert.Contains(game.Headless.Log!.Lines, l => l.StartsWith("save repair: getReward had 2 entries"));

        game.Headless.TapAt(Row(game, 2).Find("TasseiButton")!.transform.worldRect.center);
        // Area 2's claim lies beyond the two saved entries, so it can be recorded only once the
        // list has grown to 14: index 0 plus 13 areas.
        Assert.Equal([0, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], game.GameData.getReward);
        Assert.Equal([(11, 1)], Owned(game));
    }

    [Fact]
    public void Every_menu_screen_reaches_the_mission_board_and_the_achievements_in_one_press()
    {
        using var game = new GameHarness().Boot();
        game.GameData.tutorialFlag = 1;
        foreach (var scene in new[] { SceneNames.Top, SceneNames.Map, SceneNames.Card, SceneNames.Other, SceneNames.Achievement })
        {
            // Reopening puts the mission press on the listed screen; the achievement press then
            // starts from the mission board.
            game.Open(scene);
            game.Headless.Tap("Canvas/NavBar/MissionButton");
            Assert.Equal(SceneNames.Mission, game.SceneName);
            game.Headless.Tap("Canvas/NavBar/AchievementButton");
            Assert.Equal(SceneNames.Achievement, game.SceneName);
        }
    }
}
