/*
 * Paints two standing figures in the kit's coordinates, where smaller y is higher. Each method
 * works back to front, from ground shadow and legs through body and arms to head and face, because
 * later shapes cover the joints of earlier ones. Paired parts come from a side of -1 or 1 that
 * mirrors x. The returned anchor is computed from the same head height as the face.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Beasts that rear up on their hind legs: a roaring bear and a shaggy snow ape.</summary>
internal static class UprightBeastPainter
{
    public static HeadAnchor Grizzly(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color fur = pal.body;
        k.GroundShadow(0, 60);
        foreach (int side in new[] { -1, 1 }) Beasts.Leg(k, side * 22, 58, 15, Feet.Claw, Rgb.Darker(fur, 0.1f), side * 4);
        var body = k.Melt(10, k.Ellipse(0, 34, 44, 48), k.Ellipse(0, -6, 34, 24));
        k.Part(body, fur);
        k.canvas.Fill(k.Ellipse(0, 42, 28, 34).Within(body), Rgb.Lighter(fur, 0.18f));
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 30, -6, side * 58, -26, 13, 12), k.Limb(side * 58, -26, side * 66, -58, 12, 11)), fur);
            // Tips spread by 9 per claw but bases by 7, so the claws fan out: on the right, bases
            // centre on x 59, 66, 73 and tips on 57, 66, 75.
            for (int f = -1; f <= 1; f++)
                k.Part(k.Poly(side * 66 + f * 7 - 3, -64, side * 66 + f * 7 + 3, -64, side * 66 + f * 9, -80), pal.horn, 0.3f);
        }
        float hy = -40;
        // Ears go before the head so its circle hides their inner edges: their centres lie about
        // 28 from the head's centre, whose radius is 27.
        foreach (int side in new[] { -1, 1 }) k.Part(k.Circle(side * 20, hy - 20, 9), fur);
        k.Part(k.Circle(0, hy, 27), fur);
        k.Flat(k.Ellipse(0, hy + 11, 15, 12), Rgb.Lighter(fur, 0.25f), 0.3f);
        k.canvas.Fill(k.Ellipse(0, hy + 5, 6, 4.5f), pal.ink);
        k.Eyes(0, hy - 7, 11, 4.5f, EyeKind.Slit, true);
        k.Mouth(0, hy + 16, 16, MouthKind.Fangs);
        // The head's top is at -40 - 27 = -67, so the anchor sits 3 above it; 54 is the head's
        // diameter.
        return new HeadAnchor(0, hy - 30, 54);
    }

    public static HeadAnchor Yeti(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color fur = Rgb.Mix(Color.white, pal.body, 0.35f), face = Rgb.Mix(pal.body, Rgb.Hex(0x5A6A8A), 0.4f);
        k.GroundShadow(0, 65);
        foreach (int side in new[] { -1, 1 }) Beasts.Leg(k, side * 22, 60, 14, Feet.Paw, Rgb.Darker(fur, 0.1f), side * 6);
        var tufts = new List<Shape> { k.Ellipse(0, 22, 46, 52) };
        for (int i = 0; i < 14; i++)
        {
            // Fourteen even steps round the body. Bases sit just inside its ellipse so the tufts
            // melt into it, and tips reach 16 further out: i = 3 gives a base near (10, 71) and a
            // tip near (13, 86).
            float a = i * 6.283f / 14;
            float x = DetMath.Cos(a) * 44, y = 22 + DetMath.Sin(a) * 50;
            tufts.Add(k.Poly(x - 7, y, x + 7, y, x + DetMath.Cos(a) * 16, y + DetMath.Sin(a) * 16));
        }
        k.Part(k.Melt(3, tufts.ToArray()), fur);
        foreach (int side in new[] { -1, 1 })
        {
            var arm = k.Melt(4, k.Limb(side * 40, -6, side * 62, 30, 13, 12), k.Limb(side * 62, 30, side * 64, 62, 12, 12));
            k.Part(arm, fur);
            for (int i = 0; i < 3; i++) k.Flat(k.Poly(side * 70, 10 + i * 18, side * 76, 16 + i * 18, side * 70, 22 + i * 18), fur, 0);
            k.Part(k.Circle(side * 64, 70, 14), face);
        }
        float hy = -30;
        // Horns precede the head, which covers their roots about 22 from its centre, inside its
        // radius of 24.
        k.Horn(-12, hy - 18, 16, -2.0f, -4, 4, pal.horn);
        k.Horn(12, hy - 18, 16, -1.1f, 4, 4, pal.horn);
        k.Part(k.Circle(0, hy, 24), fur);
        k.Part(k.Ellipse(0, hy + 6, 16, 14), face);
        k.Eyes(0, hy + 1, 7, 4, EyeKind.Glow, true);
        k.Mouth(0, hy + 13, 14, MouthKind.Grin);
        return new HeadAnchor(0, hy - 24, 48);
    }
}
