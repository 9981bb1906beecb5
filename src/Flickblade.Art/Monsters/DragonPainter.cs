/*
 * Paints dragons as layers from far to near: far wing, tail and far legs, then the trunk, near
 * limbs and neck, and last the head with its trimmings. Each painter works from one base height
 * and places its parts by offsets from it, so changing that height moves the body but not the
 * feet, which stand at fixed values near 90 on the walking dragons. A shared routine draws the
 * head and returns its top, which becomes the height of the anchor. Y grows downwards.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Dragons: winged dragons, wyverns, the long bearded dragon of old and wingless drakes; the
/// sea serpent, the bone dragon, the hatchling and the emperor have their own painter.</summary>
internal static class DragonPainter
{
    /// <summary>
    /// Plans without an arm here go on to the other dragon painter, together with the same kit and
    /// mood.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.WingedDragon => Winged(k, fierce),
        BodyPlan.Wyvern => Wyvern(k, fierce),
        BodyPlan.EasternDragon => Serpent(k, fierce),
        BodyPlan.Drake => Drake(k, fierce),
        _ => GreatDragonPainter.Paint(k, plan, fierce),
    };

    /// <summary>A horned head facing left, with its snout at the left; returns its top.</summary>
    public static float Head(CreatureKit k, Vector2 at, float size, bool fierce)
    {
        var pal = k.palette;
        // The horns come first so that the skull hides their roots; the second one is shorter,
        // darker and set further forward.
        k.Horn(at.X + size * 0.4f, at.Y - size * 0.4f, size * 1.3f, -0.5f, size * 0.3f, size * 0.22f, pal.horn);
        k.Horn(at.X + size * 0.1f, at.Y - size * 0.55f, size * 1.1f, -0.9f, size * 0.3f, size * 0.2f, Rgb.Darker(pal.horn, 0.15f));
        k.Part(k.Melt(6, k.Ellipse(at.X, at.Y, size * 0.7f, size * 0.6f), k.Ellipse(at.X - size * 0.75f, at.Y + size * 0.2f, size * 0.65f, size * 0.35f, 0.1f)), pal.body);
        k.Part(k.Ellipse(at.X - size * 0.6f, at.Y + size * 0.48f, size * 0.6f, size * 0.16f, 0.15f), pal.belly, 0.5f);
        if (fierce)
            for (int i = 0; i < 4; i++)
            {
                // Four teeth start 1.1 sizes left of the centre and step by a quarter size. At
                // size 26 they stand at -28.6, -22.1, -15.6 and -9.1 from it, and they come after
                // the jaw so that they show over it.
                float x = at.X - size * 1.1f + i * size * 0.25f;
                k.canvas.Fill(k.Poly(x, at.Y + size * 0.34f, x + size * 0.12f, at.Y + size * 0.34f, x + size * 0.06f, at.Y + size * 0.55f), Color.white);
            }
        k.canvas.Fill(k.Ellipse(at.X - size * 1.2f, at.Y + size * 0.05f, size * 0.1f, size * 0.07f), pal.ink);
        k.Eye(at.X - size * 0.1f, at.Y - size * 0.12f, size * 0.2f, EyeKind.Slit);
        // The brow stroke is never thinner than 2.5. The floor applies up to a size of 31.25, so
        // it holds for the sizes 20 to 26 used by the painters below.
        k.Ink(at.X - size * 0.38f, at.Y - size * 0.36f, at.X + size * 0.15f, at.Y - size * 0.28f, MathF.Max(2.5f, size * 0.08f));
        // The result allows for the horns: a head centred at y -57 with size 26 gives -93.4.
        return at.Y - size * 1.4f;
    }

    /// <summary>
    /// The points must follow the back's outline by hand, because nothing here measures the body;
    /// reshape a body and its list of points has to follow.
    /// </summary>
    private static void Spines(CreatureKit k, IEnumerable<Vector2> along, float size)
    {
        // Each spine is a triangle whose base lies 2 below its point, so it sinks into the back,
        // and whose tip leans right, away from the left-facing head. At (0, 7) with size 12 the
        // base runs from -6 to 6 at y 9 and the tip is (2.4, -5).
        foreach (var p in along) k.Part(k.Poly(p.X - size * 0.5f, p.Y + 2, p.X + size * 0.5f, p.Y + 2, p.X + size * 0.2f, p.Y - size), k.palette.accent, 0.5f);
    }

    private static HeadAnchor Winged(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float by = 35;
        k.GroundShadow(0, 75);
        // The far wing is drawn behind everything and from a longer range than the near one, which
        // comes after the neck. Each wing takes two random numbers, length before rise.
        Wings.Membrane(k, 1, new(18, by - 25), r.Range(72, 84), r.Range(60, 75), pal.accent);
        k.Part(k.Curve(new(40, by + 10), new(90, by + 30), new(95, by - 20), new(78, by - 40), 15, 3, 14), pal.body);
        k.Part(k.Poly(72, by - 40, 88, by - 48, 80, by - 30), pal.accent);
        k.Part(k.Limb(30, by + 10, 38, 90, 11, 8), Rgb.Darker(pal.body, 0.2f));
        var body = k.Ellipse(10, by, 44, 30);
        k.Part(body, pal.body);
        // The belly ellipse reaches below the trunk, so it is clipped to the trunk's outline.
        k.canvas.Fill(k.Ellipse(2, by + 16, 34, 14).Within(body), pal.belly);
        k.Part(k.Limb(-10, by + 10, -14, 90, 11, 8), pal.body);
        k.Part(k.Limb(24, by + 14, 22, 90, 12, 9), pal.body);
        // The neck ends at (-30, -45), inside the head painted later at (-34, -57). Shift one and
        // the other must move too, or a gap opens.
        var neck = k.Curve(new(-20, by - 10), new(-40, by - 30), new(-40, by - 60), new(-30, by - 80), 16, 12, 10);
        k.Part(neck, pal.body);
        Wings.Membrane(k, -1, new(-4, by - 28), r.Range(60, 70), r.Range(55, 68), pal.accent);
        float top = Head(k, new(-34, by - 92), 26, fierce);
        Spines(k, [new(0, by - 28), new(20, by - 30), new(40, by - 22)], 12);
        return new HeadAnchor(-40, top, 52);
    }

    private static HeadAnchor Wyvern(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float cy = 5;
        k.GroundShadow(0, 45);
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 16, cy - 20), r.Range(80, 92), r.Range(40, 55), pal.accent);
        k.Part(k.Curve(new(6, cy + 30), new(30, cy + 80), new(60, cy + 70), new(80, cy + 50), 12, 2, 14), pal.body);
        k.Part(k.Poly(78, cy + 44, 92, cy + 40, 86, cy + 56), pal.accent);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 12, cy + 25, side * 16, cy + 62, 8, 6), Rgb.Darker(pal.body, 0.1f));
            // Three claws fan out from one ankle, 7 apart: on the right foot they end at x 9, 16
            // and 23. They stop at y 77, higher than a standing dragon's feet, so the wyvern hangs
            // in the air.
            for (int f = -1; f <= 1; f++) k.Part(k.Limb(side * 16, cy + 62, side * 16 + f * 7, cy + 72, 2.5f, 1.5f), pal.horn);
        }
        var body = k.Ellipse(0, cy, 26, 36);
        k.Part(body, pal.body);
        // Four flat bands at y -7, 3, 13 and 23 make a ribbed belly, clipped so that their ends
        // follow the body's curve.
        for (int i = 0; i < 4; i++) k.canvas.Fill(k.Ellipse(0, cy - 12 + i * 10, 14, 4).Within(body), pal.belly);
        k.Part(k.Curve(new(0, cy - 25), new(-6, cy - 45), new(-12, cy - 55), new(-10, cy - 62), 12, 10), pal.body);
        float top = Head(k, new(-6, cy - 70), 22, fierce);
        return new HeadAnchor(-10, top, 44);
    }

    private static HeadAnchor Serpent(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        k.Glow(k.Circle(0, 0, 60), pal.glow.WithAlpha(0.2f), 30);
        // Seven points describe two joined curves: the first four the coils, the last four the
        // neck, with the fourth point shared. Both curves also have width 14 there, so the joint
        // does not show. The tail starts from the first point at the same width of 16.
        Vector2[] path = [new(70, 60), new(95, -20), new(-95, 70), new(-60, -10), new(-30, -60), new(10, -40), new(-20, -70)];
        var body = k.Curve(path[0], path[1], path[2], path[3], 16, 14, 18);
        var upper = k.Curve(path[3], path[4], path[5], path[6], 14, 12, 14);
        k.Part(k.Curve(new(70, 60), new(85, 80), new(90, 90), new(60, 92), 16, 2, 10), pal.body);
        k.Part(body, pal.body);
        // The same control points with a smaller width give a pale strip that keeps to the middle
        // of the coils.
        k.canvas.Fill(k.Curve(path[0], path[1], path[2], path[3], 6, 5, 18).Within(body), pal.belly);
        // Leg positions are written out and not taken from the path, so they must be moved by hand
        // when the coils change.
        foreach (var (x, y) in new[] { (40f, 40f), (-10f, 35f), (-55f, 25f) })
        {
            k.Part(k.Limb(x, y + 8, x - 8, y + 28, 5, 4), pal.body);
            for (int f = -1; f <= 1; f++) k.Part(k.Limb(x - 8, y + 28, x - 8 + f * 6, y + 35, 2, 1.2f), pal.horn);
        }
        k.Part(upper, pal.body);
        Spines(k, [new(20, 10), new(-30, 30), new(-62, 0), new(-45, -45)], 10);
        // One whisker bends up and the other down, ending at y -64 and -24. They go before the
        // head so that the snout covers their common root.
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Curve(new(-40, -68), new(-60, -60 + side * 10), new(-70, -40 + side * 14), new(-90, -44 + side * 20), 2, 1), pal.horn);
        float top = Head(k, new(-22, -74), 20, fierce);
        Color beard = Rgb.Mix(Color.white, pal.horn, 0.4f);
        k.Part(k.Poly(-40, -64, -22, -64, -30, -30, -36, -44, -42, -34), beard, 0.4f);
        k.Ink(-34, -86, -14, -84, 3);
        return new HeadAnchor(-25, top, 44);
    }

    private static HeadAnchor Drake(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 40;
        k.GroundShadow(0, 80);
        k.Part(k.Curve(new(40, by), new(80, by + 10), new(95, by + 40), new(80, by + 52), 18, 4), pal.body);
        // The far legs are darker, drawn before the body and set 14 to the right of where the near
        // ones stand, which gives depth without a second view.
        foreach (float lx in new[] { -30f, 40f }) k.Part(k.Limb(lx + 8, by + 10, lx + 10, 90, 13, 10), Rgb.Darker(pal.body, 0.25f));
        var body = k.Melt(10, k.Ellipse(10, by, 56, 34), k.Ellipse(-40, by - 14, 30, 28));
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(0, by + 22, 44, 14).Within(body), pal.belly);
        for (int i = 0; i < 4; i++) k.Part(k.Ellipse(-14 + i * 20, by - 24, 10, 8), Rgb.Mix(pal.body, pal.horn, 0.4f), 0.8f);
        Spines(k, [new(-24, by - 34), new(-4, by - 34), new(16, by - 34), new(36, by - 30), new(56, by - 20)], 14);
        foreach (float lx in new[] { -36f, 34f })
        {
            k.Part(k.Limb(lx, by + 14, lx - 2, 89, 14, 11), pal.body);
            // Bases step by 7 but tips by 8, so the claws spread a little. For the leg at -36 the
            // tips are at -48, -40 and -32.
            for (int f = -1; f <= 1; f++) k.Part(k.Poly(lx - 5 + f * 7, 90, lx + f * 7, 90, lx - 4 + f * 8, 96), pal.horn);
        }
        float top = Head(k, new(-62, by - 38), 26, fierce);
        return new HeadAnchor(-62, top, 52);
    }
}
