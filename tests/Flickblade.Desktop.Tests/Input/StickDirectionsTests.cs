/*
 * Checks how StickDirections turns stick positions into a GamepadButton or null, from a fresh
 * object and over a series of readings, and that KeyNames pairs the game's keys with distinct
 * raylib keys.
 */
using Flickblade.Desktop.Input;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Input;

public class StickDirectionsTests
{
    [Theory]
    [InlineData(-0.9f, 0.1f, GamepadButton.StickLeft)]
    [InlineData(0.8f, -0.7f, GamepadButton.StickRight)]
    [InlineData(0.2f, 0.6f, GamepadButton.StickUp)]
    [InlineData(-0.5f, -0.9f, GamepadButton.StickDown)]
    public void A_lean_past_the_dead_zone_reads_as_its_larger_axis(float x, float y, GamepadButton expected) =>
        Assert.Equal(expected, new StickDirections().Read(x, y));

    [Fact]
    public void A_held_lean_is_one_press_until_the_stick_comes_back_to_rest()
    {
        // One object takes the whole series, since the answer depends on what was held: 0.45 from
        // rest gives null, yet 0.4 after a lean still gives StickRight.
        var stick = new StickDirections();
        GamepadButton?[] seen =
        [
            stick.Read(0.45f, 0f),   // inside the dead zone
            stick.Read(0.9f, 0f),    // leans right
            stick.Read(0.1f, 0.95f), // wanders up without resting: still right
            stick.Read(0.4f, 0f),    // eases off, not yet at rest
            stick.Read(0.1f, 0f),    // rests
            stick.Read(0f, 0.7f),    // leans up: a new press
            stick.Read(float.NaN, float.NaN),
        ];
        Assert.Equal([null, GamepadButton.StickRight, GamepadButton.StickRight, GamepadButton.StickRight, null, GamepadButton.StickUp, null], seen);
    }

    [Fact]
    public void Every_key_of_the_game_has_a_raylib_key_of_its_own()
    {
        var all = KeyNames.All;
        // One Key value has no pair in KeyNames.All, hence the minus one; a Key added without a
        // pair breaks this count.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, all.Length);
        Assert.Equal(all.Length, all.Select(p => p.raylib).Distinct().Count());
    }
}
