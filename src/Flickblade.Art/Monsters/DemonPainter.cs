/*
 * Sends each demon body plan to its painter and draws four of them here: imp, fiend, watcher and
 * hound. Paint hands four named plans to MonstrousDemonPainter and the rest to DemonLordPainter,
 * which in turn borrows Tail from this class. Imp, Fiend and Watcher read sizes from the kit's rng
 * and derive other positions from them, so parts stay attached as proportions vary. The order of
 * the draw calls sets what covers what, and the order of the rng reads is best kept as well.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Demons: grinning imps, winged archfiends, floating eyes and hellhounds; the monstrous and
/// the tempting demons have their own painters.</summary>
internal static class DemonPainter
{
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Imp => Imp(k, fierce),
        BodyPlan.Fiend => Fiend(k, fierce),
        BodyPlan.Watcher => Watcher(k, fierce),
        BodyPlan.Hellhound => Hound(k, fierce),
        BodyPlan.Gargoyle or BodyPlan.Chimera or BodyPlan.Mimic or BodyPlan.Baphomet => MonstrousDemonPainter.Paint(k, plan, fierce),
        _ => DemonLordPainter.Paint(k, plan, fierce),
    };

    /// <summary>A thin tail ending in an arrowhead.</summary>
    public static void Tail(CreatureKit k, Vector2 from, float reach)
    {
        // Reach stretches the tail sideways only; the dip of 30 and the rise to -30 are fixed. The
        // curve's end must equal tip below: from (20, 40) with reach 60, both are (74, 10).
        // DemonLordPainter.Succubus repeats this sum to place its heart.
        k.Part(k.Curve(from, from + new Vector2(reach * 0.6f, 30), from + new Vector2(reach, 0), from + new Vector2(reach * 0.9f, -30), 4, 2.5f), k.palette.body);
        var tip = from + new Vector2(reach * 0.9f, -30);
        k.Part(k.Poly(tip.X, tip.Y - 12, tip.X + 9, tip.Y + 2, tip.X, tip.Y + 5, tip.X - 9, tip.Y + 2), k.palette.accent);
    }

    private static HeadAnchor Imp(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        // The radius and centre height are picked first because the body, limbs, face and anchor
        // are measured from them.
        float bodyR = r.Range(30, 38), cy = r.Range(-5, 8);
        k.GroundShadow(0, 35);
        // The sizes are read inside the loop, so the left and right wings get their own span and
        // height and may differ slightly.
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * bodyR * 0.5f, cy - bodyR * 0.4f), r.Range(62, 78), r.Range(35, 50), pal.accent);
        Tail(k, new(bodyR * 0.5f, cy + bodyR * 0.6f), 55);
        Gear.Trident(k, new(-bodyR - 10, 90), new(-bodyR - 22, cy - 80), Rgb.Darker(pal.horn, 0.2f));
        // The legs end at cy + bodyR + 22, between y = 47 and 68 over the random ranges. The imp
        // therefore hovers above its shadow at y = 94.
        k.Part(k.Limb(-14, cy + bodyR * 0.7f, -18, cy + bodyR + 22, 6, 4), pal.body);
        k.Part(k.Limb(14, cy + bodyR * 0.7f, 18, cy + bodyR + 22, 6, 4), pal.body);
        var body = k.Circle(0, cy, bodyR);
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(0, cy + bodyR * 0.45f, bodyR * 0.55f, bodyR * 0.4f).Within(body), pal.belly);
        // Read once and used for both horns, so they match in length; the anchor needs it too.
        float hornLen = r.Range(18, 30);
        k.Horn(-bodyR * 0.5f, cy - bodyR * 0.75f, hornLen, -2.1f, -8, 6, pal.horn);
        k.Horn(bodyR * 0.5f, cy - bodyR * 0.75f, hornLen, -1.05f, 8, 6, pal.horn);
        k.Eyes(0, cy - bodyR * 0.2f, bodyR * 0.36f, bodyR * 0.22f, EyeKind.Slit, true);
        k.Mouth(0, cy + bodyR * 0.3f, bodyR * 1.0f, MouthKind.Grin);
        // Adds 0.8 of the horn length above the body's top, because the horns lean outwards and
        // rise less than their full length. With cy 0, bodyR 34 and hornLen 24 the anchor's y is
        // -53.2.
        return new HeadAnchor(0, cy - bodyR - hornLen * 0.8f, bodyR * 2);
    }

    private static HeadAnchor Fiend(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float hy = -45;
        k.GroundShadow(0, 55);
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 20, -20), r.Range(78, 92), r.Range(50, 62), Rgb.Darker(pal.accent, 0.1f));
        Tail(k, new(20, 40), 60);
        foreach (int side in new[] { -1, 1 })
        {
            // Thigh and shin are joined into one part, with the knee pushed out to x = 30 and the
            // foot drawn back to 24 for a crooked, beast-like leg.
            k.Part(k.Join(k.Limb(side * 16, 38, side * 30, 62, 11, 9), k.Limb(side * 30, 62, side * 24, 88, 9, 6)), pal.body);
            k.Part(k.Poly(side * 18, 86, side * 32, 86, side * 25, 95), pal.ink);
        }
        k.Part(k.Melt(8, k.Ellipse(0, 0, 36, 36), k.Ellipse(0, 36, 24, 14)), pal.body);
        k.canvas.Fill(k.Ellipse(-12, -6, 12, 9), Rgb.Lighter(pal.body, 0.12f));
        k.canvas.Fill(k.Ellipse(12, -6, 12, 9), Rgb.Lighter(pal.body, 0.12f));
        for (int i = 0; i < 3; i++) k.Ink(-8, 14 + i * 8, 8, 14 + i * 8, 1.8f);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 32, -14, side * 50, 12, 10, 8), k.Limb(side * 50, 12, side * 46, 36, 8, 7)), pal.body);
            // Three claws per hand: the bases step by 5 and the tips by 6, so the claws fan out
            // slightly.
            for (int f = -1; f <= 1; f++) k.Part(k.Poly(side * 46 + f * 5, 40, side * 46 + f * 5 + 3, 40, side * 46 + f * 6, 52), pal.horn);
        }
        float hornLen = r.Range(28, 40);
        // Both horns share a length, but each reads its own bend, so they are not exact mirrors.
        // The ranges have opposite signs, which makes both curve outwards.
        k.Horn(-14, hy - 12, hornLen, -2.4f, r.Range(-18, -6), 7, pal.horn);
        k.Horn(14, hy - 12, hornLen, -0.75f, r.Range(6, 18), 7, pal.horn);
        // Painted after the horns so that the skull's radius of 21 covers their bases; the melted
        // triangle forms the chin.
        k.Part(k.Melt(5, k.Circle(0, hy, 21), k.Poly(-15, hy + 6, 15, hy + 6, 0, hy + 30)), pal.body);
        k.Eyes(0, hy - 2, 8, 5.5f, EyeKind.Glow, true);
        k.Mouth(0, hy + 14, 16, MouthKind.Fangs);
        return new HeadAnchor(0, hy - 21 - hornLen * 0.6f, 46);
    }

    private static HeadAnchor Watcher(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float eyeR = r.Range(40, 48), cy = r.Range(-15, -5);
        int stalks = r.Int(4, 8);
        k.Glow(k.Circle(0, cy, eyeR), pal.glow.WithAlpha(0.3f), 30);
        // Five tendrils hang from x = -32 to 32 in steps of 16, with some random sway at the tips.
        // The ball painted later hides their roots.
        for (int i = 0; i < 5; i++)
        {
            float x = (i - 2) * 16;
            k.Part(k.Curve(new(x * 0.6f, cy + eyeR * 0.6f), new(x, cy + eyeR + 25), new(x * 1.6f, cy + eyeR + 35), new(x * 1.3f + r.Range(-10, 10), cy + eyeR + 60), 7, 2), Rgb.Darker(pal.body, 0.15f));
        }
        // Stalks go behind the ball but their eyes go on at the very end, so the end points are
        // kept here in between.
        var stalkEnds = new List<Vector2>();
        for (int i = 0; i < stalks; i++)
        {
            // Fans the stalks over the upper half of the ball, from 1.1 to 1.9 pi, where the sine
            // is negative and so points up. Five stalks give 1.1, 1.3, 1.5, 1.7 and 1.9, the
            // middle one upright. Dividing by stalks - 1 needs at least two stalks.
            float a = DetMath.PiF * (1.1f + 0.8f * i / (stalks - 1));
            Vector2 root = new(DetMath.Cos(a) * eyeR * 0.7f, cy + DetMath.Sin(a) * eyeR * 0.7f);
            Vector2 end = new(DetMath.Cos(a) * (eyeR + 30), cy + DetMath.Sin(a) * (eyeR + 26));
            k.Part(k.Curve(root, root * 1.2f, end + new Vector2(r.Range(-10, 10), 8), end, 4, 3), pal.body);
            stalkEnds.Add(end);
        }
        var ball = k.Circle(0, cy, eyeR);
        k.Part(ball, pal.body);
        k.Part(k.Circle(-2, cy + 2, eyeR * 0.62f), Rgb.Hex(0xF4EEE8), 0.5f);
        k.canvas.Fill(k.Circle(-4, cy + 3, eyeR * 0.38f), pal.eye);
        k.canvas.Fill(k.Ellipse(-4, cy + 3, eyeR * 0.1f, eyeR * 0.32f), Rgb.Hex(0x100808));
        k.canvas.Fill(k.Circle(-eyeR * 0.25f, cy - eyeR * 0.15f, eyeR * 0.09f), Color.white);
        // The lid is painted after the eye so that it cuts across the top of the white and gives a
        // heavy look.
        k.Part(k.Ellipse(0, cy - eyeR * 0.55f, eyeR * 0.75f, eyeR * 0.22f), Rgb.Darker(pal.body, 0.1f));
        foreach (var end in stalkEnds) k.Eye(end.X, end.Y, 6.5f, EyeKind.Slit);
        return new HeadAnchor(0, cy - eyeR - 25, eyeR * 1.6f);
    }

    private static HeadAnchor Hound(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 30;
        k.GroundShadow(0, 70);
        k.Glow(k.Ellipse(10, by - 30, 50, 20), pal.glow.WithAlpha(0.35f), 25);
        // These are the far legs: darker, shifted 8 to 10 right of the near pair, and drawn before
        // the body so that it covers their tops.
        foreach (float lx in new[] { -38f, 40f }) k.Part(k.Limb(lx + 8, by + 10, lx + 10, 92, 9, 7), Rgb.Darker(pal.body, 0.25f));
        Tail(k, new(54, by - 10), 38);
        var body = k.Melt(10, k.Ellipse(8, by, 56, 28), k.Ellipse(-34, by - 10, 30, 28));
        k.Part(body, pal.body);
        // Five flames run along the back from x = -36 to 36, sinking by 2 and shrinking by 1.5 at
        // each step, from size 16 to 10.
        for (int i = 0; i < 5; i++) Beasts.Flame(k, -36 + i * 18, by - 26 + i * 2, 16 - i * 1.5f);
        foreach (float lx in new[] { -40f, 36f })
        {
            k.Part(k.Limb(lx, by + 12, lx - 2, 90, 10, 8), pal.body);
            for (int f = -1; f <= 1; f++) k.Part(k.Poly(lx - 4 + f * 5, 90, lx + f * 5, 90, lx - 3 + f * 6, 96), pal.horn);
        }
        // Heads are drawn from a list, and every part of a head is an offset from its entry. The
        // anchor uses the last entry, so the list must not be empty.
        var heads = new[] { new Vector2(-56, by - 44) };
        foreach (var h in heads)
        {
            k.Horn(h.X + 6, h.Y - 14, 20, -1.2f, 6, 5, pal.horn);
            // The skull and a muzzle to its left melt into one shape, so the hound faces left and
            // has one eye. The horn goes before it to hide its base, the ear after it.
            k.Part(k.Melt(6, k.Circle(h.X, h.Y, 20), k.Ellipse(h.X - 18, h.Y + 8, 18, 11)), pal.body);
            k.Part(k.Poly(h.X + 4, h.Y - 12, h.X + 16, h.Y - 14, h.X + 14, h.Y - 32), pal.body);
            k.Mouth(h.X - 20, h.Y + 12, 22, MouthKind.Fangs);
            k.Eye(h.X - 6, h.Y - 4, 5.5f, EyeKind.Glow);
            k.canvas.Fill(k.Ellipse(h.X - 35, h.Y + 3, 4, 3), pal.ink);
        }
        return new HeadAnchor(heads[^1].X, heads[^1].Y - 30, 50);
    }
}
