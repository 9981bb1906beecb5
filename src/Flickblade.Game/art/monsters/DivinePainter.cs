/*
 * Picks one of four holy designs at random and paints it through the kit, back to front, because
 * later parts cover earlier ones. Paint makes the first draw from k.rng and the chosen design goes
 * on drawing from that stream, so adding or moving a draw changes the look of existing seeds. Halo
 * and Face are shared helpers. Each design returns the point above its head where MonsterPainter
 * places a boss's crown. Coordinates are relative to the kit's origin: y grows downward and feet
 * stand near 90.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Art;

/// <summary>The divine: winged angels, many-winged seraphs, eyed wheels and haloed beasts.
/// White and gold, lit from within, with the element as their tint.</summary>
internal static class DivinePainter
{
    public static HeadAnchor Paint(CreatureKit k, bool fierce) => k.rng.Int(0, 4) switch
    {
        0 => Angel(k, fierce),
        1 => Seraph(k, fierce),
        2 => Wheel(k, fierce),
        _ => Beast(k, fierce),
    };

    private static Color Robe(CreatureKit k) => Rgb.Mix(Rgb.Hex(0xF8F4EC), k.palette.body, 0.3f);
    private static Color Gold => Rgb.Hex(0xF2C24A);

    /// <summary>
    /// The ring is an ellipse with a smaller one cut out. With r = 20 the outer is 20 by 6 and the
    /// inner 15 by 3.2, so the band is 5 wide at the sides but 2.8 at front and back, which makes
    /// it look tilted.
    /// </summary>
    private static void Halo(CreatureKit k, float x, float y, float r)
    {
        k.Glow(k.Ellipse(x, y, r, r * 0.3f), Rgb.Hex(0xFFF2B0).WithAlpha(0.6f), 12);
        k.Part(k.Ellipse(x, y, r, r * 0.3f).Minus(k.Ellipse(x, y, r * 0.75f, r * 0.16f)), Gold, 0.5f);
    }

    private static void Face(CreatureKit k, float x, float y, float r, bool fierce)
    {
        k.Part(k.Circle(x, y, r), Rgb.Hex(0xF6E2CC));
        // The hair cap ends at y + 0.05r, level with the eyes, and the side locks start 0.55r from
        // the centre. Eyes and mouth must therefore be painted after it.
        k.Part(k.Melt(4, k.Ellipse(x, y - r * 0.55f, r * 1.05f, r * 0.6f), k.Ellipse(x - r * 0.85f, y + r * 0.1f, r * 0.3f, r * 0.8f), k.Ellipse(x + r * 0.85f, y + r * 0.1f, r * 0.3f, r * 0.8f)), Rgb.Mix(Gold, k.palette.glow, 0.3f));
        if (fierce) k.Eyes(x, y + r * 0.05f, r * 0.38f, r * 0.16f, EyeKind.Glow, false);
        else
        {
            // A calm face has closed eyes, drawn as two strokes. The minimum of 2 matters at r =
            // 18, where r * 0.1 would give only 1.8.
            k.Ink(x - r * 0.55f, y + r * 0.1f, x - r * 0.2f, y + r * 0.1f, MathF.Max(2, r * 0.1f));
            k.Ink(x + r * 0.2f, y + r * 0.1f, x + r * 0.55f, y + r * 0.1f, MathF.Max(2, r * 0.1f));
        }
        k.Mouth(x, y + r * 0.5f, r * 0.4f, MouthKind.Smile);
    }

    private static HeadAnchor Angel(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float hy = -42;
        k.Glow(k.Circle(0, -10, 50), pal.glow.WithAlpha(0.3f), 40);
        // The ranges are drawn inside the loop, so the two wings differ a little in size.
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 14, -18), r.Range(82, 96), r.Range(40, 55), Rgb.Mix(Color.white, pal.body, 0.15f));
        bool sword = r.Chance(0.5f);
        if (sword) k.Part(k.Limb(40, 20, 50, -70, 4, 2), Rgb.Hex(0xF0F6FF), 0.4f);
        else
        {
            k.Part(k.Limb(44, 80, 44, -50, 3, 3), Gold);
            k.Glow(k.Circle(44, -56, 8), pal.glow, 20);
            k.Part(k.Circle(44, -56, 8), Rgb.Lighter(pal.glow, 0.5f), 0.5f);
        }
        var robe = k.Poly(-18, -22, 18, -22, 36, 78, 12, 70, 0, 82, -12, 70, -36, 78);
        k.Part(robe, Robe(k));
        // The stripe's rounded end would reach past the hem, so it is clipped to the robe.
        k.canvas.Fill(k.Limb(0, -20, 0, 80, 4, 7).Within(robe), Rgb.Mix(Gold, pal.accent, 0.3f));
        k.Part(k.Limb(18, -16, 40, 14, 7, 6), Robe(k));
        k.Part(k.Limb(-18, -16, -30, 14, 7, 6), Robe(k));
        // The hand comes after the sword or staff so that it closes over the grip.
        k.Part(k.Circle(40, 16, 5), Rgb.Hex(0xF6E2CC));
        Face(k, 0, hy, 18, fierce);
        Halo(k, 0, hy - 28, 20);
        // This is the halo's top edge: its centre is at hy - 28 and its half height is 6.
        return new HeadAnchor(0, hy - 34, 40);
    }

    private static HeadAnchor Seraph(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float cy = -10;
        int pairs = r.Int(2, 4);
        k.Glow(k.Circle(0, cy, 45), pal.glow.WithAlpha(0.45f), 45);
        // Pairs are laid from top to bottom, each lower pair over the one before. For p = 0, 1, 2
        // the length is 84, 72, 60 and the rise 60, 15, -30, so a third pair hangs down.
        for (int p = 0; p < pairs; p++)
            foreach (int side in new[] { -1, 1 })
            {
                float rise = 60 - p * 45;
                Wings.Feathered(k, side, new(side * 16, cy + p * 18 - 10), 84 - p * 12, rise, Rgb.Mix(Color.white, pal.body, 0.15f + p * 0.1f));
            }
        k.Part(k.Circle(0, cy, 34), Rgb.Mix(Gold, pal.glow, 0.25f));
        Face(k, 0, cy + 2, 22, fierce);
        Halo(k, 0, cy - 40, 26);
        return new HeadAnchor(0, cy - 46, 50);
    }

    private static HeadAnchor Wheel(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float cy = -5, radius = r.Range(56, 66);
        k.Glow(k.Circle(0, cy, radius * 0.6f), pal.glow.WithAlpha(0.5f), 40);
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * radius * 0.6f, cy), 60, 30, Rgb.Mix(Color.white, pal.body, 0.2f));
        // The second ring is tilted and painted first, so the upright ring passes in front of it.
        // At the smallest radius, 56, the inner half height is 25.2 - 10 = 15.2; a much thicker
        // band would close the hole.
        k.Part(k.Ellipse(0, cy, radius, radius * 0.45f, 0.5f).Minus(k.Ellipse(0, cy, radius - 10, radius * 0.45f - 10, 0.5f)), Gold, 0.6f);
        var ring = k.Circle(0, cy, radius).Minus(k.Circle(0, cy, radius - 13));
        k.Part(ring, Rgb.Mix(Gold, pal.body, 0.2f), 0.6f);
        int eyes = r.Int(5, 9);
        for (int i = 0; i < eyes; i++)
        {
            float a = i * 6.283f / eyes + 0.3f;
            // The ring is 13 wide, so radius - 6.5 is its middle line, and an eye of 5.5 leaves a
            // margin of 1 on both sides.
            k.Eye(DetMath.Cos(a) * (radius - 6.5f), cy + DetMath.Sin(a) * (radius - 6.5f), 5.5f, fierce ? EyeKind.Glow : EyeKind.Cute);
        }
        k.Part(k.Circle(0, cy, radius * 0.32f), Rgb.Lighter(pal.glow, 0.3f), 0.6f);
        k.Eye(0, cy, radius * 0.2f, EyeKind.Slit, 0, 0);
        return new HeadAnchor(0, cy - radius, radius);
    }

    private static HeadAnchor Beast(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color fur = Rgb.Mix(Rgb.Hex(0xF4ECDA), pal.body, 0.3f), mane = Rgb.Mix(Gold, pal.accent, 0.3f);
        float by = 38;
        k.GroundShadow(0, 70);
        // The animal faces left in side view. Far wing, darker far legs and tail go before the
        // body, near legs and near wing after it; this order alone gives the depth.
        Wings.Feathered(k, 1, new(20, by - 22), 70, 60, Rgb.Mix(Color.white, pal.body, 0.1f));
        foreach (float lx in new[] { -28f, 42f }) k.Part(k.Limb(lx + 8, by + 10, lx + 10, 91, 9, 7), Rgb.Darker(fur, 0.2f));
        k.Part(k.Curve(new(50, by - 5), new(85, by), new(85, by - 40), new(70, by - 50), 5, 3), fur);
        k.Glow(k.Circle(70, by - 52, 6), pal.glow, 14);
        var body = k.Ellipse(10, by, 50, 28);
        k.Part(body, fur);
        foreach (float lx in new[] { -32f, 36f })
        {
            k.Part(k.Limb(lx, by + 14, lx - 2, 90, 10, 8), fur);
            k.Part(k.Ellipse(lx - 4, 91, 10, 5), Gold);
        }
        Wings.Feathered(k, -1, new(0, by - 24), 58, 50, Rgb.Mix(Color.white, pal.body, 0.2f));
        float hx = -42, hy = by - 40;
        var maneParts = new List<Shape>();
        // Nine circles of radius 12 on a ring of 20 have centres about 13.7 apart, so they overlap
        // into one mane. The hole in the middle is hidden by the head painted next.
        for (int i = 0; i < 9; i++)
        {
            float a = i * 6.283f / 9;
            maneParts.Add(k.Circle(hx + DetMath.Cos(a) * 20, hy + DetMath.Sin(a) * 20, 12));
        }
        k.Part(k.Melt(4, maneParts.ToArray()), mane);
        k.Part(k.Melt(4, k.Circle(hx, hy, 18), k.Ellipse(hx - 8, hy + 10, 12, 9)), fur);
        k.canvas.Fill(k.Ellipse(hx - 16, hy + 6, 4, 3), pal.ink);
        k.Eyes(hx - 2, hy - 4, 7, 4.5f, fierce ? EyeKind.Glow : EyeKind.Slit, fierce);
        Halo(k, hx, hy - 38, 18);
        return new HeadAnchor(hx, hy - 44, 40);
    }
}
