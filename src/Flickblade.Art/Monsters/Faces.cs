/*
 * Draws a human head in two passes, because hair has to lie both behind and in front of the body.
 * A painter first calls for the back hair, then paints the body, then asks for the face, passing
 * the same centre, radius, style and colour both times so that the halves meet.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>
/// The style steers both passes: it picks the outline behind the head, and flame also leaves out
/// the fringe.
/// </summary>
internal enum Hair { Long, Flowing, Flame }

/// <summary>Faces of people (harpies, sirens, angels, giants...): a front view with hair behind and a fringe.</summary>
internal static class Faces
{
    public static readonly Color Skin = Rgb.Hex(0xF4D8C0);

    /// <summary>The hair that falls behind the body; draw it before the body.</summary>
    public static void HairBehind(CreatureKit k, float x, float y, float r, Hair style, Color hair)
    {
        switch (style)
        {
            case Hair.Long:
                k.Part(k.Melt(6, k.Circle(x, y, r * 1.12f), k.Ellipse(x, y + r * 1.3f, r * 1.05f, r * 1.2f)), hair);
                break;
            case Hair.Flowing:
                // The lock sweeps to the lower right and ends 2.6 radii across and 3.2 down: with
                // r 17 at (0, -40) that is (44.2, 14.4).
                k.Part(k.Melt(6, k.Circle(x, y, r * 1.15f), k.Curve(new(x + r * 0.6f, y), new(x + r * 2.2f, y + r * 0.8f), new(x + r * 1.2f, y + r * 2.2f), new(x + r * 2.6f, y + r * 3.2f), r * 0.8f, r * 0.25f)), hair);
                break;
            case Hair.Flame:
                var tongues = new List<Shape> { k.Circle(x, y - r * 0.1f, r * 1.1f) };
                // Bases step by 0.45 r but are 0.7 r wide, so the five tongues overlap and melt
                // into one. The middle one rises 2.3 r, its neighbours 1.95 and the outer ones
                // 1.6.
                for (int i = -2; i <= 2; i++)
                    tongues.Add(k.Poly(x + i * r * 0.45f - r * 0.35f, y - r * 0.4f, x + i * r * 0.45f + r * 0.35f, y - r * 0.4f, x + i * r * 0.6f, y - r * (2.3f - MathF.Abs(i) * 0.35f)));
                k.Glow(k.Circle(x, y - r, r * 1.2f), k.palette.glow.WithAlpha(0.6f), r);
                // Flame takes its colour from the palette and not from the hair argument.
                k.Part(k.Melt(4, tongues.ToArray()), Rgb.Mix(k.palette.glow, k.palette.accent, 0.3f), 0.5f);
                break;
        }
    }

    /// <summary>The face itself with the fringe over its brow.</summary>
    public static void Face(CreatureKit k, float x, float y, float r, Color skin, Hair style, Color hair, bool fierce)
    {
        k.Part(k.Circle(x, y, r), skin);
        // The fringe is clipped to a circle 2% larger than the head, so it covers the edge of the
        // skin without sticking out at the temples.
        if (style != Hair.Flame)
            k.Flat(k.Ellipse(x, y - r * 0.62f, r * 1.02f, r * 0.55f).Within(k.Circle(x, y, r * 1.02f)), hair, 0.5f);
        if (fierce) k.Eyes(x, y + r * 0.08f, r * 0.36f, r * 0.2f, EyeKind.Slit, true);
        else k.Eyes(x, y + r * 0.08f, r * 0.36f, r * 0.2f, EyeKind.Cute, false);
        k.Mouth(x, y + r * 0.55f, r * 0.4f, fierce ? MouthKind.Frown : MouthKind.Smile);
    }
}
