/*
 * Checks the header's figures and carries out rebirths by tapping its button and closing the panel
 * that follows. Rebirth changes the character data at the tap, while the header keeps its old
 * texts until the close button is pressed, so the tests close the panel before reading new header
 * values. The last groups look at persistence, by booting a second game on the same data folder,
 * and at the other menu screens that carry the header.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The header and rebirth, through the header's button and the panel it brings up.
/// Rebirth needs level 100 and 5000 gold per rebirth already done; it gives 300 points per rebirth.</summary>
public class TenseiTests
{
    private const string Header = "Canvas/Header";
    private const string Panel = "Canvas/TenseiPanel";

    /// <summary>
    /// Shares the status tests' setup, so the tutorial panel is already closed and the screen is
    /// built from the given values.
    /// </summary>
    private static GameHarness HomeWith(Action<GameData, CharaData> setup) => StatusViewTests.HomeWith(setup);

    private static bool Usable(GameHarness game, string path) => game.Headless.Get(path).GetComponent<Button>()!.interactable;

    [Fact]
    public void The_header_shows_the_materials_the_level_and_the_experience_as_stored()
    {
        using var game = HomeWith((gd, cd) =>
        {
            (gd.gold, gd.iron, gd.leather, gd.wood, gd.bone) = (12500, 34, 12, 7, 3);
            (cd.level, cd.exp, cd.maxExp) = (130, 1234, 2000);
        });
        var h = game.Headless;
        Assert.Equal(["12500", "34", "12", "7", "3"], new[] { "Gold", "Iron", "Leather", "Wood", "Bone" }.Select(n => h.TextOf(Header + "/" + n)));
        Assert.Equal(("130", "61.7%"), (h.TextOf(Header + "/Level"), h.TextOf(Header + "/ExpValue")));
        // The bar takes the raw experience and its maximum, while the label beside it shows the
        // share: 1234 / 2000 = 61.7%.
        var bar = h.Get(Header + "/Exp").GetComponent<Slider>()!;
        Assert.Equal((2000f, 1234f), (bar.maxValue, bar.value));
    }

    [Theory]
    [InlineData(0, 10, "0.0%")]
    [InlineData(5, 10, "50.0%")]
    [InlineData(1, 3, "33.3%")]
    [InlineData(2, 3, "66.7%")]
    [InlineData(15, 10, "150.0%")] // more than a level's worth in a save: shown as it is
    [InlineData(5, -4, "0.0%")]    // no experience needed at all: an empty bar, not a division by zero
    public void The_experience_reads_as_a_percentage_with_one_decimal(int exp, int maxExp, string shown)
    {
        // The label is the share times 100, rounded to one decimal: 2 / 3 gives 66.7%. A maximum
        // of -4 must yield 0.0%.
        using var game = HomeWith((_, cd) => (cd.exp, cd.maxExp) = (exp, maxExp));
        Assert.Equal(shown, game.Headless.TextOf(Header + "/ExpValue"));
    }

    [Theory]
    [InlineData(0, 0, 100, "x 0", true)]
    [InlineData(0, 0, 99, "x 0", false)]        // free, but only at level 100
    [InlineData(1, 4999, 100, "x 5000", false)]
    [InlineData(1, 5000, 100, "x 5000", true)]
    [InlineData(2, 9999, 100, "x 10000", false)]
    [InlineData(2, 10000, 100, "x 10000", true)]
    [InlineData(1, 7000, 130, "x 5000", true)]   // a level above 100 from a save
    public void The_rebirth_button_shows_its_price_and_needs_level_100_and_the_gold(int tensei, int gold, int level, string price, bool usable)
    {
        // The price is 5000 times the rebirths already done, so the first is free. Gold equal to
        // the price is enough, and one coin less disables the button, as does level 99 even at no
        // cost.
        using var game = HomeWith((gd, cd) => (gd.tenseiCount, gd.gold, cd.level) = (tensei, gold, level));
        Assert.Equal((price, usable), (game.Headless.TextOf(Header + "/TenseiButton/Cost"), Usable(game, Header + "/TenseiButton")));
    }

    [Fact]
    public void The_first_three_rebirths_cost_0_5000_and_10000_and_give_300_600_and_900_points()
    {
        using var game = HomeWith((gd, _) => gd.gold = 20000);
        var h = game.Headless;
        (int price, int goldAfter, int points)[] expected = [(0, 20000, 300), (5000, 15000, 600), (10000, 5000, 900)];
        // With i rebirths done, the price is i × 5000 and the points become (i + 1) × 300. Gold
        // carries over from one round to the next: 20000, 15000, 5000.
        for (int i = 0; i < expected.Length; i++)
        {
            var (price, goldAfter, points) = expected[i];
            // Spend some points and leave some unspent: rebirth replaces both.
            (game.CharaData.level, game.CharaData.point, game.CharaData.equipStr, game.CharaData.equipVit) = (100, 55, 60, 42.5f);
            // The character was changed directly in memory, so the screen is opened again to offer
            // the rebirth at level 100.
            game.Open(SceneNames.Top);
            Assert.Equal("x " + price, h.TextOf(Header + "/TenseiButton/Cost"));

            h.Tap(Header + "/TenseiButton");
            // The points are exactly 300, 600 and 900, so the 55 left unspent are gone and not
            // added on top.
            Assert.Equal((goldAfter, i + 1, points), (game.GameData.gold, game.GameData.tenseiCount, game.CharaData.point));
            Assert.Equal((1, 0, 10), (game.CharaData.level, game.CharaData.exp, game.CharaData.maxExp));
            // The panel has to close before the status tab is read and before the header button
            // can be pressed in the next round.
            h.Tap(Panel + "/Panel/CloseButton");
            Assert.Equal(points.ToString(), h.TextOf("Canvas/Tabs/Page0/Status/Stats/Point/Value"));
        }
    }

    [Fact]
    public void Rebirth_shows_its_panel_in_front_and_keeps_the_old_header_until_the_panel_closes()
    {
        // One rebirth is already done, so this one costs 5000 of the 6000 gold, gives 2 × 300 =
        // 600 points and lifts the cap to 99 + 2 × 10 = 119.
        using var game = HomeWith((gd, cd) =>
        {
            (gd.gold, gd.iron, gd.maxChain, gd.tenseiCount) = (6000, 40, 33, 1);
            (cd.level, cd.exp, cd.maxExp, cd.point) = (100, 700, 900, 12);
            (cd.equipStr, cd.equipAgi, cd.equipVit, cd.equipDex, cd.equipLuk) = (99, 50.5f, 40, 30, 20);
            cd.swordLevel = 37;
        });
        var h = game.Headless;
        h.Tap(Header + "/TenseiButton");

        Assert.Equal("Sound/Tensei", h.Audio!.Playing.Single().clip.name);
        Assert.Contains("転生", h.Log!.Lines);
        // The last child of the canvas is the one in front, so the panel must be at the end of the
        // list.
        Assert.Same(h.Get(Panel), h.Get("Canvas").Children[^1]);
        Assert.True(h.Get(Panel).activeSelf);
        Assert.Equal(("2回目", "600", "119"), (h.TextOf(Panel + "/Panel/Count/Value"), h.TextOf(Panel + "/Panel/Point/Value"), h.TextOf(Panel + "/Panel/Cap/Value")));
        var cd = game.CharaData;
        // Luk is cast so that the five stats fit one float array.
        Assert.Equal([1f, 1f, 1f, 1f, 1f], new[] { cd.equipStr, cd.equipAgi, cd.equipVit, cd.equipDex, (float)cd.equipLuk });
        // What rebirth leaves alone stays.
        Assert.Equal((40, 33, 37), (game.GameData.iron, game.GameData.maxChain, cd.swordLevel));
        // The data has already changed, but the header still shows level 100, the 6000 gold and
        // 700 / 900 = 77.8%.
        Assert.Equal(("100", "6000", "77.8%"), (h.TextOf(Header + "/Level"), h.TextOf(Header + "/Gold"), h.TextOf(Header + "/ExpValue")));

        // The panel takes every press: the home screen's buttons underneath do nothing.
        h.Tap("Canvas/Tabs/Page0/MapButton");
        Assert.Equal(SceneNames.Top, game.SceneName);

        h.Tap(Panel + "/Panel/CloseButton");
        Assert.False(h.Get(Panel).activeSelf);
        // Closing brings the header up to date: 1000 gold is left, and the price of a third
        // rebirth is 2 × 5000.
        Assert.Equal(("1", "1000", "0.0%", "x 10000"), (h.TextOf(Header + "/Level"), h.TextOf(Header + "/Gold"), h.TextOf(Header + "/ExpValue"), h.TextOf(Header + "/TenseiButton/Cost")));
        Assert.False(Usable(game, Header + "/TenseiButton"));
        Assert.Equal(("600", "1", ""), (h.TextOf("Canvas/Tabs/Page0/Status/Stats/Point/Value"), h.TextOf("Canvas/Tabs/Page0/Status/Stats/Str/Base"), h.TextOf("Canvas/Tabs/Page0/Status/Stats/Str/Correction")));
        Assert.True(Usable(game, "Canvas/Tabs/Page0/Status/Stats/Str/Plus"));
    }

    [Fact]
    public void A_rebirth_from_another_tab_shows_on_the_status_tab_and_reaches_the_save_at_the_next_scene_change()
    {
        // No rebirth has been done yet, so this one is free and the setup needs no gold.
        using var game = HomeWith((_, cd) => (cd.level, cd.equipLuk) = (100, 64));
        var h = game.Headless;
        h.Tap("Canvas/Tabs/Tab2");
        h.Tap(Header + "/TenseiButton");
        h.Tap(Panel + "/Panel/CloseButton");
        // The status page was hidden during the rebirth and must show the new points and stats
        // when its tab comes back.
        h.Tap("Canvas/Tabs/Tab0");
        Assert.Equal(("300", "1"), (h.TextOf("Canvas/Tabs/Page0/Status/Stats/Point/Value"), h.TextOf("Canvas/Tabs/Page0/Status/Stats/Luk/Base")));

        // Leaving for the map writes the save, which the second game then loads from the same
        // folder.
        h.Tap("Canvas/Tabs/Page0/MapButton");
        Assert.Equal(SceneNames.Map, game.SceneName);
        using var again = new GameHarness(game.DataFolder).Boot();
        Assert.Equal((1, 300, 1, 1), (again.CharaData.level, again.CharaData.point, again.CharaData.equipLuk, again.GameData.tenseiCount));
    }

    [Theory]
    [InlineData(SceneNames.Map)]
    [InlineData(SceneNames.Other)]
    [InlineData(SceneNames.Mission)]
    [InlineData(SceneNames.Achievement)]
    public void Every_menu_screen_carries_the_header_and_its_rebirth(string scene)
    {
        // The first rebirth costs nothing, so level 100 is enough and the price shown next is
        // 5000.
        using var game = HomeWith((gd, cd) => (gd.gold, gd.iron, cd.level) = (800, 21, 100));
        game.Open(scene);
        var h = game.Headless;
        Assert.Equal(("800", "21", "100"), (h.TextOf(Header + "/Gold"), h.TextOf(Header + "/Iron"), h.TextOf(Header + "/Level")));
        h.Tap(Header + "/TenseiButton");
        h.Tap(Panel + "/Panel/CloseButton");
        Assert.Equal(("1", "x 5000", 300), (h.TextOf(Header + "/Level"), h.TextOf(Header + "/TenseiButton/Cost"), game.CharaData.point));
        // Rebirth and closing its panel must leave the player on the screen where they began.
        Assert.Equal(scene, game.SceneName);
    }

    [Fact]
    public void A_save_out_of_range_opens_the_home_screen_with_its_values_brought_into_range()
    {
        // The values are put straight into memory, past the limits of the buttons, and the map
        // button then saves them. Loading is what brings them into range.
        using var first = HomeWith((gd, cd) =>
        {
            (cd.level, cd.exp, cd.point, cd.equipStr, cd.equipAgi) = (250, 99999, 5, 400, 0.5f);
            cd.swordSlot = [500, CharaData.EmptySlot, CharaData.LockedSlot, CharaData.LockedSlot];
            gd.tenseiCount = 0;
        });
        first.Headless.Tap("Canvas/Tabs/Page0/MapButton");
        using var game = new GameHarness(first.DataFolder).Boot().Open(SceneNames.Top);
        var h = game.Headless;
        const string stats = "Canvas/Tabs/Page0/Status/Stats";

        // Level 250 comes back as 100, strength 400 as the cap of 99 and agility 0.5 as the floor
        // of 1.
        Assert.Equal(("100", "99", "1"), (h.TextOf(Header + "/Level"), h.TextOf(stats + "/Str/Base"), h.TextOf(stats + "/Agi/Base")));
        // Strength at its cap can just be lowered, and agility at its floor can just be raised,
        // with the 5 saved points to pay for it.
        Assert.Equal((false, true), (Usable(game, stats + "/Str/Plus"), Usable(game, stats + "/Str/Minus")));
        Assert.Equal((true, false), (Usable(game, stats + "/Agi/Plus"), Usable(game, stats + "/Agi/Minus")));
        // The card id 500 in the first slot comes back as an empty slot.
        Assert.Equal(CharaData.EmptySlot, game.CharaData.swordSlot[0]);
        // The level was brought down to 100, not below it, and no rebirth is on record, so a free
        // one is on offer.
        Assert.True(Usable(game, Header + "/TenseiButton"));
    }
}
