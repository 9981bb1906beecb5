using Flickblade.Engine;
using Flickblade.Game.Battle;
using Flickblade.Game.Core;
using Flickblade.Game.Progression;
using Flickblade.Game.Shell;

namespace Flickblade.Game.Tests;

public class MapScreenTests
{
    private static GameHarness MapWith(int clearMap)
    {
        var game = new GameHarness().Boot();
        game.GameData.clearMap = clearMap;
        return game.Open(SceneNames.Map);
    }

    private static bool Shown(GameHarness game, int area) => game.Headless.Get("Canvas/Area" + area).activeSelf;

    [Fact]
    public void A_new_game_shows_no_area_tile_and_no_endless_button()
    {
        using var game = MapWith(0);
        Assert.All(Enumerable.Range(1, 13), a => Assert.False(Shown(game, a)));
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
        Assert.All(Enumerable.Range(4, 10), a => Assert.False(Shown(game, a)));
        foreach (var (area, endless) in new[] { (1, true), (2, true), (3, false) })
        {
            h.Tap("Canvas/Area" + area);
            Assert.Equal(endless, h.Get("Canvas/StagePanel/InfinityButton").activeSelf);
            Assert.Equal(MapManager.MapNames[area - 1], h.TextOf("Canvas/StagePanel/StageName"));
            Assert.Equal(h.Get("Canvas/Area" + area), h.Get("Canvas/Area" + area + "/Select").parent);
        }
    }

    [Fact]
    public void Choosing_an_area_after_an_endless_run_enters_it_from_its_first_floor()
    {
        using var game = MapWith(5);
        var h = game.Headless;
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
        Assert.Equal("Music/1300", h.Audio!.Playing.Single(v => v.loop).clip.name);
        h.Tap("Canvas/StagePanel/StageMusic");
        Assert.Equal("Music/13", h.Audio.Playing.Single(v => v.loop).clip.name);
    }
}
