using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>WCAG contrast of drawn colours: 4.5:1 for text, 3:1 for large text and controls.</summary>
public static class Wcag
{
    public const double Text = 4.5, Large = 3;

    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (System.Math.Max(la, lb) + 0.05) / (System.Math.Min(la, lb) + 0.05);
    }

    /// <summary><paramref name="top"/> laid over an opaque <paramref name="under"/>, by its alpha.</summary>
    public static Color Over(Color top, Color under) => new(
        top.r * top.a + under.r * (1 - top.a), top.g * top.a + under.g * (1 - top.a), top.b * top.a + under.b * (1 - top.a));

    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : System.Math.Pow((c + 0.055) / 1.055, 2.4);
}
