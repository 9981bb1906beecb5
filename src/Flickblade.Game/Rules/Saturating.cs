namespace Flickblade.Game.Rules;

/// <summary>The one place stored counts are added to or multiplied: they stop at the largest int
/// instead of wrapping round to a negative number. A long play, or a hand-edited save, can reach
/// the limit, and losing everything there is worse than gaining no more.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)System.Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    public static int Multiply(int value, int factor) => (int)System.Math.Clamp((long)value * factor, int.MinValue, int.MaxValue);

    public static int Sum(IEnumerable<int> values) => values.Aggregate(0, Add);
}
