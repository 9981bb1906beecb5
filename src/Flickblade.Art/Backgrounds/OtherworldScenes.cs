/*
 * Draws the later backgrounds and the final battle's, each public method painting one scene onto
 * the Backdrop it receives. Layers go on from back to front and each scene finishes with
 * ShadeForControls, so the order of calls decides what stays visible. Island, Silhouette and
 * Lightning draw repeated motifs for their scenes. Random values come from the Backdrop's one
 * shared source, so an extra draw in a scene or helper changes what is drawn after it.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The later, stranger areas: the crater, the demon realm, the sky, the dragon valley,
/// and the void of the last battle.</summary>
internal static class OtherworldScenes
{
    public static void Crater(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x2A0E10), Rgb.Hex(0x7A2418), Rgb.Hex(0xD85A20));
        b.Fog(0.25f, 0.15f, Rgb.Hex(0x1A0A0A).WithAlpha(0.6f));
        var cone = b.Poly(20, 300, 100, 120, 170, 120, 250, 300);
        b.canvas.Fill(cone, b.Vertical(0.25f, 0.62f, Rgb.Hex(0x3A2420), Rgb.Hex(0x1E1210)));
        b.Glow(135, 118, 70, Rgb.Hex(0xFF8020).WithAlpha(0.8f));
        // The lava ellipse spans x 99 to 171 and so covers the cone's flat rim, which runs from
        // 100 to 170 at y 120.
        b.canvas.Fill(new Ellipse(new Vector2(135, 121), new Vector2(36, 6)), Rgb.Hex(0xFFB040));
        for (int i = 0; i < 3; i++)
        {
            float x = 110 + i * 22;
            // Each stream widens from 8 pixels at the rim to 20 at the foot. The i * 8 - 16 term
            // fans them out: their centres shift by -12, -4 and +4 pixels on the way down.
            b.canvas.Fill(b.Poly(x - 4, 122, x + 4, 122, x + 14 + i * 8 - 16, 300, x - 6 + i * 8 - 16, 300), b.Vertical(0.25f, 0.62f, Rgb.Hex(0xFFC040), Rgb.Hex(0xE04010)));
        }
        b.Ridge(0.66f, 16, 0.012f, b.Vertical(0.6f, 1, Rgb.Hex(0x2A1814), Rgb.Hex(0x120A08)), 4, 0.4f);
        for (int i = 0; i < 5; i++)
        {
            float y = b.rng.Range(340, 460), x = b.rng.Range(0, 200);
            b.canvas.Fill(new Capsule(new Vector2(x, y), new Vector2(x + b.rng.Range(40, 90), y + b.rng.Range(-10, 10)), 2.5f, 1.5f), Rgb.Hex(0xFF7020));
            // A crack is at least 40 pixels long horizontally, so a glow 30 pixels from its start
            // falls within its length.
            b.Glow(x + 30, y, 30, Rgb.Hex(0xFF5010).WithAlpha(0.4f));
        }
        b.Sparkles(120, 0, 0.9f, 1.6f, Rgb.Hex(0xFFA040));
        b.Grain(0.6f, 0.4f, 4);
        b.ShadeForControls(0.55f, 0.35f);
    }

    public static void DemonRealm(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x0C0614), Rgb.Hex(0x3A1040), Rgb.Hex(0x6A1A48));
        b.Glow(80, 90, 70, Rgb.Hex(0xFF2040).WithAlpha(0.6f));
        b.Disc(80, 90, 26, Rgb.Hex(0xE8283C));
        // A translucent dark disc, shifted 8 right and 6 up, dims most of the moon and leaves a
        // brighter crescent at the lower left.
        b.Disc(88, 84, 24, Rgb.Hex(0x2A0C24).WithAlpha(0.35f));
        b.Sparkles(60, 0, 0.4f, 1.2f, Rgb.Hex(0xFFB0D0));
        for (int i = 0; i < 6; i++)
        {
            float x = b.rng.Range(0, 270), h = b.rng.Range(120, 240), w = b.rng.Range(10, 22), bend = b.rng.Range(-30, 30);
            // The spire bends by half of bend at 60% of its height and by all of it at the tip.
            // With w 20, h 200 and bend 30 it is 40 wide at y 340, 12 wide at y 220 around x + 15,
            // and ends at y 140 above x + 30.
            var spire = b.Poly(x - w, 340, x + w, 340, x + bend * 0.5f + w * 0.3f, 340 - h * 0.6f, x + bend, 340 - h, x + bend * 0.5f - w * 0.3f, 340 - h * 0.6f);
            b.canvas.Fill(spire, b.Vertical(0.3f, 0.7f, Rgb.Hex(0x2A1430), Rgb.Hex(0x140818)));
        }
        b.Fog(0.62f, 0.12f, Rgb.Hex(0xA040C0).WithAlpha(0.35f));
        b.Ridge(0.7f, 14, 0.015f, b.Vertical(0.66f, 1, Rgb.Hex(0x2A1028), Rgb.Hex(0x0C040C)), 4, 0.6f);
        for (int i = 0; i < 4; i++)
        {
            float x = b.rng.Range(20, 250), y = b.rng.Range(360, 450);
            b.canvas.Fill(new Ellipse(new Vector2(x, y), new Vector2(b.rng.Range(20, 40), 4)), Rgb.Hex(0xC02060).WithAlpha(0.6f));
            b.Glow(x, y, 26, Rgb.Hex(0xFF3080).WithAlpha(0.3f));
        }
        b.Grain(0, 0.2f, 5);
        b.ShadeForControls(0.55f, 0.35f);
    }

    public static void Sky(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x2A70D8), Rgb.Hex(0x70B0F0), Rgb.Hex(0xD8ECFC));
        b.Glow(210, 80, 80, Rgb.Hex(0xFFFBE0).WithAlpha(0.9f));
        b.Disc(210, 80, 16, Rgb.Hex(0xFFFFF4));
        for (int i = 0; i < 5; i++) b.Cloud(b.rng.Range(0, 270), b.rng.Range(60, 200), b.rng.Range(20, 34), Color.white.WithAlpha(0.75f));
        Island(b, 60, 190, 40);
        Island(b, 215, 250, 28);
        b.Ridge(0.72f, 22, 0.01f, Color.white.WithAlpha(0.95f), 5);
        b.Ridge(0.8f, 16, 0.014f, b.Vertical(0.75f, 1, Rgb.Hex(0xF4F8FF), Rgb.Hex(0xC0D4EC)), 5);
        b.Sparkles(40, 0, 0.7f, 1.5f, Color.white);
        b.ShadeForControls(0.6f, 0.3f);
    }

    /// <summary>
    /// Draws a floating rock whose grassy top is centred on x, y, with the other parts scaled by
    /// size. The grass covers the rock's flat upper edge, so it follows the rock and comes before
    /// the tree and tower that stand on it.
    /// </summary>
    private static void Island(Backdrop b, float x, float y, float size)
    {
        // Vertical takes fractions of the canvas height, hence the division: y 190 with size 40
        // gives about 0.40 to 0.48.
        b.canvas.Fill(b.Poly(x - size, y, x + size, y, x + size * 0.3f, y + size * 0.9f, x - size * 0.1f, y + size * 1.3f, x - size * 0.5f, y + size * 0.6f), b.Vertical(y / b.height, (y + size) / b.height, Rgb.Hex(0x8A7058), Rgb.Hex(0x5A4838)));
        b.canvas.Fill(new Ellipse(new Vector2(x, y), new Vector2(size, size * 0.16f)), Rgb.Hex(0x6AB850));
        b.Tree(x - size * 0.3f, y, size * 0.8f, Rgb.Hex(0x3A8A40), Rgb.Hex(0x5A4030), false);
        b.canvas.Fill(b.Poly(x + size * 0.2f, y, x + size * 0.5f, y, x + size * 0.45f, y - size * 0.7f, x + size * 0.25f, y - size * 0.7f), Rgb.Hex(0xF0ECE0));
        // The roof starts where the tower ends, at 0.7 of size, and overhangs it by 0.05 on both
        // sides; change the two shapes together.
        b.canvas.Fill(b.Poly(x + size * 0.15f, y - size * 0.7f, x + size * 0.55f, y - size * 0.7f, x + size * 0.35f, y - size), Rgb.Hex(0xD05040));
    }

    public static void DragonValley(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x2A3A30), Rgb.Hex(0x6A8A60), Rgb.Hex(0xC8C890));
        b.Glow(135, 200, 90, Rgb.Hex(0xF0F0B0).WithAlpha(0.5f));
        for (int i = 0; i < 3; i++) Silhouette(b, b.rng.Range(60, 210), b.rng.Range(80, 170), b.rng.Range(10, 18));
        // Both cliffs share this code: subtracting side * reach moves right from edge 0 and left
        // from edge 270, so a larger reach always points into the valley.
        foreach (int side in new[] { -1, 1 })
        {
            float edge = side < 0 ? 0 : 270;
            for (int layer = 0; layer < 3; layer++)
            {
                var points = new List<float> { edge, 0 };
                // Nine points 60 pixels apart cover y 0 to 480, and the points on the edge before
                // and after them close the outline. The reach grows by 3 per step, so the valley
                // narrows by 24 pixels per side towards the bottom, apart from the random jitter.
                for (int step = 0; step <= 8; step++)
                {
                    float y = step * 60;
                    float reach = 30 + layer * 16 + b.rng.Range(-12, 12) + step * 3;
                    points.AddRange([edge - side * reach, y]);
                }
                points.AddRange([edge, 480]);
                Color rock = Rgb.Mix(Rgb.Hex(0x9A7A5A), Rgb.Hex(0x4A3A2E), layer / 2f);
                // The gradient runs 120 pixels inward, beyond the widest possible reach of 98, so
                // it does not run out within the cliff.
                b.canvas.Fill(b.Poly(points.ToArray()), new LinearPaint(new Vector2(edge, 0), new Vector2(edge - side * 120, 0), Rgb.Darker(rock, 0.2f), rock));
            }
        }
        b.Fog(0.6f, 0.1f, Rgb.Hex(0xD8E0C0).WithAlpha(0.3f));
        b.Ridge(0.74f, 10, 0.015f, b.Vertical(0.7f, 1, Rgb.Hex(0x4A5A3A), Rgb.Hex(0x1A2014)));
        for (int i = 0; i < 3; i++)
        {
            float x = b.rng.Range(40, 230), y = b.rng.Range(380, 450);
            for (int rib = 0; rib < 4; rib++)
                b.canvas.Fill(new Capsule(new Vector2(x + rib * 9, y), new Vector2(x + rib * 9 + 6, y - 22 + rib * 2), 2, 1.2f), Rgb.Hex(0xE8E0C8));
        }
        b.Grain(0.2f, 0.3f, 4);
        b.ShadeForControls();
    }

    /// <summary>
    /// Builds a distant flyer from a body, two mirrored wings and two tapering capsules, the right
    /// one longer and thinner. The wings span 3.2 times size, or 32 pixels for size 10. The colour
    /// is translucent, so overlapping parts come out slightly darker.
    /// </summary>
    private static void Silhouette(Backdrop b, float x, float y, float size)
    {
        Color dark = Rgb.Hex(0x2A3028).WithAlpha(0.8f);
        b.canvas.Fill(new Ellipse(new Vector2(x, y), new Vector2(size * 0.8f, size * 0.25f)), dark);
        b.canvas.Fill(b.Poly(x - size * 0.2f, y, x - size * 1.6f, y - size * 0.9f, x - size * 1.1f, y - size * 0.1f), dark);
        b.canvas.Fill(b.Poly(x + size * 0.2f, y, x + size * 1.6f, y - size * 0.9f, x + size * 1.1f, y - size * 0.1f), dark);
        b.canvas.Fill(new Capsule(new Vector2(x - size * 0.6f, y), new Vector2(x - size * 1.1f, y + size * 0.2f), size * 0.12f, size * 0.08f), dark);
        b.canvas.Fill(new Capsule(new Vector2(x + size * 0.6f, y), new Vector2(x + size * 1.4f, y + size * 0.3f), size * 0.1f, size * 0.03f), dark);
    }

    public static void LastBattle(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x050208), Rgb.Hex(0x1A0618), Rgb.Hex(0x3A0818), Rgb.Hex(0x0A0206));
        var centre = new Vector2(135, 190);
        // Paints a five-armed spiral. Scaling dy by 1.2 flattens it, and r * 0.05 twists the arms
        // by one full wave about every 126 pixels. The angle's factor must stay a whole number, or
        // a seam would show where Atan2 jumps between pi and -pi. Alpha peaks at 0.55 in the
        // centre, is at most about 0.14 at r 100, and is zero from 200 outwards.
        b.canvas.Shade((x, y) =>
        {
            float dx = x - centre.X, dy = (y - centre.Y) * 1.2f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float angle = DetMath.Atan2(dy, dx);
            float swirl = DetMath.Sin(angle * 5 + r * 0.05f) * 0.5f + 0.5f;
            float fade = DetMath.Clamp01(1 - r / 200);
            return Rgb.Hex(0xC01838).WithAlpha(swirl * fade * fade * 0.55f);
        });
        b.Glow(centre.X, centre.Y, 80, Rgb.Hex(0xFF3050).WithAlpha(0.6f));
        b.canvas.Fill(new Circle(centre, 21), Rgb.Hex(0xFFD060));
        // The dark disc covers all but the outer 3 pixels of the golden circle, leaving a ring; it
        // has to be painted second.
        b.Disc(centre.X, centre.Y, 18, Rgb.Hex(0x0A0208));
        for (int i = 0; i < 3; i++) Lightning(b, b.rng.Range(20, 250));
        b.Sparkles(80, 0, 0.7f, 1.2f, Rgb.Hex(0xFFB0C0));
        b.Ridge(0.7f, 22, 0.012f, b.Vertical(0.65f, 1, Rgb.Hex(0x1A0A14), Rgb.Hex(0x050205)), 4, 0.7f);
        for (int i = 0; i < 5; i++)
        {
            // Pillars are spaced 60 apart with a jitter of 10, so neighbours stay at least 40
            // apart and, being 14 wide, do not touch.
            float x = 15 + i * 60 + b.rng.Range(-10, 10), h = b.rng.Range(60, 120);
            b.canvas.Fill(b.Poly(x - 7, 360, x + 7, 360, x + 2, 360 - h, x - 2, 360 - h), Rgb.Hex(0x140810));
            b.Glow(x, 360 - h, 14, Rgb.Hex(0xFF4060).WithAlpha(0.7f));
        }
        b.ShadeForControls(0.55f, 0.35f);
    }

    private static void Lightning(Backdrop b, float x)
    {
        var bolt = new List<Shape>();
        float y = 0;
        // Each segment drops 18 to 36 pixels, so the loop ends after 7 to 13 of them. It starts
        // where the previous one stopped, which keeps the bolt connected.
        while (y < 220)
        {
            float nx = x + b.rng.Range(-18, 18), ny = y + b.rng.Range(18, 36);
            bolt.Add(new Capsule(new Vector2(x, y), new Vector2(nx, ny), 1.4f, 1.1f));
            x = nx;
            y = ny;
        }
        // Joining the segments lets the glow treat the bolt as one shape instead of adding up at
        // every joint. The bright core is filled afterwards to stay on top.
        var shape = new Union(bolt);
        b.canvas.Glow(shape, Rgb.Hex(0xFF80A0).WithAlpha(0.5f), 8, additive: true);
        b.canvas.Fill(shape, Rgb.Hex(0xFFE8F0));
    }
}
