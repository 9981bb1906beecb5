/*
 * Triggers rewards through a quest, an award, a video result and a cleared area, then reads the
 * toast that appears. Read turns the toast into a heading, its visible amounts and a detail line,
 * so one comparison covers it whole. The first three start from GameHarness and the area clear
 * from BattleHarness, with the texts in Japanese.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Every reward says what it gave: a heading, icons with amounts, a line under them.</summary>
public class RewardToastTests
{
    private const string Toast = "Canvas/RewardToast";

    /// <summary>(heading, the amounts of the slots shown with a space between, the line), read off the screen.</summary>
    private static (string, string, string) Read(HeadlessHost h, string toast = Toast)
    {
        Assert.True(h.Get(toast).activeSelf, "no reward toast showed");
        // Hidden slots are dropped and the others keep their order, so an unused slot leaves no
        // gap in the joined text.
        var amounts = Enumerable.Range(0, 5).Select(i => h.Get(toast + "/Slot" + i)).Where(s => s.activeSelf)
            .Select(s => s.Find("Amount")!.GetComponent<Text>()!.text);
        return (h.TextOf(toast + "/Heading"), string.Join(" ", amounts), h.TextOf(toast + "/Detail"));
    }

    [Theory]
    [InlineData(2, 3, "+3")]
    [InlineData(4, 10, "+10 +10 +10 +10")]
    public void Completing_a_quest_shows_its_materials(int type, int amount, string shown)
    {
        using var game = new GameHarness().Boot();
        // Kills equal the target, so the quest can be completed. Type 2 pays one material, while
        // type 4 pays the amount in four.
        game.GameData.questList = [new(0, "スライムを3体討伐する", 3, 3, type, amount)];
        game.Open(SceneNames.Mission);
        var h = game.Headless;
        Assert.False(h.Get(Toast).activeSelf);
        h.Tap("Canvas/Quest/QuestView/QuestObj/CompliteButton");
        Assert.Equal(("クエスト達成！", shown, "スライムを3体討伐する"), Read(h));
        h.StepSeconds(4);
        Assert.False(h.Get(Toast).activeSelf);
    }

    [Fact]
    public void Claiming_an_achievement_names_the_boss_card()
    {
        using var game = new GameHarness().Boot();
        game.GameData.floors[2] = 101;
        game.Open(SceneNames.Achievement);
        var h = game.Headless;
        // Row 1 is area 2, whose floor was set to 101 above.
        h.TapAt(h.Get("Canvas/List/Content").Children[1].Find("TasseiButton")!.transform.worldRect.center);
        Assert.Equal(("実績達成！", "+1", "長老の樹のカードを手に入れました"), Read(h));
    }

    [Fact]
    public void A_video_reward_shows_each_material_over_its_result_panel()
    {
        using var game = new GameHarness().Boot();
        game.Open(SceneNames.Exchange);
        // Calls the result panel directly, so no video has to play.
        game.Host.Scene.FindByName(ExchangeManager.ObjectName)!.GetComponent<ExchangeManager>()!.ResultPanelOn(3);
        game.Headless.Step();
        Assert.Equal(("動画の報酬", "+3 +3 +3 +3", ""), Read(game.Headless, "Canvas/ResultPanel/RewardToast"));
    }

    // (map, area reached before, heading, line)
    [Theory]
    [InlineData(0, 0, "チュートリアル クリア！", "新しいエリア「草原」が開きました")]
    [InlineData(3, 3, "山道 クリア！", "新しいエリア「海岸」が開きました")]
    [InlineData(3, 9, "山道 クリア！", "次のエリア: 海岸")]
    [InlineData(13, 13, "龍谷 クリア！", "次のエリア: 草原")]
    public void Clearing_an_area_shows_the_run_gains_and_where_it_goes_on(int map, int reached, string heading, string line)
    {
        using var b = BattleHarness.Open(map, clearMap: reached);
        // Added after the battle opened, so these count as gains of the run.
        b.Data.gold += 40;
        b.Data.bone += 2;
        b.Bm.MapLoad();
        var (shownHeading, amounts, shownLine) = Read(b.H);
        // Clearing map 3 with 3 reached opens area 4; with 9 reached it just names the next area.
        // Map 13 leads back to area 1.
        Assert.Equal((heading, line), (shownHeading, shownLine));
        Assert.Equal("+40 +2", amounts);
    }
}
