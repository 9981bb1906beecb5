/*
 * Pins the battle and stat formulas to worked numbers, calling them directly without a game. Rows
 * sit on both sides of the steps, floors and roundings, so a change in rounding or order of
 * operations shows.
 */
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class StatFormulasTests
{
    /// <summary>
    /// Each full ten adds one more than the last: 29 has two tens, so 1 + 2 = 3, and 100 gives 1 +
    /// 2 + … + 10 = 55.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 3)]
    [InlineData(29, 3)]
    [InlineData(30, 6)]
    [InlineData(39, 6)]
    [InlineData(100, 55)]
    public void The_bonus_rises_every_ten_points(int stat, int bonus) => Assert.Equal(bonus, StatFormulas.Bonus(stat));

    /// <summary>
    /// The spear averages the stats before adding the bonus: 25 and 15 give 20 + 3 = 23, while
    /// averaging two finished bases would give 22.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(25, 1, 28, 14)]
    [InlineData(25, 15, 28, 23)]
    [InlineData(40, 40, 50, 50)]
    public void Bases_of_the_three_weapons(int str, int dex, int sword, int spear)
    {
        Assert.Equal(sword, StatFormulas.SingleStatBase(str));
        Assert.Equal(spear, StatFormulas.SpearBase(str, dex));
    }

    /// <summary>
    /// Fractions are cut off, so 1.99 stays 1. The buff multiplies the corrected attack: 150 × 1.2
    /// = 180, not 170.
    /// </summary>
    [Theory]
    [InlineData(28, 1, 0, 28)]
    [InlineData(28, 0, 0, 28)]
    [InlineData(100, 50, 0, 150)]
    [InlineData(100, 50, 20, 180)]
    [InlineData(1, 99, 0, 1)]
    [InlineData(1, 100, 0, 2)]
    public void A_weapon_level_adds_one_per_cent_and_buffs_multiply_after_it(int baseAttack, float correction, float buff, int attack) =>
        Assert.Equal(attack, StatFormulas.WeaponAttack(baseAttack, correction, buff));

    /// <summary>
    /// A speed-up of 0.9 would leave 0.0696 seconds, so the floor of 0.14 applies.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.696f)]
    [InlineData(1f, 0.5f, 0.348f)]
    [InlineData(100f, 0f, 0.3f)]
    [InlineData(170f, 0f, 0.14f)]
    [InlineData(1f, 0.9f, 0.14f)]
    public void The_attack_span_shortens_with_agility_and_speed_and_never_below_the_floor(float agi, float speedUp, float seconds) =>
        Assert.Equal(seconds, StatFormulas.AttackSpan(StatFormulas.Aspd(agi), speedUp), 3);

    /// <summary>
    /// The last two rows differ only in piercing, which overrides 297 with 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1f, 0f, false, 40)]
    [InlineData(0f, 8, 1f, 0f, false, 146)]
    [InlineData(50f, 10, 20f, 10f, false, 297)]
    [InlineData(50f, 10, 20f, 10f, true, 1)]
    public void Maximum_hit_points(float intHP, int level, float vit, float ratioHP, bool piercing, int maxHP) =>
        Assert.Equal(maxHP, StatFormulas.MaxHP(intHP, level, vit, ratioHP, piercing));
}
