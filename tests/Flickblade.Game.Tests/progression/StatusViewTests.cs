/*
 * Drives the status tab by tapping its plus and minus buttons, then compares the character data
 * with the labels on screen. HomeWith writes a character into a booted game and opens the home
 * screen on it, and the rebirth tests borrow it as well. Stat and SetStat let one test body serve
 * five differently typed fields. The remaining tests check the derived battle values, with and
 * without a card in a slot.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The status tab of the home screen, played through its buttons. Expected values are
/// worked out by hand from the rules: a step from s costs s / 10 + 1 points, the cap is 99 + 10 per
/// rebirth, the floor is 1.</summary>
public class StatusViewTests
{
    private const string View = "Canvas/Tabs/Page0/Status";

    /// <summary>The home screen opened on a character set up by <paramref name="setup"/>.</summary>
    internal static GameHarness HomeWith(Action<GameData, CharaData> setup)
    {
        // The home screen is opened twice: first to get the tutorial panel out of the way, then
        // after setup so that its labels and buttons are built from the new values. The caller
        // disposes the game.
        var game = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        setup(game.GameData, game.CharaData);
        return game.Open(SceneNames.Top);
    }

    /// <summary>
    /// Returns float for the whole-number stats too, so a single expected type fits all five.
    /// </summary>
    private static float Stat(CharaData c, string stat) => stat switch
    {
        "Str" => c.equipStr,
        "Agi" => c.equipAgi,
        "Vit" => c.equipVit,
        "Dex" => c.equipDex,
        "Luk" => c.equipLuk,
        _ => throw new ArgumentException(stat),
    };

    /// <summary>
    /// Str, Dex and Luk hold whole numbers and lose any fraction here, so the test rows with 5.5
    /// and 20.5 use Agi and Vit.
    /// </summary>
    private static void SetStat(CharaData c, string stat, float value)
    {
        switch (stat)
        {
            case "Str": c.equipStr = (int)value; break;
            case "Agi": c.equipAgi = value; break;
            case "Vit": c.equipVit = value; break;
            case "Dex": c.equipDex = (int)value; break;
            case "Luk": c.equipLuk = (int)value; break;
        }
    }

    private static bool Usable(GameHarness game, string path) => game.Headless.Get(path).GetComponent<Button>()!.interactable;

    /// <summary>
    /// Raising is priced from the value before the step and lowering from the value after it, so
    /// going up and back down costs nothing. From 9 to 10 costs 9 / 10 + 1 = 1 and from 10 to 11
    /// costs 2; from 11 to 10 returns 2 and from 20.5 to 19.5 returns 19 / 10 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData("Str", 9f, 5, 0, "Plus", 10f, 4)]
    [InlineData("Agi", 10f, 5, 0, "Plus", 11f, 3)]
    [InlineData("Vit", 99f, 20, 1, "Plus", 100f, 10)]
    [InlineData("Dex", 11f, 0, 0, "Minus", 10f, 2)]
    [InlineData("Luk", 10f, 0, 0, "Minus", 9f, 1)]
    [InlineData("Str", 100f, 0, 1, "Minus", 99f, 10)]
    [InlineData("Agi", 5.5f, 1, 0, "Plus", 6.5f, 0)]
    [InlineData("Vit", 20.5f, 0, 0, "Minus", 19.5f, 2)]
    public void A_step_costs_or_returns_the_price_of_its_tens(string stat, float start, int points, int tensei, string button, float after, int pointsAfter)
    {
        using var game = HomeWith((gd, cd) => { SetStat(cd, stat, start); cd.point = points; gd.tenseiCount = tensei; });
        game.Headless.Tap($"{View}/Stats/{stat}/{button}");

        Assert.Equal((after, pointsAfter), (Stat(game.CharaData, stat), game.CharaData.point));
        // The invariant culture keeps the decimal point in 6.5 whatever machine runs the test.
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Headless.TextOf($"{View}/Stats/{stat}/Base"));
        Assert.Equal(pointsAfter.ToString(), game.Headless.TextOf($"{View}/Stats/Point/Value"));
        // Single also fails if the tap started a second sound.
        Assert.Equal("Sound/Select", game.Headless.Audio!.Playing.Single().clip.name);
    }

    [Theory]
    [InlineData(10f, 1, 0, false, true)]   // the next step costs 2
    [InlineData(10f, 2, 0, true, true)]
    [InlineData(9f, 1, 0, true, true)]
    [InlineData(99f, 100, 0, false, true)] // at the cap before any rebirth
    [InlineData(99f, 100, 1, true, true)]  // one rebirth lifts it to 109
    [InlineData(108f, 100, 1, true, true)]
    [InlineData(109f, 100, 1, false, true)]
    [InlineData(1f, 5, 0, true, false)]    // never below 1
    [InlineData(2f, 0, 0, false, true)]
    [InlineData(150f, 100, 0, false, true)] // a save above the cap: shown as stored, only lowering allowed
    public void The_buttons_carry_the_cap_the_floor_and_the_price(float value, int points, int tensei, bool plus, bool minus)
    {
        // The values in the rows are whole numbers, so the casts in SetStat change nothing and the
        // same expectation holds for the five stats. A new game per stat keeps them from sharing
        // points.
        foreach (var stat in new[] { "Str", "Agi", "Vit", "Dex", "Luk" })
        {
            using var game = HomeWith((gd, cd) => { SetStat(cd, stat, value); cd.point = points; gd.tenseiCount = tensei; });
            Assert.Equal((plus, minus), (Usable(game, $"{View}/Stats/{stat}/Plus"), Usable(game, $"{View}/Stats/{stat}/Minus")));
            Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Headless.TextOf($"{View}/Stats/{stat}/Base"));
        }
    }

    [Theory]
    [InlineData(0, 98f, 99f, 990)]   // one step of 10
    [InlineData(1, 98f, 109f, 881)]  // 98 and 99 cost 10 each, 100 to 108 cost 11 each
    public void Raising_stops_at_the_cap_whatever_the_points(int tensei, float start, float cap, int pointsLeft)
    {
        using var game = HomeWith((gd, cd) => { cd.equipStr = (int)start; cd.point = 1000; gd.tenseiCount = tensei; });
        // Twenty taps are more than either case needs. Without a rebirth, one step brings 98 to
        // the cap; with one it takes 11 steps and 2 × 10 + 9 × 11 = 119 points. The taps left over
        // must change nothing.
        for (int i = 0; i < 20; i++) game.Headless.Tap(View + "/Stats/Str/Plus");

        Assert.Equal((cap, pointsLeft), (game.CharaData.equipStr, game.CharaData.point));
        Assert.False(Usable(game, View + "/Stats/Str/Plus"));
        // At the cap the price label shows the word for the limit instead of a number.
        Assert.Equal("上限", game.Headless.TextOf(View + "/Stats/Str/Price"));
    }

    [Fact]
    public void Lowering_to_1_gives_back_every_point_spent_and_then_stops()
    {
        using var game = HomeWith((_, cd) => { cd.equipDex = 1; cd.point = 60; });
        var h = game.Headless;
        // The 30th tap is refused: after 29 steps the stat is 30, the next step costs 4, and 1
        // point is left.
        for (int i = 0; i < 30; i++) h.Tap(View + "/Stats/Dex/Plus");
        // 1 to 10 costs 1 each (9 steps), 10 to 20 costs 2 each (10 steps), 20 to 30 costs 3 each: 9 + 20 + 30 = 59.
        Assert.Equal((30, 1), (game.CharaData.equipDex, game.CharaData.point));
        // Twenty-nine steps lead back to 1, so the last eleven taps press a button that no longer
        // acts.
        for (int i = 0; i < 40; i++) h.Tap(View + "/Stats/Dex/Minus");
        Assert.Equal((1, 60), (game.CharaData.equipDex, game.CharaData.point));
        Assert.False(Usable(game, View + "/Stats/Dex/Minus"));
    }

    [Fact]
    public void The_battle_values_follow_the_stats_the_level_and_the_equipment()
    {
        using var game = HomeWith((gd, cd) =>
        {
            (cd.level, cd.equipStr, cd.equipAgi, cd.equipVit, cd.equipDex, cd.equipLuk) = (100, 45, 30, 20, 9, 12);
            (cd.swordLevel, cd.spearLevel, cd.bowLevel, cd.helmetLevel, cd.armorLevel, cd.bootsLevel) = (12, 3, 1, 8, 6, 5);
            (gd.maxChain, gd.maxDPS) = (27, 345);
        });
        // Value reads the figure of a row and Correction the signed number beside it.
        string Value(string row) => game.Headless.TextOf($"{View}/Values/{row}/Value");
        string Correction(string row) => game.Headless.TextOf($"{View}/Values/{row}/Correction");

        // HP (25 + 15 × 100) × (1 + 20 / 100); sword 45 + bonus 10; spear (54 / 20 = 2: 3) + 27; bow 9 + 0.
        Assert.Equal(["1830", "55", "30", "9"], new[] { Value("MaxHP"), Value("Satk"), Value("Matk"), Value("Latk") });
        // With no card in play, the corrections are the weapon levels themselves.
        Assert.Equal(["+12", "+3", "+1"], new[] { Correction("Satk"), Correction("Matk"), Correction("Latk") });
        // Defence: half the lowest armour level to the highest; interval (200 − (30 / 5 + 165)) / 50.
        Assert.Equal(["2 〜 8", "0.58", "4", "1", "27", "345"],
            new[] { Value("Def"), Value("Aspd"), Value("Cri"), Value("Avoid"), Value("MaxChain"), Value("MaxDPS") });
        // Without cards the stats have no correction, and an empty text is shown where an attack
        // would show a signed number.
        Assert.Equal(["", "", "", "", ""], new[] { "Str", "Agi", "Vit", "Dex", "Luk" }.Select(s => game.Headless.TextOf($"{View}/Stats/{s}/Correction")));
    }

    [Fact]
    public void Card_bonuses_show_beside_their_stats_and_an_attack_correction_of_zero_shows_its_sign()
    {
        using var game = HomeWith((_, _) => { });
        // The three effects add 7 to strength, add 2.5 to agility and lower the sword correction
        // by 1. Add returns the id that goes into the slot.
        int card = TestCards.Add(game, "str:int:7", "agi:int:2.5", "satk:ratio:-1");
        game.CharaData.swordSlot[0] = card;
        // Opened again because the card was slotted after the screen had been built.
        game.Open(SceneNames.Top);
        string Text(string path) => game.Headless.TextOf(View + "/" + path);

        Assert.Equal(("1", "+7", "1", "+2.5", ""), (Text("Stats/Str/Base"), Text("Stats/Str/Correction"), Text("Stats/Agi/Base"), Text("Stats/Agi/Correction"), Text("Stats/Vit/Correction")));
        // Sword level 1 and the card's -1 %: +0. Strength 8 gives a sword attack of 8.
        Assert.Equal(("8", "+0", "+1"), (Text("Values/Satk/Value"), Text("Values/Satk/Correction"), Text("Values/Matk/Correction")));
    }

    [Fact]
    public void A_new_character_reads_as_the_worked_example()
    {
        using var game = HomeWith((_, _) => { });
        string Value(string row) => game.Headless.TextOf($"{View}/Values/{row}/Value");
        // By the same rules at level 1: HP is 40 × 1.01 = 40.4, shown as 40; defence runs from 1 /
        // 2 = 0 to 1; the interval is (200 − (0.2 + 165)) / 50 = 0.696.
        Assert.Equal(["40", "1", "1", "1", "0 〜 1", "0.696", "0", "0"],
            new[] { Value("MaxHP"), Value("Satk"), Value("Matk"), Value("Latk"), Value("Def"), Value("Aspd"), Value("Cri"), Value("Avoid") });
        Assert.Equal("0", game.Headless.TextOf(View + "/Stats/Point/Value"));
        // With no points nothing can be raised, and with the stats at 1 nothing can be lowered.
        Assert.All(new[] { "Str", "Agi", "Vit", "Dex", "Luk" }, s =>
            Assert.Equal((false, false), (Usable(game, $"{View}/Stats/{s}/Plus"), Usable(game, $"{View}/Stats/{s}/Minus"))));
    }
}
