/*
 * Turns design coordinates into canvas shapes and paints them in one creature's colours. The
 * builders, from Circle to Melt, send points through P and multiply sizes by scale, but only
 * return a Shape; nothing shows until Part, Flat, Glow, Ink or a direct canvas fill paints it.
 * Eyes, mouths, horns, spots and the ground shadow are composed from those steps. Painters share
 * the canvas and the rng with the kit, so later calls cover earlier ones, and an extra random read
 * can change what later reads get.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

internal enum EyeKind { Cute, Slit, Glow, Hollow }

internal enum MouthKind { Smile, Fangs, Grin, Frown }

/// <summary>Drawing helpers for one creature. Painters work in design units: x from -100 (left)
/// to 100 (right), y from -100 (top) to 100 (the ground); the kit scales and places them.
/// Every part gets a dark outline and soft shading, drawn back to front.</summary>
internal sealed class CreatureKit(Canvas canvas, MonsterPalette palette, ArtRandom rng, Vector2 origin, float scale)
{
    public Canvas canvas { get; } = canvas;
    public MonsterPalette palette { get; } = palette;
    public ArtRandom rng { get; } = rng;
    public float scale { get; } = scale;

    /// <summary>
    /// The floor of 2 keeps outlines visible on small creatures: it takes over below a scale of
    /// about 0.83, so 0.5 gives 2 and not 1.2, while 2 gives 4.8.
    /// </summary>
    private float outline => MathF.Max(2f, 2.4f * scale);

    /// <summary>
    /// Design (0, 0) lands on origin. With origin (200, 200) and scale 1.5, the design point (-100,
    /// 100) becomes (50, 350). The result is already in canvas space and must not go through P or a
    /// builder again.
    /// </summary>
    public Vector2 P(float x, float y) => origin + new Vector2(x, y) * scale;
    public Vector2 P(Vector2 design) => origin + design * scale;

    public Shape Circle(float x, float y, float r) => new Circle(P(x, y), r * scale);
    /// <summary>
    /// The radii are scaled but the angle is not, since uniform scaling leaves angles alone.
    /// </summary>
    public Shape Ellipse(float x, float y, float rx, float ry, float angle = 0) => new Ellipse(P(x, y), new Vector2(rx, ry) * scale, angle);
    public Shape Limb(float x0, float y0, float x1, float y1, float r0, float r1) => new Capsule(P(x0, y0), P(x1, y1), r0 * scale, r1 * scale);

    /// <summary>A polygon from x, y pairs.</summary>
    public Shape Poly(params float[] xy)
    {
        // Integer division drops an unpaired last value. The points are joined in the order given,
        // so callers list them around the outline.
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = P(xy[i * 2], xy[i * 2 + 1]);
        return new Polygon(points);
    }

    /// <summary>A tapering stroke along a cubic curve: tails, tentacles, necks, vines.</summary>
    public Shape Curve(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float r0, float r1, int segments = 12)
    {
        // Approximates the cubic with a chain of capsules. The control points stay in design units
        // until each point is worked out, and only then go through P. With segments at 0 the loop
        // would not run and the union would have no parts, so pass at least 1.
        var parts = new List<Shape>(segments);
        Vector2 previous = P(a);
        for (int i = 1; i <= segments; i++)
        {
            float t = i / (float)segments, u = 1 - t;
            Vector2 point = a * (u * u * u) + b * (3 * u * u * t) + c * (3 * u * t * t) + d * (t * t * t);
            // Each capsule starts with the radius the previous one ended with, which keeps the
            // taper free of steps. From 26 to 4 over 16 segments, the eighth runs from 16.375 to
            // 15 and the ninth starts at 15.
            float ra = DetMath.Lerp(r0, r1, (i - 1) / (float)segments), rb = DetMath.Lerp(r0, r1, t);
            parts.Add(new Capsule(previous, P(point), ra * scale, rb * scale));
            previous = P(point);
        }
        return new Union(parts);
    }

    /// <summary>
    /// Joining limbs before Part gives them one outline around the whole, with no ink line across
    /// the knee or elbow.
    /// </summary>
    public Shape Join(params Shape[] parts) => new Union(parts);
    /// <summary>
    /// The blend distance is in design units, so the softness of a joint keeps its proportion at
    /// any scale.
    /// </summary>
    public Shape Melt(float smooth, params Shape[] parts) => new Union(parts, smooth * scale);

    /// <summary>A body part: outline, then the fill shaded as a rounded volume.</summary>
    public void Part(Shape shape, Color color, float shading = 1) => canvas.FillOutlined(shape, palette.ink, outline, Shaded(shape, color, shading));

    /// <summary>A part without its outline (markings, inner detail).</summary>
    public void Flat(Shape shape, Color color, float shading = 1) => canvas.Fill(shape, Shaded(shape, color, shading));

    /// <summary>
    /// Takes the shading radius from the longer side of the shape's bounds, so a 144 by 88 box
    /// gives 72. The shape is already in canvas units, so nothing is scaled again. A shading of 0
    /// or less gives the plain colour.
    /// </summary>
    private static Paint Shaded(Shape shape, Color color, float shading)
    {
        var (l, t, r, b) = shape.Bounds;
        float radius = MathF.Max(r - l, b - t) / 2;
        return shading > 0 ? new ShadedPaint(color, shape.Centre, radius, shading) : color;
    }

    public void Glow(Shape shape, Color color, float reach, bool additive = true) => canvas.Glow(shape, color, reach * scale, additive);

    /// <summary>A line of ink (brows, cracks, stitches).</summary>
    public void Ink(float x0, float y0, float x1, float y1, float width) =>
        canvas.Fill(Limb(x0, y0, x1, y1, width / 2, width / 2), palette.ink);

    /// <summary>
    /// lookX and lookY are shares of the radius, and the defaults nudge the gaze left and down.
    /// Cute uses both, Slit uses lookX alone, and the other kinds ignore them. A Cute eye of radius
    /// 10 moves its pupil by (-0.7, 0.35).
    /// </summary>
    public void Eye(float x, float y, float r, EyeKind kind, float lookX = -0.2f, float lookY = 0.1f)
    {
        switch (kind)
        {
            case EyeKind.Cute:
                Part(Circle(x, y, r), Rgb.Hex(0xFFFFFF), 0.4f);
                canvas.Fill(Circle(x + lookX * r * 0.35f, y + lookY * r * 0.35f, r * 0.58f), Rgb.Hex(0x1A1420));
                canvas.Fill(Circle(x + lookX * r * 0.35f - r * 0.22f, y - r * 0.25f, r * 0.2f), Color.white);
                break;
            case EyeKind.Slit:
                Part(Ellipse(x, y, r, r * 0.8f), palette.eye, 0.5f);
                canvas.Fill(Ellipse(x + lookX * r * 0.3f, y, r * 0.16f, r * 0.7f), Rgb.Hex(0x120A0A));
                canvas.Fill(Circle(x - r * 0.4f, y - r * 0.3f, r * 0.16f), Color.white.WithAlpha(0.8f));
                break;
            case EyeKind.Glow:
                // The halo goes first so that the eye's solid ellipse stays crisp on top of it.
                Glow(Circle(x, y, r * 0.55f), palette.eye, r * 1.4f);
                canvas.Fill(Ellipse(x, y, r, r * 0.62f), palette.eye);
                canvas.Fill(Ellipse(x, y, r * 0.45f, r * 0.3f), Rgb.Lighter(palette.eye, 0.7f));
                break;
            // Hollow arrives here, as would any kind without a case above: a dark socket with a
            // small lit point a little below its centre.
            default:
                canvas.Fill(Ellipse(x, y, r, r * 1.1f), Rgb.Hex(0x0E0A12));
                Glow(Circle(x, y + r * 0.15f, r * 0.22f), palette.eye, r * 0.8f);
                canvas.Fill(Circle(x, y + r * 0.15f, r * 0.24f), Rgb.Lighter(palette.eye, 0.5f));
                break;
        }
    }

    /// <summary>A pair of eyes either side of x, with angry brows when <paramref name="fierce"/>.</summary>
    public void Eyes(float x, float y, float spacing, float r, EyeKind kind, bool fierce)
    {
        Eye(x - spacing, y, r, kind);
        Eye(x + spacing, y, r, kind);
        if (!fierce) return;
        // The outer end is higher than the inner one, so the brows slope down towards the nose.
        // For x = 0, spacing 8 and r 4, the left brow runs from (-12.4, y - 5.8) to (-4.4, y -
        // 3.4) at the minimum width of 2.5.
        Ink(x - spacing - r * 1.1f, y - r * 1.45f, x - spacing + r * 0.9f, y - r * 0.85f, MathF.Max(2.5f, r * 0.4f));
        Ink(x + spacing + r * 1.1f, y - r * 1.45f, x + spacing - r * 0.9f, y - r * 0.85f, MathF.Max(2.5f, r * 0.4f));
    }

    public void Mouth(float x, float y, float width, MouthKind kind)
    {
        // Everything below is a share of this half-width, so a mouth keeps its proportions at any
        // size.
        float w = width / 2;
        switch (kind)
        {
            case MouthKind.Smile:
                // With y growing downwards, the ends sit 0.2w above y and the middle dips to
                // 0.325w below it; Frown reverses the bend.
                canvas.Fill(Curve(new(x - w, y - w * 0.2f), new(x - w * 0.4f, y + w * 0.5f), new(x + w * 0.4f, y + w * 0.5f), new(x + w, y - w * 0.2f), w * 0.13f, w * 0.13f, 8), palette.ink);
                break;
            case MouthKind.Frown:
                canvas.Fill(Curve(new(x - w, y + w * 0.25f), new(x - w * 0.4f, y - w * 0.3f), new(x + w * 0.4f, y - w * 0.3f), new(x + w, y + w * 0.25f), w * 0.13f, w * 0.13f, 8), palette.ink);
                break;
            case MouthKind.Fangs:
                Part(Ellipse(x, y, w, w * 0.45f), Rgb.Hex(0x3A0E18), 0.3f);
                canvas.Fill(Poly(x - w * 0.6f, y - w * 0.3f, x - w * 0.3f, y - w * 0.3f, x - w * 0.45f, y + w * 0.25f), Color.white);
                canvas.Fill(Poly(x + w * 0.6f, y - w * 0.3f, x + w * 0.3f, y - w * 0.3f, x + w * 0.45f, y + w * 0.25f), Color.white);
                break;
            default:
                Part(Ellipse(x, y, w, w * 0.38f), Rgb.Hex(0x3A0E18), 0.3f);
                int teeth = 6;
                for (int i = 0; i < teeth; i++)
                {
                    // Spreads the teeth evenly from -0.8w to 0.8w, a step of 0.32w for six.
                    // Dividing by teeth - 1 needs at least two teeth.
                    float tx = x - w * 0.8f + i * (w * 1.6f / (teeth - 1));
                    // Half the mouth's height at this tooth, from the ellipse equation, so that
                    // roots follow the lip: 0.38w at the centre, 0.228w at the outermost teeth.
                    // Max keeps the square root valid should a tooth fall beyond the ellipse.
                    float edge = w * 0.38f * MathF.Sqrt(MathF.Max(0, 1 - (tx - x) * (tx - x) / (w * w)));
                    canvas.Fill(Poly(tx - w * 0.12f, y - edge, tx + w * 0.12f, y - edge, tx, y - edge * 0.2f), Color.white);
                    canvas.Fill(Poly(tx - w * 0.12f, y + edge, tx + w * 0.12f, y + edge, tx, y + edge * 0.25f), Rgb.Hex(0xEEEEEE));
                }
                break;
        }
    }

    /// <summary>A curved horn from its base, bending towards <paramref name="bend"/>.</summary>
    public void Horn(float x, float y, float length, float angle, float bend, float width, Color color)
    {
        Vector2 a = new(x, y);
        Vector2 dir = new(DetMath.Cos(angle), DetMath.Sin(angle));
        // This is dir turned a quarter, so the sign of bend picks the way the horn curves. An
        // upright horn (angle -1.57) of length 20 with bend 5 ends 5 to the right and 20 up.
        // Mirrored horns therefore need opposite signs.
        Vector2 side = new(-dir.Y, dir.X);
        Vector2 tip = a + dir * length + side * bend;
        Part(Curve(a, a + dir * length * 0.4f, a + dir * length * 0.8f + side * bend * 0.6f, tip, width, 0.8f), color, 0.8f);
    }

    /// <summary>Round markings scattered inside a part.</summary>
    public void Spots(Shape inside, Color color, int count, float x, float y, float spreadX, float spreadY, float size)
    {
        for (int i = 0; i < count; i++)
        {
            // The spreads are half-ranges around (x, y), and every spot makes four rng reads. A
            // spot may land partly or wholly outside the part; the clip below trims it, so fewer
            // than count may show.
            var spot = Ellipse(x + rng.Range(-spreadX, spreadX), y + rng.Range(-spreadY, spreadY), size * rng.Range(0.6f, 1.2f), size * rng.Range(0.5f, 1f));
            canvas.Fill(spot.Within(inside), color);
        }
    }

    /// <summary>A soft shadow on the ground under a standing creature.</summary>
    public void GroundShadow(float x, float width)
    {
        // Calls the canvas directly, so the blur reach is scaled here by hand. Blending is not
        // additive because adding black would darken nothing. The height is fixed at y = 94, and
        // callers draw this before the body so that it lies underneath.
        canvas.Glow(Ellipse(x, 94, width * 0.8f, 4), new Color(0, 0, 0, 0.28f), 6 * scale, additive: false);
    }
}
