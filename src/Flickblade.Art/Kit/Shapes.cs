namespace Flickblade.Art;

/// <summary>A shape as a signed distance in pixels (negative inside), with a box that holds it.
/// Distances give anti-aliased edges, outlines (a grown shape) and soft glows from one description.</summary>
internal abstract class Shape
{
    public abstract float Distance(float x, float y);

    /// <summary>Left, top, right, bottom in pixels; everything inside the shape lies within.</summary>
    public abstract (float left, float top, float right, float bottom) Bounds { get; }

    /// <summary>How far <see cref="Distance"/> may fall below the distance to <see cref="Bounds"/> at a point
    /// outside them; 0 for exact distances. Lets a union skip the parts that cannot be nearest.</summary>
    public virtual float Slack => 0;

    public Shape Grown(float by) => new GrownShape(this, by);
    public Shape Minus(Shape other) => new Difference(this, other);
    public Shape Within(Shape other) => new Intersection(this, other);

    public Vector2 Centre
    {
        get
        {
            var (l, t, r, b) = Bounds;
            return new Vector2((l + r) / 2, (t + b) / 2);
        }
    }
}

internal sealed class Circle(Vector2 centre, float radius) : Shape
{
    public override float Distance(float x, float y) => Vector2.Distance(new Vector2(x, y), centre) - radius;
    public override (float, float, float, float) Bounds => (centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
}

/// <summary>An ellipse, optionally turned by <c>angle</c> radians (a close approximation of the true distance).</summary>
internal sealed class Ellipse : Shape
{
    private readonly Vector2 centre, radii;
    private readonly float cos, sin;

    public Ellipse(Vector2 centre, Vector2 radii, float angle = 0)
    {
        this.centre = centre;
        this.radii = Vector2.Max(radii, new Vector2(0.5f));
        cos = DetMath.Cos(angle);
        sin = DetMath.Sin(angle);
    }

    public override float Distance(float x, float y)
    {
        float dx = x - centre.X, dy = y - centre.Y;
        float px = dx * cos + dy * sin, py = -dx * sin + dy * cos;
        float k0 = MathF.Sqrt(px * px / (radii.X * radii.X) + py * py / (radii.Y * radii.Y));
        float k1 = MathF.Sqrt(px * px / (radii.X * radii.X * radii.X * radii.X) + py * py / (radii.Y * radii.Y * radii.Y * radii.Y));
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
    }

    // The distance is an estimate, close to the true one but not under it by a bound.
    public override float Slack => 1;

    public override (float, float, float, float) Bounds
    {
        get
        {
            float r = MathF.Max(radii.X, radii.Y);
            return (centre.X - r, centre.Y - r, centre.X + r, centre.Y + r);
        }
    }
}

/// <summary>A segment with a radius that runs from <c>ra</c> at <c>a</c> to <c>rb</c> at <c>b</c>: limbs, horns, tails.</summary>
internal sealed class Capsule(Vector2 a, Vector2 b, float ra, float rb) : Shape
{
    public override float Distance(float x, float y)
    {
        Vector2 p = new(x, y), ab = b - a;
        float lengthSquared = Vector2.Dot(ab, ab);
        float t = lengthSquared < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
        return Vector2.Distance(p, a + ab * t) - (ra + (rb - ra) * t);
    }

    public override (float, float, float, float) Bounds
    {
        get
        {
            float r = MathF.Max(ra, rb);
            return (MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r);
        }
    }
}

/// <summary>A closed polygon (any winding, even-odd inside test).</summary>
internal sealed class Polygon : Shape
{
    private readonly Vector2[] points;

    public Polygon(params Vector2[] points) => this.points = points;

    public override float Distance(float x, float y)
    {
        Vector2 p = new(x, y);
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[j], b = points[i], e = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, e) / MathF.Max(Vector2.Dot(e, e), 1e-6f), 0, 1);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + e * t));
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) * e.X / e.Y) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    public override (float, float, float, float) Bounds
    {
        get
        {
            float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
            foreach (var p in points)
            {
                l = MathF.Min(l, p.X); t = MathF.Min(t, p.Y);
                r = MathF.Max(r, p.X); b = MathF.Max(b, p.Y);
            }
            return (l, t, r, b);
        }
    }
}

/// <summary>Several shapes as one, optionally melted together (<c>smooth</c> pixels of blending).</summary>
internal sealed class Union(IReadOnlyList<Shape> parts, float smooth = 0) : Shape
{
    private readonly (float left, float top, float right, float bottom)[] boxes = parts.Select(p => p.Bounds).ToArray();
    private readonly float[] slacks = parts.Select(p => p.Slack).ToArray();

    public override float Slack => slacks.Max() + MathF.Max(smooth, 0) * 0.25f;

    public override float Distance(float x, float y)
    {
        float d = parts[0].Distance(x, y);
        for (int i = 1; i < parts.Count; i++)
        {
            // A part whose box lies farther off than the nearest part so far (plus the melting) changes nothing.
            var (l, t, r, b) = boxes[i];
            float dx = MathF.Max(MathF.Max(l - x, x - r), 0), dy = MathF.Max(MathF.Max(t - y, y - b), 0);
            if ((dx > 0 || dy > 0) && MathF.Sqrt(dx * dx + dy * dy) - slacks[i] >= d + MathF.Max(smooth, 0)) continue;
            float e = parts[i].Distance(x, y);
            if (smooth <= 0) d = MathF.Min(d, e);
            else
            {
                float h = Math.Clamp(0.5f + 0.5f * (e - d) / smooth, 0, 1);
                d = e + (d - e) * h - smooth * h * (1 - h);
            }
        }
        return d;
    }

    public override (float, float, float, float) Bounds
    {
        get
        {
            var (l, t, r, b) = parts[0].Bounds;
            foreach (var part in parts)
            {
                var (pl, pt, pr, pb) = part.Bounds;
                l = MathF.Min(l, pl); t = MathF.Min(t, pt);
                r = MathF.Max(r, pr); b = MathF.Max(b, pb);
            }
            return (l, t, r, b);
        }
    }
}

internal sealed class GrownShape(Shape inner, float by) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x, y) - by;

    public override float Slack => inner.Slack;

    public override (float, float, float, float) Bounds
    {
        get
        {
            var (l, t, r, b) = inner.Bounds;
            return (l - by, t - by, r + by, b + by);
        }
    }
}

internal sealed class Difference(Shape keep, Shape cut) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(keep.Distance(x, y), -cut.Distance(x, y));
    public override (float, float, float, float) Bounds => keep.Bounds;
    public override float Slack => keep.Slack;
}

internal sealed class Intersection(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));

    // Its box is the overlap of the two boxes, which the distance may fall well below.
    public override float Slack => float.PositiveInfinity;

    public override (float, float, float, float) Bounds
    {
        get
        {
            var (al, at, ar, ab) = a.Bounds;
            var (bl, bt, br, bb) = b.Bounds;
            return (MathF.Max(al, bl), MathF.Max(at, bt), MathF.Min(ar, br), MathF.Min(ab, bb));
        }
    }
}
