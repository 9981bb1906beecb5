/*
 * Draws five golem bodies in design units, with x measured from the creature's middle and y
 * growing downwards, so feet sit near 90 and heads are negative. Paint picks one method by body
 * plan; that method mixes its colours, then draws from back to front, so the order of calls is the
 * layering. Each method ends with a HeadAnchor written by hand to fit the head it drew, which
 * MonsterPainter passes to BossMarks.Crown for bosses. Moving a head therefore means changing its
 * anchor too.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Golems, each built of its own stuff: cut blocks, round boulders, ice shards, molten rock,
/// or sand rising out of a dune.</summary>
internal static class GolemPainter
{
    /// <summary>
    /// Blocks is the fallback, so a plan without its own arm still gets a body. The fierce flag
    /// changes nothing for golems.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.RockGolem => Boulders(k),
        BodyPlan.IceGolem => Ice(k),
        BodyPlan.MagmaGolem => Magma(k),
        BodyPlan.SandGolem => Sand(k),
        _ => Blocks(k),
    };

    /// <summary>
    /// x and y are the centre, w and h half sizes. The factors 0.92 and 0.95 pull corners in so the
    /// block looks roughly cut: the torso (0, 10, 46, 44) has its top left at y -34 but its top
    /// right near -30.5. tilt slides the top edge alone.
    /// </summary>
    private static Shape Block(CreatureKit k, float x, float y, float w, float h, float tilt = 0) =>
        k.Poly(x - w + tilt, y - h, x + w + tilt, y - h * 0.92f, x + w, y + h, x - w * 0.95f, y + h * 0.95f);

    private static void Rune(CreatureKit k, float x, float y, float size)
    {
        k.Glow(k.Circle(x, y, size), k.palette.glow, size * 1.5f);
        k.Ink(x, y - size, x, y + size, 3);
        k.Ink(x - size * 0.7f, y - size * 0.3f, x + size * 0.7f, y + size * 0.3f, 3);
        // Filled last so the bright line lies over the dark vertical stroke; the cross stroke
        // stays dark.
        k.canvas.Fill(k.Limb(x, y - size, x, y + size, 1, 1), Rgb.Lighter(k.palette.glow, 0.4f));
    }

    private static HeadAnchor Blocks(CreatureKit k)
    {
        var pal = k.palette;
        Color stone = Rgb.Mix(pal.body, Rgb.Hex(0x8A8478), 0.45f), dark = Rgb.Darker(stone, 0.2f);
        k.GroundShadow(0, 80);
        foreach (int side in new[] { -1, 1 }) k.Part(Block(k, side * 22, 74, 15, 19), dark);
        k.Part(Block(k, 0, 10, 46, 44), stone);
        k.Flat(Block(k, 0, 6, 30, 28), Rgb.Lighter(stone, 0.08f), 0.3f);
        Rune(k, 0, 8, 14);
        // side mirrors just the block centres, so both arms keep the same uneven slant. The three
        // blocks span y -36 to -4, -4 to 36 and 40 to 76.
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(Block(k, side * 58, -20, 18, 16), dark);
            k.Part(Block(k, side * 64, 16, 14, 20), stone);
            k.Part(Block(k, side * 66, 58, 20, 18), dark);
        }
        k.Part(Block(k, 0, -54, 20, 17), stone);
        // The dark slot must come before the eyes, which glow at its mid height of -54.
        k.canvas.Fill(k.Poly(-14, -58, 14, -58, 12, -50, -12, -50), Rgb.Hex(0x141018));
        k.Glow(k.Ellipse(-6, -54, 3, 2), pal.eye, 6);
        k.Glow(k.Ellipse(6, -54, 3, 2), pal.eye, 6);
        // Repeats the torso's Block arguments to give the spots their outline; change both
        // together.
        k.Spots(Block(k, 0, 10, 46, 44), Rgb.Mix(Rgb.Hex(0x5A8A3A), stone, 0.4f), 4, 0, -20, 40, 10, 6);
        return new HeadAnchor(0, -72, 40);
    }

    private static HeadAnchor Boulders(CreatureKit k)
    {
        var pal = k.palette;
        Color stone = Rgb.Mix(pal.body, Rgb.Hex(0x9A9080), 0.4f), dark = Rgb.Darker(stone, 0.22f);
        k.GroundShadow(0, 70);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Circle(side * 24, 78, 16), dark);
        // The raised left arm is drawn before the body and so sits behind it, while the hanging
        // right arm comes after and sits in front.
        k.Part(k.Join(k.Circle(-54, -10, 18), k.Circle(-66, -40, 16), k.Circle(-70, -72, 20)), dark);
        var body = k.Melt(6, k.Circle(0, 26, 44), k.Circle(-26, 0, 22), k.Circle(28, 0, 22));
        k.Part(body, stone);
        k.Spots(body, Rgb.Darker(stone, 0.12f), 6, 0, 30, 34, 28, 7);
        foreach (int i in new[] { 0, 1, 2 }) k.Ink(-14 + i * 12, 10 + i * 10, -4 + i * 12, 24 + i * 10, 2);
        k.Part(k.Join(k.Circle(56, 12, 17), k.Circle(62, 44, 15)), stone);
        k.Part(k.Circle(64, 74, 20), dark);
        k.Part(k.Circle(0, -30, 20), stone);
        k.Eyes(0, -30, 8, 4, EyeKind.Glow, true);
        // Top and width match the head circle, -30 - 20 = -50 and 2 * 20 = 40. The raised fist
        // reaches -92, but the anchor ignores it.
        return new HeadAnchor(0, -50, 40);
    }

    private static HeadAnchor Ice(CreatureKit k)
    {
        var pal = k.palette;
        Color ice = Rgb.Mix(Rgb.Hex(0xCFEFFF), pal.body, 0.3f), deep = Rgb.Mix(Rgb.Hex(0x6AB4E8), pal.body, 0.3f);
        k.Glow(k.Circle(0, 10, 60), Rgb.Hex(0xBFEFFF).WithAlpha(0.35f), 30);
        k.GroundShadow(0, 70);
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Poly(side * 10, 50, side * 36, 50, side * 40, 92, side * 12, 92), deep, 0.5f);
        var torso = k.Poly(0, -40, 44, -22, 36, 40, 0, 56, -36, 40, -44, -22);
        k.Part(torso, ice, 0.6f);
        // This light facet and the dark one below reuse torso corners and meet at (0, 6). If a
        // torso corner moves, move it here as well.
        k.Flat(k.Poly(0, -40, 44, -22, 0, 6), Rgb.Lighter(ice, 0.4f), 0);
        k.Flat(k.Poly(0, 6, 36, 40, 0, 56), deep, 0);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Poly(side * 30, -20, side * 46, -84, side * 56, -22), Rgb.Lighter(ice, 0.15f), 0.5f);
            k.Part(k.Poly(side * 46, -26, side * 60, -66, side * 66, -24), ice, 0.5f);
            k.Part(k.Poly(side * 46, -14, side * 72, -4, side * 76, 40, side * 56, 50, side * 48, 10), deep, 0.5f);
            k.Part(k.Poly(side * 58, 44, side * 82, 56, side * 70, 82, side * 54, 68), ice, 0.5f);
        }
        k.Part(k.Poly(0, -92, 18, -56, 0, -38, -18, -56), ice, 0.5f);
        k.Eyes(0, -56, 6, 3.5f, EyeKind.Glow, true);
        return new HeadAnchor(0, -92, 36);
    }

    private static HeadAnchor Magma(CreatureKit k)
    {
        var pal = k.palette;
        Color crust = Rgb.Mix(Rgb.Hex(0x3A2A26), pal.body, 0.25f), lava = Rgb.Hex(0xFF7A22);
        k.Glow(k.Circle(0, 20, 64), lava.WithAlpha(0.3f), 30);
        k.GroundShadow(0, 80);
        k.Part(k.Ellipse(0, 90, 70, 8), lava, 0.3f);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Limb(side * 26, 56, side * 32, 86, 16, 18), crust);
        var body = k.Melt(14, k.Ellipse(0, 24, 50, 42), k.Circle(-24, -14, 28), k.Circle(26, -10, 26));
        k.Part(body, crust);
        // The first three cracks join end to end, from (-30, -10) to (34, 50); the other two stand
        // apart. The bright fill is clipped to the body, the glow is not.
        foreach (var (x0, y0, x1, y1) in new[] { (-30f, -10f, -6f, 30f), (-6f, 30f, 20f, 16f), (20f, 16f, 34f, 50f), (-10f, 40f, -28f, 58f), (6f, -20f, 24f, -2f) })
        {
            k.Glow(k.Limb(x0, y0, x1, y1, 2, 2), lava, 6);
            k.canvas.Fill(k.Limb(x0, y0, x1, y1, 2.5f, 2.5f).Within(body), Rgb.Lighter(lava, 0.3f));
        }
        foreach (int side in new[] { -1, 1 })
        {
            var arm = k.Melt(6, k.Limb(side * 40, -14, side * 66, 20, 15, 14), k.Circle(side * 70, 40, 20));
            k.Part(arm, crust);
            k.Part(k.Ellipse(side * 72, 66, 5, 12), lava, 0.3f);
            Beasts.Flame(k, side * 30, -38, 22);
        }
        k.Part(k.Circle(0, -30, 18), crust);
        k.Eyes(0, -30, 7, 4, EyeKind.Glow, true);
        k.Part(k.Ellipse(0, -18, 9, 4), lava, 0.2f);
        Beasts.Flame(k, 0, -50, 26);
        // The head circle ends at -48, so a top of -80 leaves 32 units for the flame placed at
        // -50.
        return new HeadAnchor(0, -80, 36);
    }

    private static HeadAnchor Sand(CreatureKit k)
    {
        var pal = k.palette;
        Color sand = Rgb.Mix(Rgb.Hex(0xD9B870), pal.body, 0.3f), shade = Rgb.Darker(sand, 0.18f);
        // The widest ellipse is the dune, 192 across and centred at 84. It grounds the figure, as
        // no shadow is drawn here.
        var body = k.Melt(16, k.Ellipse(0, 84, 96, 16), k.Ellipse(0, 40, 40, 44), k.Ellipse(0, -6, 52, 32));
        k.Part(body, sand);
        for (int i = 0; i < 4; i++)
        {
            float y = 30 + i * 14;
            // Ripples run from -50 to 50, wider than the trunk's half width of 40, so Within trims
            // them to the body.
            k.canvas.Fill(k.Curve(new(-50, y), new(-20, y - 6), new(20, y + 6), new(50, y), 1.8f, 1.8f, 8).Within(body), shade);
        }
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Melt(8, k.Limb(side * 44, -12, side * 76, 16, 18, 16), k.Limb(side * 76, 16, side * 82, 56, 16, 20)), sand);
            // Three grains fall from the hand, stepping outwards and down: x 76, 80, 84 and y 82,
            // 86, 90.
            for (int i = 0; i < 3; i++) k.Part(k.Ellipse(side * (76 + i * 4), 82 + i * 4, 3, 6), shade, 0.2f);
        }
        k.Part(k.Ellipse(0, -46, 24, 20), sand);
        k.canvas.Fill(k.Ellipse(-9, -48, 6, 5), Rgb.Hex(0x1A1208));
        k.canvas.Fill(k.Ellipse(9, -48, 6, 5), Rgb.Hex(0x1A1208));
        k.Glow(k.Circle(-9, -48, 2), pal.eye, 6);
        k.Glow(k.Circle(9, -48, 2), pal.eye, 6);
        k.Part(k.Ellipse(0, -34, 10, 4), Rgb.Hex(0x1A1208), 0.2f);
        return new HeadAnchor(0, -66, 44);
    }
}
