using System.Collections.Concurrent;
using System.Globalization;

namespace Flickblade.Engine;

/// <summary>The strings of whole numbers, each made once: a damage number or a counter shows a new
/// value at every hit, and a string made for each would be garbage a moment later. Numbers from 0
/// up to <see cref="CachedBelow"/> are kept, bare or with a unit after them ("120/s"); others are
/// made each time. Safe from any thread: two threads may make the same string once each, and
/// either is kept.</summary>
public static class NumberText
{
    public const int CachedBelow = 1 << 14;

    private static readonly string?[] Bare = new string?[CachedBelow];
    private static readonly ConcurrentDictionary<string, string?[]> WithUnit = new();

    public static string Of(int value) =>
        (uint)value < CachedBelow ? Bare[value] ??= Format(value) : Format(value);

    /// <summary>The number followed by <paramref name="unit"/>; keep units few, each keeps its own strings.</summary>
    public static string Of(int value, string unit)
    {
        if ((uint)value >= CachedBelow) return Format(value) + unit;
        var made = WithUnit.GetOrAdd(unit, static _ => new string?[CachedBelow]);
        return made[value] ??= Format(value) + unit;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
