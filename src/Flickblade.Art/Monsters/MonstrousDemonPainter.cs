/*
 * Paints four demons as layered shapes on a CreatureKit, which supplies the palette and the shape
 * builders. Paint picks one painter by plan, and that painter adds its parts from back to front,
 * so the order of the calls decides what covers what. Coordinates centre on x 0 with y growing
 * downwards, the feet lying near 90 and most heads above 0. Left and right pairs come from
 * multiplying x by a side of -1 or 1. Each painter ends by returning a HeadAnchor placed from its
 * own head position, so moving a head moves the anchor as well.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Demons of beastly or uncanny shape: a crouching stone gargoyle, a three-natured chimera,
/// a treasure chest with teeth and the goat-headed baphomet.</summary>
internal static class MonstrousDemonPainter
{
    /// <summary>
    /// Baphomet is the fallback, so a new plan routed here without its own arm is drawn as one.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Gargoyle => Gargoyle(k),
        BodyPlan.Chimera => Chimera(k),
        BodyPlan.Mimic => Mimic(k),
        _ => Baphomet(k),
    };

    private static HeadAnchor Gargoyle(CreatureKit k)
    {
        var pal = k.palette;
        Color stone = Rgb.Mix(Rgb.Hex(0x8A8C90), pal.body, 0.35f), dark = Rgb.Darker(stone, 0.2f);
        k.Part(k.Poly(-50, 70, 50, 70, 56, 95, -56, 95), Rgb.Mix(Rgb.Hex(0xB0A898), pal.body, 0.2f));
        k.Part(k.Limb(-50, 70, 50, 70, 4, 4), Rgb.Hex(0x9A9080));
        foreach (int side in new[] { -1, 1 })
        {
            Vector2 shoulder = new(side * 18, -14);
            k.Part(k.Poly(shoulder.X, shoulder.Y, side * 60, -86, side * 70, -60, side * 64, -30, side * 52, 10, side * 30, 20), dark, 0.6f);
            // The three strokes fan inwards down the wing: on the right the first runs from (56,
            // -80) to (40, 14), the last from (52, -72) to (28, -2).
            for (int i = 0; i < 3; i++) k.Ink(side * (56 - i * 2), -80 + i * 4, side * (40 - i * 6), 14 - i * 8, 2);
        }
        // The tail starts at (20, 50), inside the body ellipse, and is painted before haunch and
        // body so that they hide its root.
        k.Part(k.Curve(new(20, 50), new(50, 60), new(66, 40), new(60, 20), 4, 2.5f), stone);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Ellipse(side * 26, 46, 18, 22), dark);
        var body = k.Melt(6, k.Ellipse(0, 26, 28, 36), k.Ellipse(0, -8, 30, 18));
        k.Part(body, stone);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 26, -6, side * 30, 40, 7, 6), k.Limb(side * 30, 40, side * 20, 64, 6, 5)), stone);
            // Claws stand 5 apart at the wrist and 6 apart at the tips, so they splay. The tips
            // reach y 72, just over the ledge at 70.
            for (int f = -1; f <= 1; f++) k.Part(k.Poly(side * 20 + f * 5 - 2, 64, side * 20 + f * 5 + 2, 64, side * 20 + f * 6, 72), pal.horn, 0.3f);
        }
        float hy = -30;
        // An angle can't be mirrored by multiplying it by side. The mirror of -1.1 is -3.14 + 1.1,
        // about -2.04, hence two separate values here.
        foreach (int side in new[] { -1, 1 }) k.Horn(side * 10, hy - 14, 22, side < 0 ? -2.0f : -1.1f, side * 8, 5, dark);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(side * 14, hy - 6, side * 30, hy - 14, side * 18, hy + 4), stone);
        k.Part(k.Melt(5, k.Circle(0, hy, 17), k.Ellipse(0, hy + 12, 12, 8)), stone);
        k.Eyes(0, hy - 3, 7, 4, EyeKind.Glow, true);
        k.Mouth(0, hy + 13, 14, MouthKind.Fangs);
        k.Spots(body, Rgb.Hex(0x6A6C70).WithAlpha(0.5f), 5, 0, 20, 20, 24, 4);
        return new HeadAnchor(0, hy - 30, 34);
    }

    private static HeadAnchor Chimera(CreatureKit k)
    {
        var pal = k.palette;
        Color fur = Rgb.Mix(pal.body, Rgb.Hex(0xC8903A), 0.4f), mane = Rgb.Mix(pal.accent, Rgb.Hex(0x8A3A1A), 0.4f), goat = Rgb.Mix(Rgb.Hex(0xD8D0C0), pal.body, 0.2f);
        // Height of the body's centre. Legs, wing, tail and both heads are offset from it, so
        // changing it shifts the animal, but not its ground shadow.
        float by = 42;
        k.GroundShadow(5, 80);
        Wings.Membrane(k, 1, new(16, by - 26), 70, 56, Rgb.Darker(pal.accent, 0.2f));
        // These are the far legs: darker and painted before the body. The near pair follows after
        // it, 8 to 10 further left and 2 lower, which gives the depth.
        Beasts.Leg(k, -20, by + 8, 9, Feet.Claw, Rgb.Darker(fur, 0.25f), 4);
        Beasts.Leg(k, 54, by + 8, 9, Feet.Claw, Rgb.Darker(fur, 0.25f), 4);
        Beasts.Tail(k, TailKind.Snake, new(64, by - 6), 40, fur);
        var body = k.Melt(10, k.Ellipse(20, by, 48, 24), k.Ellipse(-14, by - 8, 28, 26));
        k.Part(body, fur);
        Beasts.Leg(k, -28, by + 10, 10, Feet.Claw, fur);
        Beasts.Leg(k, 44, by + 10, 10, Feet.Claw, fur);
        float gx = 20, gy = by - 44;
        k.Part(k.Limb(gx, gy + 10, 18, by - 16, 8, 10), goat);
        k.Horn(gx + 4, gy - 8, 26, -1.3f, 14, 4, pal.horn);
        k.Part(k.Melt(4, k.Ellipse(gx, gy, 11, 10), k.Ellipse(gx - 10, gy + 6, 8, 6)), goat);
        k.Part(k.Poly(gx - 14, gy + 10, gx - 8, gy + 10, gx - 12, gy + 22), goat);
        k.Eye(gx - 2, gy - 2, 3.5f, EyeKind.Slit);
        float hx = -44, hy = by - 26;
        var maneParts = new List<Shape>();
        for (int i = 0; i < 10; i++)
        {
            // Ten spikes stand 0.628 radians apart, but each base spans only 0.5, which leaves
            // gaps between them at radius 14. The circle of radius 24 added after the loop fills
            // those, and the tips at 32 and 30 still stick out.
            float a = i * 6.283f / 10;
            maneParts.Add(k.Poly(hx + DetMath.Cos(a) * 14, hy + DetMath.Sin(a) * 14, hx + DetMath.Cos(a + 0.5f) * 14, hy + DetMath.Sin(a + 0.5f) * 14, hx + DetMath.Cos(a + 0.25f) * 32, hy + DetMath.Sin(a + 0.25f) * 30));
        }
        maneParts.Add(k.Circle(hx, hy, 24));
        k.Part(k.Melt(3, maneParts.ToArray()), mane);
        // The head has radius 17 over a mane disc of 24, so a ring of mane stays visible around
        // it.
        k.Part(k.Melt(5, k.Circle(hx, hy, 17), k.Ellipse(hx - 10, hy + 8, 12, 9)), fur);
        k.canvas.Fill(k.Ellipse(hx - 19, hy + 4, 4, 3), pal.ink);
        k.Eye(hx - 4, hy - 5, 4.5f, EyeKind.Glow);
        k.Mouth(hx - 10, hy + 12, 16, MouthKind.Fangs);
        return new HeadAnchor(hx, hy - 34, 40);
    }

    private static HeadAnchor Mimic(CreatureKit k)
    {
        var pal = k.palette;
        Color wood = Rgb.Mix(Rgb.Hex(0x8A5A30), pal.body, 0.2f), band = Gear.Brass;
        k.GroundShadow(0, 70);
        var box = k.Poly(-60, 20, 60, 20, 58, 92, -58, 92);
        k.Part(box, wood);
        foreach (float x in new[] { -40f, 40f }) k.Flat(k.Limb(x, 22, x, 90, 5, 5), band, 0.4f);
        k.Part(k.Ellipse(0, 20, 56, 12), Rgb.Hex(0x3A0A14), 0.3f);
        var tongue = k.Curve(new(-6, 22), new(-30, 40), new(-60, 60), new(-80, 40), 9, 6);
        k.Part(tongue, Rgb.Hex(0xD04A6A), 0.5f);
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth run from -50 to 50.1, evenly about the centre. Each is 10 wide, which
            // leaves gaps of 4.3.
            float x = -50 + i * 14.3f;
            k.Part(k.Poly(x - 5, 18, x + 5, 18, x, 30), Color.white, 0.2f);
            k.Part(k.Poly(x - 5, -14, x + 5, -14, x + 2, -26), Color.white, 0.2f);
        }
        // The lid is a slab from y -12 to -40 with a dome on top. The dome is an ellipse whose
        // lower half is cut away, so it rises from -40 to -64, the height the head anchor uses.
        var lid = k.Melt(4, k.Poly(-62, -12, 62, -12, 60, -40, -60, -40), k.Ellipse(0, -40, 60, 24).Minus(k.Poly(-70, -40, 70, -40, 70, 0, -70, 0)));
        // Cutting the strip from -12 to 10 keeps the lid's lower edge straight at -12, whatever
        // the blending adds there.
        k.Part(lid.Minus(k.Poly(-70, -12, 70, -12, 70, 10, -70, 10)), wood);
        // At x 40 the dome's top is only near y -58, while the band starts at -60. Clipping to the
        // lid stops it from poking out.
        foreach (float x in new[] { -40f, 40f }) k.Flat(k.Limb(x, -60, x, -14, 5, 5).Within(lid), band, 0.4f);
        k.Part(k.Poly(-8, -18, 8, -18, 8, -4, -8, -4), band, 0.5f);
        k.Eyes(0, -38, 20, 6, EyeKind.Glow, true);
        k.Spots(box, Rgb.Hex(0xFFD84A), 4, 0, 60, 40, 16, 5);
        return new HeadAnchor(0, -64, 70);
    }

    private static HeadAnchor Baphomet(CreatureKit k)
    {
        var pal = k.palette;
        Color hide = Rgb.Mix(Rgb.Hex(0x4A3A40), pal.body, 0.35f), robe = Rgb.Mix(pal.accent, Rgb.Hex(0x201018), 0.5f);
        k.GroundShadow(0, 60);
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 20, -30), 82, 48, Rgb.Darker(hide, 0.1f));
        k.Part(k.Poly(-26, 0, 26, 0, 50, 90, -50, 90), robe);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(side * 14, 86, side * 34, 86, side * 30, 95, side * 16, 95), Rgb.Hex(0x201418));
        // Trunk only returns a shape and must be passed to Part, whereas Arm and Legs paint by
        // themselves.
        k.Part(People.Trunk(k, -26, 20, 34, 24), hide);
        // The staff comes before the arm whose hand ends at (56, 10), on the shaft's x, so the
        // hand closes over it.
        Gear.Staff(k, new(56, 90), new(56, -70), 9, Rgb.Hex(0x3A2A22));
        People.Arm(k, new(32, -22), new(52, -4), new(56, 10), 9, hide, hide);
        People.Arm(k, new(-32, -22), new(-50, -8), new(-40, 14), 9, hide, hide);
        float hy = -48;
        Color face = Rgb.Mix(Rgb.Hex(0xD8D0C8), hide, 0.3f);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Curve(new(side * 8, hy - 12), new(side * 44, hy - 44), new(side * 64, hy + 4), new(side * 38, hy + 16), 9, 4), pal.horn);
            // The inner coil begins exactly where the outer horn ends, at width 4, the outer one's
            // final width. Change both ends together or the horn breaks.
            k.Part(k.Curve(new(side * 38, hy + 16), new(side * 26, hy + 20), new(side * 28, hy + 4), new(side * 36, hy + 4), 4, 2), pal.horn);
            k.Part(k.Ellipse(side * 20, hy + 2, 10, 4, side * 0.5f), face);
        }
        // The beard is painted before the face: its flat top at hy + 24 hides under the muzzle,
        // which reaches hy + 28.
        k.Part(k.Poly(-8, hy + 24, 8, hy + 24, 0, hy + 46), Rgb.Hex(0xE8E0D8));
        k.Part(k.Melt(6, k.Ellipse(0, hy - 2, 14, 14), k.Ellipse(0, hy + 16, 8, 12)), face);
        k.Eyes(0, hy - 2, 6, 3.5f, EyeKind.Glow, true);
        k.canvas.Fill(k.Ellipse(-3, hy + 24, 1.8f, 1.4f), pal.ink);
        k.canvas.Fill(k.Ellipse(3, hy + 24, 1.8f, 1.4f), pal.ink);
        Beasts.Flame(k, 0, hy - 22, 12);
        return new HeadAnchor(0, hy - 36, 40);
    }
}
