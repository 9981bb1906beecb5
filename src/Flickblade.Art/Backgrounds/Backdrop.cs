using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Layers for painting places: skies, ridges, fog, scattered things. Far layers first,
/// paler and bluer with distance, so each scene reads as depth.</summary>
internal sealed class Backdrop(Canvas canvas, ArtRandom rng)
{
    public Canvas canvas { get; } = canvas;
    public ArtRandom rng { get; } = rng;
    public int width => canvas.width;
    public int height => canvas.height;
    private readonly uint seed = (uint)rng.NextULong();
    private uint layer;

    /// <summary>A vertical gradient through the given colours, evenly spaced.</summary>
    public void Sky(params Color[] stops)
    {
        canvas.Shade((x, y) =>
        {
            float t = y / height * (stops.Length - 1);
            int i = Math.Min((int)t, stops.Length - 2);
            return Color.Lerp(stops[i], stops[i + 1], t - i);
        });
    }

    /// <summary>Ground below a noisy line: <paramref name="baseY"/> is its mean height (fraction of the height),
    /// <paramref name="amplitude"/> its swing in pixels, <paramref name="roughness"/> the feature size (smaller is wider).</summary>
    public float[] Ridge(float baseY, float amplitude, float roughness, Paint paint, int octaves = 4, float sharpness = 0)
    {
        uint s = seed + ++layer * 7919u;
        float[] top = new float[width];
        for (int x = 0; x < width; x++)
        {
            float n = Noise.Line(x * roughness, s, octaves);
            if (sharpness > 0) n = DetMath.Lerp(n, 1 - MathF.Abs(n * 2 - 1), sharpness);
            top[x] = baseY * height - (n - 0.5f) * 2 * amplitude;
        }
        FillBelow(top, paint);
        return top;
    }

    /// <summary>Fills every column below its given top, anti-aliased at the edge.</summary>
    public void FillBelow(float[] top, Paint paint)
    {
        for (int x = 0; x < width; x++)
            for (int y = Math.Max(0, (int)top[x]); y < height; y++)
            {
                float cover = DetMath.Clamp01(y + 1 - top[x]);
                canvas.Over(x, y, paint.At(x + 0.5f, y + 0.5f, top[x] - y), cover);
            }
    }

    /// <summary>A horizontal band of haze, strongest at <paramref name="centreY"/> (fraction of the height).</summary>
    public void Fog(float centreY, float thickness, Color color)
    {
        canvas.Shade((x, y) =>
        {
            float d = MathF.Abs(y / height - centreY) / thickness;
            float wisps = 0.75f + 0.5f * Noise.Fractal(x / 60f, y / 18f, seed + 77, 3);
            return color.WithAlpha(color.a * DetMath.Clamp01(1 - d) * wisps);
        }, (int)((centreY - thickness) * height), (int)((centreY + thickness) * height) + 1);
    }

    public void Glow(float x, float y, float radius, Color color) =>
        canvas.Glow(new Circle(new Vector2(x, y), radius * 0.2f), color, radius, additive: true);

    public void Disc(float x, float y, float radius, Color color) => canvas.Fill(new Circle(new Vector2(x, y), radius), color);

    /// <summary>A soft cloud of overlapping puffs.</summary>
    public void Cloud(float x, float y, float size, Color color)
    {
        var puffs = new List<Shape>();
        int count = rng.Int(4, 7);
        for (int i = 0; i < count; i++)
        {
            float px = x + (i - count / 2f) * size * 0.45f;
            puffs.Add(new Circle(new Vector2(px, y - rng.Range(0, size * 0.35f)), size * rng.Range(0.3f, 0.5f)));
        }
        puffs.Add(new Ellipse(new Vector2(x, y + size * 0.1f), new Vector2(size * count * 0.28f, size * 0.25f)));
        var cloud = new Union(puffs, size * 0.15f);
        canvas.Fill(cloud, new LinearPaint(new Vector2(x, y - size * 0.5f), new Vector2(x, y + size * 0.4f), color, Rgb.Darker(color, 0.15f).WithAlpha(color.a)));
    }

    /// <summary>Tiny points of light or flakes (stars, snow, embers) scattered between two heights.</summary>
    public void Sparkles(int count, float top, float bottom, float maxRadius, Color color, bool additive = true)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0, width), y = rng.Range(top * height, bottom * height), r = rng.Range(0.4f, maxRadius);
            var dot = new Circle(new Vector2(x, y), r);
            if (additive) canvas.Glow(dot, color.WithAlpha(color.a * rng.Range(0.4f, 1)), r * 2.5f, additive: true);
            else canvas.Fill(dot, color.WithAlpha(color.a * rng.Range(0.6f, 1)));
        }
    }

    /// <summary>Value noise texture over what is painted (grain of sand, rock, grass).</summary>
    public void Grain(float top, float amount, float scale)
    {
        uint s = seed + 313;
        canvas.Recolor((x, y, c) =>
        {
            if (y < top * height) return c;
            float n = Noise.Fractal(x / scale, y / scale, s, 3) - 0.5f;
            return Rgb.Scale(c, 1 + n * amount);
        });
    }

    /// <summary>Darkens the lower part, where the game draws its buttons and meters over the picture.</summary>
    public void ShadeForControls(float from = 0.55f, float strength = 0.45f)
    {
        canvas.Shade((x, y) => new Color(0, 0, 0, strength * DetMath.SmoothStep(from, 1, y / height)), (int)(from * height), height);
    }

    public Paint Vertical(float top, float bottom, Color upper, Color lower) =>
        new LinearPaint(new Vector2(0, top * height), new Vector2(0, bottom * height), upper, lower);

    public Shape Poly(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return new Polygon(points);
    }

    /// <summary>A tree as a trunk and stacked cones (conifer) or a crown of puffs.</summary>
    public void Tree(float x, float groundY, float size, Color leaves, Color trunk, bool conifer)
    {
        canvas.Fill(new Capsule(new Vector2(x, groundY), new Vector2(x, groundY - size * 0.6f), size * 0.06f, size * 0.04f), trunk);
        if (conifer)
            for (int i = 0; i < 3; i++)
            {
                float w = size * (0.38f - i * 0.08f), y = groundY - size * (0.25f + i * 0.28f);
                canvas.Fill(Poly(x - w, y, x + w, y, x, y - size * 0.45f), Rgb.Scale(leaves, 0.9f + i * 0.08f));
            }
        else
        {
            var crown = new Union([
                new Circle(new Vector2(x, groundY - size * 0.75f), size * 0.32f),
                new Circle(new Vector2(x - size * 0.25f, groundY - size * 0.6f), size * 0.24f),
                new Circle(new Vector2(x + size * 0.25f, groundY - size * 0.62f), size * 0.25f),
            ]);
            canvas.Fill(crown, new LinearPaint(new Vector2(x - size * 0.3f, groundY - size), new Vector2(x + size * 0.3f, groundY - size * 0.4f), Rgb.Lighter(leaves, 0.15f), Rgb.Darker(leaves, 0.2f)));
        }
    }
}
