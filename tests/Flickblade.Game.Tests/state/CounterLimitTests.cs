/*
 * Puts stored counts at or next to int.MaxValue, presses the button that adds to them and reads
 * them back. An entry in Cases holds the scene, the values to plant, the press and the way to read
 * the count. The theory looks an entry up by name, plants its values in a booted game, opens the
 * scene, presses once and compares with Max. Two more tests cover the edges beside this: a rebirth
 * count that is already full, and a video reward whose amount is negative or not a number.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Every press that adds to a stored count, with that count already at the largest value:
/// it stays there, never wrapping round to a negative number.</summary>
public class CounterLimitTests
{
    private const int Max = int.MaxValue;

    /// <summary>
    /// The set-up runs before the scene opens and the press after it, so setUp can touch only the
    /// stored data while press may use the views.
    /// </summary>
    private sealed record Case(string scene, Action<GameData, CharaData> setUp, Action<GameHarness> press, Func<GameData, CharaData, int> counter);

    /// <summary>
    /// Picks the row by its index among the list's children and taps the centre of its button, so
    /// the press goes through screen position and not straight to a handler.
    /// </summary>
    private static void TapIn(GameHarness game, string path, int row, string button) =>
        game.Headless.TapAt(game.Headless.Get(path).Children[row].Find(button)!.transform.worldRect.center);

    /// <summary>
    /// Looks through the scene's root objects in turn and takes the first match; First throws when
    /// no root holds a T, so a wrong scene fails here.
    /// </summary>
    private static T View<T>(GameHarness game) where T : class =>
        game.Host.Scene.RootObjects.Select(r => r.GetComponentInChildren<T>()).First(v => v != null)!;

    /// <summary>
    /// All four materials start full whichever one is read, so reward type 4, which pays into all
    /// of them, can share this set-up.
    /// </summary>
    private static Case QuestReward(int rewardType, Func<GameData, int> material) => new(SceneNames.Mission,
        (gd, _) =>
        {
            (gd.iron, gd.leather, gd.wood, gd.bone) = (Max, Max, Max, Max);
            // Five of five are defeated, so the quest is complete and its reward can be claimed.
            gd.questList = [new GameData.Quest(0, "スライムを5体討伐する", 5, 5, rewardType, 5)];
        },
        game => game.Headless.Tap("Canvas/Quest/QuestView/QuestObj/CompliteButton"),
        (gd, _) => material(gd));

    /// <summary>
    /// Where four materials are read, the least of them equals Max only if all four do, so one
    /// wrapped count shows. The rebirth cases start one below Max, because a count at Max refuses
    /// the rebirth. The points case plants no points, so Max there has to come from the rebirth's
    /// own award.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["card sale: gold"] = new(SceneNames.Card,
            (gd, _) => (gd.gold, gd.cardInventory) = (Max, [new GameData.Card(3, 2)]),
            game => TapIn(game, "Canvas/Views/HaveList/List/Content", 0, "SellButton"),
            (gd, _) => gd.gold),
        ["quest reward: iron"] = QuestReward(0, gd => gd.iron),
        ["quest reward: leather"] = QuestReward(1, gd => gd.leather),
        ["quest reward: wood"] = QuestReward(2, gd => gd.wood),
        ["quest reward: bone"] = QuestReward(3, gd => gd.bone),
        ["quest reward: all four, the least of them"] = QuestReward(4, gd => new[] { gd.iron, gd.leather, gd.wood, gd.bone }.Min()),
        ["exchange: its target"] = new(SceneNames.Exchange,
            (gd, _) => (gd.iron, gd.leather) = (2, Max),
            game => game.Headless.Tap("Canvas/To1/From0"),
            (gd, _) => gd.leather),
        ["video reward: the least of the four"] = new(SceneNames.Exchange,
            (gd, _) => (gd.iron, gd.leather, gd.wood, gd.bone) = (Max, Max, Max, Max),
            game => View<ExchangeManager>(game).ResultPanelOn(5),
            (gd, _) => new[] { gd.iron, gd.leather, gd.wood, gd.bone }.Min()),
        ["rebirth: its count"] = new(SceneNames.Top,
            (gd, cd) => (cd.level, gd.tenseiCount, gd.gold) = (100, Max - 1, Max),
            game => game.Headless.Tap("Canvas/Header/TenseiButton"),
            (gd, _) => gd.tenseiCount),
        ["rebirth: the points it gives"] = new(SceneNames.Top,
            (gd, cd) => (cd.level, gd.tenseiCount, gd.gold) = (100, Max - 1, Max),
            game => game.Headless.Tap("Canvas/Header/TenseiButton"),
            (_, cd) => cd.point),
        ["achievement: the card's count"] = new(SceneNames.Achievement,
            (gd, _) => { gd.floors[1] = 101; gd.cardInventory = [new GameData.Card(5, Max)]; },
            game => TapIn(game, "Canvas/List/Content", 0, "TasseiButton"),
            (gd, _) => gd.cardInventory.Single().count),
        ["stat lowered: the points it gives back"] = new(SceneNames.Top,
            (_, cd) => (cd.point, cd.equipStr) = (Max, 50),
            game => game.Headless.Tap("Canvas/Tabs/Page0/Status/Stats/Str/Minus"),
            (_, cd) => cd.point),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_count_at_its_largest_stays_there(string name)
    {
        var c = Cases[name];
        var game = new GameHarness().Boot();
        game.GameData.tutorialFlag = 1;
        // Planted before Open, since nothing here refreshes a view afterwards: the rows and usable
        // buttons have to come from these values when the scene is built.
        c.setUp(game.GameData, game.CharaData);
        using var opened = game.Open(c.scene);
        c.press(opened);
        Assert.Equal(Max, c.counter(opened.GameData, opened.CharaData));
    }

    /// <summary>
    /// Level and gold are both high enough, which leaves the full count as the reason for the
    /// refusal.
    /// </summary>
    [Fact]
    public void A_rebirth_count_at_its_largest_refuses_another_rebirth()
    {
        var game = new GameHarness().Boot();
        (game.CharaData.level, game.GameData.tenseiCount, game.GameData.gold) = (100, Max, Max);
        using var top = game.Open(SceneNames.Top).CloseTutorialPanel();
        Assert.False(top.Headless.Get("Canvas/Header/TenseiButton").GetComponent<Button>()!.interactable);
        // Calls the handler past the disabled button, so Tensei itself has to refuse and leave
        // count, level and gold as they were.
        View<Flickblade.Game.Kit.HeaderView>(top).Tensei();
        Assert.Equal((Max, 100, Max), (top.GameData.tenseiCount, top.CharaData.level, top.GameData.gold));
    }

    /// <summary>
    /// NaN needs its own row because comparisons such as amount &lt; 0 are false for it, so a plain
    /// check for negatives would let it through.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_video_reward_below_zero_takes_nothing(float amount)
    {
        var game = new GameHarness().Boot();
        (game.GameData.iron, game.GameData.leather, game.GameData.wood, game.GameData.bone) = (3, 3, 3, 3);
        using var exchange = game.Open(SceneNames.Exchange);
        View<ExchangeManager>(exchange).ResultPanelOn(amount);
        Assert.Equal([3, 3, 3, 3], new[] { exchange.GameData.iron, exchange.GameData.leather, exchange.GameData.wood, exchange.GameData.bone });
    }
}
