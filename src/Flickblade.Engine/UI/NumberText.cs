using System.Globalization;

namespace Flickblade.Engine;

/// <summary>The strings of whole numbers, each made once: a damage number or a counter shows a new
/// value at every hit, and a string made for each would be garbage a moment later. Numbers from 0
/// up to <see cref="CachedBelow"/> are kept; others are made each time. Safe from any thread: two
/// threads may make the same string once each, and either is kept.</summary>
public static class NumberText
{
    public const int CachedBelow = 1 << 14;

    private static readonly string?[] Made = new string?[CachedBelow];

    public static string Of(int value) =>
        (uint)value < CachedBelow ? Made[value] ??= Format(value) : Format(value);

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
