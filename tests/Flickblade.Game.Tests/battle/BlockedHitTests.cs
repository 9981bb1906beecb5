/*
 * Checks how a hit held down to 1 damage is shown: a steel-coloured number, a shield mark and an
 * object name ending in "Blocked". Each row fixes the attack value and whether the hit is
 * critical. Against toughness 5 an ordinary attack of 6 is still blocked and 7 is not, while a
 * critical one already gets through at 2.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

public class BlockedHitTests
{
    // The player's attack value against a monster of toughness 5 and defence 50, and whether the hit shows as blocked.
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(6, false, true)]
    [InlineData(7, false, false)]
    [InlineData(100_000, false, false)]
    [InlineData(100_000, true, false)]
    public void A_hit_held_to_one_shows_a_steel_number_with_the_shield_mark(int attack, bool critical, bool blocked)
    {
        using var b = AttackBattle.Start();
        var p = b.Player;
        p.cri = critical ? 100 : 0;
        p.satk = p.matk = p.latk = attack;
        p.ratioCri = 0;
        b.Enemy.vit = 5;
        b.Enemy.def = [50, 50, 50];
        // Hit points far above the largest attack value keep the monster alive, so the drop in hp
        // is the damage dealt.
        b.Enemy.hp = 1_000_000;
        int before = b.Enemy.hp;
        p.Attack(p.range);

        var shown = p.enemyView!.Children.Last(c => c.activeSelf && c.Find("Damage") != null);
        var number = shown.Find("Damage")!.GetComponent<Text>()!;
        Assert.Equal(blocked ? 1 : before - b.Enemy.hp, before - b.Enemy.hp);
        Assert.Equal(blocked, shown.name.EndsWith("Blocked", StringComparison.Ordinal));
        Assert.Equal(blocked, number.color == AttackPrefabs.Steel);
        Assert.Equal(blocked, shown.Find("Damage")!.Find("Shield") is { activeSelf: true });
        if (blocked) Assert.Equal(AttackPrefabs.BlockedMark, shown.Find("Damage")!.Find("Shield")!.Find("Mark")!.GetComponent<Text>()!.text);
    }
}
