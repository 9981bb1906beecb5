
namespace Flickblade.Game.Rules;

/// <summary>What a base stat costs in points: the price of a step grows every ten steps, and the
/// cap grows by ten with every rebirth. Agility and vitality count by their whole part.</summary>
public static class StatRules
{
    public const int Lowest = 1;

    public static int Cap(int tenseiCount) => StatFormulas.StatCap(tenseiCount);

    /// <summary>Points to raise a stat from <paramref name="stat"/> by one.</summary>
    public static int RaisePrice(float stat) => (int)stat / 10 + 1;

    /// <summary>Points given back when a stat is lowered from <paramref name="stat"/>: the price of the step undone.</summary>
    public static int LowerRefund(float stat) => RaisePrice(stat - 1);

    /// <summary>Below the cap and with points for the next step (the real division keeps a
    /// half-step stat from a save honest: 5.5 needs more than 0.55 points).</summary>
    public static bool CanRaise(float stat, int point, int tenseiCount) => stat < Cap(tenseiCount) && stat / 10f < point;

    public static bool CanLower(float stat) => stat >= Lowest + 1;
}
