/*
 * Paints a divine creature by laying shapes on the kit's canvas from back to front, so the order
 * of statements decides what hides what. The body plan picks a painter, which fixes a few base
 * coordinates, draws what lies behind, then the body, and the face or eyes late. It hands back an
 * anchor near the top of the head or rim. Y grows downwards: heads lie at negative values, hems
 * and paws near 80 to 96. Three painters take numbers from the kit's random source in statement
 * order, so moving or adding a draw changes the later ones.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The divine: winged angels and armoured archangels, many-winged seraphs, eyed wheels, the
/// sphinx and the phoenix. White and gold, lit from within, with the element as their tint.</summary>
internal static class DivinePainter
{
    /// <summary>
    /// The last arm catches the sphinx and also any plan not named above it, so a new divine plan
    /// needs its own arm here or it comes out as a sphinx.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Angel => Angel(k, fierce),
        BodyPlan.Archangel => Archangel(k, fierce),
        BodyPlan.Seraph => Seraph(k, fierce),
        BodyPlan.Wheel => Wheel(k, fierce),
        BodyPlan.Phoenix => Phoenix(k, fierce),
        _ => Sphinx(k, fierce),
    };

    private static Color Robe(CreatureKit k) => Rgb.Mix(Rgb.Hex(0xF8F4EC), k.palette.body, 0.3f);
    private static Color Gold => Rgb.Hex(0xF2C24A);

    private static void Halo(CreatureKit k, float x, float y, float r)
    {
        k.Glow(k.Ellipse(x, y, r, r * 0.3f), Rgb.Hex(0xFFF2B0).WithAlpha(0.6f), 12);
        // Cutting a smaller, flatter ellipse out of the disc leaves a ring seen at a slant. With r
        // 20 the outer edge is 20 by 6 and the hole 15 by 3.2, so the band is 5 thick at the sides
        // and 2.8 at front and back.
        k.Part(k.Ellipse(x, y, r, r * 0.3f).Minus(k.Ellipse(x, y, r * 0.75f, r * 0.16f)), Gold, 0.5f);
    }

    /// <summary>
    /// Every measure is a fraction of r, so one routine serves the angel's head of 18 and the
    /// seraph's of 22. Skin goes down first, hair over it, and eyes and mouth last so that the hair
    /// cannot cover them.
    /// </summary>
    private static void Face(CreatureKit k, float x, float y, float r, bool fierce)
    {
        k.Part(k.Circle(x, y, r), Rgb.Hex(0xF6E2CC));
        // One ellipse for the crown and two tall ones at the sides melt into a single outline,
        // which frames the face and leaves its middle open.
        k.Part(k.Melt(4, k.Ellipse(x, y - r * 0.55f, r * 1.05f, r * 0.6f), k.Ellipse(x - r * 0.85f, y + r * 0.1f, r * 0.3f, r * 0.8f), k.Ellipse(x + r * 0.85f, y + r * 0.1f, r * 0.3f, r * 0.8f)), Rgb.Mix(Gold, k.palette.glow, 0.3f));
        if (fierce) k.Eyes(x, y + r * 0.05f, r * 0.38f, r * 0.16f, EyeKind.Glow, false);
        else
        {
            // A calm face has shut eyes, drawn as two level strokes from 0.2 to 0.55 of r on
            // either side. The floor of 2 keeps them visible on small heads: r 18 would give 1.8
            // and is raised to 2, while r 22 gives 2.2.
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
        // Length and rise are drawn anew for each side, so the two wings of one angel differ
        // slightly. They come before the robe, which hides their roots.
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 14, -18), r.Range(82, 96), r.Range(40, 55), Rgb.Mix(Color.white, pal.body, 0.15f));
        // One toss decides between a blade and a staff with a glowing orb. Both stand at x 40 to
        // 50, where the right hand is painted later, so the hand closes over either of them.
        bool sword = r.Chance(0.5f);
        if (sword) k.Part(k.Limb(40, 20, 50, -70, 4, 2), Rgb.Hex(0xF0F6FF), 0.4f);
        else
        {
            k.Part(k.Limb(44, 80, 44, -50, 3, 3), Gold);
            k.Glow(k.Circle(44, -56, 8), pal.glow, 20);
            k.Part(k.Circle(44, -56, 8), Rgb.Lighter(pal.glow, 0.5f), 0.5f);
        }
        // The outline is kept in a variable because the gold band below is clipped to it.
        var robe = k.Poly(-18, -22, 18, -22, 36, 78, 12, 70, 0, 82, -12, 70, -36, 78);
        k.Part(robe, Robe(k));
        // Without the clip the band's wide lower end would run past the notched hem, which reaches
        // y 82 only at the centre and rises to 70 at x 12.
        k.canvas.Fill(k.Limb(0, -20, 0, 80, 4, 7).Within(robe), Rgb.Mix(Gold, pal.accent, 0.3f));
        k.Part(k.Limb(18, -16, 40, 14, 7, 6), Robe(k));
        k.Part(k.Limb(-18, -16, -30, 14, 7, 6), Robe(k));
        k.Part(k.Circle(40, 16, 5), Rgb.Hex(0xF6E2CC));
        Face(k, 0, hy, 18, fierce);
        Halo(k, 0, hy - 28, 20);
        // The halo's centre is 28 above the face and its half height is 6, so 34 above the face is
        // the halo's upper edge: y -76 here.
        return new HeadAnchor(0, hy - 34, 40);
    }

    private static HeadAnchor Seraph(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float cy = -10;
        int pairs = r.Int(2, 4);
        k.Glow(k.Circle(0, cy, 45), pal.glow.WithAlpha(0.45f), 45);
        for (int p = 0; p < pairs; p++)
            foreach (int side in new[] { -1, 1 })
            {
                // Each further pair starts 18 lower, is 12 shorter and rises 45 less, so the pairs
                // fan from upward to downward. The first three have rises of 60, 15 and -30 and
                // lengths of 84, 72 and 60.
                float rise = 60 - p * 45;
                Wings.Feathered(k, side, new(side * 16, cy + p * 18 - 10), 84 - p * 12, rise, Rgb.Mix(Color.white, pal.body, 0.15f + p * 0.1f));
            }
        // The gold disc comes after the wings so that it covers their roots at x 16, and before
        // the smaller face that sits on it.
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
        // A tilted ellipse less one 10 smaller both ways gives a band seen at an angle. The
        // smallest radius, 56, still leaves a hole 15.2 high from its centre, so the subtraction
        // never runs out of room. The upright ring drawn next passes in front of it.
        k.Part(k.Ellipse(0, cy, radius, radius * 0.45f, 0.5f).Minus(k.Ellipse(0, cy, radius - 10, radius * 0.45f - 10, 0.5f)), Gold, 0.6f);
        var ring = k.Circle(0, cy, radius).Minus(k.Circle(0, cy, radius - 13));
        k.Part(ring, Rgb.Mix(Gold, pal.body, 0.2f), 0.6f);
        int eyes = r.Int(5, 9);
        for (int i = 0; i < eyes; i++)
        {
            // A full turn is shared out evenly and shifted by 0.3. With six eyes the step is about
            // 1.047, so they sit at 0.3, 1.347, 2.394 and so on.
            float a = i * 6.283f / eyes + 0.3f;
            // The rim is 13 wide, so radius less 6.5 is its middle line. An eye of size 5.5 fits
            // there with 1 to spare on each side; change the rim width and this offset together.
            k.Eye(DetMath.Cos(a) * (radius - 6.5f), cy + DetMath.Sin(a) * (radius - 6.5f), 5.5f, fierce ? EyeKind.Glow : EyeKind.Cute);
        }
        k.Part(k.Circle(0, cy, radius * 0.32f), Rgb.Lighter(pal.glow, 0.3f), 0.6f);
        k.Eye(0, cy, radius * 0.2f, EyeKind.Slit, 0, 0);
        return new HeadAnchor(0, cy - radius, radius);
    }

    private static HeadAnchor Archangel(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color plate = Rgb.Mix(Rgb.Hex(0xE8ECF4), pal.body, 0.2f);
        float hy = -46;
        k.Glow(k.Circle(0, -10, 56), pal.glow.WithAlpha(0.35f), 40);
        // The upper pair rises by 62 from y -26, while the lower pair is shorter, starts at y 0
        // and dips slightly. The lower wings of a side are drawn second and so overlap the upper.
        foreach (int side in new[] { -1, 1 })
        {
            Wings.Feathered(k, side, new(side * 14, -26), 76, 62, Rgb.Mix(Color.white, pal.body, 0.1f));
            Wings.Feathered(k, side, new(side * 14, 0), 58, -6, Rgb.Mix(Color.white, pal.body, 0.25f));
        }
        k.Part(k.Poly(-18, 10, 18, 10, 30, 84, 0, 76, -30, 84), Robe(k));
        // The chest and two shoulder pieces are melted into one shape, so the plate has one
        // outline instead of seams at the shoulders.
        var cuirass = k.Melt(5, k.Ellipse(0, -4, 22, 26), k.Ellipse(-20, -22, 12, 9), k.Ellipse(20, -22, 12, 9));
        k.Part(cuirass, plate);
        k.Part(k.Poly(-8, -14, 8, -14, 0, 6), Gold, 0.5f);
        k.Part(k.Limb(-24, -18, -34, 10, 6, 5), plate);
        k.Part(k.Join(k.Limb(24, -18, 38, -30, 6, 5), k.Circle(40, -34, 6)), plate);
        // The hilt sits at the fist drawn just before it, and the glow that follows runs along the
        // same blade up to (46, -100). Move fist, sword and glow together.
        Gear.Sword(k, new(40, -30), new(46, -100), 6, Rgb.Hex(0xFFF4D0));
        k.Glow(k.Limb(42, -44, 46, -100, 4, 2), Rgb.Hex(0xFFB040), 12);
        k.Part(k.Poly(-26, -18, -44, 30, -30, 40, -16, 24), Rgb.Mix(Gold, pal.accent, 0.2f), 0.6f);
        k.Part(k.Melt(3, k.Ellipse(0, hy, 17, 19), k.Poly(-17, hy, 17, hy, 14, hy + 16, -14, hy + 16)), plate);
        // Skin laid over the finished helmet makes the face opening: 11 across from the centre
        // against the helmet's 17, which leaves a rim of plate around it.
        k.Part(k.Ellipse(0, hy + 6, 11, 11), Rgb.Hex(0xF6E2CC));
        k.Eyes(0, hy + 6, 4.5f, 2.5f, EyeKind.Glow, false);
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 14, hy - 4), 22, 18, Gold);
        Halo(k, 0, hy - 28, 20);
        return new HeadAnchor(0, hy - 34, 40);
    }

    private static HeadAnchor Phoenix(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color flame = Rgb.Hex(0xFF8A2A), bright = Rgb.Hex(0xFFD24A);
        float cy = -6;
        k.Glow(k.Circle(0, cy, 56), flame.WithAlpha(0.4f), 40);
        for (int i = -2; i <= 2; i++)
        {
            // Roots stand 4 apart and tips 30 apart, so the five plumes spread from a narrow base
            // to x -60 and 60 at y 90.
            var plume = k.Curve(new(i * 4, cy + 26), new(i * 10, cy + 56), new(i * 24, cy + 76), new(i * 30, cy + 96), 10, 5);
            // Even plumes take the flame colour and odd ones the bright one. In C# -1 % 2 is -1
            // and not 1, but the test against 0 still sorts negative numbers correctly.
            k.Part(plume, i % 2 == 0 ? flame : bright, 0.4f);
            k.Part(k.Ellipse(i * 30, cy + 94, 7, 9), Rgb.Mix(pal.accent, bright, 0.4f), 0.4f);
        }
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 12, cy - 4), 70, 70, side < 0 ? flame : Rgb.Mix(flame, bright, 0.35f));
        foreach (int side in new[] { -1, 1 }) Beasts.Flame(k, side * 52, cy - 62, 14);
        k.Part(k.Ellipse(0, cy + 8, 22, 28), Rgb.Mix(flame, pal.body, 0.2f));
        k.canvas.Fill(k.Ellipse(0, cy + 14, 12, 18), bright);
        float hy = cy - 30;
        // The distance from the middle index shrinks the outer flames: the three crest sizes are
        // 9, 12 and 9. They precede the head, which covers their feet.
        for (int i = 0; i < 3; i++) Beasts.Flame(k, -8 + i * 8, hy - 14, 12 - MathF.Abs(i - 1) * 3);
        k.Part(k.Circle(0, hy, 13), Rgb.Mix(flame, bright, 0.4f));
        k.Part(k.Poly(-6, hy + 2, 6, hy + 2, 0, hy + 16), Gold, 0.4f);
        k.Eyes(0, hy - 2, 5, 3, fierce ? EyeKind.Glow : EyeKind.Slit, false);
        return new HeadAnchor(0, hy - 34, 30);
    }

    private static HeadAnchor Sphinx(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color fur = Rgb.Mix(Rgb.Hex(0xE0B870), pal.body, 0.25f), cloth = Rgb.Hex(0x2A5AA8);
        float by = 64;
        k.GroundShadow(0, 90);
        // The body is seen from the side, so a single wing is painted, and before the body, which
        // hides its root.
        Wings.Feathered(k, 1, new(18, by - 24), 62, 70, Rgb.Mix(Color.white, pal.body, 0.15f));
        k.Part(k.Curve(new(60, by + 12), new(90, by + 20), new(96, by), new(86, by - 16), 5, 3), fur);
        var body = k.Melt(10, k.Ellipse(20, by, 60, 24), k.Ellipse(-24, by - 14, 26, 30));
        k.Part(body, fur);
        k.Part(k.Ellipse(50, by + 22, 24, 10), Rgb.Darker(fur, 0.1f));
        // The paw further left is drawn first and darker, so it reads as the far one behind the
        // nearer paw.
        foreach (float x in new[] { -40f, -22f }) k.Part(k.Ellipse(x - 26, by + 24, 28, 8), x < -30 ? Rgb.Darker(fur, 0.12f) : fur);
        float hx = -26, hy = by - 52;
        // The headcloth narrows to a notch at the chin, y 22, between two flaps that hang to y 48.
        // The stripes are clipped to this polygon, and the face then covers their middle.
        var nemes = k.Poly(hx - 22, hy - 12, hx + 22, hy - 12, hx + 28, hy + 36, hx + 14, hy + 36, hx, hy + 10, hx - 14, hy + 36, hx - 28, hy + 36);
        k.Part(k.Melt(4, nemes, k.Ellipse(hx, hy - 10, 22, 14)), Gold);
        for (int i = 0; i < 5; i++) k.canvas.Fill(k.Limb(hx - 30, hy - 4 + i * 9, hx + 30, hy - 4 + i * 9, 2, 2).Within(nemes), cloth);
        k.Part(k.Ellipse(hx, hy + 2, 14, 16), Rgb.Hex(0xD8A070));
        k.Part(k.Limb(hx - 16, hy - 10, hx + 16, hy - 10, 3, 3), cloth);
        k.Eyes(hx, hy, 5.5f, 3, fierce ? EyeKind.Glow : EyeKind.Slit, false);
        k.Part(k.Limb(hx, hy + 18, hx, hy + 28, 2.5f, 1.5f), Gold);
        k.Glow(k.Circle(hx, hy - 24, 5), pal.glow, 14);
        return new HeadAnchor(hx, hy - 26, 44);
    }
}
