using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>Random numbers a test dictates: integers from a queue (then the low end of the range),
/// reals always at the low end.</summary>
public sealed class ScriptedRandom(params int[] draws) : IRandom
{
    private readonly Queue<int> queue = new(draws);

    public int Range(int minInclusive, int maxExclusive) => queue.Count > 0 ? queue.Dequeue() : minInclusive;

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
