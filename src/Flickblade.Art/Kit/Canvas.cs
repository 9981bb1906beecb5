using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>A picture being painted: premultiplied float RGBA, top row first, composited in a fixed order.
/// Its float pixels (a megabyte for a monster) are borrowed from a pool and given back when it becomes
/// a sprite, so painting the game's pictures leaves no large garbage behind.</summary>
internal sealed class Canvas
{
    private float[] pixels;

    public Canvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = ArtBuffers.Floats.Rent(width * height * 4);
        Array.Clear(pixels, 0, width * height * 4);
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Paints a shape over what is there, with anti-aliased edges.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1)
    {
        var (x0, y0, x1, y1) = PixelBox(shape.Bounds, 1);
        foreach (var (tx0, ty0, tx1, ty1) in TilesNear(shape, x0, y0, x1, y1, 0.5f))
            for (int y = ty0; y < ty1; y++)
                for (int x = tx0; x < tx1; x++)
                {
                    float px = x + 0.5f, py = y + 0.5f;
                    float d = shape.Distance(px, py);
                    if (d >= 0.5f) continue;
                    float coverage = d <= -0.5f ? 1 : 0.5f - d;
                    Over(x, y, paint.At(px, py, d), coverage * opacity);
                }
    }

    /// <summary>Paints a shape with an outline <paramref name="outline"/> pixels wide around it: the same as
    /// filling the grown shape in <paramref name="ink"/> and then the shape, from one distance per pixel.</summary>
    public void FillOutlined(Shape shape, Color ink, float outline, Paint paint)
    {
        var (x0, y0, x1, y1) = PixelBox(shape.Bounds, outline + 1);
        foreach (var (tx0, ty0, tx1, ty1) in TilesNear(shape, x0, y0, x1, y1, outline + 0.5f))
            for (int y = ty0; y < ty1; y++)
                for (int x = tx0; x < tx1; x++)
                {
                    float px = x + 0.5f, py = y + 0.5f;
                    float d = shape.Distance(px, py), edge = d - outline;
                    if (edge >= 0.5f) continue;
                    Over(x, y, ink, edge <= -0.5f ? 1 : 0.5f - edge);
                    if (d >= 0.5f) continue;
                    Over(x, y, paint.At(px, py, d), d <= -0.5f ? 1 : 0.5f - d);
                }
    }

    private const int TileSize = 8;

    /// <summary>The tiles of a pixel box that may hold a pixel closer to the shape than <paramref name="reach"/>.
    /// Most of a shape's box is empty: one distance at a tile's centre rules the whole tile out, with room
    /// to spare for distances that change a little faster than the true one (tapered limbs, ellipses).</summary>
    private static IEnumerable<(int x0, int y0, int x1, int y1)> TilesNear(Shape shape, int x0, int y0, int x1, int y1, float reach)
    {
        for (int ty = y0; ty < y1; ty += TileSize)
            for (int tx = x0; tx < x1; tx += TileSize)
            {
                int tx1 = Math.Min(tx + TileSize, x1), ty1 = Math.Min(ty + TileSize, y1);
                float halfDiagonal = MathF.Sqrt((tx1 - tx) * (tx1 - tx) + (ty1 - ty) * (ty1 - ty)) / 2;
                if (shape.Distance((tx + tx1) / 2f, (ty + ty1) / 2f) >= reach + 2 * halfDiagonal) continue;
                yield return (tx, ty, tx1, ty1);
            }
    }

    /// <summary>Paints a shape that fades out over <paramref name="reach"/> pixels beyond its edge
    /// (a glow or a soft shadow); additive light when <paramref name="additive"/>.</summary>
    public void Glow(Shape shape, Color color, float reach, bool additive = false)
    {
        var (x0, y0, x1, y1) = PixelBox(shape.Bounds, reach + 1);
        foreach (var (tx0, ty0, tx1, ty1) in TilesNear(shape, x0, y0, x1, y1, reach))
            for (int y = ty0; y < ty1; y++)
                for (int x = tx0; x < tx1; x++)
                {
                    float d = shape.Distance(x + 0.5f, y + 0.5f);
                    if (d >= reach) continue;
                    float fade = d <= 0 ? 1 : 1 - d / reach;
                    float amount = fade * fade;
                    if (additive) Add(x, y, color, amount * color.a);
                    else Over(x, y, color, amount);
                }
    }

    /// <summary>Paints every pixel from a function of its position (skies, textures).</summary>
    public void Shade(Func<float, float, Color> colorAt) => Shade(colorAt, 0, height);

    /// <summary>Paints every pixel of the rows from <paramref name="top"/> up to <paramref name="bottom"/>.</summary>
    public void Shade(Func<float, float, Color> colorAt, int top, int bottom)
    {
        for (int y = Math.Max(0, top); y < Math.Min(height, bottom); y++)
            for (int x = 0; x < width; x++)
                Over(x, y, colorAt(x + 0.5f, y + 0.5f), 1);
    }

    /// <summary>Changes every covered pixel's colour in place, keeping its alpha (tints, textures on a figure).</summary>
    public void Recolor(Func<float, float, Color, Color> change)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                float a = pixels[i + 3];
                if (a <= 0) continue;
                Color c = change(x + 0.5f, y + 0.5f, new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a));
                pixels[i] = DetMath.Clamp01(c.r) * a;
                pixels[i + 1] = DetMath.Clamp01(c.g) * a;
                pixels[i + 2] = DetMath.Clamp01(c.b) * a;
            }
    }

    public void Over(int x, int y, Color c, float amount)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        float a = c.a * amount;
        if (a <= 0) return;
        int i = (y * width + x) * 4;
        float keep = 1 - a;
        pixels[i] = c.r * a + pixels[i] * keep;
        pixels[i + 1] = c.g * a + pixels[i + 1] * keep;
        pixels[i + 2] = c.b * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    public void Add(int x, int y, Color c, float amount)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height || amount <= 0) return;
        int i = (y * width + x) * 4;
        pixels[i] = MathF.Min(1, pixels[i] + c.r * amount);
        pixels[i + 1] = MathF.Min(1, pixels[i + 1] + c.g * amount);
        pixels[i + 2] = MathF.Min(1, pixels[i + 2] + c.b * amount);
        pixels[i + 3] = MathF.Min(1, pixels[i + 3] + amount);
    }

    /// <summary>Copies another canvas onto this one at a pixel offset.</summary>
    public void Draw(Canvas other, int left, int top)
    {
        for (int y = 0; y < other.height; y++)
            for (int x = 0; x < other.width; x++)
            {
                int i = (y * other.width + x) * 4;
                float a = other.pixels[i + 3];
                if (a <= 0) continue;
                Over(left + x, top + y, new Color(other.pixels[i] / a, other.pixels[i + 1] / a, other.pixels[i + 2] / a, a), 1);
            }
    }

    public static Canvas From(Sprite sprite)
    {
        var canvas = new Canvas(sprite.width, sprite.height);
        byte[] p = sprite.pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = p[i + 3] / 255f;
            canvas.pixels[i] = p[i] / 255f * a;
            canvas.pixels[i + 1] = p[i + 1] / 255f * a;
            canvas.pixels[i + 2] = p[i + 2] / 255f * a;
            canvas.pixels[i + 3] = a;
        }
        return canvas;
    }

    public byte[] ToRgba()
    {
        byte[] rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            float a = pixels[i + 3];
            if (a <= 0) continue;
            rgba[i] = ToByte(pixels[i] / a);
            rgba[i + 1] = ToByte(pixels[i + 1] / a);
            rgba[i + 2] = ToByte(pixels[i + 2] / a);
            rgba[i + 3] = ToByte(a);
        }
        return rgba;
    }

    /// <summary>The finished picture; the canvas gives its pixels back and is not painted on again.</summary>
    public Sprite ToSprite(string name)
    {
        var sprite = new Sprite(name, width, height, ToRgba());
        ArtBuffers.Floats.Return(pixels);
        pixels = [];
        return sprite;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);

    private (int, int, int, int) PixelBox((float left, float top, float right, float bottom) box, float margin) =>
        (Math.Max(0, (int)MathF.Floor(box.left - margin)), Math.Max(0, (int)MathF.Floor(box.top - margin)),
         Math.Min(width, (int)MathF.Ceiling(box.right + margin)), Math.Min(height, (int)MathF.Ceiling(box.bottom + margin)));
}
