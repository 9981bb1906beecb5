/*
 * Paints the sprite for one attack effect, chosen by where its path stands in
 * ArtPaths.AttackEffects. Paint sizes the canvas, wraps it in a CreatureKit and hands that to one
 * drawing method; the method draws straight onto the shared canvas, which Paint then turns into
 * the sprite. Shapes are given in design units around the middle, with y growing downwards, and
 * later fills cover earlier ones, so the order of calls is part of each picture. The random
 * generator comes from the path and is used up in sequence, so adding or moving a draw changes the
 * values that follow it.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>What strikes a cell: six element bursts of one cell each, a spear thrust along a whole
/// row and an arrow down a whole column (three cells long, drawn at the middle cell).</summary>
internal static class AttackEffects
{
    public const int Cell = 128;

    public static Sprite Paint(string path)
    {
        // The order of that array must match the cases below, and positions 6 and 7 also decide
        // the canvas shape. The path has to be one of its entries.
        int index = Array.IndexOf(ArtPaths.AttackEffects, path);
        int width = index == 6 ? Cell * 3 : Cell, height = index == 7 ? Cell * 3 : Cell;
        var canvas = new Canvas(width, height);
        var rng = ArtRandom.ForPath(path);
        // A cell is 210 units across whatever the canvas size, so one unit is 128 / 210, about
        // 0.61 pixels. The spear's canvas therefore runs from -315 to 315 across and -105 to 105
        // down.
        var k = new CreatureKit(canvas, MonsterPalette.Plain(Rgb.Hex(0x202028)), rng, new Vector2(width / 2f, height / 2f), Cell / 210f);
        switch (index)
        {
            case 0: Fire(k); break;
            case 1: Water(k); break;
            case 2: Wind(k); break;
            case 3: Earth(k); break;
            case 4: Dark(k); break;
            case 5: Holy(k); break;
            case 6: Spear(k); break;
            default: Arrow(k); break;
        }
        return canvas.ToSprite(path);
    }

    /// <summary>
    /// Fills a star polygon whose even points are ray tips and odd points the notches between them.
    /// Tips vary from 80 to 100 percent of the outer radius.
    /// </summary>
    private static void Burst(CreatureKit k, int rays, float inner, float outer, Color color)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < rays * 2; i++)
        {
            // With 8 rays the points are about 0.39 radians apart, so two neighbours jittered by
            // 0.1 towards each other still keep their order. From 16 rays on the step falls below
            // 0.2 and the outline could cross itself.
            float a = i * DetMath.PiF / rays + k.rng.Range(-0.1f, 0.1f);
            float r = i % 2 == 0 ? outer * k.rng.Range(0.8f, 1f) : inner;
            points.Add(k.P(DetMath.Cos(a) * r, DetMath.Sin(a) * r));
        }
        k.canvas.Fill(new Polygon(points.ToArray()), color);
    }

    private static void Fire(CreatureKit k)
    {
        k.Glow(k.Circle(0, 10, 50), Rgb.Hex(0xFF5010).WithAlpha(0.7f), 45);
        var flame = new List<Shape> { k.Circle(0, 30, 55) };
        for (int i = 0; i < 5; i++)
        {
            float x = -50 + i * 25;
            // The tip drops with distance from the middle: y is -95 at x = 0 but -55 at x = 50,
            // which gives the flame its pointed outline. The base at y = 20 lies inside the round
            // body, so the tongues melt into it.
            flame.Add(k.Poly(x - 24, 20, x + 24, 20, x + k.rng.Range(-10, 10), -95 + MathF.Abs(x) * 0.8f));
        }
        var outer = k.Melt(10, flame.ToArray());
        k.canvas.Fill(outer, new LinearPaint(k.P(0, -95), k.P(0, 80), Rgb.Hex(0xFF6A10), Rgb.Hex(0xC01808)));
        var inner = k.Melt(10, k.Circle(0, 40, 34), k.Poly(-28, 35, 28, 35, 5, -50));
        k.canvas.Fill(inner, new LinearPaint(k.P(0, -50), k.P(0, 70), Rgb.Hex(0xFFF0A0), Rgb.Hex(0xFFA020)));
        for (int i = 0; i < 8; i++) k.Glow(k.Circle(k.rng.Range(-80, 80), k.rng.Range(-90, 60), 3), Rgb.Hex(0xFFC040), 8);
    }

    private static void Water(CreatureKit k)
    {
        k.Glow(k.Circle(0, 0, 60), Rgb.Hex(0x30A0FF).WithAlpha(0.5f), 35);
        k.canvas.Fill(k.Circle(0, 0, 80).Minus(k.Circle(0, 0, 60)), Rgb.Hex(0x60C8FF).WithAlpha(0.8f));
        k.canvas.Fill(k.Circle(0, 0, 52), new RadialPaint(k.P(-15, -15), 70 * k.scale, Rgb.Hex(0xB0E8FF).WithAlpha(0.9f), Rgb.Hex(0x2070D0).WithAlpha(0.85f)));
        for (int i = 0; i < 8; i++)
        {
            float a = i * DetMath.PiF / 4 + 0.3f;
            float x = DetMath.Cos(a) * 88, y = DetMath.Sin(a) * 88;
            // Each drop sits at radius 88 and its tail ends at radius 66, pointing back to the
            // middle as if thrown outwards.
            k.canvas.Fill(k.Melt(4, k.Circle(x, y, 9), k.Poly(x - 7, y, x + 7, y, x - DetMath.Cos(a) * 22, y - DetMath.Sin(a) * 22)), Rgb.Hex(0x90D8FF));
        }
        k.canvas.Fill(k.Ellipse(-20, -22, 14, 8, -0.6f), Color.white.WithAlpha(0.8f));
    }

    private static void Wind(CreatureKit k)
    {
        k.Glow(k.Circle(0, 0, 40), Rgb.Hex(0x80FFB0).WithAlpha(0.35f), 50);
        for (int i = 0; i < 4; i++)
        {
            float r = 30 + i * 18, a = i * 1.6f;
            // Gives a point in design units, slightly flattened, on this stroke's own circle. Each
            // stroke sweeps 3.6 radians, and its start is turned 1.6 from the previous one, so the
            // gaps do not line up.
            Vector2 P(float t) => new(DetMath.Cos(a + t) * r, DetMath.Sin(a + t) * r * 0.9f);
            k.canvas.Fill(k.Curve(P(0), P(1.2f), P(2.4f), P(3.6f), 2, 8 - i, 14), Color.Lerp(Rgb.Hex(0xE8FFF0), Rgb.Hex(0x40D080), i / 3f).WithAlpha(0.9f));
        }
        k.canvas.Fill(k.Limb(-90, 60, 90, -60, 2, 5), Color.white.WithAlpha(0.9f));
        k.canvas.Fill(k.Limb(-80, -70, 80, 75, 2, 4), Color.white.WithAlpha(0.8f));
    }

    private static void Earth(CreatureKit k)
    {
        // Called on the canvas and not on the kit, so the spread has to be scaled to pixels here.
        k.canvas.Glow(k.Ellipse(0, 70, 90, 20), new Color(0.2f, 0.12f, 0.05f, 0.6f), 12 * k.scale);
        float[] xs = [-55, 0, 50, -25, 28];
        float[] hs = [110, 160, 120, 80, 90];
        for (int i = 0; i < xs.Length; i++)
        {
            float x = xs[i], h = hs[i];
            // All spikes stand on y = 80 and rise by their height, so the middle one peaks at -80.
            // The last two in the arrays are drawn over the first three and fill the gaps between
            // them.
            k.Part(k.Poly(x - 24, 80, x + 24, 80, x + 6, 80 - h, x - 4, 80 - h + 10), Color.Lerp(Rgb.Hex(0xB08850), Rgb.Hex(0x7A5830), i / 4f), 0.8f);
        }
        for (int i = 0; i < 7; i++) k.Part(k.Circle(k.rng.Range(-90, 90), k.rng.Range(-70, 40), k.rng.Range(5, 9)), Rgb.Hex(0x9A7040), 0.6f);
    }

    private static void Dark(CreatureKit k)
    {
        // Not additive, because adding light could only brighten the ground, and this glow has to
        // darken it too.
        k.Glow(k.Circle(0, 0, 46), Rgb.Hex(0x8020C0).WithAlpha(0.55f), 45, additive: false);
        for (int i = 0; i < 7; i++)
        {
            // Seven steps of 0.9 make 6.3, almost exactly a full turn, so the arms are evenly
            // spread.
            float a = i * 0.9f;
            k.canvas.Fill(k.Curve(new(0, 0), new(DetMath.Cos(a) * 40, DetMath.Sin(a) * 40), new(DetMath.Cos(a + 0.6f) * 70, DetMath.Sin(a + 0.6f) * 70), new(DetMath.Cos(a + 0.9f) * 95, DetMath.Sin(a + 0.9f) * 95), 9, 1.5f), Rgb.Hex(0x3A0A5A));
        }
        // Drawn after the arms to hide where they meet in the middle.
        k.canvas.Fill(k.Circle(0, 0, 46), new RadialPaint(k.P(0, 0), 46 * k.scale, Rgb.Hex(0x000000), Rgb.Hex(0x4A1070)));
        k.canvas.Fill(k.Circle(0, 0, 50).Minus(k.Circle(0, 0, 45)), Rgb.Hex(0xC060FF).WithAlpha(0.8f));
    }

    private static void Holy(CreatureKit k)
    {
        k.Glow(k.Circle(0, 0, 40), Rgb.Hex(0xFFF0A0).WithAlpha(0.8f), 60);
        k.canvas.Fill(k.Limb(0, -100, 0, 100, 22, 22), Rgb.Hex(0xFFF8D8).WithAlpha(0.55f));
        Burst(k, 8, 18, 95, Rgb.Hex(0xFFE870).WithAlpha(0.85f));
        k.canvas.Fill(k.Poly(0, -70, 12, -12, 70, 0, 12, 12, 0, 70, -12, 12, -70, 0, -12, -12), Color.white);
    }

    private static void Spear(CreatureKit k)
    {
        for (int i = 0; i < 6; i++)
        {
            float y = k.rng.Range(-60, 60);
            k.canvas.Fill(k.Limb(-300, y, k.rng.Range(-100, 150), y, 1.5f, 3), Color.white.WithAlpha(0.55f));
        }
        k.Glow(k.Limb(-300, 0, 300, 0, 8, 8), Rgb.Hex(0xFFFFFF).WithAlpha(0.45f), 24);
        k.Part(k.Limb(-310, 0, 200, 0, 8, 8), Rgb.Hex(0x8A5A30));
        // The tip at 310 stays just inside the canvas edge at 315. The notch at the back reaches
        // 205, close to the shaft's end at 200, and the cross-bar drawn next covers the joint.
        k.Part(k.Poly(190, -28, 310, 0, 190, 28, 205, 0), Rgb.Hex(0xD8E0EC), 0.6f);
        k.Part(k.Limb(185, -30, 185, 30, 6, 6), Rgb.Hex(0xF2C24A));
    }

    private static void Arrow(CreatureKit k)
    {
        for (int i = 0; i < 6; i++)
        {
            float x = k.rng.Range(-50, 50);
            k.canvas.Fill(k.Limb(x, -300, x, k.rng.Range(-100, 150), 1.5f, 3), Color.white.WithAlpha(0.55f));
        }
        k.Glow(k.Limb(0, -300, 0, 300, 6, 6), Rgb.Hex(0xFFFFFF).WithAlpha(0.45f), 22);
        k.Part(k.Limb(0, -250, 0, 230, 5, 5), Rgb.Hex(0x9A6A3A));
        // One feather, mirrored by the sign of side. Feathers are at the top and the head below,
        // so the arrow flies down the column.
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(0, -260, side * 26, -290, side * 26, -230, 0, -205), Rgb.Hex(0xE84040));
        k.Part(k.Poly(-24, 210, 24, 210, 0, 300), Rgb.Hex(0xD8E0EC), 0.6f);
    }
}
