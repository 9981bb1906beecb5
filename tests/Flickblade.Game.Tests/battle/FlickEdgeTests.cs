/*
 * Checks the corners of moving the player by drags and keys, where two inputs meet or a pause cuts
 * one in half. Each test starts from a running fight, feeds pointer and key states frame by frame
 * through the harness, and reads the player's anchored position. One move is 100 units, and the
 * field ends 100 units from the centre on each side.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Tests;

public class FlickEdgeTests
{
    private static BattleHarness Fighting() => BattleHarness.Open(1).Fighting();

    [Fact]
    public void A_key_move_during_a_drag_ends_the_drag_so_its_release_does_not_move_again()
    {
        using var battle = Fighting();
        var h = battle.H;
        var from = battle.FieldCentre;
        h.Pointer(from, true);
        h.Step();
        h.PressKey(Key.Left);
        // The pointer goes right, against the key move, so a drag that was still alive would bring
        // the player back from -100 to 0 on release.
        h.Pointer(from + new Vector2(120, 0), true);
        h.Step();
        h.Pointer(from + new Vector2(120, 0), false);
        h.Step();

        Assert.Equal(new Vector2(-100, 0), battle.Player.transform.anchoredPosition);
        Assert.Equal(0, battle.Player.range);
    }

    [Fact]
    public void A_press_begun_while_paused_and_released_after_resuming_does_not_move()
    {
        using var battle = Fighting();
        var h = battle.H;
        var from = battle.FieldCentre;
        // The player starts one cell up, so an unwanted downward move from the later press would
        // be visible.
        h.Flick(from, new(0, 1));
        Assert.Equal(new Vector2(0, 100), battle.Player.transform.anchoredPosition);

        h.PressKey(Key.Escape);
        h.Pointer(from + new Vector2(0, -150), true);
        h.Step();
        h.PressKey(Key.Escape);
        h.Pointer(from + new Vector2(0, -150), false);
        h.Step();

        Assert.Equal(new Vector2(0, 100), battle.Player.transform.anchoredPosition);
    }

    /// <summary>
    /// The digits show which weapon button is on: the first for the left column, the second for the
    /// middle and the third for the right. Rows that start in a corner press towards the edge,
    /// where the player must stay put.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Left, Key.Up }, 0, 0, -100, 100, "100")]
    [InlineData(new[] { Key.Right, Key.Down }, 0, 0, 100, -100, "001")]
    [InlineData(new[] { Key.Left, Key.Right }, 0, 0, 0, 0, "010")]
    [InlineData(new[] { Key.Left, Key.Up }, -100, 100, -100, 100, "100")]
    [InlineData(new[] { Key.Right, Key.Down }, 100, -100, 100, -100, "001")]
    [InlineData(new[] { Key.A, Key.W, Key.D, Key.S }, 0, 0, 0, 0, "010")]
    public void Keys_pressed_in_one_frame_each_move_once_in_order_and_stop_at_the_edges(
        Key[] keys, float fromX, float fromY, float toX, float toY, string buttons)
    {
        using var battle = Fighting();
        var h = battle.H;
        // The start cell is reached with ordinary key presses, each in frames of its own, before
        // the keys under test go down.
        if (fromX != 0) h.PressKey(fromX < 0 ? Key.Left : Key.Right);
        if (fromY != 0) h.PressKey(fromY > 0 ? Key.Up : Key.Down);

        // All keys go down before the single step, so the game sees them in the same frame.
        foreach (var key in keys) h.Input.SetKey(key, true);
        h.Step();
        foreach (var key in keys) h.Input.SetKey(key, false);
        h.Step();

        Assert.Equal(new Vector2(toX, toY), battle.Player.transform.anchoredPosition);
        Assert.Equal(buttons, battle.WeaponButtons());
    }
}
