using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The signs that tell the warning marks apart by shape as well as by colour: a flame,
/// a drop, gusts of wind, a mountain, a crescent moon, a sun and a sword (the weapon attacks),
/// each a white silhouette on a dark disc, so it reads the same on every mark colour, on every
/// ground and to every eye. The shapes differ in outline, not in detail, so they hold at the
/// sign's size: a closed teardrop, the same with a flame's tongues and hollow, open strokes, a
/// wide peak, a hollowed disc, a rayed disc and a diagonal bar with a cross-guard.</summary>
internal static class MarkSigns
{
    private const float PixelsPerUnit = 2;
    /// <summary>Design units across the disc; the glyph keeps within -100..100 of its middle.</summary>
    private const float DiscUnits = 260;
    private static readonly Color Plate = Rgb.Hex(0x101218), Ring = Rgb.Hex(0xE8ECF4);

    public static Sprite Paint(int code, string path)
    {
        int side = (int)(WarningLook.SignSide * PixelsPerUnit);
        var canvas = new Canvas(side, side);
        var k = new CreatureKit(canvas, MonsterPalette.Plain(Plate), ArtRandom.ForPath(path), new Vector2(side / 2f, side / 2f), side / DiscUnits);
        canvas.Fill(k.Circle(0, 0, DiscUnits / 2 - 2), Ring);
        canvas.Fill(k.Circle(0, 0, DiscUnits / 2 - 13), Plate);
        canvas.Fill(Glyph(k, code), Color.white);
        return canvas.ToSprite(path);
    }

    private static Shape Glyph(CreatureKit k, int code) => code switch
    {
        0 => Flame(k),
        1 => k.Melt(8, k.Circle(0, 32, 60), k.Poly(-50, 4, 50, 4, 0, -100)),
        2 => Gusts(k),
        3 => k.Poly(-98, 72, -42, -56, -12, -8, 26, -84, 98, 72),
        4 => k.Circle(0, 0, 90).Minus(k.Circle(40, -28, 74)),
        5 => Sun(k),
        _ => Sword(k),
    };

    /// <summary>Three tongues, the middle one tallest, around a hollow: no drop has either.</summary>
    private static Shape Flame(CreatureKit k)
    {
        var body = k.Melt(16, k.Circle(0, 40, 54), k.Poly(-46, 28, 46, 28, 4, -100),
            k.Poly(-54, 44, -18, -4, -70, -52), k.Poly(54, 44, 20, -4, 66, -40));
        return body.Minus(k.Melt(8, k.Circle(0, 56, 22), k.Poly(-19, 52, 19, 52, 2, -8)));
    }

    /// <summary>Three strokes across, the outer two curling away at their ends.</summary>
    private static Shape Gusts(CreatureKit k) => k.Join(
        k.Curve(new(-86, -44), new(10, -44), new(86, -56), new(52, -88), 13, 11),
        k.Curve(new(-98, 6), new(-30, -12), new(30, 24), new(98, 4), 13, 13),
        k.Curve(new(-76, 52), new(16, 52), new(80, 62), new(48, 94), 13, 11));

    private static Shape Sun(CreatureKit k)
    {
        var parts = new List<Shape> { k.Circle(0, 0, 42) };
        for (int i = 0; i < 8; i++)
        {
            float angle = i * DetMath.PiF / 4, c = DetMath.Cos(angle), s = DetMath.Sin(angle);
            float across = 15;
            parts.Add(k.Poly(c * 56 - s * across, s * 56 + c * across, c * 56 + s * across, s * 56 - c * across, c * 100, s * 100));
        }
        return k.Join(parts.ToArray());
    }

    /// <summary>Pointing up to the right, its grip at the bottom left.</summary>
    private static Shape Sword(CreatureKit k) => k.Join(
        k.Poly(-40, 20, 52, -72, 86, -86, 72, -52, -20, 40),
        k.Limb(-58, 4, -4, 58, 12, 12),
        k.Limb(-30, 30, -64, 64, 10, 10),
        k.Circle(-72, 72, 17));
}
