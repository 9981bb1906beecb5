/*
 * Paints five creatures as fixed sequences of draw calls on a CreatureKit, one method per creature
 * with no state shared between them. The order of calls is the layering: limbs and tails whose
 * roots should vanish go first, the body or head goes over them, and details such as eyes follow
 * the surface they sit on. Each method ends by returning a HeadAnchor set by hand from the same
 * coordinates, so moving a head or an arched tail means moving its anchor too. Randomness enters
 * only through Spots.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Small-brained animals of many legs or none: a toad, a bee, a spider, a scorpion, a sandworm.</summary>
internal static class CrawlerPainter
{
    public static HeadAnchor Toad(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        k.GroundShadow(0, 85);
        // Haunches and feet go down before the body so that its ellipse hides their inner halves;
        // painted later, they would sit on top of the belly.
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Ellipse(side * 58, 70, 26, 24, side * 0.4f), Rgb.Darker(pal.body, 0.12f));
            k.Part(k.Ellipse(side * 74, 91, 22, 6), Rgb.Darker(pal.body, 0.2f));
        }
        var body = k.Ellipse(0, 50, 72, 44);
        k.Part(body, pal.body);
        // The clip is needed because the belly reaches y = 78 + 22 = 100, while the body ends at
        // 50 + 44 = 94.
        k.canvas.Fill(k.Ellipse(0, 78, 50, 22).Within(body), pal.belly);
        k.Spots(body, Rgb.Darker(pal.body, 0.22f), 9, 0, 32, 60, 16, 6);
        foreach (int side in new[] { -1, 1 })
        {
            // The eye bulges span y -13 to 21 and overlap the body's top at 6, so they follow the
            // body and their outlines stand on its back. The anchor's y of -14 lies just above
            // them.
            k.Part(k.Circle(side * 36, 4, 17), pal.body);
            k.Eye(side * 36, 2, 12, EyeKind.Slit);
            k.Part(k.Limb(side * 22, 70, side * 26, 90, 7, 6), pal.body);
        }
        k.canvas.Fill(k.Curve(new(-58, 46), new(-20, 64), new(20, 64), new(58, 46), 2.6f, 2.6f, 10), pal.ink);
        // The tongue starts near the mouth line and tapers to (-78, 6). The slime is painted
        // afterwards and, centred on (-80, -6) with radius 15, covers that end so the tongue seems
        // stuck to it.
        var tongue = k.Curve(new(-10, 58), new(-40, 66), new(-70, 40), new(-78, 6), 6, 5);
        k.Part(tongue, Rgb.Hex(0xE86A8A), 0.5f);
        var slime = k.Melt(5, k.Circle(-80, -6, 15), k.Poly(-90, -10, -70, -10, -82, -30));
        k.Part(slime, Rgb.Hex(0x7AC8F0).WithAlpha(0.9f), 0.6f);
        k.canvas.Fill(k.Circle(-84, -6, 2.5f), pal.ink);
        k.canvas.Fill(k.Circle(-76, -6, 2.5f), pal.ink);
        return new HeadAnchor(0, -14, 80);
    }

    public static HeadAnchor Bee(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color yellow = Rgb.Mix(Rgb.Hex(0xF2C42A), pal.body, 0.25f), black = Rgb.Hex(0x2A2228);
        // Every y in this method is an offset from cy, so changing it moves the whole bee, anchor
        // included.
        float cy = 0;
        // A tilt of 0 points the wing straight up (-1.57 radians). The centre lies 0.7 of len from
        // the root and the half-length is 0.8, so the inner end runs 0.1 of len past the root,
        // towards the thorax painted later.
        foreach (var (x, tilt, len) in new[] { (6f, -0.5f, 46f), (-6f, -1.0f, 36f) })
            k.Part(k.Ellipse(x + DetMath.Cos(-1.57f + tilt) * len * 0.7f, cy - 22 + DetMath.Sin(-1.57f + tilt) * len * 0.7f, len * 0.38f, len * 0.8f, tilt), Rgb.Hex(0xDDF0FF).WithAlpha(0.6f), 0.3f);
        for (int i = 0; i < 3; i++) k.Part(k.Join(k.Limb(-14 + i * 12, cy + 14, -20 + i * 12, cy + 34, 2.5f, 2), k.Limb(-20 + i * 12, cy + 34, -16 + i * 14, cy + 48, 2, 1.5f)), black);
        k.Part(k.Poly(78, cy + 26, 96, cy + 40, 76, cy + 36), black);
        var abdomen = k.Ellipse(42, cy + 18, 40, 27, 0.45f);
        k.Part(abdomen, yellow);
        // Stripe centres step by (18, 9), a slope of about 0.46 radians that follows the abdomen's
        // 0.45 tilt. Their long radius of 30 exceeds the abdomen's 27, hence the clip.
        for (int i = 0; i < 3; i++) k.canvas.Fill(k.Ellipse(28 + i * 18, cy + 8 + i * 9, 6, 30, 0.45f - 1.3f).Within(abdomen), black);
        k.Part(k.Circle(-6, cy, 20), Rgb.Mix(yellow, Rgb.Hex(0x8A6020), 0.4f));
        foreach (int side in new[] { -1, 1 }) k.Part(k.Curve(new(-34, cy - 22), new(-38 + side * 8, cy - 42), new(-44 + side * 12, cy - 54), new(-52 + side * 10, cy - 56), 1.8f, 1.5f), black);
        k.Part(k.Circle(-36, cy - 4, 18), yellow);
        k.Part(k.Ellipse(-42, cy - 8, 9, 12), Rgb.Hex(0x301828), 0.6f);
        k.canvas.Fill(k.Circle(-45, cy - 13, 3), Color.white.WithAlpha(0.8f));
        // The head is in profile with a single eye, so the brow is one ink line and not the pair
        // that Eyes would draw.
        if (fierce) k.Ink(-50, cy - 20, -34, cy - 16, 3);
        k.Part(k.Poly(-46, cy + 10, -40, cy + 10, -44, cy + 20), black);
        return new HeadAnchor(-36, cy - 54, 40);
    }

    public static HeadAnchor Spider(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color leg = Rgb.Darker(pal.body, 0.2f);
        k.GroundShadow(0, 80);
        var abdomen = k.Ellipse(0, 18, 44, 38);
        k.Part(abdomen, pal.body, 1.2f);
        // This triangle and the next meet point to point at (0, 18), forming an hourglass on the
        // abdomen.
        k.canvas.Fill(k.Poly(-10, 0, 10, 0, 0, 18).Within(abdomen), pal.accent);
        k.canvas.Fill(k.Poly(-10, 36, 10, 36, 0, 18).Within(abdomen), pal.accent);
        for (int i = 0; i < 4; i++)
            foreach (int side in new[] { -1, 1 })
            {
                // Higher i moves the knee outwards and down: (52, 4) for i = 0, (82, 52) for i =
                // 3, while the feet stay at y = 92. The roots fall within the head circle's radius
                // of 24, so the head painted next hides them.
                Vector2 root = new(side * 18, 56 + i * 3), knee = new(side * (52 + i * 10), 4 + i * 16), foot = new(side * (62 + i * 10), 92);
                k.Part(k.Join(k.Limb(root.X, root.Y, knee.X, knee.Y, 4.5f, 4), k.Limb(knee.X, knee.Y, foot.X, foot.Y, 4, 2)), leg);
            }
        float hy = 62;
        k.Part(k.Circle(0, hy, 24), Rgb.Darker(pal.body, 0.08f));
        foreach (int side in new[] { -1, 1 }) k.Part(k.Curve(new(side * 7, hy + 18), new(side * 10, hy + 28), new(side * 4, hy + 34), new(side * 1, hy + 34), 4, 1.5f), pal.horn);
        k.Eyes(0, hy - 2, 8, 6, EyeKind.Glow, fierce);
        foreach (var (x, y, r) in new[] { (-17f, -9f, 3.5f), (17f, -9f, 3.5f), (-5f, -14f, 3f), (5f, -14f, 3f), (-13f, 8f, 2.5f), (13f, 8f, 2.5f) })
            k.Eye(x, hy + y, r, EyeKind.Glow);
        return new HeadAnchor(0, -20, 60);
    }

    public static HeadAnchor Scorpion(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color shell = pal.body, dark = Rgb.Darker(shell, 0.2f);
        float by = 70;
        k.GroundShadow(0, 85);
        for (int i = 0; i < 4; i++)
            foreach (int side in new[] { -1, 1 })
                k.Part(k.Join(k.Limb(side * (14 + i * 8), by, side * (46 + i * 10), by - 12, 4, 3.5f), k.Limb(side * (46 + i * 10), by - 12, side * (54 + i * 12), 92, 3.5f, 2)), dark);
        // The tail arches up from the back and over, its sting hanging above the head.
        Vector2 t0 = new(10, by - 6), t1 = new(70, by - 40), t2 = new(60, by - 140), t3 = new(-4, by - 118);
        var tail = k.Curve(t0, t1, t2, t3, 13, 7, 16);
        k.Part(tail, shell);
        for (int i = 1; i < 7; i++)
        {
            // Evaluates the same cubic as CreatureKit.Curve to place rings along the tail,
            // skipping both ends. The radius 13 - 6t repeats the tail's taper from 13 to 7, so the
            // two must change together. At i = 3, t is 3/7 and the ring runs from radius 7.9 to
            // 10.4.
            float t = i / 7f, u = 1 - t;
            Vector2 p = t0 * (u * u * u) + t1 * (3 * u * u * t) + t2 * (3 * u * t * t) + t3 * (t * t * t);
            k.canvas.Fill(k.Circle(p.X, p.Y, 13 - 6 * t).Minus(k.Circle(p.X, p.Y, 10.5f - 6 * t)).Within(tail), dark);
        }
        // The sting begins at the tail's end point with the tail's end radius of 7, so no step
        // shows at the joint.
        k.Part(k.Curve(t3, t3 + new Vector2(-10, 2), t3 + new Vector2(-16, 12), t3 + new Vector2(-14, 24), 7, 1.2f), pal.horn);
        var body = k.Ellipse(0, by, 38, 18);
        k.Part(body, shell);
        for (int i = -1; i <= 1; i++) k.Ink(i * 12, by - 16, i * 12, by + 12, 2);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 26, by - 6, side * 52, by - 28, 6, 5), k.Limb(side * 52, by - 28, side * 64, by - 50, 5, 5)), dark);
            float cx = side * 68, cy = by - 62;
            // Subtracting the triangle cuts a notch, open upwards and inwards, that leaves two
            // pincer tips.
            k.Part(k.Ellipse(cx, cy, 16, 12, side * 0.5f).Minus(k.Poly(cx, cy - 2, cx + side * 4, cy - 30, cx - side * 22, cy - 24)), shell);
        }
        k.Eyes(0, by - 8, 8, 4, EyeKind.Glow, fierce);
        // The anchor's y is -54, level with the top of the tail's arch and far above the eyes at y
        // = 62.
        return new HeadAnchor(0, by - 124, 60);
    }

    public static HeadAnchor Sandworm(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color sand = Rgb.Mix(Rgb.Hex(0xD8B878), pal.body, 0.2f);
        Vector2 a = new(30, 76), b = new(50, 30), c = new(-40, 10), d = new(-8, -52);
        k.Part(k.Curve(a, b, c, d, 27, 26, 18), pal.body);
        for (int i = 1; i < 9; i++)
        {
            // Rings sit at t = 1/9 to 8/9 on the body's cubic. Their half-width of 27 matches the
            // body's near-constant radius, and the tilt turns from about 0.19 to -0.59 as the body
            // bends.
            float t = i / 9f, u = 1 - t;
            Vector2 p = a * (u * u * u) + b * (3 * u * u * t) + c * (3 * u * t * t) + d * (t * t * t);
            k.canvas.Fill(k.Ellipse(p.X, p.Y, 27, 4, 0.3f - t), Rgb.Darker(pal.body, 0.3f));
        }
        k.Part(k.Ellipse(-8, -60, 38, 30), Rgb.Lighter(pal.body, 0.1f));
        k.Part(k.Ellipse(-8, -60, 26, 20), Rgb.Hex(0x3A0E18), 0.4f);
        for (int i = 0; i < 12; i++)
        {
            // Tooth bases sit on the mouth's 26 by 20 ellipse and tips on a 14 by 11 one, at 30
            // degree steps. At i = 3 the base is at (-8, -40) and the tip at (-8, -49), pointing
            // inwards.
            float t = i * 6.283f / 12;
            float x = -8 + DetMath.Cos(t) * 26, y = -60 + DetMath.Sin(t) * 20;
            k.canvas.Fill(k.Poly(x - 3, y, x + 3, y, -8 + DetMath.Cos(t) * 14, -60 + DetMath.Sin(t) * 11), Color.white);
        }
        // The sand goes on after the worm so that it buries the lower end of the body; painted
        // earlier, the rounded end would show.
        k.Part(k.Melt(10, k.Ellipse(20, 92, 80, 12), k.Circle(30, 86, 16), k.Circle(-30, 90, 10)), sand, 0.6f);
        k.Spots(k.Ellipse(20, 92, 80, 12), Rgb.Darker(sand, 0.2f), 6, 20, 90, 60, 4, 3);
        return new HeadAnchor(-8, -90, 60);
    }
}
