/*
 * Tests raising a piece's level for materials and gold. Each test sets the purse and the levels
 * before the tab opens, reads the cost, label and button state from the screen, then taps the
 * upgrade button and compares the data. The cost grows with the level, and each piece uses only
 * its own materials, so the cases sit at the exact cost, one short of it, and at or beyond the
 * level limits.
 */
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class UpgradeTests
{
    /// <summary>
    /// Gives more than any upgrade in range costs: level 99 takes 10 of each needed material and
    /// 990 gold.
    /// </summary>
    private static void Rich(GameData gd)
    {
        gd.gold = 100_000;
        gd.iron = gd.leather = gd.wood = gd.bone = 100;
    }

    // Level L costs L / 10 + 1 of each material and L × 10 gold; 100 is the top.
    [Theory]
    [InlineData(1, "x1  ", "x10  ", 10, 1)]
    [InlineData(9, "x1  ", "x90  ", 90, 1)]
    [InlineData(10, "x2  ", "x100  ", 100, 2)]
    [InlineData(99, "x10  ", "x990  ", 990, 10)]
    public void An_upgrade_shows_its_cost_and_takes_exactly_that(int level, string materialText, string goldText, int gold, int materials)
    {
        using var tab = new EquipmentTab((gd, cd) => { Rich(gd); cd.swordLevel = level; });
        var sword = EquipmentTab.Piece(0);
        Assert.Equal("Lv " + level, tab.H.TextOf(sword + "/Level"));
        // The trailing spaces belong to the label, so the comparison includes them.
        Assert.Equal(materialText, tab.H.TextOf(sword + "/Necessary0"));
        Assert.Equal(materialText, tab.H.TextOf(sword + "/Necessary1"));
        Assert.Equal(goldText, tab.H.TextOf(sword + "/Gold"));
        Assert.True(tab.UpgradeButton(0).interactable);

        tab.H.Tap(sword + "/UpdateButton");

        Assert.Equal(level + 1, tab.Cd.swordLevel);
        // The sword uses iron and leather; wood and bone must keep their 100.
        Assert.Equal((100_000 - gold, 100 - materials, 100 - materials, 100, 100),
            (tab.Gd.gold, tab.Gd.iron, tab.Gd.leather, tab.Gd.wood, tab.Gd.bone));
        Assert.Equal("Lv " + (level + 1), tab.H.TextOf(sword + "/Level"));
        Assert.Equal("Sound/Update", tab.LastSound);
        // 1 + level is the new level, so the attack must be worked out again at once: from level 9
        // it becomes 10.
        Assert.Equal(1 + level, tab.Cd.correctionSatk);
        // The header must follow the purse without the tab being opened again.
        Assert.Equal((100_000 - gold).ToString(), tab.H.TextOf("Canvas/Header/Gold"));
        Assert.Equal((100 - materials).ToString(), tab.H.TextOf("Canvas/Header/Iron"));
    }

    [Fact]
    public void Level_99_upgraded_reaches_100_and_then_shows_MAX_and_stays_disabled()
    {
        using var tab = new EquipmentTab((gd, cd) => { Rich(gd); cd.bootsLevel = 99; });
        var boots = EquipmentTab.Piece(5);
        tab.H.Tap(boots + "/UpdateButton");
        Assert.Equal(100, tab.Cd.bootsLevel);
        Assert.Equal("MAX", tab.H.TextOf(boots + "/UpdateButton/Text"));
        Assert.False(tab.UpgradeButton(5).interactable);
        // Read after the upgrade has been paid for, so the second tap is compared with 100,000 -
        // 990 = 99,010.
        int gold = tab.Gd.gold;
        tab.H.Tap(boots + "/UpdateButton");
        Assert.Equal((100, gold), (tab.Cd.bootsLevel, tab.Gd.gold));
    }

    // Exactly the cost is enough and leaves 0; one short of any needed material or of the gold is not.
    // The spear needs iron and bone, the boots only leather; the other materials never matter.
    [Theory]
    [InlineData(1, 19, 190, 2, 0, 0, 2, true)]
    [InlineData(1, 19, 190, 1, 0, 0, 2, false)]
    [InlineData(1, 19, 190, 2, 0, 0, 1, false)]
    [InlineData(1, 19, 189, 2, 50, 50, 2, false)]
    [InlineData(5, 19, 190, 0, 2, 0, 0, true)]
    [InlineData(5, 19, 190, 50, 1, 50, 50, false)]
    [InlineData(0, 19, 190, 2, 1, 0, 0, false)]
    public void The_upgrade_button_looks_only_at_its_own_materials_and_the_gold(int type, int level,
        int gold, int iron, int leather, int wood, int bone, bool usable)
    {
        // At level 19 the cost is 19 / 10 + 1 = 2 of each needed material, by whole-number
        // division, and 19 × 10 = 190 gold. The failing rows are one short of a single thing, such
        // as 189 gold or 1 leather, and two of them hold 50 of other materials to show that these
        // do not help.
        using var tab = new EquipmentTab((gd, cd) =>
        {
            (gd.gold, gd.iron, gd.leather, gd.wood, gd.bone) = (gold, iron, leather, wood, bone);
            // Only the spear, sword and boots appear in the rows, so only their levels are set.
            cd.spearLevel = cd.swordLevel = cd.bootsLevel = level;
        });
        Assert.Equal(usable, tab.UpgradeButton(type).interactable);
        if (!usable) return;
        tab.H.Tap(EquipmentTab.Piece(type) + "/UpdateButton");
        // Ordered by material number, because the piece's materials list is used to index it
        // below.
        var left = new[] { tab.Gd.iron, tab.Gd.leather, tab.Gd.wood, tab.Gd.bone };
        Assert.Equal(0, tab.Gd.gold);
        Assert.All(EquipmentKind.All[type].materials, m => Assert.Equal(0, left[m]));
    }

    // A hand-edited save: levels are shown as stored, and nothing pushes them further out of range.
    [Theory]
    [InlineData(150, "MAX")]
    [InlineData(100, "MAX")]
    [InlineData(-3, "強化")]
    public void A_level_out_of_range_is_shown_as_stored_with_its_button_disabled(int level, string label)
    {
        // With this purse even level 150, at 16 of each material and 1500 gold, could be paid for,
        // so only the level can disable the button.
        using var tab = new EquipmentTab((gd, cd) => { Rich(gd); cd.armorLevel = level; });
        var armor = EquipmentTab.Piece(4);
        Assert.Equal("Lv " + level, tab.H.TextOf(armor + "/Level"));
        // Below the range the button keeps its normal label, although it is disabled; only 100 and
        // above read MAX.
        Assert.Equal(label, tab.H.TextOf(armor + "/UpdateButton/Text"));
        Assert.False(tab.UpgradeButton(4).interactable);
        tab.H.Tap(armor + "/UpdateButton");
        // The stored level must stay as it is, -3 included, and not be pulled back into range.
        Assert.Equal((level, 100_000), (tab.Cd.armorLevel, tab.Gd.gold));
    }
}
