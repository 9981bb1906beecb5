/*
 * Plays a booted headless game through 1500 random steps per case, for three pairs of seed and
 * map. Each step either closes a full-screen advertisement, reopens the battle after a defeat, or
 * makes one random move and then checks the save data. The floor records are copied after each
 * check, so the next check compares against the state before the latest move. MapManager's static
 * fields carry the chosen map into the battle scene, so they are set before it is opened.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Long seeded runs of random flicks, taps and item uses over many floors, checking that
/// nothing throws and that the game's invariants hold throughout.</summary>
public class RandomPlayTests
{
    private const string Interstitial = HouseAdLayer.ObjectName + "/" + HouseInterstitialView.ObjectName;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 9)]
    public void Random_play_keeps_the_game_consistent(int seed, int map)
    {
        using var game = new GameHarness(seed: seed).Boot();
        var h = game.Headless;
        var gd = game.GameData;
        var cd = game.CharaData;
        gd.tutorialFlag = 1;
        gd.clearMap = map;
        cd.level = 10 + map * 4;
        cd.equipStr = cd.equipDex = 10 + map * 6;
        cd.equipVit = cd.equipAgi = 10 + map * 5;
        cd.StatusUpdate();
        // The moves draw from a generator of their own, so choosing them takes no numbers from the
        // game's generator. The same case repeats the same choices.
        var random = new SeededRandom(seed * 31);
        var floorsBefore = gd.floors.ToArray();
        StartBattle(game, map);

        for (int step = 0; step < 1500; step++)
        {
            game.Host.MakeCurrent();
            // Advertisements are handled first because one can lie over either the battle or the
            // title. Its close button is tapped only after CloseAfterSeconds have been stepped.
            if (h.TryGet(Interstitial) is { activeSelf: true })
            {
                h.StepSeconds(HouseInterstitialView.CloseAfterSeconds);
                h.Tap(Interstitial + "/CloseButton");
                continue;
            }
            // The scene name is tested first, so the panel is looked up only while the battle
            // scene is open.
            if (game.SceneName != SceneNames.Battle || h.Get("Canvas/FailedPanel").activeSelf)
            {
                if (game.SceneName == SceneNames.Battle) h.Tap("Canvas/FailedPanel/Panel/BackButton");
                // A defeat's full-screen advertisement comes before the title.
                if (h.TryGet(Interstitial) is { activeSelf: true }) continue;
                StartBattle(game, map);
                continue;
            }
            var centre = h.Get("Canvas/Field").transform.worldRect.center;
            // Draws run from 0 to 9: four in ten flick, four tap a weapon, one taps an item and
            // one waits. With an empty item row the step passes without a tap.
            switch (random.Range(0, 10))
            {
                case < 4:
                    var directions = new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) };
                    h.Flick(centre, directions[random.Range(0, 4)]);
                    break;
                case < 8:
                    h.Tap("Canvas/Buttons/" + new[] { "Sword", "Spear", "Bow" }[random.Range(0, 3)]);
                    break;
                case 8:
                    var items = h.Get("Canvas/ItemRow/ItemWindow");
                    if (items.childCount > 0) h.TapAt(items.GetChild(random.Range(0, items.childCount)).transform.worldRect.center);
                    break;
                default:
                    h.StepSeconds(random.Range(0.1f, 1.5f));
                    break;
            }
            CheckInvariants(gd, floorsBefore);
            floorsBefore = gd.floors.ToArray();
        }
        Assert.True(gd.floors[map] > 0, "the runs reached no floor");
    }

    private static void StartBattle(GameHarness game, int map)
    {
        MapManager.mapID = map;
        MapManager.startFloor = 0;
        MapManager.infinity = false;
        game.Open(SceneNames.Battle);
    }

    private static void CheckInvariants(GameData gd, int[] floorsBefore)
    {
        Assert.True(gd.gold >= 0 && gd.iron >= 0 && gd.leather >= 0 && gd.wood >= 0 && gd.bone >= 0, "negative gold or materials");
        Assert.True(gd.itemInventory.Count <= 5, $"{gd.itemInventory.Count} items in the bag");
        Assert.All(gd.cardInventory, c => Assert.True(c.count > 0, $"card {c.cardID} with count {c.count}"));
        // Sorted order here and distinct IDs below together mean strictly rising card IDs: 2, 5, 9
        // passes, while 2, 5, 5 passes this line and fails the next.
        Assert.Equal(gd.cardInventory.Select(c => c.cardID).Order(), gd.cardInventory.Select(c => c.cardID));
        Assert.Equal(gd.cardInventory.Count, gd.cardInventory.Select(c => c.cardID).Distinct().Count());
        for (int i = 0; i < gd.floors.Count; i++) Assert.True(gd.floors[i] >= floorsBefore[i], $"floor record {i} fell");
    }
}
