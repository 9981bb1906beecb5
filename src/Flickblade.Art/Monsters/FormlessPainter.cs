/*
 * Paints creatures that have no skeleton by collecting simple shapes, melting them into one
 * outline and then adding shine, spots, eyes and a mouth. The slimes are measured upwards from a
 * floor at y 96, while the floating ones are built around a centre height. Most of the variety
 * comes from random numbers taken in statement order, so an extra draw, or a branch that skips
 * one, changes what follows for the same sequence. Plans for made things are passed on to the
 * construct and golem painters.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Formless creatures: slimes, will-o'-wisps, clusters of blobs, living crystals; golems and
/// other things given life are in their own painters.</summary>
internal static class FormlessPainter
{
    /// <summary>
    /// Golems have no arm here: whatever is not named goes to their painter, which receives the
    /// plan to choose by.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Slime => Slime(k, fierce),
        BodyPlan.BigSlime => BigSlime(k, fierce),
        BodyPlan.PoisonSlime => PoisonSlime(k, fierce),
        BodyPlan.Wisp => Wisp(k, fierce),
        BodyPlan.Cluster => Cluster(k, fierce),
        BodyPlan.Crystal => Crystal(k, fierce),
        BodyPlan.LivingArmour => ConstructPainter.LivingArmour(k, fierce),
        BodyPlan.Gate => ConstructPainter.Gate(k, fierce),
        _ => GolemPainter.Paint(k, plan, fierce),
    };

    private static HeadAnchor Slime(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        float w = r.Range(60, 68), h = r.Range(78, 86);
        k.GroundShadow(0, w);
        // Height is taken off the floor, so the dome rests on y 96 whatever its size. With h 80
        // its centre is at 52 and its half height 44, so it spans 8 to 96, and the flat ellipse
        // widens its foot.
        var parts = new List<Shape> { k.Ellipse(0, 96 - h * 0.55f, w, h * 0.55f), k.Ellipse(0, 88, w * 1.05f, 10) };
        // The peak starts inside the dome and its tip wanders up to 12 sideways. With h 80 it runs
        // from y 24 up to -12 before melting rounds it.
        parts.Add(k.Poly(-w * 0.35f, 96 - h * 0.9f, w * 0.35f, 96 - h * 0.9f, r.Range(-12, 12), 96 - h * 1.35f));
        // The count can be zero, in which case the loop adds nothing and the foot stays smooth.
        int drips = r.Int(0, 4);
        for (int i = 0; i < drips; i++) parts.Add(k.Ellipse(r.Range(-w * 0.8f, w * 0.8f), 90, 6, r.Range(8, 14)));
        var body = k.Melt(10, parts.ToArray());
        k.Part(body, k.palette.body.WithAlpha(0.93f));
        k.Flat(k.Ellipse(-w * 0.4f, 96 - h * 0.85f, w * 0.18f, h * 0.1f, -0.5f), Rgb.Lighter(k.palette.body, 0.75f).WithAlpha(0.8f), 0);
        // The spots are clipped or placed by the finished body, so they need the melted shape.
        // Their count is drawn only when the toss succeeds.
        if (r.Chance(0.5f)) k.Spots(body, Rgb.Darker(k.palette.body, 0.2f).WithAlpha(0.6f), r.Int(3, 7), 0, 96 - h * 0.4f, w * 0.7f, h * 0.3f, 6);
        float eyeY = 96 - h * 0.6f;
        k.Eyes(0, eyeY, w * r.Range(0.28f, 0.38f), r.Range(9, 13), EyeKind.Cute, fierce);
        // Smile stands twice in the list so that it weighs double against the grin. A fierce slime
        // takes no pick at all.
        k.Mouth(0, eyeY + r.Range(18, 26), w * 0.5f, fierce ? MouthKind.Fangs : r.Pick(new[] { MouthKind.Smile, MouthKind.Grin, MouthKind.Smile }));
        // The anchor lies between dome and peak: with h 80 it is y 0, under the tip at -12 but
        // above the dome's top at 8.
        return new HeadAnchor(0, 96 - h * 1.2f, w);
    }

    /// <summary>A wide, low dome carrying two little slimes that split off it.</summary>
    private static HeadAnchor BigSlime(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float w = 78, h = 64;
        k.GroundShadow(0, w + 10);
        var body = k.Melt(12, k.Ellipse(0, 96 - h * 0.55f, w, h * 0.55f), k.Ellipse(0, 88, w * 1.08f, 10));
        k.Part(body, pal.body.WithAlpha(0.93f));
        // Six pale bubbles cross the body in even steps from x -46.8 to 46.8. The remainder by 3
        // repeats three heights, y 80, 72.3 and 64.6, and the remainder by 2 switches the size
        // between 4 and 6.
        for (int i = 0; i < 6; i++)
            k.Flat(k.Circle(-w * 0.6f + i * w * 0.24f, 96 - h * (0.25f + (i % 3) * 0.12f), 4 + i % 2 * 2), Rgb.Lighter(pal.body, 0.4f).WithAlpha(0.6f), 0);
        k.Flat(k.Ellipse(-w * 0.45f, 96 - h * 0.85f, w * 0.2f, h * 0.08f, -0.4f), Rgb.Lighter(pal.body, 0.75f).WithAlpha(0.8f), 0);
        float eyeY = 96 - h * 0.62f;
        k.Eyes(0, eyeY, w * 0.3f, 13, EyeKind.Cute, fierce);
        k.Mouth(0, eyeY + 22, w * 0.45f, fierce ? MouthKind.Fangs : MouthKind.Grin);
        foreach (int side in new[] { -1, 1 })
        {
            // The small slimes stand 6 outside the big one's width, at x -84 and 84, where its
            // foot ends, so they touch it. They are drawn after it and their tips lean outward.
            float x = side * (w + 6), y = 70;
            k.Part(k.Melt(4, k.Ellipse(x, y + 10, 17, 14), k.Poly(x - 8, y + 2, x + 8, y + 2, x + side * 3, y - 14)), Rgb.Lighter(pal.body, 0.1f).WithAlpha(0.93f));
            k.Eyes(x, y + 8, 5, 3.5f, EyeKind.Cute, false);
        }
        return new HeadAnchor(0, 96 - h * 1.1f, w);
    }

    /// <summary>A slime melting into a puddle of its own poison, bubbles rising off it.</summary>
    private static HeadAnchor PoisonSlime(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        var parts = new List<Shape> { k.Ellipse(0, 88, 92, 9), k.Ellipse(-6, 56, 50, 36), k.Ellipse(24, 78, 30, 14) };
        // The drips vary in height and length, yet each reaches the puddle, whose top is near y
        // 80: their lower ends are at 82, 94, 90, 90 and 86. Otherwise the body would seem to
        // float.
        for (int i = 0; i < 5; i++) parts.Add(k.Ellipse(-44 + i * 22, 64 + (i % 2) * 8, 7, 18 + (i % 3) * 4));
        var body = k.Melt(10, parts.ToArray());
        k.Part(body, pal.body.WithAlpha(0.95f));
        k.Spots(body, Rgb.Lighter(pal.accent, 0.2f).WithAlpha(0.7f), 7, 0, 60, 60, 24, 6);
        foreach (var (x, y, r) in new[] { (-24f, 6f, 9f), (14f, -8f, 12f), (-6f, -34f, 7f), (26f, -46f, 5f), (-30f, -56f, 6f) })
        {
            k.Part(k.Circle(x, y, r), Rgb.Lighter(pal.body, 0.25f).WithAlpha(0.8f), 0.5f);
            // The highlight sits up and to the left by 0.35 of the bubble's radius: for radius 12
            // that is 4.2 each way, with a spot of 3.
            k.canvas.Fill(k.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), Color.white.WithAlpha(0.8f));
        }
        k.Eye(-22, 46, 10, EyeKind.Slit, 0.2f, 0.3f);
        k.Eye(8, 50, 7, EyeKind.Slit, 0.2f, 0.3f);
        k.Mouth(-6, 70, 30, MouthKind.Frown);
        k.Part(k.Ellipse(-12, 80, 4, 7), pal.accent, 0.4f);
        // The anchor goes by the body, whose top is about y 20, and leaves the bubbles out, which
        // climb to -62.
        return new HeadAnchor(-6, 10, 80);
    }

    private static HeadAnchor Wisp(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        float size = r.Range(42, 56);
        float cy = r.Range(-5, 10);
        k.Glow(k.Circle(0, cy, size * 0.8f), k.palette.glow.WithAlpha(0.4f), 40);
        int tongues = r.Int(3, 6);
        var flame = new List<Shape> { k.Circle(0, cy, size) };
        for (int i = 0; i < tongues; i++)
        {
            // Dividing by 2f keeps the halves, so an even number of tongues stays centred. Four
            // tongues at size 50 stand at -31.5, -10.5, 10.5 and 31.5.
            float x = (i - (tongues - 1) / 2f) * size * 0.42f;
            // The term with x lowers the outer tongues, by 18.9 for the outermost in that case, so
            // the flame tends to a point in the middle.
            float top = cy - size * r.Range(1.3f, 2.0f) + MathF.Abs(x) * 0.6f;
            flame.Add(k.Poly(x - size * 0.35f, cy - size * 0.3f, x + size * 0.35f, cy - size * 0.3f, x + r.Range(-10, 10), top));
        }
        // A tapering tail swings right, then left, and is melted in with the rest.
        flame.Add(k.Curve(new(0, cy + size * 0.5f), new(size * 0.6f, cy + size * 1.2f), new(-size * 0.4f, cy + size * 1.4f), new(size * 0.3f, cy + size * 1.9f), size * 0.5f, 2));
        var body = k.Melt(12, flame.ToArray());
        k.Part(body, k.palette.body);
        k.Flat(k.Circle(0, cy + size * 0.1f, size * 0.62f), Rgb.Lighter(k.palette.glow, 0.4f).WithAlpha(0.75f), 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // Sparks are a fifth of a turn apart. The random shift stays below 0.6, less than half
            // the step of 1.256, so they cannot change places.
            float a = i * 1.256f + r.Range(0, 0.6f);
            k.Glow(k.Circle(DetMath.Cos(a) * size * 1.55f, cy + DetMath.Sin(a) * size * 1.2f, r.Range(2.5f, 4.5f)), k.palette.glow, 8);
        }
        k.Eyes(0, cy, size * 0.3f, size * 0.2f, fierce ? EyeKind.Glow : EyeKind.Cute, fierce);
        k.Mouth(0, cy + size * 0.38f, size * 0.45f, fierce ? MouthKind.Grin : MouthKind.Smile);
        return new HeadAnchor(0, cy - size * 1.8f, size);
    }

    private static HeadAnchor Cluster(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        int count = r.Int(3, 6);
        var blobs = new List<(float x, float y, float rad)>();
        for (int i = 0; i < count; i++)
        {
            float a = i * 6.283f / count + r.Range(-0.3f, 0.3f);
            // The first blob is the centre one. Its angle is still drawn but has no effect at
            // distance 0.
            float dist = i == 0 ? 0 : r.Range(40, 58);
            // Outer blobs are at most 58 away, while the smallest radii add up to 42 + 24 = 66, so
            // each one overlaps the centre and the melted body stays in one piece.
            blobs.Add((DetMath.Cos(a) * dist, -5 + DetMath.Sin(a) * dist * 0.8f, i == 0 ? r.Range(42, 50) : r.Range(24, 34)));
        }
        k.Glow(k.Circle(0, 0, 60), k.palette.glow.WithAlpha(0.18f), 30);
        var body = k.Melt(16, blobs.Select(b => k.Circle(b.x, b.y, b.rad)).ToArray());
        k.Part(body, k.palette.body.WithAlpha(0.95f));
        k.Spots(body, Rgb.Lighter(k.palette.belly, 0.2f).WithAlpha(0.5f), 6, 0, 0, 60, 50, 7);
        foreach (var (x, y, rad) in blobs)
            k.Eye(x + rad * 0.1f, y, rad * r.Range(0.32f, 0.45f), fierce ? EyeKind.Slit : r.Pick(new[] { EyeKind.Cute, EyeKind.Slit }));
        // The mouth belongs to the centre blob, so that one must stay first in the list.
        var (mx, my, mr) = blobs[0];
        k.Mouth(mx, my + mr * 0.6f, mr * 0.7f, fierce ? MouthKind.Grin : MouthKind.Frown);
        // The anchor is the top of the highest blob, which may be an outer one. At least three
        // blobs are made, so the minimum always has something to work on.
        return new HeadAnchor(0, blobs.Min(b => b.y - b.rad), 60);
    }

    private static HeadAnchor Crystal(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        float h = r.Range(66, 82), w = r.Range(34, 46), cy = -8;
        k.Glow(k.Circle(0, cy, w), k.palette.glow.WithAlpha(0.45f), 45);
        var gem = k.Poly(0, cy - h, w, cy - h * 0.25f, w * 0.7f, cy + h * 0.55f, 0, cy + h, -w * 0.7f, cy + h * 0.55f, -w, cy - h * 0.25f);
        k.Part(gem, k.palette.body, 0.6f);
        // The two facets reuse corners of the gem and meet at one point just above its centre.
        // Lighter above and darker below, they make the right side look cut; change them along
        // with the outline.
        k.Flat(k.Poly(0, cy - h, w, cy - h * 0.25f, 0, cy - h * 0.05f), Rgb.Lighter(k.palette.body, 0.45f), 0);
        k.Flat(k.Poly(0, cy - h * 0.05f, w * 0.7f, cy + h * 0.55f, 0, cy + h), Rgb.Darker(k.palette.body, 0.3f), 0);
        int shards = r.Int(3, 7);
        for (int i = 0; i < shards; i++)
        {
            float a = i * 6.283f / shards + r.Range(0, 0.5f);
            // The shards circle on an ellipse 38 wider than the gem but only 0.8 of its height, so
            // those near the top or bottom can lie over it. The eye is drawn after them and stays
            // visible.
            float x = DetMath.Cos(a) * (w + 38), y = cy + DetMath.Sin(a) * (h * 0.8f);
            float s = r.Range(8, 14);
            k.Part(k.Poly(x, y - s * 1.5f, x + s * 0.6f, y, x, y + s * 1.5f, x - s * 0.6f, y), Rgb.Lighter(k.palette.body, 0.2f), 0.5f);
        }
        k.Eye(0, cy + 4, w * 0.42f, fierce ? EyeKind.Slit : EyeKind.Glow);
        return new HeadAnchor(0, cy - h, w * 1.5f);
    }
}
