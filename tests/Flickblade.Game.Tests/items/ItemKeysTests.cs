/*
 * Checks that number keys and the gamepad's top button use a battle item by its place in the bag,
 * unless the key is bound to a control.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Tests;

public class ItemKeysTests
{
    [Theory]
    [InlineData(Key.D1, null, new[] { 0, 5 })]
    [InlineData(Key.D3, null, new[] { 2, 0 })]
    [InlineData(Key.D4, null, new[] { 2, 0, 5 })]
    [InlineData(Key.None, GamepadButton.FaceUp, new[] { 0, 5 })]
    public void A_number_key_uses_the_item_in_that_place_and_the_pads_top_button_the_first(Key key, GamepadButton? pad, int[] left)
    {
        // D1 takes id 2 and D3 takes id 5; D4 has no item behind it and changes nothing.
        using var b = ItemBattle.Open(bag: [2, 0, 5]);
        if (pad is { } button) b.H.PressGamepad(button);
        else b.H.PressKey(key);
        Assert.Equal(left, b.Data.itemInventory);
    }

    [Fact]
    public void A_number_key_bound_to_a_control_does_that_instead()
    {
        using var b = ItemBattle.Open(bag: [2, 0, 5]);
        Assert.True(b.Game.Host.Controls.Rebind(InputAction.Attack, Key.D1));
        b.H.PressKey(Key.D1);
        Assert.Equal([2, 0, 5], b.Data.itemInventory);
    }
}
