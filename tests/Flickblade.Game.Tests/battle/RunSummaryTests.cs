/*
 * Checks that the summary shown after a defeat, or on leaving by the pause menu, counts only what
 * the run gained. Started gives the save known holdings and begins the run again, Gain earns
 * floors and drops, and Expected subtracts those holdings to build the texts that Shown reads from
 * the screen. The starting amounts in Started and the subtractions in Expected must change
 * together.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class RunSummaryTests
{
    private const string Defeat = "Canvas/FailedPanel/RunSummary", Leave = "Canvas/RunSummaryPanel";

    /// <summary>A battle begun with things already held, so the summary must count from the start.</summary>
    private static BattleHarness Started()
    {
        var battle = BattleHarness.Open(3, seed: 4).Fighting();
        var data = battle.Data;
        Assert.Equal(1, battle.Bm.run.floorsClimbed);
        (data.gold, data.iron, data.leather, data.wood, data.bone) = (500, 7, 7, 7, 7);
        // Begin has to follow the new holdings, which become the baseline. It also restarts the
        // floor count: three kills later the tests expect 3, not 4.
        battle.Bm.run.Begin(data);
        return battle;
    }

    /// <summary>Three kills with their drops collected, then an item and a card drop whatever the lottery drew.</summary>
    private static void Gain(BattleHarness b)
    {
        for (int i = 0; i < 3; i++) b.KillAndAwaitNext();
        foreach (int kind in new[] { DropLottery.ItemType, DropLottery.CardType })
        {
            b.Enemy.ItemDrop();
            // Only the newest drop is given the wanted kind, and this must happen before DropReset
            // collects it.
            b.Enemy.dropItems[^1].GetComponent<DropLottery>()!.itemType = kind;
        }
        b.Enemy.DropReset();
    }

    /// <summary>
    /// The order matches the array built in Expected, and the defeat test relies on it too: index 0
    /// is floors, 6 cards and 7 items.
    /// </summary>
    private static readonly string[] Fields = ["Floors", "Gold", "Material0", "Material1", "Material2", "Material3", "Cards", "Items"];

    private static string[] Shown(HeadlessHost h, string summary) => Fields.Select(n => h.TextOf(summary + "/" + n)).ToArray();

    private static string[] Expected(BattleHarness b, int cardsBefore)
    {
        var d = b.Data;
        // Cards are summed by count, so a second copy of an owned card still adds one. Gold of 740
        // would be expected as "240".
        int cards = d.cardInventory.Sum(c => c.count) - cardsBefore;
        return [b.Bm.run.floorsClimbed + "階", (d.gold - 500).ToString(), (d.iron - 7).ToString(), (d.leather - 7).ToString(),
            (d.wood - 7).ToString(), (d.bone - 7).ToString(), cards + "枚", b.Bm.run.itemsGained + "個"];
    }

    [Fact]
    public void The_defeat_panel_sums_up_only_what_this_run_gained()
    {
        using var b = Started();
        int cardsBefore = b.Data.cardInventory.Sum(c => c.count);
        Gain(b);
        Assert.Equal(3, b.Bm.run.floorsClimbed);
        b.Player.avoid = 0;
        b.Player.Damaged(b.Player.hp);
        b.H.Step();

        Assert.True(b.H.Get(Defeat).activeInHierarchy);
        var shown = Shown(b.H, Defeat);
        Assert.Equal(Expected(b, cardsBefore), shown);
        Assert.Equal("3階", shown[0]);
        // The expected item text comes from the run's own tally, so this separately proves that
        // the tally moved.
        Assert.NotEqual("0個", shown[7]);
        Assert.NotEqual("0枚", shown[6]);
    }

    [Fact]
    public void Leaving_by_the_pause_menu_saves_then_shows_the_summary_with_time_stopped_until_home()
    {
        using var b = Started();
        int cardsBefore = b.Data.cardInventory.Sum(c => c.count);
        Gain(b);
        var h = b.H;
        h.PressKey(Key.Escape);
        h.Tap("Canvas/PausePanel/Panel/HomeButton");

        Assert.Equal(SceneNames.Battle, b.Game.SceneName);
        Assert.True(h.Get(Leave).activeSelf);
        Assert.False(h.Get("Canvas/PausePanel").activeSelf);
        Assert.Equal(Expected(b, cardsBefore), Shown(h, Leave + "/RunSummary"));
        // A second game booted on the same data folder reads the gold back, proving the save
        // happened before the home button is tapped.
        using (var reloaded = new GameHarness(b.Game.DataFolder).Boot())
            Assert.Equal(b.Data.gold, reloaded.GameData.gold);

        float enemyTime = b.Enemy.currentTime;
        h.PressKey(Key.Escape);
        h.StepSeconds(2);
        Assert.Equal(enemyTime, b.Enemy.currentTime);
        Assert.False(h.Get("Canvas/PausePanel").activeSelf);

        h.Tap(Leave + "/HomeButton");
        Assert.Equal(SceneNames.Top, b.Game.SceneName);
        Assert.Equal(1f, b.Game.Host.Clock.timeScale);
    }
}
