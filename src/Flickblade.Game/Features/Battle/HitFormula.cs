using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The two hits of the battle, in the fixed order of their bonuses.</summary>
public static class HitFormula
{
    /// <summary>The least a hit deals: the physical part never goes below it.</summary>
    public const int MinimumHit = 1;

    /// <summary>A hit held to the least damage: the target's toughness and defence took all the rest.</summary>
    public static bool IsBlocked(int hit) => hit <= MinimumHit;

    /// <summary>The player's hit on a monster.</summary>
    public static int PlayerHit(int attack, int monsterVit, int monsterDef, bool critical, int piercing,
        float[] elementRatio, float[] triveRatio, string element, string trive, int boss, float bossRatio,
        float chainCount, float ratioCri)
    {
        int def = piercing > 0 ? 0 : critical ? monsterDef / 2 : monsterDef;
        int vit = critical ? 0 : monsterVit;
        float d = DamageCalc.Physical(attack, vit, def);
        d = DamageCalc.WithBonus(d, Elements.IndexOf(element), elementRatio);
        d = DamageCalc.WithBonus(d, Tribes.IndexOf(trive), triveRatio);
        if (boss >= 1) d *= 1f + bossRatio / 100f;
        d *= 1f + chainCount / 100f;
        if (critical) d *= 1f + ratioCri / 100f;
        return (int)d;
    }

    /// <summary>A monster's hit on the player, at a defence drawn from the player's range.</summary>
    public static int EnemyHit(int attack, int playerVit, int defence) => (int)DamageCalc.Physical(attack, playerVit, defence);
}
