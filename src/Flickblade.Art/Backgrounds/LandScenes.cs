/*
 * Draws the outdoor and cave backgrounds, one public method per area, onto the canvas held by the
 * Backdrop passed in. Scenes paint from back to front: sky first, then distant shapes, nearer
 * ground and details, with ShadeForControls as the last step, so reordering calls changes what
 * covers what. Positions and sizes come partly from the Backdrop's shared random source, so
 * adding, removing or moving a draw also shifts the random values that follow it. Many coordinates
 * are pixels on a 270 by 480 canvas, while gradients are given as fractions of the height.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The natural areas, from the grassland of the journey's start to the snowy mountain.</summary>
internal static class LandScenes
{
    public static void Grassland(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x4E9BE6), Rgb.Hex(0x8CC8F4), Rgb.Hex(0xCFEAF8));
        b.Glow(220, 70, 60, Rgb.Hex(0xFFF6D0).WithAlpha(0.8f));
        for (int i = 0; i < 4; i++) b.Cloud(b.rng.Range(20, 250), b.rng.Range(40, 150), b.rng.Range(26, 40), Color.white.WithAlpha(0.92f));
        b.Ridge(0.46f, 18, 0.008f, Rgb.Hex(0x8DB8C8));
        b.Ridge(0.53f, 16, 0.012f, b.Vertical(0.45f, 0.65f, Rgb.Hex(0x78B860), Rgb.Hex(0x5C9A48)));
        for (int i = 0; i < 7; i++) b.Tree(b.rng.Range(0, 270), b.rng.Range(250, 265), b.rng.Range(30, 46), Rgb.Hex(0x3F7A38), Rgb.Hex(0x5A4030), false);
        b.Ridge(0.64f, 14, 0.01f, b.Vertical(0.6f, 1, Rgb.Hex(0x6CC050), Rgb.Hex(0x3A8A30)));
        // The path is 30 pixels wide at y 300 and 170 wide at the bottom edge, which makes it
        // recede. It has to follow the last ridge, or that ground would cover it.
        b.canvas.Fill(b.Poly(120, 300, 150, 300, 230, 480, 60, 480), Rgb.Hex(0xC8B080).WithAlpha(0.8f));
        b.Sparkles(90, 0.66f, 1, 2.2f, Rgb.Hex(0xFFF0A0), additive: false);
        b.Sparkles(50, 0.66f, 1, 2f, Rgb.Hex(0xF08AC0), additive: false);
        b.Grain(0.6f, 0.25f, 6);
        b.ShadeForControls();
    }

    public static void Woods(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x1E3A2A), Rgb.Hex(0x3E6A40), Rgb.Hex(0x20381E));
        b.Glow(140, 40, 160, Rgb.Hex(0xD8F0A0).WithAlpha(0.25f));
        // Rows go from far to near: row 0 has 6 trunks of half-width 8, row 2 has 8 of half-width
        // 22. Dividing by 2f keeps the colour mix fractional (0, 0.5, 1); integer division would
        // give row 1 the far colour.
        for (int row = 0; row < 3; row++)
        {
            Color trunk = Rgb.Mix(Rgb.Hex(0x3A5A40), Rgb.Hex(0x2A1A10), row / 2f);
            for (int i = 0; i < 6 + row; i++)
            {
                float x = b.rng.Range(-10, 280), w = 8 + row * 7;
                b.canvas.Fill(b.Poly(x - w, 480, x + w, 480, x + w * 0.6f, 0, x - w * 0.6f, 0), trunk);
            }
            b.Ridge(0.12f + row * 0.05f, 22, 0.03f, Rgb.Mix(Rgb.Hex(0x4A8048), Rgb.Hex(0x1C3A1C), row / 2f).WithAlpha(0.9f));
        }
        b.Fog(0.55f, 0.25f, Rgb.Hex(0xB8E0B0).WithAlpha(0.3f));
        // The canopy hangs from the top: paint it as a ridge seen upside down.
        var canopy = new Union(Enumerable.Range(0, 9).Select(i => (Shape)new Circle(new Vector2(i * 34, b.rng.Range(-10, 30)), b.rng.Range(36, 54))).ToList());
        b.canvas.Fill(canopy, Rgb.Hex(0x1A3A1C));
        for (int i = 0; i < 4; i++)
        {
            float x = b.rng.Range(40, 230);
            // A shaft of light leans right and widens from 24 pixels at the top to 50 at the
            // bottom. Both gradient ends share one colour and differ only in alpha, so the shaft
            // fades out without changing hue.
            b.canvas.Fill(b.Poly(x, 0, x + 24, 0, x + 90, 480, x + 40, 480), new LinearPaint(new Vector2(0, 0), new Vector2(0, 480), Rgb.Hex(0xF0FFC0).WithAlpha(0.16f), Rgb.Hex(0xF0FFC0).WithAlpha(0)));
        }
        b.Ridge(0.78f, 8, 0.02f, b.Vertical(0.75f, 1, Rgb.Hex(0x3A6A2A), Rgb.Hex(0x1A3010)));
        b.Sparkles(30, 0.3f, 0.8f, 1.6f, Rgb.Hex(0xE0FF90));
        b.Grain(0.7f, 0.3f, 5);
        b.ShadeForControls();
    }

    public static void MountainPath(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x6AA0D8), Rgb.Hex(0xB8D4E8), Rgb.Hex(0xE8E4D8));
        for (int i = 0; i < 3; i++) b.Cloud(b.rng.Range(20, 250), b.rng.Range(30, 110), b.rng.Range(22, 32), Color.white.WithAlpha(0.85f));
        b.Ridge(0.34f, 60, 0.006f, b.Vertical(0.15f, 0.5f, Rgb.Hex(0x9AA8C0), Rgb.Hex(0x8090A8)), 5, 0.7f);
        b.Ridge(0.5f, 40, 0.009f, b.Vertical(0.35f, 0.7f, Rgb.Hex(0x8A8478), Rgb.Hex(0x6A6258)), 5, 0.6f);
        for (int i = 0; i < 5; i++) b.Tree(b.rng.Range(0, 270), b.rng.Range(300, 330), b.rng.Range(30, 44), Rgb.Hex(0x3A6038), Rgb.Hex(0x4A3828), true);
        b.Ridge(0.7f, 20, 0.012f, b.Vertical(0.6f, 1, Rgb.Hex(0x8A7A5A), Rgb.Hex(0x5A4A38)));
        b.canvas.Fill(b.Poly(100, 330, 140, 330, 250, 480, 30, 480), Rgb.Hex(0xB09870));
        for (int i = 0; i < 8; i++)
        {
            float x = b.rng.Range(0, 270), y = b.rng.Range(350, 470), s = b.rng.Range(6, 16);
            // The paint is centred on the same point as the ellipse, so the shading follows the
            // boulder; move both together.
            b.canvas.Fill(new Ellipse(new Vector2(x, y), new Vector2(s, s * 0.6f)), new ShadedPaint(Rgb.Hex(0x8A8478), new Vector2(x, y), s));
        }
        b.Grain(0.3f, 0.3f, 4);
        b.ShadeForControls();
    }

    public static void Coast(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x3A8AD8), Rgb.Hex(0x9AD0F0), Rgb.Hex(0xF0E8D0));
        b.Glow(60, 150, 70, Rgb.Hex(0xFFF0C0).WithAlpha(0.8f));
        for (int i = 0; i < 3; i++) b.Cloud(b.rng.Range(30, 250), b.rng.Range(40, 120), b.rng.Range(20, 30), Color.white.WithAlpha(0.9f));
        // This is y 201.6 on a 480-pixel canvas. The sea's gradient below starts at the same 0.42,
        // so change the two together or the colours no longer begin at the waterline.
        float horizon = 0.42f * b.height;
        b.canvas.Fill(b.Poly(0, horizon, 270, horizon, 270, 480, 0, 480), b.Vertical(0.42f, 0.75f, Rgb.Hex(0x2A78B8), Rgb.Hex(0x48B0C8)));
        for (int i = 0; i < 40; i++)
        {
            // Wave strokes lengthen towards the viewer: half-width is about 4.6 just under the
            // horizon and about 23 at y 330. The width depends on y, so y has to be drawn first.
            float y = b.rng.Range(horizon + 4, 330), x = b.rng.Range(0, 270), w = 4 + (y - horizon) * 0.15f;
            b.canvas.Fill(new Capsule(new Vector2(x - w, y), new Vector2(x + w, y), 0.8f, 0.8f), Color.white.WithAlpha(0.5f));
        }
        // The headland climbs to 80 pixels above the horizon at the right edge, and its foot
        // reaches below the horizon. Painting it after the sea lets it cover the waterline.
        b.canvas.Fill(b.Poly(165, horizon + 6, 190, horizon - 22, 215, horizon - 48, 240, horizon - 58, 270, horizon - 80, 270, horizon + 30, 200, horizon + 14), b.Vertical(0.28f, 0.48f, Rgb.Hex(0x8A7A62), Rgb.Hex(0x4A4038)));
        var sand = b.Ridge(0.72f, 14, 0.01f, b.Vertical(0.68f, 1, Rgb.Hex(0xF0D8A0), Rgb.Hex(0xD0B078)));
        // Ridge returns the height of its top edge for every column, so the foam can follow the
        // sand exactly, 3 pixels higher. The loop below needs at least b.width entries.
        var foam = sand.Select(t => t - 3).ToArray();
        // Circles one pixel apart overlap heavily, so their alpha builds up to a band denser than
        // the 0.7 of a single circle.
        for (int x = 0; x < b.width; x++) b.canvas.Fill(new Circle(new Vector2(x, foam[x]), 2.5f), Color.white.WithAlpha(0.7f));
        for (int i = 0; i < 6; i++) b.Disc(b.rng.Range(10, 260), b.rng.Range(380, 470), b.rng.Range(2, 4), Rgb.Hex(0xF8F0E8));
        b.Grain(0.7f, 0.2f, 3);
        b.ShadeForControls();
    }

    public static void Desert(Backdrop b)
    {
        b.Sky(Rgb.Hex(0xE89040), Rgb.Hex(0xF4C070), Rgb.Hex(0xF8E0A8));
        b.Glow(170, 130, 90, Rgb.Hex(0xFFF4C0).WithAlpha(0.9f));
        b.Disc(170, 130, 22, Rgb.Hex(0xFFF8E0));
        b.Ridge(0.44f, 14, 0.005f, Rgb.Hex(0xD8A070), 3);
        b.Ridge(0.52f, 24, 0.007f, b.Vertical(0.45f, 0.65f, Rgb.Hex(0xE8B070), Rgb.Hex(0xC88850)), 3);
        // Cacti come before the nearest dune so that it can overlap their feet.
        for (int i = 0; i < 3; i++) Cactus(b, b.rng.Range(20, 250), b.rng.Range(290, 320), b.rng.Range(26, 40));
        b.Ridge(0.68f, 26, 0.006f, b.Vertical(0.6f, 1, Rgb.Hex(0xF0C078), Rgb.Hex(0xC08040)), 3);
        for (int i = 0; i < 6; i++)
        {
            float y = b.rng.Range(360, 470);
            // The start is at most 150 and the end at least 150, so a ripple runs left to right;
            // it drops 6 pixels on the way.
            b.canvas.Fill(new Capsule(new Vector2(b.rng.Range(-20, 150), y), new Vector2(b.rng.Range(150, 290), y + 6), 1, 1), Rgb.Hex(0xA87040).WithAlpha(0.35f));
        }
        b.Grain(0.5f, 0.15f, 2.5f);
        b.ShadeForControls();
    }

    /// <summary>
    /// Builds the plant upwards from ground, which means subtracting from y. With size 40 the trunk
    /// is 40 high; the left arm leaves it at 18, goes out 14 and ends at 30, while the right one
    /// leaves at 24, goes out 12 and ends at 34. The unequal arms keep it from looking mirrored.
    /// </summary>
    private static void Cactus(Backdrop b, float x, float ground, float size)
    {
        Color green = Rgb.Hex(0x4A8A40);
        b.canvas.Fill(new Capsule(new Vector2(x, ground), new Vector2(x, ground - size), size * 0.14f, size * 0.14f), green);
        b.canvas.Fill(new Union([new Capsule(new Vector2(x, ground - size * 0.45f), new Vector2(x - size * 0.35f, ground - size * 0.45f), size * 0.09f, size * 0.09f),
            new Capsule(new Vector2(x - size * 0.35f, ground - size * 0.45f), new Vector2(x - size * 0.35f, ground - size * 0.75f), size * 0.09f, size * 0.09f)]), green);
        b.canvas.Fill(new Union([new Capsule(new Vector2(x, ground - size * 0.6f), new Vector2(x + size * 0.3f, ground - size * 0.6f), size * 0.08f, size * 0.08f),
            new Capsule(new Vector2(x + size * 0.3f, ground - size * 0.6f), new Vector2(x + size * 0.3f, ground - size * 0.85f), size * 0.08f, size * 0.08f)]), green);
    }

    public static void Ruins(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x5A4A78), Rgb.Hex(0xC07A78), Rgb.Hex(0xF0B880));
        b.Glow(135, 230, 100, Rgb.Hex(0xFFD8A0).WithAlpha(0.6f));
        b.Ridge(0.5f, 14, 0.008f, Rgb.Hex(0x8A6A78));
        Color stone = Rgb.Hex(0xB8A890), shadow = Rgb.Hex(0x8A7A68);
        // Column positions are fixed; only their heights and broken tops are random.
        float[] columns = [30, 90, 180, 240];
        foreach (float x in columns)
        {
            float h = b.rng.Range(90, 190), w = 13;
            float top = 330 - h;
            // The top edge is broken: a spike rises 5 to 18 pixels above top and the left corner
            // sinks by up to 10. The two random values are drawn in argument order, so swapping
            // the points alters the picture.
            b.canvas.Fill(b.Poly(x - w, 330, x + w, 330, x + w, top, x + 2, top - b.rng.Range(5, 18), x - w, top + b.rng.Range(0, 10)), new LinearPaint(new Vector2(x - w, 0), new Vector2(x + w, 0), stone, shadow));
            // Grooves stop at top + 10, the lowest the left corner can sink, so they do not stick
            // out above the broken edge.
            for (int f = -1; f <= 1; f++) b.canvas.Fill(new Capsule(new Vector2(x + f * 6, 325), new Vector2(x + f * 6, top + 10), 1, 1), shadow.WithAlpha(0.6f));
            b.canvas.Fill(b.Poly(x - w - 5, 330, x + w + 5, 330, x + w + 3, 318, x - w - 3, 318), stone);
        }
        b.canvas.Fill(b.Poly(70, 160, 200, 160, 200, 172, 70, 172), new LinearPaint(new Vector2(0, 160), new Vector2(0, 172), stone, shadow));
        b.Ridge(0.7f, 6, 0.02f, b.Vertical(0.66f, 1, Rgb.Hex(0x9A8A70), Rgb.Hex(0x5A4A40)));
        for (int row = 0; row < 6; row++)
        {
            // Squaring the row spreads the paving lines towards the viewer: 345, 349.5, 363,
            // 385.5, 417 and 457.5. A seventh line would land at 507, below the canvas.
            float y = 345 + row * row * 4.5f;
            b.canvas.Fill(new Capsule(new Vector2(0, y), new Vector2(270, y), 0.7f, 0.7f), Rgb.Hex(0x4A3A30).WithAlpha(0.5f));
        }
        for (int i = 0; i < 5; i++)
        {
            float x = b.rng.Range(10, 260), y = b.rng.Range(350, 460), s = b.rng.Range(8, 16);
            b.canvas.Fill(b.Poly(x - s, y, x + s, y, x + s * 0.7f, y - s * 0.8f, x - s * 0.8f, y - s * 0.6f), new ShadedPaint(stone, new Vector2(x, y - s * 0.4f), s));
        }
        b.Grain(0.3f, 0.25f, 4);
        b.ShadeForControls();
    }

    public static void Cave(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x141824), Rgb.Hex(0x283040), Rgb.Hex(0x1A1E28));
        b.Glow(135, 220, 140, Rgb.Hex(0x4A7AA0).WithAlpha(0.35f));
        for (int i = 0; i < 12; i++)
        {
            float x = b.rng.Range(0, 270), len = b.rng.Range(30, 110), w = b.rng.Range(8, 18);
            // Stalactites are triangles hanging from y 0 with the tip pushed sideways by up to 3
            // pixels. The gradient ends at 0.25, or y 120, just past the longest length of 110.
            b.canvas.Fill(b.Poly(x - w, 0, x + w, 0, x + b.rng.Range(-3, 3), len), b.Vertical(0, 0.25f, Rgb.Hex(0x3A4050), Rgb.Hex(0x242834)));
        }
        b.Ridge(0.62f, 30, 0.015f, Rgb.Hex(0x2A3040), 4, 0.5f);
        for (int i = 0; i < 7; i++)
        {
            float x = b.rng.Range(0, 270), h = b.rng.Range(20, 70), w = b.rng.Range(8, 16), ground = b.rng.Range(320, 360);
            b.canvas.Fill(b.Poly(x - w, ground, x + w, ground, x, ground - h), Rgb.Hex(0x384052));
        }
        for (int i = 0; i < 5; i++)
        {
            float x = b.rng.Range(10, 260), y = b.rng.Range(300, 420), s = b.rng.Range(8, 14);
            // Even indexes give three crystals of the first colour, odd ones two of the second.
            // The glow is painted before the crystal's two shards so that it stays behind them.
            Color crystal = i % 2 == 0 ? Rgb.Hex(0x60E0F0) : Rgb.Hex(0xB080F0);
            b.Glow(x, y - s, s * 3, crystal.WithAlpha(0.5f));
            b.canvas.Fill(b.Poly(x - s * 0.4f, y, x + s * 0.4f, y, x + s * 0.2f, y - s * 2, x - s * 0.1f, y - s * 2.3f), crystal);
            b.canvas.Fill(b.Poly(x + s * 0.3f, y, x + s, y, x + s * 0.9f, y - s * 1.1f), Rgb.Lighter(crystal, 0.2f));
        }
        b.Ridge(0.78f, 10, 0.02f, b.Vertical(0.75f, 1, Rgb.Hex(0x30384A), Rgb.Hex(0x141820)));
        b.Sparkles(20, 0.2f, 0.8f, 1.2f, Rgb.Hex(0x90D0FF));
        b.Grain(0, 0.35f, 5);
        b.ShadeForControls(0.5f, 0.35f);
    }

    public static void MountainRange(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x2A4A88), Rgb.Hex(0x7A9AD0), Rgb.Hex(0xE8C8B0));
        b.Glow(200, 200, 80, Rgb.Hex(0xFFE0B0).WithAlpha(0.6f));
        Color[] far = [Rgb.Hex(0x8A9AC8), Rgb.Hex(0x6A7AB0), Rgb.Hex(0x4A5A90), Rgb.Hex(0x34406A)];
        // Ranges go from far to near, and each gets its snow and fog before the next is painted,
        // so a nearer range covers the snow behind it. From first to last the level goes from 0.3
        // to 0.6 and the snow depth from 30 to 15. The number of colours sets the number of
        // ranges.
        for (int i = 0; i < far.Length; i++)
        {
            var top = b.Ridge(0.3f + i * 0.1f, 70 - i * 10, 0.006f + i * 0.002f, far[i], 5, 0.8f);
            Snowcaps(b, top, 30 - i * 5, Rgb.Mix(Color.white, far[i], 0.25f + i * 0.1f));
            b.Fog(0.38f + i * 0.1f, 0.05f, Color.white.WithAlpha(0.35f));
        }
        b.Ridge(0.76f, 12, 0.015f, b.Vertical(0.7f, 1, Rgb.Hex(0x3A5A40), Rgb.Hex(0x1A2A20)));
        b.ShadeForControls();
    }

    /// <summary>
    /// Lays snow down from a ridge's top edge, thinning with distance below the highest point,
    /// which is the smallest y. With depth 30, the peak column gets 30 pixels, one 10 lower gets
    /// 18, and one 25 or more lower gets none. The array must not be empty and needs an entry for
    /// each canvas column.
    /// </summary>
    private static void Snowcaps(Backdrop b, float[] top, float depth, Color snow)
    {
        float peak = top.Min();
        for (int x = 0; x < b.width; x++)
        {
            float reach = depth - (top[x] - peak) * 1.2f;
            if (reach <= 0) continue;
            // The first row is only partly covered, which smooths the edge: for a top of 100.3,
            // row 100 gets 0.7 and the rows below get 1.
            for (int y = (int)top[x]; y < top[x] + reach; y++) b.canvas.Over(x, y, snow, DetMath.Clamp01(y + 1 - top[x]));
        }
    }

    public static void SnowyMountain(Backdrop b)
    {
        b.Sky(Rgb.Hex(0x90B0D8), Rgb.Hex(0xC8DAEC), Rgb.Hex(0xEEF4FA));
        b.Ridge(0.32f, 70, 0.007f, b.Vertical(0.2f, 0.5f, Rgb.Hex(0xE8F0F8), Rgb.Hex(0xB0C4DC)), 5, 0.8f);
        b.Fog(0.45f, 0.08f, Color.white.WithAlpha(0.5f));
        b.Ridge(0.55f, 30, 0.01f, b.Vertical(0.45f, 0.75f, Rgb.Hex(0xF4F8FC), Rgb.Hex(0xC8D8E8)));
        for (int i = 0; i < 9; i++)
        {
            float x = b.rng.Range(0, 270), g = b.rng.Range(290, 340), s = b.rng.Range(34, 56);
            b.Tree(x, g, s, Rgb.Hex(0x2A4A48), Rgb.Hex(0x3A2A20), true);
            // The white tip spans the top fifth of the size: for 50 it is 10 high and 20 wide at
            // its base. It is painted with its own tree so that trees drawn later can cover it.
            b.canvas.Fill(b.Poly(x - s * 0.2f, g - s * 0.8f, x + s * 0.2f, g - s * 0.8f, x, g - s), Color.white.WithAlpha(0.9f));
        }
        b.Ridge(0.72f, 12, 0.012f, b.Vertical(0.68f, 1, Rgb.Hex(0xFFFFFF), Rgb.Hex(0xB8CCE0)));
        // Snowflakes come after the last ridge and span the whole height, 0 to 1, so they fall in
        // front of the landscape too.
        b.Sparkles(260, 0, 1, 2.2f, Color.white, additive: false);
        b.ShadeForControls(0.6f, 0.35f);
    }
}
