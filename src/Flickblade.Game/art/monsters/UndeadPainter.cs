/*
 * Paints skeletons, ghosts, zombies and reapers, choosing among them with the first draw from the
 * kit's random stream and taking the variations from later draws. Skeleton and Reaper share Skull
 * and the Bone colour. Depth comes only from painting order, so things behind the body, such as
 * far arms and the scythe, must be laid down first. Each design returns the top of its head as the
 * anchor for a boss's crown. Zombie and Skeleton face the viewer standing, while Ghost and Reaper
 * get a glow instead of a ground shadow.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Art;

/// <summary>The undead: skeletons, sheet ghosts, shambling corpses and hooded reapers.
/// Bone and pallid flesh, with the element in their eyes and rags.</summary>
internal static class UndeadPainter
{
    public static HeadAnchor Paint(CreatureKit k, bool fierce) => k.rng.Int(0, 4) switch
    {
        0 => Skeleton(k, fierce),
        1 => Ghost(k, fierce),
        2 => Zombie(k, fierce),
        _ => Reaper(k, fierce),
    };

    private static Color Bone(CreatureKit k) => Rgb.Mix(Rgb.Hex(0xEDE6D2), k.palette.body, 0.15f);

    /// <summary>
    /// All sizes follow from r, so the same head serves Skeleton at 20 to 25 and Reaper at 13. The
    /// jaw reaches y + 1.15r, which is the room a caller must allow below the centre.
    /// </summary>
    private static void Skull(CreatureKit k, float x, float y, float r)
    {
        Color bone = Bone(k);
        k.Part(k.Melt(4, k.Circle(x, y, r), k.Ellipse(x, y + r * 0.75f, r * 0.6f, r * 0.4f)), bone);
        k.Eye(x - r * 0.4f, y + r * 0.05f, r * 0.3f, EyeKind.Hollow);
        k.Eye(x + r * 0.4f, y + r * 0.05f, r * 0.3f, EyeKind.Hollow);
        k.canvas.Fill(k.Poly(x, y + r * 0.35f, x - r * 0.12f, y + r * 0.55f, x + r * 0.12f, y + r * 0.55f), k.palette.ink);
        // Five strokes at -0.32r to 0.32r form the teeth. The minimum width of 1.5 decides at
        // every size used here, since even r = 25 gives just 1.5.
        for (int i = -2; i <= 2; i++) k.Ink(x + i * r * 0.16f, y + r * 0.8f, x + i * r * 0.16f, y + r * 1.05f, MathF.Max(1.5f, r * 0.06f));
    }

    private static HeadAnchor Skeleton(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        Color bone = Bone(k);
        float hy = -48, skullR = r.Range(20, 25);
        k.GroundShadow(0, 40);
        // Multiplying x by side mirrors the leg, so thigh, shin, knee and foot are written once.
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 12, 40, side * 16, 64, 4, 4), bone);
            k.Part(k.Limb(side * 16, 64, side * 18, 88, 4, 3.5f), bone);
            k.Part(k.Circle(side * 16, 64, 5.5f), bone);
            k.Part(k.Ellipse(side * 20, 90, 10, 4.5f), bone);
        }
        bool sword = r.Chance(0.5f);
        // Without a sword the same hand holds an axe: a brown shaft here, and the blade on the
        // next line, fixed to the shaft's upper end at (52, -40).
        k.Part(sword ? k.Limb(44, 30, 58, -50, 3.5f, 2.5f) : k.Limb(44, 50, 52, -40, 3, 3), sword ? Rgb.Hex(0xB8C0C8) : Rgb.Hex(0x6A4A30));
        if (!sword) k.Part(k.Poly(52, -40, 80, -56, 72, -24), Rgb.Hex(0xA8B0B8));
        k.Part(k.Ellipse(0, 38, 20, 9), bone);
        k.Part(k.Limb(0, -20, 0, 38, 3.5f, 3.5f), bone);
        // Each rib pair is 11 lower and 3 narrower than the last: w goes 24, 21, 18, 15. The
        // curves start beside the spine and hook back inward to 0.7w, leaving the chest open.
        for (int i = 0; i < 4; i++)
        {
            float y = -12 + i * 11, w = 24 - i * 3;
            k.Part(k.Curve(new(-2, y), new(-w, y - 2), new(-w - 2, y + 8), new(-w * 0.7f, y + 10), 2.6f, 2f, 6), bone);
            k.Part(k.Curve(new(2, y), new(w, y - 2), new(w + 2, y + 8), new(w * 0.7f, y + 10), 2.6f, 2f, 6), bone);
        }
        k.Part(k.Limb(-24, -18, 24, -18, 4, 4), bone);
        // Both limbs share the elbow point; joining them first makes the arm one part instead of
        // two overlapping ones.
        k.Part(k.Join(k.Limb(-24, -18, -34, 10, 3.5f, 3.5f), k.Limb(-34, 10, -42, 34, 3.5f, 3)), bone);
        k.Part(k.Join(k.Limb(24, -18, 36, 8, 3.5f, 3.5f), k.Limb(36, 8, 44, 32, 3.5f, 3)), bone);
        // The torn cape covers ribs and shoulders, so it has to come after them.
        if (r.Chance(0.5f)) k.Part(k.Poly(-26, -22, 26, -22, 34, 10, 20, 0, 10, 14, -4, 2, -18, 12, -34, 6), Rgb.Mix(k.palette.accent, Rgb.Hex(0x302830), 0.5f));
        Skull(k, 0, hy, skullR);
        return new HeadAnchor(0, hy - skullR, skullR * 2);
    }

    private static HeadAnchor Ghost(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color sheet = Rgb.Mix(Rgb.Hex(0xF0F4FF), pal.body, 0.3f).WithAlpha(0.88f);
        float w = r.Range(40, 50), hy = -30;
        k.Glow(k.Circle(0, hy + 20, w), pal.glow.WithAlpha(0.25f), 35);
        var tail = k.Curve(new(0, hy + 30), new(w * 0.4f, hy + 80), new(-w * 0.9f, hy + 90), new(-w * 0.4f, hy + 125), w * 0.85f, 4, 14);
        // The sheet is translucent, so head, tail and arms are melted and painted once. Painted
        // separately, their overlaps would show as denser patches.
        var body = k.Melt(12, k.Circle(0, hy, w), tail, k.Limb(-w * 0.8f, hy + 10, -w * 1.6f, hy + 30, 10, 6), k.Limb(w * 0.8f, hy + 10, w * 1.5f, hy - 10, 10, 6));
        k.Part(body, sheet);
        if (r.Chance(0.5f))
        {
            // The chain hangs from the raised right hand at 1.5w. Links step 11 down, the last
            // ending at hy + 50, exactly where the ball of radius 10 around hy + 60 begins.
            for (int i = 0; i < 5; i++) k.Part(k.Ellipse(w * 1.5f + i * 2, hy + i * 11, 4, 6), Rgb.Hex(0x8A8A9A), 0.6f);
            k.Part(k.Circle(w * 1.6f + 8, hy + 60, 10), Rgb.Hex(0x4A4A5A));
        }
        k.Eye(-w * 0.35f, hy - 4, w * 0.22f, EyeKind.Hollow);
        k.Eye(w * 0.35f, hy - 4, w * 0.22f, EyeKind.Hollow);
        // Fierceness shows only in the open mouth: at w = 50 its half height is 15 instead of 9.
        k.Part(k.Ellipse(0, hy + w * 0.45f, w * 0.22f, w * (fierce ? 0.3f : 0.18f)), Rgb.Hex(0x1A1020), 0.2f);
        return new HeadAnchor(0, hy - w, w * 2);
    }

    private static HeadAnchor Zombie(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color flesh = Rgb.Mix(Rgb.Hex(0x8AA878), pal.body, 0.35f), rags = Rgb.Mix(pal.accent, Rgb.Hex(0x4A4038), 0.6f);
        float hy = -40, headR = r.Range(22, 27);
        k.GroundShadow(0, 40);
        k.Part(k.Limb(-12, 40, -20, 88, 8, 7), rags);
        k.Part(k.Limb(12, 40, 14, 88, 8, 7), rags);
        k.Part(k.Ellipse(-24, 91, 10, 5), flesh);
        k.Part(k.Ellipse(16, 91, 10, 5), flesh);
        // Both arms reach to the left. This one is painted before the rags and so passes behind
        // the chest; the other follows after them.
        k.Part(k.Limb(20, -10, -40, -2, 7, 6), flesh);
        k.Part(k.Poly(-28, -18, 26, -18, 30, 46, 18, 40, 8, 52, -6, 42, -20, 52, -30, 44), rags);
        k.Ink(-10, 0, 6, 10, 2);
        k.Ink(-8, 10, 4, -2, 2);
        k.Part(k.Limb(-22, -10, -60, -4, 7, 6), flesh);
        // The x values are the ends of the two arms. Three fingers fan out from each, ending at y
        // = -8, -4 and 0, so moving an arm means moving its fingers too.
        foreach (float hx in new[] { -60f, -40f })
            for (int f = 0; f < 3; f++) k.Part(k.Limb(hx, -4, hx - 10, -8 + f * 4, 2.5f, 2), flesh);
        k.Part(k.Melt(5, k.Circle(0, hy, headR), k.Ellipse(2, hy + headR * 0.7f, headR * 0.7f, headR * 0.45f)), flesh);
        k.Ink(-headR * 0.5f, hy - headR * 0.7f, headR * 0.2f, hy - headR * 0.9f, 2);
        // Short strokes across the scar drawn above, like stitches.
        for (int i = 0; i < 3; i++) k.Ink(-headR * 0.3f + i * headR * 0.25f, hy - headR * 0.95f, -headR * 0.3f + i * headR * 0.25f, hy - headR * 0.65f, 1.5f);
        // The eyes differ in size and height on purpose of effect: 0.27 against 0.2 of the head,
        // the smaller one 3 lower.
        k.Eye(-headR * 0.4f, hy - 2, headR * 0.27f, EyeKind.Glow);
        k.Eye(headR * 0.38f, hy + 1, headR * 0.2f, EyeKind.Glow);
        k.Mouth(2, hy + headR * 0.65f, headR * 0.8f, MouthKind.Grin);
        return new HeadAnchor(0, hy - headR, headR * 2);
    }

    private static HeadAnchor Reaper(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color cloak = Rgb.Mix(Rgb.Hex(0x2A2430), pal.body, 0.3f);
        float hy = -42;
        k.Glow(k.Circle(0, 0, 50), pal.glow.WithAlpha(0.22f), 30);
        k.Part(k.Limb(52, 85, 40, -75, 3.5f, 3), Rgb.Hex(0x5A4030));
        // The blade begins at the shaft's top, (40, -75), and thins from 7 to 1.5 along the curve.
        k.Part(k.Curve(new(40, -75), new(10, -95), new(-30, -90), new(-55, -62), 7, 1.5f, 12), Rgb.Hex(0xC8D0D8), 0.6f);
        // The hem alternates between long and short points (78, 64, 84, 64, 78), which makes it
        // look torn.
        var robe = k.Poly(-22, -30, 22, -30, 44, 60, 30, 78, 16, 64, 0, 84, -16, 64, -30, 78, -44, 60);
        k.Part(robe, cloak);
        k.Part(k.Limb(22, -20, 44, 10, 9, 8), cloak);
        k.Part(k.Join(k.Limb(44, 12, 46, 2, 3, 3), k.Circle(45, 8, 5)), Bone(k));
        k.Part(k.Melt(6, k.Circle(0, hy, 27), k.Poly(-27, hy + 6, 27, hy + 6, 24, hy + 34, -24, hy + 34)), cloak);
        k.Part(k.Ellipse(0, hy + 6, 17, 20), Rgb.Hex(0x0C0810), 0.2f);
        bool skull = r.Chance(0.5f);
        // A skull of radius 13 fits the dark opening of 17 by 20: its jaw reaches about 15 below
        // the centre. Otherwise only two glowing eyes show.
        if (skull) Skull(k, 0, hy + 6, 13);
        else
        {
            k.Eye(-7, hy + 4, 5, EyeKind.Glow);
            k.Eye(7, hy + 4, 5, EyeKind.Glow);
        }
        return new HeadAnchor(0, hy - 27, 54);
    }
}
