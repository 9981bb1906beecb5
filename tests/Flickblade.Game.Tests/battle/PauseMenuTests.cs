/*
 * Checks pausing in a running battle: what opens and closes the panel, what stands still
 * meanwhile, and what leaving for home keeps. Input goes through the headless host as taps, keys,
 * pad buttons and focus changes, so the real route from input to BattlePause is used. The clock's
 * timeScale is the shared state to watch, since it must be back at 1 whenever the pause ends, by
 * resuming or by leaving.
 */
using Flickblade.Engine;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class PauseMenuTests
{
    private const string Panel = "Canvas/PausePanel";

    /// <summary>
    /// The caller owns the returned harness and disposes of it.
    /// </summary>
    private static BattleHarness Fighting() => BattleHarness.Open(1).Fighting();

    [Fact]
    public void The_header_button_pauses_everything_and_resume_carries_on()
    {
        using var battle = Fighting();
        var (_, bm, enemy, player) = battle;
        var h = battle.H;
        h.Tap("Canvas/Header/PauseButton");
        Assert.True(h.Get(Panel).activeSelf);
        Assert.False(h.Get("Canvas/Header/PauseButton").GetComponent<Button>()!.interactable);
        // Both fighters' timers and the monster's hit points are noted, so three seconds of
        // unchanged values prove that neither side acts.
        var before = (playerTime: player.currentTime, enemy.hp, enemyTime: enemy.currentTime);
        h.StepSeconds(3);
        Assert.Equal(before, (player.currentTime, enemy.hp, enemy.currentTime));

        h.Tap(Panel + "/Panel/ResumeButton");
        Assert.False(h.Get(Panel).activeSelf);
        Assert.Equal(1f, battle.Game.Host.Clock.timeScale);
        h.Step();
        // The frame of the tap's release is the last that stands still.
        Assert.Equal(before.playerTime + h.FrameSeconds, player.currentTime, 5);
    }

    [Fact]
    public void Going_home_keeps_the_battles_growth_saved_without_a_defeat()
    {
        using var battle = Fighting();
        var (game, _, _, player) = battle;
        var h = battle.H;
        // From level 1 three level-ups give level 4; exp is set afterwards so that the expected 7
        // is exact.
        for (int i = 0; i < 3; i++) player.LevelUp();
        player.exp = 7;
        int gold = game.GameData.gold += 120;

        h.PressKey(Key.Escape);
        h.Tap(Panel + "/Panel/HomeButton");
        h.Tap("Canvas/RunSummaryPanel/HomeButton");
        Assert.Equal(SceneNames.Top, game.SceneName);
        // The top scene may have no such panel at all, which counts as not shown.
        Assert.False(h.TryGet("Canvas/FailedPanel")?.activeSelf ?? false);
        Assert.Equal(1f, game.Host.Clock.timeScale);
        Assert.Equal((4, 7), (game.CharaData.level, game.CharaData.exp));

        // A second game on the same data folder reads the values back from disk, so growth held
        // only in memory would fail here.
        using var reloaded = new GameHarness(game.DataFolder).Boot();
        Assert.Equal((4, 7, gold), (reloaded.CharaData.level, reloaded.CharaData.exp, reloaded.GameData.gold));
    }

    // Escape is both pause and back: on the pause panel it resumes once, never pausing again in the same press.
    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.P, null)]
    [InlineData(Key.Backspace, null)]
    [InlineData(Key.None, GamepadButton.Start)]
    [InlineData(Key.None, GamepadButton.FaceRight)]
    public void The_pause_panel_closes_by_pause_or_back_and_stays_closed(Key key, GamepadButton? pad)
    {
        using var battle = Fighting();
        var h = battle.H;
        h.PressKey(Key.Escape);
        Assert.True(h.Get(Panel).activeSelf);
        if (pad is { } button) h.PressGamepad(button);
        else h.PressKey(key);
        // A press that resumed and then paused again would have the panel open after these frames.
        h.Step(2);
        Assert.False(h.Get(Panel).activeSelf);
        Assert.Equal(1f, battle.Game.Host.Clock.timeScale);
    }

    [Fact]
    public void Losing_the_focus_pauses_and_getting_it_back_does_not_resume()
    {
        using var battle = Fighting();
        var h = battle.H;
        h.Input.SetFocus(false);
        h.Step();
        Assert.True(h.Get(Panel).activeSelf);
        h.Input.SetFocus(true);
        h.StepSeconds(1);
        Assert.True(h.Get(Panel).activeSelf);
        // The pause that the lost focus caused is ended in the same way as a chosen one.
        h.PressKey(Key.Escape);
        Assert.False(h.Get(Panel).activeSelf);
    }

    [Fact]
    public void A_decided_battle_cannot_be_paused()
    {
        using var battle = Fighting();
        var h = battle.H;
        // Without a chance to dodge, a blow equal to the remaining hit points is sure to decide
        // the battle.
        battle.Player.avoid = 0;
        battle.Player.Damaged(battle.Player.hp);
        h.Step();
        Assert.True(h.Get("Canvas/FailedPanel").activeSelf);

        h.PressKey(Key.Escape);
        // Both ways into the pause, the key and the lost focus, are tried on the decided battle.
        h.Input.SetFocus(false);
        h.Step();
        Assert.False(h.Get(Panel).activeSelf);
        Assert.False(h.Get("Canvas/Header/PauseButton").GetComponent<Button>()!.interactable);
    }
}
