/*
 * Checks that hit points below zero are shown as zero while the fighters keep the negative value,
 * and that the home screen shows the level and maximum hit points reached in the battle just left.
 */
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class ShownStatusTests
{
    [Fact]
    public void A_blow_past_zero_shows_zero_in_both_fighters_bars_and_texts_while_the_values_go_below()
    {
        var battle = BattleHarness.Open(1);
        var (_, bm, enemy, player) = battle;
        var h = battle.H;
        Assert.True(h.StepUntil(() => bm.gameTime, 3f));

        int enemyMax = enemy.maxHP;
        enemy.Damaged(enemy.hp + 100);
        Assert.True(enemy.hp < 0);
        Assert.Equal(("0 / " + enemyMax, 0f), (enemy.hpText!.text, enemy.hpSlider!.value));

        player.avoid = 0;
        player.Damaged(player.hp + 6);
        // The player's value is checked exactly: a blow of hp + 6 leaves -6, while the bar and
        // text stop at 0.
        Assert.Equal(-6, player.hp);
        Assert.Equal(("0 / " + player.maxHP, 0f), (player.hpText!.text, player.hpSlider!.value));
    }

    [Fact]
    public void The_home_screen_shows_the_status_the_battle_left_without_a_restart()
    {
        var battle = BattleHarness.Open(1);
        var (game, bm, _, player) = battle;
        Assert.True(battle.H.StepUntil(() => bm.gameTime, 3f));
        // Levelling up inside the battle makes a home screen still holding the earlier status fail
        // the comparisons below.
        for (int i = 0; i < 7; i++) player.LevelUp();
        player.avoid = 0;
        player.Damaged(player.hp);

        game.Open(SceneNames.Top).CloseTutorialPanel();
        Assert.Equal(player.level.ToString(), game.Headless.TextOf("Canvas/Header/Level"));
        Assert.Equal(player.maxHP.ToString(), game.Headless.TextOf("Canvas/Tabs/Page0/Status/Values/MaxHP/Value"));
    }
}
