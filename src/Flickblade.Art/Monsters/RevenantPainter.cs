/*
 * Paints the ghoul, the wraith and the death knight with fixed proportions, so that only the
 * palette varies the shapes set out here. Paint is reached through UndeadPainter, which forwards
 * the plans it doesn't draw itself, and the death knight borrows its Bone colour in return. Each
 * painter stacks parts from back to front, with y growing downwards. Glows and shadows therefore
 * come first and faces last.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The fiercer undead: a ghoul crouching on all fours, a hooded frost wraith trailing into mist,
/// and a death knight in black plate with a greatsword.</summary>
internal static class RevenantPainter
{
    /// <summary>
    /// DeathKnight is the last fallback for both undead painters: a plan that neither names ends up
    /// here.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Ghoul => Ghoul(k),
        BodyPlan.Wraith => Wraith(k),
        _ => DeathKnight(k, fierce),
    };

    private static HeadAnchor Ghoul(CreatureKit k)
    {
        var pal = k.palette;
        Color flesh = Rgb.Mix(Rgb.Hex(0x9A9AA8), pal.body, 0.35f), far = Rgb.Darker(flesh, 0.2f);
        k.GroundShadow(0, 80);
        // The far hind leg and far arm are darker and go in before the back, which hides where
        // they join. Their near counterparts follow after it in the plain flesh colour.
        k.Part(k.Join(k.Limb(36, 40, 58, 62, 9, 8), k.Limb(58, 62, 44, 90, 8, 6)), far);
        k.Part(k.Join(k.Limb(-30, 16, -56, 54, 6, 5), k.Limb(-56, 54, -62, 90, 5, 4)), far);
        var back = k.Melt(10, k.Ellipse(16, 26, 40, 24, -0.35f), k.Ellipse(-16, 10, 26, 20));
        k.Part(back, flesh);
        // Spine knobs step along the sloping back from (-8, -12) to (36, 8).
        for (int i = 0; i < 5; i++) k.Part(k.Circle(-8 + i * 11, 2 + i * 5 - 14, 3.5f), Rgb.Lighter(flesh, 0.1f));
        for (int i = 0; i < 3; i++) k.Ink(6 + i * 10, 26 + i * 4, 18 + i * 10, 38 + i * 4, 1.6f);
        k.Part(k.Join(k.Limb(46, 36, 40, 66, 9, 8), k.Limb(40, 66, 54, 90, 8, 6)), flesh);
        k.Part(k.Join(k.Limb(-22, 20, -40, 52, 6.5f, 5.5f), k.Limb(-40, 52, -40, 86, 5.5f, 4.5f)), flesh);
        // The two x values are the hands of the near and far arm, so they must change with those
        // limbs. Claw tips land at x - 21, x - 14 and x - 7, pointing the way the ghoul faces.
        foreach (float x in new[] { -40f, -62f })
            for (int f = -1; f <= 1; f++) k.Part(k.Curve(new(x, 86), new(x - 6 + f * 4, 90), new(x - 10 + f * 6, 92), new(x - 14 + f * 7, 88), 2.2f, 0.8f, 6), pal.horn);
        float hx = -44, hy = -6;
        k.Part(k.Melt(5, k.Circle(hx, hy, 18), k.Ellipse(hx - 6, hy + 14, 12, 9)), flesh);
        k.Eye(hx - 10, hy - 2, 5, EyeKind.Glow);
        // Smaller than the other eye, which together with the muzzle shifted to the left turns the
        // head partly sideways.
        k.Eye(hx + 4, hy - 3, 4, EyeKind.Glow);
        k.Mouth(hx - 6, hy + 14, 16, MouthKind.Grin);
        return new HeadAnchor(hx, hy - 20, 36);
    }

    private static HeadAnchor Wraith(CreatureKit k)
    {
        var pal = k.palette;
        Color shroud = Rgb.Mix(Rgb.Hex(0x8AA0C8), pal.body, 0.4f).WithAlpha(0.9f), ice = Rgb.Hex(0xCFF2FF);
        float hy = -46;
        k.Glow(k.Circle(0, -10, 56), Rgb.Hex(0x9FD8FF).WithAlpha(0.3f), 34);
        var tatters = new List<Shape> { k.Poly(-30, hy + 10, 30, hy + 10, 54, 40, -54, 40) };
        for (int i = 0; i < 6; i++)
        {
            float x = -48 + i * 19;
            // Strips are 20 wide at a spacing of 19 and start at y 36, above the hem at 40, so
            // they overlap each other and the robe and melt into one outline. Their tips cycle
            // through 60, 72 and 84 and lean right and left in turn, which makes the edge ragged.
            tatters.Add(k.Poly(x - 10, 36, x + 10, 36, x + (i % 2 == 0 ? 4 : -4), 60 + (i % 3) * 12));
        }
        var body = k.Melt(5, tatters.ToArray());
        k.Part(body, shroud);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Curve(new(side * 24, hy + 20), new(side * 50, hy + 26), new(side * 66, hy + 10), new(side * 76, hy - 8), 9, 5), shroud);
            // Fingers start at the sleeve's end point, (76, hy - 8) on the right, and spread from
            // there. Both curves must move together.
            for (int f = -1; f <= 1; f++) k.Part(k.Curve(new(side * 76, hy - 8), new(side * (82 + f * 2), hy - 16 + f * 6), new(side * (90 + f * 3), hy - 20 + f * 8), new(side * (96 + f * 2), hy - 14 + f * 10), 2.5f, 0.6f, 6), ice, 0.4f);
        }
        for (int i = 0; i < 5; i++) k.Part(k.Poly(-36 + i * 18, 36, -30 + i * 18, 36, -33 + i * 18, 50 + (i % 2) * 8), ice, 0.3f);
        var hood = k.Melt(6, k.Circle(0, hy, 28), k.Poly(-6, hy - 26, 6, hy - 26, 10, hy - 50));
        k.Part(hood, Rgb.Darker(shroud, 0.15f));
        // The dark hollow has to lie over the hood and under the eyes, which otherwise would be
        // covered.
        k.Part(k.Ellipse(0, hy + 6, 17, 20), Rgb.Hex(0x080610), 0.1f);
        k.Eye(-7, hy + 2, 4.5f, EyeKind.Glow);
        k.Eye(7, hy + 2, 4.5f, EyeKind.Glow);
        return new HeadAnchor(0, hy - 48, 54);
    }

    private static HeadAnchor DeathKnight(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color plate = Rgb.Mix(Rgb.Hex(0x3A3440), pal.body, 0.25f), edge = Rgb.Mix(Rgb.Hex(0x8A2030), pal.accent, 0.3f);
        float hy = -44;
        k.Glow(k.Circle(0, 0, 50), pal.glow.WithAlpha(0.2f), 30);
        k.GroundShadow(0, 50);
        k.Part(k.Poly(-30, -26, 30, -26, 56, 88, 20, 80, 0, 90, -20, 80, -56, 88), Rgb.Darker(edge, 0.3f));
        People.Legs(k, 40, 18, 10, plate, Rgb.Darker(plate, 0.2f));
        var chest = k.Melt(5, k.Ellipse(0, 10, 30, 34), k.Ellipse(-28, -16, 16, 12), k.Ellipse(28, -16, 16, 12));
        k.Part(chest, plate);
        k.Part(k.Poly(-10, -6, 10, -6, 0, 22), edge, 0.5f);
        // Two spikes per shoulder: on the right, bases from 22 to 30 and 32 to 40 with tips at
        // (28, -40) and (40, -42), so the outer one is slightly taller.
        foreach (int side in new[] { -1, 1 })
            for (int s = 0; s < 2; s++) k.Part(k.Poly(side * (22 + s * 10), -24, side * (30 + s * 10), -24, side * (28 + s * 12), -40 - s * 2), plate, 0.5f);
        // The sword precedes the arms and the gauntlet at (-3, 38), so the hands close over a grip
        // that starts at (-4, 40). The helmet comes later still and covers any part of the blade
        // it meets.
        Gear.Sword(k, new(-4, 40), new(-8, -98), 9, Rgb.Mix(Gear.Steel, pal.glow, 0.25f));
        k.Part(k.Limb(-34, -12, -10, 36, 8, 7), plate);
        k.Part(k.Limb(34, -12, 4, 36, 8, 7), plate);
        k.Part(k.Circle(-3, 38, 8), Rgb.Darker(plate, 0.15f));
        // The left angle is the right one mirrored, -3.14 + 0.85, or about -2.3.
        foreach (int side in new[] { -1, 1 }) k.Horn(side * 14, hy - 14, 26, side < 0 ? -2.3f : -0.85f, side * 10, 5, Rgb.Darker(pal.horn, 0.3f));
        k.Part(k.Melt(4, k.Ellipse(0, hy, 20, 22), k.Poly(-20, hy, 20, hy, 14, hy + 24, -14, hy + 24)), plate);
        // The bone face lies on top of the helmet like an open visor, and the hollow eyes and
        // tooth lines go on it next.
        k.Part(k.Poly(-14, hy - 4, 14, hy - 4, 10, hy + 16, -10, hy + 16), UndeadPainter.Bone(k), 0.4f);
        k.Eye(-6, hy + 2, 4, EyeKind.Hollow);
        k.Eye(6, hy + 2, 4, EyeKind.Hollow);
        for (int i = -1; i <= 1; i++) k.Ink(i * 4, hy + 10, i * 4, hy + 15, 1.5f);
        return new HeadAnchor(0, hy - 30, 44);
    }
}
