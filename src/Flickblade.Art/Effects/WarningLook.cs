using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The look of a warning mark, built on its attack's tint. The tints are dark and half
/// transparent, so the mark takes their hue, not their strength. Its frame is a bright rim (it
/// reads on dark ground) between two nearly black keylines (they read on light ground), all
/// outside the player's figure; inside, a fill in the full-strength hue. Black has no hue: its
/// rim is a light grey and its fill stays black.</summary>
/// <param name="rim">the rim's colour at the pulse's weakest; the keylines are this colour darkened</param>
/// <param name="fill">the inside of the mark, opaque; the pulse sets how much of it shows</param>
public readonly record struct WarningLook(Color rim, Color fill)
{
    /// <summary>The frame across a mark of <see cref="Side"/> units, from its edge inwards: outer
    /// keyline, rim, inner keyline. The fill starts under the inner keyline.</summary>
    public const float Side = 96, OuterKeyline = 3, RimWidth = 6, InnerKeyline = 2, Corner = 12;
    public const float FillInset = OuterKeyline + RimWidth + InnerKeyline / 2;
    /// <summary>The sign naming the attack: a dark disc with a white shape, in the mark's top left
    /// corner, over the frame's rounded corner and clear of the player's figure in the middle.</summary>
    public const float SignSide = 32;
    /// <summary>The glow inside the frame: its strength at the frame and how far in it fades.</summary>
    public const float InnerGlow = 0.45f, InnerGlowUnits = 16;
    /// <summary>The keylines' share of the rim's colour.</summary>
    public const float KeylineShade = 0.08f;

    /// <summary>The rim's least relative luminance: 3:1 against any ground up to 0.2, where the
    /// keyline takes over.</summary>
    public const float RimLuminance = 0.7f;
    /// <summary>The fill's least relative luminance, so a blue fill still shows on a dark field.</summary>
    public const float FillLuminance = 0.2f;
    /// <summary>How much of the fill shows, from the pulse's weakest to its strongest; the player's
    /// figure stays visible beneath it.</summary>
    public const float FillAlphaLow = 0.4f, FillAlphaHigh = 0.56f;
    /// <summary>How far the rim goes towards white at the pulse's strongest.</summary>
    public const float RimShine = 0.6f;

    public static WarningLook Of(Color tint)
    {
        float peak = System.Math.Max(tint.r, System.Math.Max(tint.g, tint.b));
        var hue = peak <= 0 ? Color.black : new Color(tint.r / peak, tint.g / peak, tint.b / peak);
        var fill = peak <= 0 ? Color.black : LiftedTo(hue, FillLuminance);
        return new WarningLook(LiftedTo(hue, RimLuminance), fill);
    }

    /// <summary>The rim at a pulse strength from 0 (weakest) to 1.</summary>
    public Color RimAt(float strength) => Color.Lerp(rim, Color.white, RimShine * strength);

    /// <summary>The fill at a pulse strength from 0 (weakest) to 1.</summary>
    public Color FillAt(float strength) => fill.WithAlpha(FillAlphaLow + (FillAlphaHigh - FillAlphaLow) * System.Math.Clamp(strength, 0f, 1f));

    /// <summary>WCAG's relative luminance of an sRGB colour.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>The colour mixed with white just enough to reach the luminance (unchanged if it does already).</summary>
    private static Color LiftedTo(Color c, float luminance)
    {
        if (Luminance(c) >= luminance) return c;
        float low = 0, high = 1;
        for (int i = 0; i < 20; i++)
        {
            float mid = (low + high) / 2;
            if (Luminance(Color.Lerp(c, Color.white, mid)) >= luminance) high = mid;
            else low = mid;
        }
        return Color.Lerp(c, Color.white, high);
    }
}
