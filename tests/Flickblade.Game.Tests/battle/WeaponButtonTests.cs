/*
 * Checks that the player's column decides which weapon button works, both after a kill brings the
 * next monster and when the move came before the fight began. The buttons are read as three digits
 * in the order sword, spear, bow, with 1 for the one that works.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Tests;

public class WeaponButtonTests
{
    [Theory]
    [InlineData(-1, "100", 1, 0, 0)]
    [InlineData(0, "010", 0, 1, 0)]
    [InlineData(1, "001", 0, 0, 1)]
    public void After_the_next_monster_enters_the_button_of_the_players_column_is_the_one_that_works(
        int column, string buttons, int swordTaps, int spearTaps, int bowTaps)
    {
        var battle = BattleHarness.Open(1);
        var h = battle.H;
        h.StepUntil(() => battle.Bm.gameTime, 3f);
        // The player starts in the middle column, so column 0 needs no key.
        if (column != 0) h.PressKey(column < 0 ? Key.Left : Key.Right);

        battle.KillAndAwaitNext();
        Assert.Equal(buttons, battle.WeaponButtons());
        // The key must act through the working button, so exactly one tap counter rises.
        h.PressKey(Key.Space);
        var data = battle.Game.GameData;
        Assert.Equal((swordTaps, spearTaps, bowTaps), (data.swordTap, data.spearTap, data.bowTap));
    }

    [Fact]
    public void A_move_made_while_the_stage_banner_shows_decides_the_button_when_the_monster_arrives()
    {
        var battle = BattleHarness.Open(1);
        var h = battle.H;
        h.PressKey(Key.Right);
        Assert.Equal("000", battle.WeaponButtons());

        Assert.True(h.StepUntil(() => battle.Bm.gameTime, 3f));
        Assert.Equal("001", battle.WeaponButtons());
    }
}
