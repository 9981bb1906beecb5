/*
 * Builds the six colours that a creature's painter reads, plus an ink derived from the body
 * colour. For picks a recipe by element number, Neutral serves every other number, and both hand
 * hue, saturation and value to Make, which derives belly and accent from them. Plain skips this
 * path and needs no random source.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The colours of one creature, chosen by its element and varied a little by its seed.</summary>
internal sealed record MonsterPalette(Color body, Color belly, Color accent, Color eye, Color glow, Color horn)
{
    public Color ink => Rgb.InkOf(body);

    /// <summary>One colour for everything, for icons whose parts set their own colours.</summary>
    public static MonsterPalette Plain(Color body) => new(body, Rgb.Lighter(body, 0.4f), body, Color.white, Color.white, body);

    /// <summary>
    /// The three draws happen before the switch, so an unlisted element uses them up too before
    /// Neutral makes its own. Moving them would change the colours a given seed yields.
    /// </summary>
    public static MonsterPalette For(int element, ArtRandom rng)
    {
        float jitter = rng.Range(-0.035f, 0.035f);
        float s = rng.Range(0.85f, 1.05f), v = rng.Range(0.9f, 1.05f);
        return element switch
        {
            1 => Make(0.01f + jitter, 0.78f * s, 0.85f * v, 0.09f, 0.12f, 0.6f, Rgb.Hex(0xFFE14D), Rgb.Hex(0xFF8A1F), Rgb.Hex(0x3A2A22)),
            2 => Make(0.58f + jitter, 0.7f * s, 0.85f * v, 0.5f, 0.48f, 0.5f, Rgb.Hex(0xB8F4FF), Rgb.Hex(0x5CD6FF), Rgb.Hex(0xE8F4FF)),
            3 => Make(0.33f + jitter, 0.62f * s, 0.78f * v, 0.22f, 0.42f, 0.4f, Rgb.Hex(0xE4FFB0), Rgb.Hex(0x9CFFB8), Rgb.Hex(0xF2F0D8)),
            4 => Make(0.08f + jitter, 0.6f * s, 0.62f * v, 0.12f, 0.1f, 0.35f, Rgb.Hex(0xFFC94A), Rgb.Hex(0xE0A040), Rgb.Hex(0x5A4A3A)),
            5 => Make(0.76f + jitter, 0.55f * s, 0.45f * v, 0.88f, 0.95f, 0.5f, Rgb.Hex(0xFF3B5C), Rgb.Hex(0xB04CFF), Rgb.Hex(0x22182A)),
            6 => Make(0.12f + jitter, 0.22f * s, 0.98f * v, 0.13f, 0.52f, 0.3f, Rgb.Hex(0x3FA8FF), Rgb.Hex(0xFFF0A0), Rgb.Hex(0xFFD24A)),
            _ => Neutral(rng),
        };
    }

    private static MonsterPalette Neutral(ArtRandom rng)
    {
        float[] hues = [0.07f, 0.6f, 0.9f, 0.16f, 0.45f, 0.0f];
        float hue = rng.Pick(hues) + rng.Range(-0.02f, 0.02f);
        // The accent sits half a turn from the body hue. With 0.9 the sum is 1.4, so Rgb.Hsv
        // receives hues outside 0 to 1.
        return Make(hue, rng.Range(0.2f, 0.38f), rng.Range(0.72f, 0.85f), hue + 0.5f, hue + 0.08f, 0.3f,
            Rgb.Hex(0xFFD966), Rgb.Hex(0xFFFFFF), Rgb.Hex(0xEDE3CF));
    }

    private static MonsterPalette Make(float hue, float sat, float val, float accentHue, float bellyHue, float accentSat,
        Color eye, Color glow, Color horn)
    {
        Color body = Rgb.Hsv(hue, sat, val);
        // The cap matters for bright bodies: value 0.85 gives 0.85 * 1.15 + 0.1 = 1.0775, cut to
        // 1.
        Color belly = Rgb.Hsv(bellyHue, sat * 0.45f, MathF.Min(1, val * 1.15f + 0.1f));
        Color accent = Rgb.Hsv(accentHue, MathF.Max(accentSat, sat * 0.9f), MathF.Min(1, val * 0.95f + 0.05f));
        return new MonsterPalette(body, belly, accent, eye, glow, horn);
    }
}
