/*
 * Plays whole battles through a simulated game and checks the order of events: the start, the
 * monster's entrance, taps, flicks, kills and pauses. A test opens a stage, usually with
 * BattleHarness.Open, and moves game time on by stepping frames. It then reads the result from
 * BattleManager, Enemy, Player and the saved game data. Because bm.gameTime turns true only once a
 * monster has made its entrance, tests that need a running fight wait for it first.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class BattleFlowTests
{
    [Fact]
    public void A_new_player_meets_the_tutorial_battle_and_it_waits_for_the_panel()
    {
        using var game = new GameHarness().Boot();
        Assert.Equal(SceneNames.Battle, game.SceneName);
        var h = game.Headless;
        Assert.True(h.Get("Canvas/TutorialBattlePanel").activeSelf);
        var bm = h.Get("Canvas").GetComponent<BattleManager>()!;
        Assert.Equal(("草原", 0), (bm.dungeonText!.text, bm.Floor));
        // Three seconds is well past the one-second delay before a first monster, so Floor staying
        // 0 shows that the panel holds the battle back.
        h.StepSeconds(3);
        Assert.Equal(0, bm.Floor);
        h.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
        Assert.Equal(1, bm.Floor);
        Assert.True(h.StepUntil(() => bm.gameTime, 2f));
        Assert.True(h.Get("Canvas/Buttons/Spear").GetComponent<Button>()!.interactable);
        Assert.False(h.Get("Canvas/Buttons/Sword").GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void The_first_monster_comes_a_second_after_the_start_and_its_entrance_starts_the_clock()
    {
        using var battle = BattleHarness.Open(3);
        var (game, bm, enemy, _) = battle;
        var h = game.Headless;
        Assert.Equal(("山道", 0), (bm.dungeonText!.text, bm.Floor));
        Assert.Equal("山道", h.TextOf("Canvas/Banners/StagePanel/StageText"));
        // 0.9 s and then 0.2 s put the arrival between 0.9 and 1.1 s after the start.
        h.StepSeconds(0.9f);
        Assert.Equal(0, bm.Floor);
        h.StepSeconds(0.2f);
        Assert.Equal(1, bm.Floor);
        Assert.False(bm.gameTime);
        Assert.True(h.StepUntil(() => bm.gameTime, 1f));
        Assert.Contains(enemy.monsterID, new[] { 12, 13, 14, 15 });
        Assert.Equal(enemy.hp, enemy.maxHP);
    }

    [Fact]
    public void Tapping_the_weapon_button_damages_the_monster_and_counts_the_tap()
    {
        using var battle = BattleHarness.Open(1);
        var (game, bm, enemy, player) = battle;
        var h = game.Headless;
        h.StepUntil(() => bm.gameTime, 3f);
        int before = enemy.hp;
        h.Tap("Canvas/Buttons/Spear");
        Assert.True(enemy.hp < before);
        Assert.Equal(1, game.GameData.spearTap);
        // The player has not moved since the start, so the sword button is still disabled and
        // tapping it must leave its counter at 0.
        h.Tap("Canvas/Buttons/Sword");
        Assert.Equal(0, game.GameData.swordTap);
    }

    [Fact]
    public void Flicks_move_the_player_and_switch_the_weapon()
    {
        using var battle = BattleHarness.Open(1);
        var (game, bm, _, player) = battle;
        var h = game.Headless;
        h.StepUntil(() => bm.gameTime, 3f);
        var fieldCentre = h.Get("Canvas/Field").transform.worldRect.center;
        h.Flick(fieldCentre, new(-1, 0));
        Assert.Equal(0, player.range);
        Assert.Equal(new Vector2(-100, 0), player.transform.anchoredPosition);
        Assert.True(h.Get("Canvas/Buttons/Sword").GetComponent<Button>()!.interactable);
        h.PressKey(Key.Up);
        Assert.Equal(new Vector2(-100, 100), player.transform.anchoredPosition);
        h.Flick(fieldCentre, new(1, 0), 40);
        Assert.Equal(0, player.range);
    }

    [Fact]
    public void Monsters_fall_pay_experience_and_the_floors_rise()
    {
        using var battle = BattleHarness.Open(1).Fighting();
        var (game, bm, enemy, player) = battle;
        var h = game.Headless;
        // The limit is far above what three monsters pay, so no level-up can disturb the
        // experience sums compared below.
        game.CharaData.maxExp = 1_000_000;
        player.baseStr = 200;
        player.AttackUpdate();
        for (int floor = 1; floor <= 3; floor++)
        {
            Assert.Equal((floor, floor), (bm.Floor, game.GameData.floors[1]));
            // Both values are read before the kill, because the same Enemy object goes on to carry
            // the next monster and its exp.
            var (pay, before) = (enemy.exp, player.exp);
            Assert.True(pay > 0);
            Assert.True(h.StepUntil(() => !bm.gameTime, 1f), "the player's own attacks did not fell the monster");
            h.StepSeconds(0.3f);
            Assert.Equal(before + pay, player.exp);
            Assert.True(h.StepUntil(() => bm.gameTime, 3f));
        }
    }

    [Fact]
    public void Escape_pauses_the_battle_and_resumes_it()
    {
        using var battle = BattleHarness.Open(1);
        var (game, bm, enemy, player) = battle;
        var h = game.Headless;
        h.StepUntil(() => bm.gameTime, 3f);
        h.PressKey(Key.Escape);
        Assert.True(h.Get("Canvas/PausePanel").activeSelf);
        float t = player.currentTime;
        int hp = enemy.hp;
        h.StepSeconds(3);
        Assert.Equal((t, hp), (player.currentTime, enemy.hp));
        h.PressKey(Key.Escape);
        Assert.False(h.Get("Canvas/PausePanel").activeSelf);
        h.Step();
        // The three paused seconds add nothing: the player's clock has moved only by the two
        // frames from the resuming key press to here.
        Assert.Equal(t + 2 * h.FrameSeconds, player.currentTime, 5);
    }
}
