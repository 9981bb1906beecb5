/*
 * Checks the map screen: which area tiles and locks show for a given progress, what each tile
 * tells, and what choosing an area does. Most tests use MapWith, which writes clearMap and then
 * opens the screen; those needing more save data boot the harness themselves and fill it in before
 * opening. Taps on areas and buttons end up in the static MapManager fields mapID, startFloor and
 * infinity, which the tests read back as the selection a battle will use.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class MapScreenTests
{
    /// <summary>
    /// The progress has to be written before Open, since the tests read tiles and locks straight
    /// afterwards without refreshing the screen.
    /// </summary>
    private static GameHarness MapWith(int clearMap)
    {
        var game = new GameHarness().Boot();
        game.GameData.clearMap = clearMap;
        return game.Open(SceneNames.Map);
    }

    private static bool Shown(GameHarness game, int area) => game.Headless.Get("Canvas/Area" + area).activeSelf;

    private static bool LockShown(GameHarness game, int area) => game.Headless.Get("Canvas/Locked" + area).activeSelf;

    [Fact]
    public void A_new_game_shows_no_area_tile_and_no_endless_button()
    {
        using var game = MapWith(0);
        Assert.All(Enumerable.Range(1, 13), a => Assert.False(Shown(game, a)));
        Assert.All(Enumerable.Range(1, 13), a => Assert.True(LockShown(game, a)));
        // With nothing reached, area 1 is still selected and its lock invites the player to start,
        // while area 2 and beyond only say they come later.
        Assert.Equal(LockedArea.StartHere, game.Headless.TextOf("Canvas/Locked1/State"));
        Assert.Equal(LockedArea.Later, game.Headless.TextOf("Canvas/Locked2/State"));
        Assert.True(game.Headless.Get("Canvas/WorldMap").activeSelf);
        Assert.False(game.Headless.Get("Canvas/StagePanel/InfinityButton").activeSelf);
        Assert.Equal((1, 0, false), (MapManager.mapID, MapManager.startFloor, MapManager.infinity));
        Assert.Equal("草原", game.Headless.TextOf("Canvas/StagePanel/StageName"));
    }

    [Fact]
    public void Reached_areas_show_and_the_endless_dungeon_opens_once_a_later_area_is_reached()
    {
        using var game = MapWith(3);
        var h = game.Headless;
        Assert.All(Enumerable.Range(1, 3), a => Assert.True(Shown(game, a)));
        // Range takes a start and a count, so this covers the ten areas 4 to 13.
        Assert.All(Enumerable.Range(4, 10), a => Assert.False(Shown(game, a)));
        Assert.Equal([false, false, false, true, true], Enumerable.Range(1, 5).Select(a => LockShown(game, a)));
        // Only the area right after the furthest one reached is announced as next: with clearMap 3
        // that is area 4, and area 5 is already a later one.
        Assert.Equal((LockedArea.Next, LockedArea.Later), (h.TextOf("Canvas/Locked4/State"), h.TextOf("Canvas/Locked5/State")));
        // The endless button needs a later area to have been reached than the chosen one, so with
        // clearMap 3 it shows for 1 and 2 but not for 3.
        foreach (var (area, endless) in new[] { (1, true), (2, true), (3, false) })
        {
            h.Tap("Canvas/Area" + area);
            Assert.Equal(endless, h.Get("Canvas/StagePanel/InfinityButton").activeSelf);
            Assert.Equal(MapManager.MapNames[area - 1], h.TextOf("Canvas/StagePanel/StageName"));
            var marker = h.Get("Canvas/Area" + area + "/Select");
            // Last among the tile's children, so it is drawn over the picture and the captions.
            Assert.Equal(marker, h.Get("Canvas/Area" + area).Children.Last());
        }
    }

    [Fact]
    public void Choosing_an_area_after_an_endless_run_enters_it_from_its_first_floor()
    {
        using var game = MapWith(5);
        var h = game.Headless;
        // These leftovers are set after opening because the screen starts with floor 0 and
        // infinity off. The tap on area 4 must clear them, so the floor 20 seen at the end comes
        // from the endless button and not from here.
        MapManager.startFloor = 20;
        MapManager.infinity = true;
        h.Tap("Canvas/Area4");
        Assert.Equal((4, 0, false), (MapManager.mapID, MapManager.startFloor, MapManager.infinity));
        h.Tap("Canvas/StagePanel/InfinityButton");
        Assert.Equal(SceneNames.Battle, game.SceneName);
        Assert.Equal((4, 20, true), (MapManager.mapID, MapManager.startFloor, MapManager.infinity));
    }

    [Theory]
    [InlineData(0, "？？")]
    [InlineData(14, "？？")]
    [InlineData(13, "龍谷")]
    public void Map_names_outside_the_table_are_two_question_marks(int map, string name)
    {
        using var game = MapWith(0);
        // MapNameCheck takes no argument and reads the static mapID, so setting the field is
        // enough. The values 0 and 14 lie just outside the thirteen names on either side.
        MapManager.mapID = map;
        Assert.Equal(name, game.Headless.Get("Canvas").GetComponent<MapManager>()!.MapNameCheck());
    }

    [Fact]
    public void Music_previews_play_the_area_and_boss_pieces()
    {
        using var game = MapWith(13);
        var h = game.Headless;
        h.Tap("Canvas/Area13");
        h.Tap("Canvas/StagePanel/BossMusic");
        // Filtering on loop leaves out one-shot sounds such as a button's. Single also proves that
        // starting one preview ends the other instead of playing both.
        Assert.Equal("Music/1300", h.Audio!.Playing.Single(v => v.loop).clip.name);
        h.Tap("Canvas/StagePanel/StageMusic");
        Assert.Equal("Music/13", h.Audio.Playing.Single(v => v.loop).clip.name);
    }

    [Fact]
    public void Reached_tiles_show_the_best_floor_and_where_the_achievement_stands()
    {
        var game = new GameHarness().Boot();
        using var _ = game;
        var gd = game.GameData;
        gd.clearMap = 5;
        // (floor, claimed) for areas 1 to 5: nothing yet, a plain record, floor 100 not yet passed, passed, claimed.
        (int floor, int claimed)[] records = [(0, 0), (45, 0), (100, 0), (101, 0), (130, 1)];
        // The save arrays are indexed by area number, leaving index 0 alone, whereas records
        // starts at 0: area 4 takes records[3], floor 101.
        for (int m = 1; m <= 5; m++) (gd.floors[m], gd.getReward[m]) = records[m - 1];
        game.Open(SceneNames.Map);
        var h = game.Headless;
        (string floor, string? badge) Tile(int m) => (h.TextOf($"Canvas/Area{m}/BestFloor"),
            h.Get($"Canvas/Area{m}/Achievement").activeSelf ? h.TextOf($"Canvas/Area{m}/Achievement/Text") : null);
        // Floor 0 gives an empty text rather than a zero. The badge needs a floor above 100, so
        // 100 shows none and 101 is claimable; the claimed mark turns area 5's badge into the
        // claimed text.
        Assert.Equal([("", null), ("最高 45F", null), ("最高 100F", null), ("最高 101F", AreaTile.ClaimableText), ("最高 130F", AreaTile.ClaimedText)],
            Enumerable.Range(1, 5).Select(Tile));
        Assert.Equal("1 草原", h.TextOf("Canvas/Area1/AreaName"));
    }

    [Fact]
    public void Each_reached_tile_shows_a_strip_of_its_own_background_once_it_is_painted()
    {
        using var game = MapWith(3);
        var h = game.Headless;
        Image Thumbnail(int m) => h.Get($"Canvas/Area{m}/Thumbnail").GetComponent<Image>()!;
        // The pictures are painted on a loader thread: frames go on while it works.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The limit is real time because stepping frames does not hurry the loader thread. Each
        // round sleeps to let it work, then steps so that a finished picture can reach its tile.
        while (!Enumerable.Range(1, 3).All(m => Thumbnail(m).sprite != null) && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(5);
            h.Step();
        }
        Assert.Equal(["Map/1", "Map/2", "Map/3"], Enumerable.Range(1, 3).Select(m => Thumbnail(m).sprite!.name));
        // A landscape strip of the portrait picture, not the whole picture squeezed.
        Assert.InRange(Thumbnail(1).uvRect.height, 0.2f, 0.5f);
    }

    [Fact]
    public void Records_too_short_for_the_reached_areas_read_as_nothing_done_there()
    {
        var game = new GameHarness().Boot();
        using var _ = game;
        game.GameData.clearMap = 3;
        // Two entries cover index 0 and area 1 only, so areas 2 and 3 have no record, and no area
        // has a claim entry.
        game.GameData.floors = [0, 50];
        game.GameData.getReward = [];
        game.Open(SceneNames.Map);
        var h = game.Headless;
        Assert.Equal(["最高 50F", "", ""], Enumerable.Range(1, 3).Select(m => h.TextOf($"Canvas/Area{m}/BestFloor")));
        Assert.All(Enumerable.Range(1, 3), m => Assert.False(h.Get($"Canvas/Area{m}/Achievement").activeSelf));
        h.Tap("Canvas/Area3");
        Assert.Equal(3, MapManager.mapID);
        // Opening the screen and choosing area 3 must read past the short array without
        // lengthening it in the save.
        Assert.Equal([0, 50], game.GameData.floors);
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(40, 13)]
    public void A_highest_area_outside_the_thirteen_shows_what_it_can(int clearMap, int reached)
    {
        using var game = MapWith(clearMap);
        // The whole row of thirteen is compared at once: -4 behaves as nothing reached and 40 as
        // all thirteen, with a lock wherever there is no tile.
        Assert.Equal(Enumerable.Range(1, 13).Select(a => a <= reached), Enumerable.Range(1, 13).Select(a => Shown(game, a)));
        Assert.Equal(Enumerable.Range(1, 13).Select(a => a > reached), Enumerable.Range(1, 13).Select(a => LockShown(game, a)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(40, 13)]
    public void The_furthest_area_reached_carries_the_frontier_badge_while_the_first_stays_chosen(int clearMap, int frontier)
    {
        using var game = MapWith(clearMap);
        var h = game.Headless;
        // The badge is a child of its tile, so activeInHierarchy is used: a badge switched on
        // inside a hidden tile does not count as visible.
        var badged = Enumerable.Range(1, 13).Where(a => h.Get($"Canvas/Area{a}/Frontier").activeInHierarchy);
        Assert.Equal(frontier == 0 ? [] : [frontier], badged);
        Assert.Equal(1, MapManager.mapID);
        if (frontier > 0) Assert.Equal(AreaTile.FrontierText, h.TextOf($"Canvas/Area{frontier}/Frontier/Text"));
    }

    [Fact]
    public void The_start_button_names_the_chosen_area()
    {
        using var game = MapWith(3);
        var h = game.Headless;
        Assert.Equal("草原へ出撃", h.TextOf("Canvas/StagePanel/StartButton/Text"));
        h.Tap("Canvas/Area3");
        Assert.Equal("山道へ出撃", h.TextOf("Canvas/StagePanel/StartButton/Text"));
        h.Tap("Canvas/StagePanel/StartButton");
        // The start button begins an ordinary run from floor 0, unlike the endless button on the
        // same panel.
        Assert.Equal((SceneNames.Battle, 3, 0, false), (game.SceneName, MapManager.mapID, MapManager.startFloor, MapManager.infinity));
    }

    /// <summary>
    /// The notice names the boss of the area just before the tapped one, not the next boss the
    /// player has to beat: with clearMap 2, tapping area 5 names area 4. Area 1 has none before it,
    /// so it points to the start button instead.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "森林のボスを倒すと開放されます")]
    [InlineData(2, 5, "海岸のボスを倒すと開放されます")]
    [InlineData(12, 13, "天空のボスを倒すと開放されます")]
    [InlineData(0, 2, "草原のボスを倒すと開放されます")]
    [InlineData(0, 1, "「草原へ出撃」で冒険を始めましょう。")]
    public void A_tap_on_a_locked_area_tells_how_it_opens(int clearMap, int area, string told)
    {
        using var game = MapWith(clearMap);
        var h = game.Headless;
        h.Tap("Canvas/Locked" + area);
        Assert.True(h.Get("Canvas/Notice").activeSelf);
        Assert.Equal(told, h.TextOf("Canvas/Notice/Text"));
        // A tap on a lock only informs; the selection must stay on area 1.
        Assert.Equal(1, MapManager.mapID);
    }
}
