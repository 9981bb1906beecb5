/*
 * Paints shapeless monsters from melted blobs or cut facets, choosing one of four designs with the
 * first draw from the kit's random stream. The design then takes its proportions from the same
 * stream, so the order and number of draws decide what a seed looks like. Slime rests on the
 * ground, while the other three hang around the origin without a shadow. Each returns a head
 * point, used to seat a boss's crown. MonsterPainter also falls back to this painter for any tribe
 * number it does not list.
 */
namespace Flickblade.Game.Art;

/// <summary>Formless creatures: slimes, will-o'-wisps, clusters of blobs, living crystals.</summary>
internal static class FormlessPainter
{
    public static HeadAnchor Paint(CreatureKit k, bool fierce) => k.rng.Int(0, 4) switch
    {
        0 => Slime(k, fierce),
        1 => Wisp(k, fierce),
        2 => Cluster(k, fierce),
        _ => Crystal(k, fierce),
    };

    private static HeadAnchor Slime(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        float w = r.Range(64, 82), h = r.Range(62, 86);
        bool tip = r.Chance(0.5f);
        k.GroundShadow(0, w);
        // The main ellipse runs from 96 - 1.1h to 96; with h = 80 that is 8 to 96. The second,
        // flat one widens the foot so that the body seems to sag onto the ground.
        var parts = new List<Shape> { k.Ellipse(0, 96 - h * 0.55f, w, h * 0.55f), k.Ellipse(0, 88, w * 1.05f, 10) };
        // The tip's base lies at 96 - 0.9h, inside the body, so the melt joins them without a gap.
        // Its sideways lean is drawn only when there is a tip.
        if (tip) parts.Add(k.Poly(-w * 0.35f, 96 - h * 0.9f, w * 0.35f, 96 - h * 0.9f, r.Range(-12, 12), 96 - h * 1.35f));
        int drips = r.Int(0, 4);
        for (int i = 0; i < drips; i++) parts.Add(k.Ellipse(r.Range(-w * 0.8f, w * 0.8f), 90, 6, r.Range(8, 14)));
        var body = k.Melt(10, parts.ToArray());
        k.Part(body, k.palette.body.WithAlpha(0.93f));
        k.Flat(k.Ellipse(-w * 0.4f, 96 - h * 0.85f, w * 0.18f, h * 0.1f, -0.5f), Rgb.Lighter(k.palette.body, 0.75f).WithAlpha(0.8f), 0);
        if (r.Chance(0.5f)) k.Spots(body, Rgb.Darker(k.palette.body, 0.2f).WithAlpha(0.6f), r.Int(3, 7), 0, 96 - h * 0.4f, w * 0.7f, h * 0.3f, 6);
        float eyeY = 96 - h * 0.6f;
        // One slime in five has a single eye. With two, the eye kind stays Cute and only the last
        // argument passes on the fierceness.
        int eyes = r.Chance(0.2f) ? 1 : 2;
        if (eyes == 1) k.Eye(0, eyeY, r.Range(14, 19), fierce ? EyeKind.Slit : EyeKind.Cute);
        else k.Eyes(0, eyeY, w * r.Range(0.28f, 0.38f), r.Range(9, 13), EyeKind.Cute, fierce);
        k.Mouth(0, eyeY + r.Range(18, 26), w * 0.5f, fierce ? MouthKind.Fangs : r.Pick(new[] { MouthKind.Smile, MouthKind.Grin, MouthKind.Smile }));
        // With h = 80 the anchor is at 0 with a tip and 8 without. The tip itself reaches -12, so
        // a crown sits around it and not on its point.
        return new HeadAnchor(0, 96 - h * (tip ? 1.2f : 1.1f), w);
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
            // Centres the tongues: three of them at size 50 stand at -21, 0 and 21.
            float x = (i - (tongues - 1) / 2f) * size * 0.42f;
            // The |x| term lowers the outer tongues, by 12.6 at x = 21, so the flame tends to peak
            // in the middle.
            float top = cy - size * r.Range(1.3f, 2.0f) + MathF.Abs(x) * 0.6f;
            flame.Add(k.Poly(x - size * 0.35f, cy - size * 0.3f, x + size * 0.35f, cy - size * 0.3f, x + r.Range(-10, 10), top));
        }
        flame.Add(k.Curve(new(0, cy + size * 0.5f), new(size * 0.6f, cy + size * 1.2f), new(-size * 0.4f, cy + size * 1.4f), new(size * 0.3f, cy + size * 1.9f), size * 0.5f, 2));
        var body = k.Melt(12, flame.ToArray());
        k.Part(body, k.palette.body);
        k.Flat(k.Circle(0, cy + size * 0.1f, size * 0.62f), Rgb.Lighter(k.palette.glow, 0.4f).WithAlpha(0.75f), 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // Five steps of 1.256 make a full turn. The jitter of at most 0.6 is less than a step,
            // so sparks never swap places or coincide.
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
            // Blob 0 is the core: distance 0 and the largest radius. The others lie at most 58
            // away, less than the smallest radii together (42 + 24), so each one touches the core.
            float dist = i == 0 ? 0 : r.Range(40, 58);
            blobs.Add((DetMath.Cos(a) * dist, -5 + DetMath.Sin(a) * dist * 0.8f, i == 0 ? r.Range(42, 50) : r.Range(24, 34)));
        }
        k.Glow(k.Circle(0, 0, 60), k.palette.glow.WithAlpha(0.18f), 30);
        var body = k.Melt(16, blobs.Select(b => k.Circle(b.x, b.y, b.rad)).ToArray());
        k.Part(body, k.palette.body.WithAlpha(0.95f));
        k.Spots(body, Rgb.Lighter(k.palette.belly, 0.2f).WithAlpha(0.5f), 6, 0, 0, 60, 50, 7);
        foreach (var (x, y, rad) in blobs)
            k.Eye(x + rad * 0.1f, y, rad * r.Range(0.32f, 0.45f), fierce ? EyeKind.Slit : r.Pick(new[] { EyeKind.Cute, EyeKind.Slit }));
        // The mouth belongs to the core, so blob 0 must stay first in the list.
        var (mx, my, mr) = blobs[0];
        k.Mouth(mx, my + mr * 0.6f, mr * 0.7f, fierce ? MouthKind.Grin : MouthKind.Frown);
        return new HeadAnchor(0, blobs.Min(b => b.y - b.rad), 60);
    }

    private static HeadAnchor Crystal(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        float h = r.Range(66, 82), w = r.Range(34, 46), cy = -8;
        k.Glow(k.Circle(0, cy, w), k.palette.glow.WithAlpha(0.45f), 45);
        var gem = k.Poly(0, cy - h, w, cy - h * 0.25f, w * 0.7f, cy + h * 0.55f, 0, cy + h, -w * 0.7f, cy + h * 0.55f, -w, cy - h * 0.25f);
        k.Part(gem, k.palette.body, 0.6f);
        // Both facets reuse the gem's corners and meet at cy - h * 0.05. Change a corner of the
        // gem and these must follow.
        k.Flat(k.Poly(0, cy - h, w, cy - h * 0.25f, 0, cy - h * 0.05f), Rgb.Lighter(k.palette.body, 0.45f), 0);
        k.Flat(k.Poly(0, cy - h * 0.05f, w * 0.7f, cy + h * 0.55f, 0, cy + h), Rgb.Darker(k.palette.body, 0.3f), 0);
        int shards = r.Int(3, 7);
        for (int i = 0; i < shards; i++)
        {
            float a = i * 6.283f / shards + r.Range(0, 0.5f);
            // At the sides the shards float clear of the gem, but near its top and bottom, at
            // 0.8h, they lie in front of it.
            float x = DetMath.Cos(a) * (w + 38), y = cy + DetMath.Sin(a) * (h * 0.8f);
            float s = r.Range(8, 14);
            k.Part(k.Poly(x, y - s * 1.5f, x + s * 0.6f, y, x, y + s * 1.5f, x - s * 0.6f, y), Rgb.Lighter(k.palette.body, 0.2f), 0.5f);
        }
        k.Eye(0, cy + 4, w * 0.42f, fierce ? EyeKind.Slit : EyeKind.Glow);
        return new HeadAnchor(0, cy - h, w * 1.5f);
    }
}
