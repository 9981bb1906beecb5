/*
 * Checks the advice given after a lost battle, first as data and then on the defeat panel. The
 * data tests start from SpentSave, which allows no hint, change it and read the list through
 * HintsOf. The panel tests use LostBattle, which alters the save during a fight and then kills the
 * player, and LeaveBy, which taps a button and gets past the advertisement. Hints are numbered on
 * the panel in list order: status, equipment, cards, missions.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class DefeatHintTests
{
    /// <summary>A save with nothing to do: points spent, no gold or materials, every slot locked, a mission under way.</summary>
    private static GameHarness SpentSave()
    {
        // Whatever could bring a hint is taken away here, so a hint seen later comes from the
        // change a test makes.
        var game = new GameHarness().Boot();
        var (gd, cd) = (game.GameData, game.CharaData);
        cd.point = 0;
        gd.gold = gd.iron = gd.leather = gd.wood = gd.bone = 0;
        foreach (var kind in EquipmentKind.All)
        {
            kind.setLevel(cd, 1);
            var slots = cd.SlotsOf(kind.equipmentType);
            for (int i = 0; i < slots.Count; i++) slots[i] = CharaData.LockedSlot;
        }
        gd.cardInventory.Clear();
        // The mission must be present but unfinished, because both an empty list and a defeatNum
        // of 5 bring a hint.
        gd.questList = [new GameData.Quest(1, "スライムを5体討伐する", 5, 2, 0, 5)];
        return game;
    }

    /// <summary>
    /// Only card 7 has a name in this lookup, which is why the data tests put that card in the
    /// inventory.
    /// </summary>
    private static List<DefeatHint> HintsOf(GameHarness game) =>
        DefeatHints.For(game.GameData, game.CharaData, id => id == 7 ? "テストカード" : null);

    // A change to a spent save, and the one hint it must bring.
    [Theory]
    [InlineData("nothing", "", "")]
    [InlineData("points", "Status", "ステータスポイントが 12 残っています")]
    [InlineData("upgrade", "Equipment", "剣を強化できます（Lv1→2）")]
    [InlineData("spear upgrade only", "Equipment", "槍を強化できます（Lv1→2）")]
    [InlineData("upgrade short of gold", "", "")]
    [InlineData("remodel", "Equipment", "剣のスロットを改造できます（100G）")]
    [InlineData("remodel below its level", "", "")]
    [InlineData("card and open slot", "Cards", "未使用のカード「テストカード」を装備できます")]
    [InlineData("card, every slot locked", "", "")]
    [InlineData("card, open slot filled", "", "")]
    [InlineData("no mission", "Missions", "ミッションを受けると、倒した敵の数で素材がもらえます")]
    [InlineData("mission fulfilled", "Missions", "達成したミッションの報酬を受け取れます")]
    public void Each_thing_the_save_allows_brings_its_hint(string change, string place, string text)
    {
        using var game = SpentSave();
        var (gd, cd) = (game.GameData, game.CharaData);
        switch (change)
        {
            case "points": cd.point = 12; break;
            // Exactly the price of the sword's first upgrade: with 9 gold instead of 10, the case
            // two lines down brings no hint.
            case "upgrade": (gd.gold, gd.iron, gd.leather) = (10, 1, 1); break;
            // Bone in place of leather pays for the spear but not for the sword, so the hint must
            // move past the sword.
            case "spear upgrade only": (gd.gold, gd.iron, gd.bone) = (10, 1, 1); break;
            case "upgrade short of gold": (gd.gold, gd.iron, gd.leather) = (9, 1, 1); break;
            // With no materials an upgrade is out of reach, so 100 gold can only bring the
            // remodelling hint.
            case "remodel": gd.gold = 100; break;
            case "remodel below its level": (gd.gold, cd.swordSlot[0], cd.spearSlot[0], cd.bowSlot[0]) = (1000, -1, -1, -1); break;
            case "card and open slot": (gd.cardInventory, cd.bowSlot[0]) = ([new GameData.Card(7, 1)], CharaData.EmptySlot); break;
            case "card, every slot locked": gd.cardInventory = [new GameData.Card(7, 1)]; break;
            // The same card and slot as in the "card and open slot" case, but the slot already
            // holds card 7, so nothing is open.
            case "card, open slot filled": (gd.cardInventory, cd.bowSlot[0]) = ([new GameData.Card(7, 1)], 7); break;
            case "no mission": gd.questList.Clear(); break;
            case "mission fulfilled": gd.questList[0].defeatNum = 5; break;
        }
        var hints = HintsOf(game);
        // Assert.Single also fails on a second hint, so a change may bring the expected one and
        // nothing else.
        if (place == "") Assert.Empty(hints);
        else Assert.Equal(new DefeatHint(Enum.Parse<HintPlace>(place), text), Assert.Single(hints));
    }

    [Fact]
    public void Every_kind_of_hint_at_once_comes_in_the_order_status_equipment_cards_missions()
    {
        using var game = SpentSave();
        var (gd, cd) = (game.GameData, game.CharaData);
        cd.point = 3;
        // Gold without materials still gives an equipment hint, through remodelling rather than an
        // upgrade.
        gd.gold = 5000;
        cd.helmetSlot[0] = CharaData.EmptySlot;
        gd.cardInventory = [new GameData.Card(7, 2)];
        gd.questList.Clear();
        Assert.Equal([HintPlace.Status, HintPlace.Equipment, HintPlace.Cards, HintPlace.Missions], HintsOf(game).Select(h => h.place));
    }

    private static BattleHarness LostBattle(Action<GameData, CharaData> save)
    {
        // The save is changed once the fight is running and before the fatal hit, because the
        // hints are drawn from it when the panel appears. The caller owns the returned battle and
        // disposes of it.
        var battle = BattleHarness.Open(1).Fighting();
        save(battle.Data, battle.Game.CharaData);
        // With no chance to dodge, a hit equal to the remaining hit points is sure to end the
        // battle.
        battle.Player.avoid = 0;
        battle.Player.Damaged(battle.Player.hp);
        battle.H.Step();
        return battle;
    }

    /// <summary>Taps a button of the defeat panel and sits out the full-screen advertisement that comes first.</summary>
    private static void LeaveBy(BattleHarness battle, string button)
    {
        const string interstitial = HouseAdLayer.ObjectName + "/" + HouseInterstitialView.ObjectName;
        var h = battle.H;
        h.Tap("Canvas/FailedPanel/Panel/" + button);
        h.Step();
        // The advertisement may not come, so its absence is accepted; when it does come, the scene
        // must not change until it is closed.
        if (h.TryGet(interstitial) is { activeSelf: true })
        {
            Assert.Equal(SceneNames.Battle, battle.Game.SceneName);
            // The extra 0.1 s makes sure the waiting time is over before the close button is
            // tapped.
            h.StepSeconds(HouseInterstitialView.CloseAfterSeconds + 0.1f);
            h.Tap(interstitial + "/CloseButton");
        }
        h.Step(2);
    }

    // The hint a player follows from the defeat panel, and the screen and home tab it opens.
    [Theory]
    [InlineData(HintPlace.Status, SceneNames.Top, HomeTab.Status)]
    [InlineData(HintPlace.Equipment, SceneNames.Top, HomeTab.Equipment)]
    [InlineData(HintPlace.Cards, SceneNames.Card, -1)]
    [InlineData(HintPlace.Missions, SceneNames.Mission, -1)]
    public void A_hints_button_on_the_defeat_panel_opens_where_it_is_followed(HintPlace place, string scene, int tab)
    {
        // The save allows all four kinds of hint at once, so a hint's number on the panel equals
        // its HintPlace value. With one kind missing, the later ones would move up and
        // Hint{(int)place} would name the wrong row.
        using var battle = LostBattle((gd, cd) =>
        {
            cd.point = 12;
            (gd.gold, gd.iron, gd.leather) = (10, 1, 1);
            cd.swordSlot[0] = CharaData.EmptySlot;
            gd.cardInventory = [new GameData.Card(1, 1)];
            gd.questList.Clear();
        });
        var h = battle.H;
        Assert.Equal("ステータスポイントが 12 残っています", h.TextOf("Canvas/FailedPanel/Panel/Hint0/Text"));
        Assert.Equal(DefeatHintsView.ButtonLabels[(int)place], h.TextOf($"Canvas/FailedPanel/Panel/Hint{(int)place}/GoButton/Text"));

        LeaveBy(battle, $"Hint{(int)place}/GoButton");
        Assert.Equal(scene, battle.Game.SceneName);
        // A tab of -1 marks a screen other than home, where there is no tab to compare.
        if (tab >= 0) Assert.Equal(tab, h.Get("Canvas/Tabs").GetComponent<TabGroup>()!.selected);
        // Following a hint only opens a screen: the 12 points are carried over unspent.
        Assert.Equal(12, battle.Game.CharaData.point);
    }

    [Fact]
    public void The_home_screen_opens_on_its_status_tab_again_after_a_hint_took_the_player_elsewhere()
    {
        // No points means no status hint, so the equipment hint moves up to be Hint0.
        using var battle = LostBattle((gd, cd) => (cd.point, gd.gold, gd.iron, gd.leather) = (0, 10, 1, 1));
        LeaveBy(battle, "Hint0/GoButton");
        Assert.Equal(HomeTab.Equipment, battle.H.Get("Canvas/Tabs").GetComponent<TabGroup>()!.selected);
        // Leaving home and coming back without a hint shows that the chosen tab lasts for one
        // opening only.
        battle.Game.Open(SceneNames.Battle);
        battle.Game.Open(SceneNames.Top);
        Assert.Equal(HomeTab.Status, battle.H.Get("Canvas/Tabs").GetComponent<TabGroup>()!.selected);
    }

    [Fact]
    public void With_nothing_to_suggest_the_panel_keeps_its_own_button_clear_of_the_text()
    {
        // No points, no gold and an unfinished mission leave nothing to suggest.
        using var battle = LostBattle((gd, cd) => { cd.point = 0; gd.gold = 0; gd.questList = [new GameData.Quest(1, "x", 5, 0, 0, 5)]; });
        var h = battle.H;
        Assert.Null(h.TryGet("Canvas/FailedPanel/Panel/Hint0"));
        var body = h.Get("Canvas/FailedPanel/Panel/Body").transform.worldRect;
        var back = h.Get("Canvas/FailedPanel/Panel/BackButton").transform.worldRect;
        Assert.False(back.Overlaps(body));
        LeaveBy(battle, "BackButton");
        Assert.Equal(SceneNames.Top, battle.Game.SceneName);
    }

    [Theory]
    [InlineData(0)] // no hints: the smallest panel
    [InlineData(12)] // every hint: the tallest
    public void The_runs_summary_stands_above_the_defeat_panel_without_covering_it_and_both_fit_the_screen(int points)
    {
        using var battle = LostBattle((gd, cd) =>
        {
            cd.point = points;
            if (points == 0) (gd.gold, gd.questList) = (0, [new GameData.Quest(1, "x", 5, 0, 0, 5)]);
            else (gd.gold, gd.iron, gd.leather, gd.cardInventory) = (10, 1, 1, [new GameData.Card(1, 1)]);
        });
        var h = battle.H;
        var summary = h.Get("Canvas/FailedPanel/RunSummary").transform.worldRect;
        var panel = h.Get("Canvas/FailedPanel/Panel").transform.worldRect;
        var screen = h.Get("Canvas").transform.worldRect;
        Assert.False(summary.Overlaps(panel));
        // Canvas y runs upwards, so the summary is above when its lower edge is at or over the
        // panel's upper edge.
        Assert.True(summary.yMin >= panel.yMax, "the summary is above the panel");
        // A rectangle cut to the screen stays equal to itself only if no part of it lies outside.
        Assert.Equal(summary, screen.Intersect(summary));
        Assert.Equal(panel, screen.Intersect(panel));
    }
}
