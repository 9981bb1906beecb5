namespace Flickblade.Engine;

/// <summary>An axis-aligned rectangle. Which way y grows depends on the space it lives in:
/// layout space grows upwards (origin bottom left), the draw list grows downwards (origin top left).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);

    public bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>True when the two rectangles share some area (touching edges do not count).</summary>
    /// <summary>Grown by <paramref name="by"/> on every side.</summary>
    public Rect Inflate(float by) => new(x - by, y - by, width + 2 * by, height + 2 * by);

    public bool Overlaps(Rect other) => other.x < xMax && other.xMax > x && other.y < yMax && other.yMax > y;

    /// <summary>The smallest rectangle holding both.</summary>
    public Rect Union(Rect other)
    {
        float x0 = System.Math.Min(x, other.x), y0 = System.Math.Min(y, other.y);
        return new Rect(x0, y0, System.Math.Max(xMax, other.xMax) - x0, System.Math.Max(yMax, other.yMax) - y0);
    }

    public Rect Intersect(Rect other)
    {
        float x0 = System.Math.Max(x, other.x), y0 = System.Math.Max(y, other.y);
        float x1 = System.Math.Min(xMax, other.xMax), y1 = System.Math.Min(yMax, other.yMax);
        return new Rect(x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }
}
