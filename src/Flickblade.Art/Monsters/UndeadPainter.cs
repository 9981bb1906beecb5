/*
 * Paints skeletons, ghosts, walking corpses and the lich on a CreatureKit, and sends every other
 * plan to RevenantPainter. Zombie serves both the plain corpse and the bandaged one, while Bone
 * and Skull are shared by the skeleton and the lich. Parts are stacked from back to front with y
 * growing downwards, so held items go before or after the hands depending on which should cover
 * the other. Each painter returns a HeadAnchor derived from its head's height and size.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The undead: skeletons, a pirate's ghost, shambling and bandaged corpses, a robed lich;
/// wraiths, ghouls and death knights have their own painter. Bone and pallid flesh, with the element
/// in their eyes and rags.</summary>
internal static class UndeadPainter
{
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Skeleton => Skeleton(k, fierce),
        BodyPlan.PirateGhost => Ghost(k, fierce),
        BodyPlan.Zombie => Zombie(k, fierce, false),
        BodyPlan.Mummy => Zombie(k, fierce, true),
        BodyPlan.Lich => Reaper(k, fierce),
        _ => RevenantPainter.Paint(k, plan, fierce),
    };

    /// <summary>
    /// Mostly a fixed ivory with a little of the body colour, so bones hint at the element.
    /// RevenantPainter uses it too.
    /// </summary>
    public static Color Bone(CreatureKit k) => Rgb.Mix(Rgb.Hex(0xEDE6D2), k.palette.body, 0.15f);

    /// <summary>
    /// Every measure is a multiple of r around (x, y), so the same skull fits the skeleton at 20 to
    /// 25 and the lich at 13. The caller paints whatever lies behind it first.
    /// </summary>
    public static void Skull(CreatureKit k, float x, float y, float r)
    {
        Color bone = Bone(k);
        k.Part(k.Melt(4, k.Circle(x, y, r), k.Ellipse(x, y + r * 0.75f, r * 0.6f, r * 0.4f)), bone);
        k.Eye(x - r * 0.4f, y + r * 0.05f, r * 0.3f, EyeKind.Hollow);
        k.Eye(x + r * 0.4f, y + r * 0.05f, r * 0.3f, EyeKind.Hollow);
        k.canvas.Fill(k.Poly(x, y + r * 0.35f, x - r * 0.12f, y + r * 0.55f, x + r * 0.12f, y + r * 0.55f), k.palette.ink);
        // Five tooth lines. Their width would be 0.78 at r 13, so the floor of 1.5 applies until r
        // passes 25.
        for (int i = -2; i <= 2; i++) k.Ink(x + i * r * 0.16f, y + r * 0.8f, x + i * r * 0.16f, y + r * 1.05f, MathF.Max(1.5f, r * 0.06f));
    }

    private static HeadAnchor Skeleton(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        Color bone = Bone(k);
        float hy = -48, skullR = r.Range(20, 25);
        k.GroundShadow(0, 40);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 12, 40, side * 16, 64, 4, 4), bone);
            k.Part(k.Limb(side * 16, 64, side * 18, 88, 4, 3.5f), bone);
            // The knee is painted after both leg bones to cover the joint between them.
            k.Part(k.Circle(side * 16, 64, 5.5f), bone);
            k.Part(k.Ellipse(side * 20, 90, 10, 4.5f), bone);
        }
        // Painted before the right arm, whose end at (44, 32) then lies over the grip at (44, 34).
        Gear.Sword(k, new(44, 34), new(60, -56), 5, Rgb.Hex(0xB8C0C8));
        k.Part(k.Ellipse(0, 38, 20, 9), bone);
        k.Part(k.Limb(0, -20, 0, 38, 3.5f, 3.5f), bone);
        for (int i = 0; i < 4; i++)
        {
            // The ribs narrow downwards: y runs -12, -1, 10, 21 while the half width falls 24, 21,
            // 18, 15. Each pass adds a mirrored pair.
            float y = -12 + i * 11, w = 24 - i * 3;
            k.Part(k.Curve(new(-2, y), new(-w, y - 2), new(-w - 2, y + 8), new(-w * 0.7f, y + 10), 2.6f, 2f, 6), bone);
            k.Part(k.Curve(new(2, y), new(w, y - 2), new(w + 2, y + 8), new(w * 0.7f, y + 10), 2.6f, 2f, 6), bone);
        }
        k.Part(k.Limb(-24, -18, 24, -18, 4, 4), bone);
        k.Part(k.Join(k.Limb(-24, -18, -34, 10, 3.5f, 3.5f), k.Limb(-34, 10, -42, 34, 3.5f, 3)), bone);
        k.Part(k.Join(k.Limb(24, -18, 36, 8, 3.5f, 3.5f), k.Limb(36, 8, 44, 32, 3.5f, 3)), bone);
        k.Part(k.Poly(-26, -22, 26, -22, 34, 10, 20, 0, 10, 14, -4, 2, -18, 12, -34, 6), Rgb.Mix(k.palette.accent, Rgb.Hex(0x302830), 0.5f));
        // The shield is centred close to the left hand at (-42, 34) and painted after it, so it
        // hides the hand. The stroke that follows is a scratch across its face.
        Gear.RoundShield(k, -44, 32, 20, Rgb.Mix(Gear.Wood, k.palette.accent, 0.25f));
        k.Ink(-58, 22, -34, 44, 2.5f);
        Skull(k, 0, hy, skullR);
        return new HeadAnchor(0, hy - skullR, skullR * 2);
    }

    private static HeadAnchor Ghost(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color sheet = Rgb.Mix(Rgb.Hex(0xF0F4FF), pal.body, 0.3f).WithAlpha(0.88f);
        // w is the ghost's body radius. Limbs, hat and face are multiples of it, so one draw
        // scales the figure.
        float w = r.Range(40, 50), hy = -30;
        k.Glow(k.Circle(0, hy + 20, w), pal.glow.WithAlpha(0.25f), 35);
        var tail = k.Curve(new(0, hy + 30), new(w * 0.4f, hy + 80), new(-w * 0.9f, hy + 90), new(-w * 0.4f, hy + 125), w * 0.85f, 4, 14);
        // Head, tail and arms are melted into one shape because the sheet is translucent: painted
        // one by one, they would show darker where they overlap.
        var body = k.Melt(12, k.Circle(0, hy, w), tail, k.Limb(-w * 0.8f, hy + 10, -w * 1.6f, hy + 30, 10, 6), k.Limb(w * 0.8f, hy + 10, w * 1.5f, hy - 10, 10, 6));
        k.Part(body, sheet);
        // The scimitar starts at the right arm's end point and the hook after it at the left
        // arm's. Change an arm and its item together.
        Gear.Scimitar(k, new(w * 1.5f, hy - 10), new(w * 1.9f, hy - 78), 5, -1);
        k.Part(k.Curve(new(-w * 1.6f, hy + 30), new(-w * 1.75f, hy + 42), new(-w * 1.55f, hy + 50), new(-w * 1.35f, hy + 42), 2.5f, 2f, 8), Gear.Steel);
        var hat = k.Melt(3, k.Ellipse(0, hy - w * 0.8f, w * 1.15f, w * 0.28f), k.Ellipse(0, hy - w * 1.05f, w * 0.6f, w * 0.4f));
        k.Part(hat, Rgb.Hex(0x2A2228));
        k.Flat(k.Limb(-w * 0.55f, hy - w * 0.8f, w * 0.55f, hy - w * 0.8f, 2.5f, 2.5f), Gear.Brass, 0);
        k.Part(k.Circle(0, hy - w * 1.05f, w * 0.14f), Color.white, 0.3f);
        // A dark patch takes the place of the left eye, and the stroke after it is its strap.
        k.canvas.Fill(k.Ellipse(-w * 0.35f, hy - 4, w * 0.24f, w * 0.2f), Rgb.Hex(0x1A1418));
        k.Ink(-w * 0.7f, hy - w * 0.5f, w * 0.3f, hy + w * 0.1f, 2.2f);
        k.Eye(w * 0.35f, hy - 4, w * 0.22f, EyeKind.Hollow);
        k.Part(k.Ellipse(0, hy + w * 0.45f, w * 0.22f, w * (fierce ? 0.3f : 0.18f)), Rgb.Hex(0x1A1020), 0.2f);
        return new HeadAnchor(0, hy - w * 1.3f, w * 2);
    }

    /// <summary>A shambling corpse reaching forward; the mummy is wound in bandages from head to foot.</summary>
    private static HeadAnchor Zombie(CreatureKit k, bool fierce, bool bandaged)
    {
        var r = k.rng;
        var pal = k.palette;
        Color flesh = bandaged ? Rgb.Mix(Rgb.Hex(0xE4D8B8), pal.body, 0.12f) : Rgb.Mix(Rgb.Hex(0x8AA878), pal.body, 0.35f);
        Color rags = bandaged ? Rgb.Darker(flesh, 0.12f) : Rgb.Mix(pal.accent, Rgb.Hex(0x4A4038), 0.6f);
        float hy = -40, headR = r.Range(22, 27);
        k.GroundShadow(0, 40);
        k.Part(k.Limb(-12, 40, -20, 88, 8, 7), rags);
        k.Part(k.Limb(12, 40, 14, 88, 8, 7), rags);
        k.Part(k.Ellipse(-24, 91, 10, 5), flesh);
        k.Part(k.Ellipse(16, 91, 10, 5), flesh);
        // The far arm goes in before the rags, which cover its shoulder. The near arm comes after
        // them. Both reach to the left.
        k.Part(k.Limb(20, -10, -40, -2, 7, 6), flesh);
        k.Part(k.Poly(-28, -18, 26, -18, 30, 46, 18, 40, 8, 52, -6, 42, -20, 52, -30, 44), rags);
        k.Ink(-10, 0, 6, 10, 2);
        k.Ink(-8, 10, 4, -2, 2);
        k.Part(k.Limb(-22, -10, -60, -4, 7, 6), flesh);
        // The x values repeat the ends of the two arms. At each hand three fingers fan out to y
        // -8, -4 and 0.
        foreach (float hx in new[] { -60f, -40f })
            for (int f = 0; f < 3; f++) k.Part(k.Limb(hx, -4, hx - 10, -8 + f * 4, 2.5f, 2), flesh);
        k.Part(k.Melt(5, k.Circle(0, hy, headR), k.Ellipse(2, hy + headR * 0.7f, headR * 0.7f, headR * 0.45f)), flesh);
        k.Ink(-headR * 0.5f, hy - headR * 0.7f, headR * 0.2f, hy - headR * 0.9f, 2);
        for (int i = 0; i < 3; i++) k.Ink(-headR * 0.3f + i * headR * 0.25f, hy - headR * 0.95f, -headR * 0.3f + i * headR * 0.25f, hy - headR * 0.65f, 1.5f);
        // The bandaged figure finishes in this branch and returns, so it gets one glowing eye in a
        // dark slit and no mouth. The strips go on first, or they would run across the eye.
        if (bandaged)
        {
            // The clip circle is 5 percent larger than the head, so strips reach its rim. The box
            // is the square around the head.
            Bandages(k, k.Circle(0, hy, headR * 1.05f), -headR, hy - headR, headR * 2, headR * 2, Rgb.Darker(flesh, 0.35f));
            Bandages(k, k.Poly(-30, -20, 30, -20, 30, 92, -30, 92), -32, -20, 64, 112, Rgb.Darker(flesh, 0.35f));
            k.Part(k.Curve(new(20, 40), new(36, 60), new(30, 76), new(44, 92), 3, 2), flesh);
            k.canvas.Fill(k.Ellipse(-headR * 0.3f, hy - 2, headR * 0.5f, headR * 0.16f), Rgb.Hex(0x100A10));
            k.Eye(-headR * 0.3f, hy - 2, headR * 0.2f, EyeKind.Glow);
            return new HeadAnchor(0, hy - headR, headR * 2);
        }
        k.Eye(-headR * 0.4f, hy - 2, headR * 0.27f, EyeKind.Glow);
        k.Eye(headR * 0.38f, hy + 1, headR * 0.2f, EyeKind.Glow);
        k.Mouth(2, hy + headR * 0.65f, headR * 0.8f, MouthKind.Grin);
        return new HeadAnchor(0, hy - headR, headR * 2);
    }

    /// <summary>Slanting strips of bandage across everything inside a box.</summary>
    private static void Bandages(CreatureKit k, Shape within, float x, float y, float w, float h, Color strip)
    {
        // Each strip rises by 0.3 of w towards the right, so the loop runs that much past the
        // bottom or the lower right corner would stay bare. For the body, w 64 gives a rise of
        // 19.2: strips start at y -20 and go on to 106, whose right end is at 86.8.
        for (float by = y; by < y + h + w * 0.3f; by += 9)
            k.canvas.Fill(k.Limb(x - 10, by, x + w + 10, by - w * 0.3f, 1.2f, 1.2f).Within(within), strip.WithAlpha(0.7f));
    }

    /// <summary>A lich: a floating robed skeleton lifting a staff with a glowing orb.</summary>
    private static HeadAnchor Reaper(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color cloak = Rgb.Mix(Rgb.Hex(0x2A2430), pal.body, 0.3f);
        float hy = -42;
        k.Glow(k.Circle(0, 0, 50), pal.glow.WithAlpha(0.22f), 30);
        // The staff is painted before robe, sleeve and hand, so the bony hand near (45, 8) covers
        // its shaft. The two small horns form a fork around its top.
        Gear.Staff(k, new(52, 70), new(44, -70), 10, Rgb.Hex(0x5A4030));
        foreach (int side in new[] { -1, 1 }) k.Horn(44 + side * 6, -74, 14, side < 0 ? -2.2f : -0.9f, side * 6, 3, Bone(k));
        var robe = k.Poly(-22, -30, 22, -30, 44, 60, 30, 78, 16, 64, 0, 84, -16, 64, -30, 78, -44, 60);
        k.Part(robe, cloak);
        k.Part(k.Limb(22, -20, 44, 10, 9, 8), cloak);
        k.Part(k.Join(k.Limb(44, 12, 46, 2, 3, 3), k.Circle(45, 8, 5)), Bone(k));
        k.Part(k.Melt(6, k.Circle(0, hy, 27), k.Poly(-27, hy + 6, 27, hy + 6, 24, hy + 34, -24, hy + 34)), cloak);
        // The hollow measures 17 by 20 and the skull inside has radius 13, which leaves a dark
        // rim. Hood, hollow and skull must stay in this order.
        k.Part(k.Ellipse(0, hy + 6, 17, 20), Rgb.Hex(0x0C0810), 0.2f);
        Skull(k, 0, hy + 6, 13);
        k.Part(k.Join(k.Limb(-22, -20, -52, -6, 8, 7), k.Circle(-56, -6, 5)), cloak);
        for (int f = -1; f <= 1; f++) k.Part(k.Limb(-58, -6, -66, -14 + f * 6, 1.8f, 1.2f), Bone(k));
        // The orb floats just above the raised fingers, whose tips end between y -20 and -8 near x
        // -66.
        k.Glow(k.Circle(-64, -30, 8), pal.glow, 18);
        return new HeadAnchor(0, hy - 27, 54);
    }
}
