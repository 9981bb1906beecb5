/*
 * Checks the character's derived status inside a booted game, where levels, stats and slotted
 * cards come together. Tests change the inputs on CharaData and call StatusUpdate before reading
 * the results; a new game has its values ready after booting.
 */
namespace Flickblade.Game.Tests;

public class StatusTests
{
    [Fact]
    public void A_new_game_has_the_defaults_and_the_worked_status_values()
    {
        using var game = new GameHarness().Boot();
        var gd = game.GameData;
        Assert.Equal(0, gd.gold);
        Assert.Empty(gd.itemInventory);
        Assert.Empty(gd.cardInventory);
        Assert.Empty(gd.questList);
        Assert.Equal(Enumerable.Repeat(0, 14), gd.floors);
        Assert.Equal(Enumerable.Repeat(0, 14), gd.getReward);

        var cd = game.CharaData;
        Assert.Equal((1, 0, 10, 0), (cd.level, cd.exp, cd.maxExp, cd.point));
        Assert.Equal((1, 1f, 1f, 1, 1), (cd.equipStr, cd.equipAgi, cd.equipVit, cd.equipDex, cd.equipLuk));
        Assert.Equal((1, 1, 1), (cd.satk, cd.matk, cd.latk));
        Assert.Equal(165.2f, cd.aspd, 3);
        Assert.Equal(0.696f, cd.span, 3);
        Assert.Equal((40, 0, 0, 1, 0, 1), (cd.maxHP, cd.cri, cd.avoid, cd.maxDef, cd.minDef, cd.correctionSatk));
        // The first three slot types are the weapons with four slots each; the last three are
        // armour pieces with one each.
        Assert.Equal([4, 4, 4, 1, 1, 1], Enumerable.Range(0, 6).Select(t => cd.SlotsOf(t).Count));
    }

    [Theory]
    [InlineData("60", 99, 50)]
    [InlineData("49", 99, 99)]
    public void Defence_caps_at_99_and_the_low_end_falls_to_50_past_it(string intDef, int maxDef, int minDef)
    {
        using var game = new GameHarness().Boot();
        var cd = game.CharaData;
        // The levels are the same in both rows, so only the card decides. At 49 both ends reach
        // 99; at 60 the top stays at 99 and the low end drops to 50.
        cd.helmetLevel = cd.armorLevel = cd.bootsLevel = 100;
        cd.helmetSlot[0] = TestCards.Add(game, "def:int:" + intDef);
        // The update also gathers the bonuses of slotted cards, so no separate card update is
        // needed after filling the slot.
        cd.StatusUpdate();
        Assert.Equal((maxDef, minDef), (cd.maxDef, cd.minDef));
    }

    [Fact]
    public void Piercing_makes_hit_points_one_and_attack_speed_bottoms_out()
    {
        using var game = new GameHarness().Boot();
        var cd = game.CharaData;
        cd.swordSlot[0] = TestCards.Add(game, "貫通:int:1");
        cd.equipAgi = 175;
        cd.StatusUpdate();
        Assert.Equal(1, cd.maxHP);
        // Compared without a tolerance: at the floor the span is the constant itself and not a
        // calculated value.
        Assert.Equal(0.14f, cd.span);
    }
}
