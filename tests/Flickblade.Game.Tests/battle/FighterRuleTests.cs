/*
 * Pins the battle arithmetic to worked numbers. HitFormula is called directly with its inputs, so
 * those results need no scene; the player's speed, levelling and dodging are tested on the player
 * of an opened battle. There the tests write fields such as avoid or baseAgi first and then call
 * the method or set the property that applies them.
 */
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

/// <summary>The worked values of the hit formulas, the player's battle values and its levelling.</summary>
public class FighterRuleTests
{
    /// <summary>
    /// One place for each element and each tribe, with no bonus in any of them.
    /// </summary>
    private static readonly float[] NoElements = new float[7], NoTribes = new float[9];

    private static float[] FireBonus(float percent)
    {
        var ratios = new float[7];
        ratios[1] = percent;
        return ratios;
    }

    /// <summary>
    /// Defence comes off first, then the percentage cut, then the bonuses: (100 - 20) * 0.75 * 1.1
    /// = 66. Piercing skips the 25% cut, giving 80 * 1.1 = 88. The boss and chain bonuses multiply
    /// on: 66 * 1.2 * 1.05 = 83.16, dealt as 83.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0f, 0, 0f, 0f, 66)]
    [InlineData(true, 0, 50f, 0, 0f, 0f, 145)]
    [InlineData(false, 1, 0f, 0, 0f, 0f, 88)]
    [InlineData(false, 0, 0f, 1, 20f, 5f, 83)]
    public void The_player_hit_chains_its_bonuses_in_order(bool critical, int piercing, float ratioCri, int boss, float bossRatio, float chain, int expected)
    {
        int hit = HitFormula.PlayerHit(100, 20, 25, critical, piercing, FireBonus(10), NoTribes, "火属性", "動物", boss, bossRatio, chain, ratioCri);
        Assert.Equal(expected, hit);
    }

    [Fact]
    public void A_weak_hit_still_deals_one_and_unknown_names_give_no_bonus()
    {
        Assert.Equal(1, HitFormula.PlayerHit(10, 20, 0, false, 0, FireBonus(10), NoTribes, "火属性", "動物", 0, 0, 0, 0));
        // The cut-off names match no element or tribe, so the 10% for fire is left out: 80, not
        // 88.
        Assert.Equal(80, HitFormula.PlayerHit(100, 20, 0, false, 0, FireBonus(10), NoTribes, "火属", "動", 0, 0, 0, 0));
        // The enemy's hit follows the same first steps: 40 less 20% is 32, and less 30% is 28.
        Assert.Equal([32, 28], new[] { HitFormula.EnemyHit(50, 10, 20), HitFormula.EnemyHit(50, 10, 30) });
        Assert.Equal(60, HitFormula.PlayerHit(100, 20, 25, false, 0, NoElements, NoTribes, "", "", 0, 0, 0, 0));
    }

    [Fact]
    public void A_new_character_fights_with_the_worked_values()
    {
        using var battle = BattleHarness.Open(1);
        var (game, _, _, p) = battle;
        Assert.Equal((1, 1, 1, 0, 0, 40), (p.satk, p.latk, p.matk, p.cri, p.avoid, p.maxHP));
        Assert.Equal(0.696f, p.span, 3);
        p.ratioAspd = 0.33f;
        p.AspdUpdate();
        // A ratio of 0.33 shortens the interval by a third: 0.696 * 0.67 = 0.466.
        Assert.Equal(0.466f, p.span, 3);
        p.baseAgi = 200;
        p.AspdUpdate();
        Assert.Equal((205f, 0.14f), (p.aspd, p.span));
    }

    [Fact]
    public void A_large_experience_gain_levels_up_repeatedly()
    {
        using var battle = BattleHarness.Open(1);
        var (game, _, _, p) = battle;
        p.Exp = 35;
        // Three level-ups use 33 of the 35 points, and the remaining 2 carry over towards the next
        // 13.
        Assert.Equal((4, 2, 13), (p.level, p.exp, game.CharaData.maxExp));
        Assert.Equal(3 + 3 + 3, game.CharaData.point);
    }

    [Fact]
    public void Level_ninety_nine_reaches_the_top_and_fills_the_bar()
    {
        using var battle = BattleHarness.Open(1);
        var (game, _, _, p) = battle;
        p.level = 99;
        game.CharaData.maxExp = 500;
        p.Exp = 500;
        // This one level-up brings 23 points, where the early levels bring 3 each.
        Assert.Equal((100, 23), (p.level, game.CharaData.point));
        Assert.Equal(game.CharaData.maxExp, p.exp);
        Assert.Equal("100.0%", p.expText!.text);
    }

    [Fact]
    public void A_dodged_hit_changes_nothing_and_a_landed_one_resets_the_chain()
    {
        using var battle = BattleHarness.Open(1);
        var (game, _, _, p) = battle;
        p.ChainCount = 4;
        p.avoid = 100;
        p.Damaged(10);
        Assert.Equal((40, 4f), (p.hp, p.chainCount));
        p.avoid = 0;
        p.Damaged(10);
        Assert.Equal((30, 0f), (p.hp, p.chainCount));
        // The longest chain survives the reset that the landed hit caused.
        Assert.Equal(4, game.GameData.maxChain);
    }
}
