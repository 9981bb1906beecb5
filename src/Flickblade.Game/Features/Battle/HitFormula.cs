using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The two hits of the battle, in the fixed order of their bonuses.</summary>
public static class HitFormula
{
    /// <summary>The least a hit deals: the physical part never goes below it.</summary>
    public const int MinimumHit = 1;

    /// <summary>A hit the monster's toughness and defence held to the least damage: its physical part
    /// came out under the floor and no bonus lifted it. A weak hit that earns its 1 is not blocked.</summary>
    public static bool IsBlocked(int attack, int monsterVit, int monsterDef, bool critical, int piercing, int hit) =>
        hit <= MinimumHit && DamageCalc.Unfloored(attack, ToughnessUsed(monsterVit, critical), DefenceUsed(monsterDef, critical, piercing)) < MinimumHit;

    private static int DefenceUsed(int monsterDef, bool critical, int piercing) => piercing > 0 ? 0 : critical ? monsterDef / 2 : monsterDef;

    private static int ToughnessUsed(int monsterVit, bool critical) => critical ? 0 : monsterVit;

    /// <summary>The player's hit on a monster.</summary>
    public static int PlayerHit(int attack, int monsterVit, int monsterDef, bool critical, int piercing,
        float[] elementRatio, float[] triveRatio, string element, string trive, int boss, float bossRatio,
        float chainCount, float ratioCri)
    {
        float d = DamageCalc.Physical(attack, ToughnessUsed(monsterVit, critical), DefenceUsed(monsterDef, critical, piercing));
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
