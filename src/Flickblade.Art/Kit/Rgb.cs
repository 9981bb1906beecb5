/*
 * Builds and adjusts colours by plain arithmetic, without shared state; each method returns a new
 * colour and leaves its input alone.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Colour arithmetic the painters share.</summary>
internal static class Rgb
{
    /// <summary>Hue 0..1 (red, yellow, green, cyan, blue, magenta), saturation and value 0..1.</summary>
    public static Color Hsv(float hue, float saturation, float value, float alpha = 1)
    {
        // Wraps any hue into one turn: 1.25 becomes 0.25 and -0.25 becomes 0.75.
        hue -= MathF.Floor(hue);
        float h = hue * 6;
        // A tiny negative hue can round up to exactly 1 when wrapped, giving 6 here; the remainder
        // brings it back to sector 0, red.
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1 - saturation), q = value * (1 - saturation * f), t = value * (1 - saturation * (1 - f));
        // Hue 0.25 at full saturation and value gives h 1.5, sector 1 and q 0.5, so (0.5, 1, 0).
        return sector switch
        {
            0 => new Color(value, t, p, alpha),
            1 => new Color(q, value, p, alpha),
            2 => new Color(p, value, t, alpha),
            3 => new Color(p, q, value, alpha),
            4 => new Color(t, p, value, alpha),
            _ => new Color(value, p, q, alpha),
        };
    }

    public static Color Hex(uint rgb) => Color.FromHex(rgb);

    public static Color Scale(Color c, float k) =>
        new(DetMath.Clamp01(c.r * k), DetMath.Clamp01(c.g * k), DetMath.Clamp01(c.b * k), c.a);

    /// <summary>
    /// The blend target takes the colour's own alpha, so only red, green and blue move.
    /// </summary>
    public static Color Lighter(Color c, float t) => Color.Lerp(c, Color.white.WithAlpha(c.a), t);
    public static Color Darker(Color c, float t) => Color.Lerp(c, new Color(0, 0, 0, c.a), t);
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>The colour an outline takes around a part: dark and a little saturated.</summary>
    public static Color InkOf(Color c) => new(c.r * 0.22f + 0.03f, c.g * 0.2f + 0.02f, c.b * 0.25f + 0.05f, 1);
}
