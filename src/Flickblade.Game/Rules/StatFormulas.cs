namespace Flickblade.Game.Rules;

/// <summary>The arithmetic from base stats to battle values, shared by the character's status and
/// the battle's copy of it. Single-precision, in the order written: the results must match to the bit.</summary>
public static class StatFormulas
{
    public const float ShortestSpanSeconds = 0.14f;

    /// <summary>The highest a base stat can be raised to: 99, and ten more per rebirth.</summary>
    public static int StatCap(int tenseiCount) => Saturating.Add(99, Saturating.Multiply(10, tenseiCount));

    /// <summary>Experience a new character needs for its first level up.</summary>
    public const int FirstMaxExp = 10;

    /// <summary>Experience needed once the character has reached <paramref name="newLevel"/>: a
    /// tenth more each level until 54, then a twentieth until 70, then a hundredth.</summary>
    public static int NextMaxExp(int maxExp, int newLevel)
    {
        float f = newLevel <= 54 ? 1.1f : newLevel <= 70 ? 1.05f : 1.01f;
        return (int)(maxExp * f);
    }

    /// <summary>What <see cref="NextMaxExp"/> has made of the first level's need by <paramref name="level"/>.</summary>
    public static int MaxExpAt(int level)
    {
        int maxExp = FirstMaxExp;
        for (int reached = 2; reached <= level; reached++) maxExp = NextMaxExp(maxExp, reached);
        return maxExp;
    }

    /// <summary>The stat bonus: k = n / 10, then k(k + 1) / 2 (0 for 0–9, 1 for 10–19, 3 for 20–29).</summary>
    public static int Bonus(int n) => Triangle(n / 10);

    /// <summary>The sword's base from strength; the bow's is the same from dexterity.</summary>
    public static int SingleStatBase(int stat) => Saturating.Add(stat, Bonus(stat));

    /// <summary>The spear's base from strength and dexterity together.</summary>
    public static int SpearBase(int str, int dex)
    {
        long s = (long)str + dex;
        return Saturating.Add(Triangle(s / 20), (int)System.Math.Clamp(s / 2, int.MinValue, int.MaxValue));
    }

    /// <summary>k(k + 1) / 2, stopping at the largest int: stats grow with every rebirth.</summary>
    private static int Triangle(long k) => (int)System.Math.Clamp(k * (k + 1) / 2, int.MinValue, int.MaxValue);

    /// <summary>A weapon's attack in battle: its base raised by the weapon-level-and-card percentage,
    /// then by the buff percentage.</summary>
    public static int WeaponAttack(int baseAttack, float correctionPercent, float buffPercent) =>
        (int)((1f + buffPercent / 100f) * ((1f + correctionPercent / 100f) * baseAttack));

    public static float Aspd(float agi) => agi / 5f + 165f;

    /// <summary>Seconds between automatic attacks; <paramref name="speedUp"/> is a fraction (0.1 for 10 %).</summary>
    public static float AttackSpan(float aspd, float speedUp)
    {
        float span = (1f - speedUp) * (1f / (50f / (200f - aspd)));
        return span < ShortestSpanSeconds ? ShortestSpanSeconds : span;
    }

    /// <summary>Maximum hit points; a piercing card leaves exactly 1.</summary>
    public static int MaxHP(float intHP, int level, float vit, float ratioHP, bool piercing) =>
        piercing ? 1 : (int)((intHP + 25f + 15f * level) * (vit / 100f + 1f) * (ratioHP / 100f + 1f));

    public static int Critical(int intCri, int luk) => intCri + luk / 3;

    public static int Avoid(int intAvoid, int luk) => intAvoid + luk / 10;
}
