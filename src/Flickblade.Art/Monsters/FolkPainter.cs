/*
 * Paints people and half-people from shared body pieces, each figure layered from back to front.
 * Things held or worn behind come first, then legs and trunk, then arms and head, and the features
 * of the face near the end. Positions are fixed numbers, so a hand and the thing it holds are tied
 * only by matching coordinates and must be moved together. Y grows downwards, with the feet near
 * 90 and heads around -40. Each painter returns an anchor above the face's centre.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>People of the wilds: a bearded bandit, a veiled desert thief, a winged harpy, a merman,
/// a lizardman and the snow maiden.</summary>
internal static class FolkPainter
{
    /// <summary>
    /// The snow maiden is also the answer for any plan not listed above her.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Bandit => Bandit(k, fierce),
        BodyPlan.DesertThief => DesertThief(k, fierce),
        BodyPlan.Harpy => Harpy(k, fierce),
        BodyPlan.Merman => Merman(k, fierce),
        BodyPlan.Lizardman => Lizardman(k, fierce),
        _ => SnowMaiden(k, fierce),
    };

    private static HeadAnchor Bandit(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color skin = Faces.Skin, cloth = HumanoidPainter.Cloth(k), leather = Rgb.Hex(0x6A4A32);
        k.GroundShadow(0, 45);
        People.Legs(k, 44, 18, 9, Rgb.Darker(cloth, 0.2f), leather);
        // The haft goes in before trunk and arms so that the right hand, at (40, 26), closes over
        // it; at that height the haft passes x 37.
        Gear.Axe(k, new(34, 60), new(46, -76), 22, 1);
        k.Part(People.Trunk(k, -16, 50, 28, 24), cloth);
        k.Part(k.Limb(-24, -14, 22, 46, 5, 5), leather);
        k.Part(k.Limb(-24, 40, 24, 40, 4.5f, 4.5f), leather);
        People.Arm(k, new(26, -12), new(40, 10), new(40, 26), 8, cloth, skin);
        People.Arm(k, new(-26, -12), new(-40, 14), new(-34, 36), 8, cloth, skin);
        float hy = -40;
        k.Part(k.Circle(0, hy, 19), skin);
        // The beard covers the lower face, so the mouth is drawn later, on top of it.
        k.Part(k.Melt(4, k.Ellipse(0, hy + 10, 18, 14), k.Poly(-14, hy + 12, 14, hy + 12, 0, hy + 34)), Rgb.Hex(0x5A3A22));
        // Cutting a wider ellipse out of the lower part leaves only the cloth above the brow: at
        // the centre it runs from y -60 to -46 and then gives way to the face.
        k.Part(k.Ellipse(0, hy - 10, 20, 10).Minus(k.Ellipse(0, hy + 2, 24, 8)), pal.accent);
        k.Part(k.Curve(new(18, hy - 10), new(28, hy - 6), new(34, hy + 4), new(36, hy + 12), 4, 2), pal.accent);
        // A dark patch replaces the eye at x -7 and the stroke after it is its strap, so only the
        // eye at x 7 is painted.
        k.Part(k.Ellipse(-7, hy - 2, 7, 5), Rgb.Hex(0x1A1418), 0.2f);
        k.Ink(-20, hy - 8, 16, hy - 2, 1.8f);
        k.Eye(7, hy - 2, 4, EyeKind.Slit);
        k.Mouth(0, hy + 10, 10, MouthKind.Grin);
        return new HeadAnchor(0, hy - 22, 40);
    }

    private static HeadAnchor DesertThief(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color robe = Rgb.Mix(Rgb.Hex(0xE8D4A8), pal.body, 0.25f), sash = pal.accent, skin = Rgb.Hex(0xC89070);
        k.GroundShadow(0, 55);
        foreach (int side in new[] { -1, 1 })
        {
            // Thigh and shin are joined into one shape, so the bent knee has no inner outline. The
            // knees stand out to x 36 and the feet come back to 32, which makes a crouch.
            k.Part(k.Join(k.Limb(side * 12, 44, side * 36, 62, 9, 8), k.Limb(side * 36, 62, side * 32, 88, 8, 7)), Rgb.Darker(robe, 0.12f));
            k.Part(k.Ellipse(side * 36, 90, 11, 5), Rgb.Hex(0x6A4A32));
        }
        k.Part(People.Trunk(k, -6, 50, 26, 30), robe);
        k.Part(k.Limb(-28, 30, 28, 30, 5, 5), sash);
        k.Part(k.Curve(new(20, 30), new(30, 40), new(34, 52), new(30, 64), 4, 2), sash);
        People.Arm(k, new(24, -2), new(52, -4), new(64, -22), 8, robe, skin);
        People.Arm(k, new(-24, -2), new(-50, 14), new(-62, 30), 8, robe, skin);
        // Each blade starts at the very point where its arm ended, (64, -22) and (-62, 30). Change
        // an arm and its blade must follow.
        Gear.Scimitar(k, new(64, -22), new(86, -84), 5, 1);
        Gear.Scimitar(k, new(-62, 30), new(-92, 72), 5, 1);
        float hy = -32;
        k.Part(k.Circle(0, hy, 18), skin);
        k.Part(k.Melt(4, k.Ellipse(0, hy - 10, 22, 14), k.Circle(-10, hy - 16, 10), k.Circle(10, hy - 18, 11)), robe);
        k.Part(k.Ellipse(0, hy - 20, 6, 4), sash, 0.4f);
        // A mask and its loose end, flying to the right, are melted into one cloth over the lower
        // face.
        k.Part(k.Melt(3, k.Ellipse(0, hy + 10, 19, 10), k.Poly(4, hy + 8, 30, hy + 20, 20, hy + 28)), sash);
        // The eyes have to come last: the turban reaches down to y -28 and the mask up to -32, so
        // either would cover eyes centred at -33.
        k.Eyes(0, hy - 1, 7, 3.5f, EyeKind.Slit, true);
        return new HeadAnchor(0, hy - 34, 40);
    }

    private static HeadAnchor Harpy(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color feathers = pal.body, skin = Rgb.Mix(Faces.Skin, pal.body, 0.06f), hair = Rgb.Mix(pal.accent, Rgb.Hex(0x402030), 0.3f);
        float hy = -40;
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 16, -14), 92, 54, feathers);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 10, 40, side * 14, 76, 4, 3), pal.horn);
            // The three talons bend outward as they go down. On the right foot they end at x 4, 14
            // and 24.
            for (int f = -1; f <= 1; f++) k.Part(k.Curve(new(side * 14, 76), new(side * 14 + f * 6, 82), new(side * 16 + f * 9, 88), new(side * 14 + f * 10, 92), 2.5f, 1f, 6), pal.horn);
        }
        k.Part(k.Melt(6, k.Ellipse(0, 26, 20, 22), k.Poly(-18, 30, 18, 30, 0, 58)), feathers);
        // The long hair goes over the feathered hips but under the bare trunk, so it falls behind
        // the shoulders. With a radius of 16 it reaches down to y 0.
        Faces.HairBehind(k, 0, hy, 16, Hair.Long, hair);
        k.Part(People.Trunk(k, -20, 14, 16, 14), skin);
        Faces.Face(k, 0, hy, 16, skin, Hair.Long, hair, fierce);
        return new HeadAnchor(0, hy - 18, 34);
    }

    private static HeadAnchor Merman(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color scales = pal.body, skin = Rgb.Mix(pal.belly, Rgb.Hex(0x8AC8B8), 0.4f), fin = pal.accent;
        k.GroundShadow(10, 60);
        People.FishTail(k, 36, 22, scales);
        // The shaft leans from x -40 at the foot to -48 at the top and passes near -43 at the
        // height of the left hand. That hand, at (-44, 20), is painted later and so grips it.
        Gear.Trident(k, new(-40, 92), new(-48, -90), Gear.Brass);
        k.Part(People.Trunk(k, -18, 40, 28, 22), skin);
        for (int i = 0; i < 3; i++) k.Ink(-8, 4 + i * 9, 8, 4 + i * 9, 1.6f);
        People.Arm(k, new(26, -14), new(40, 12), new(30, 30), 8, skin, skin);
        People.Arm(k, new(-26, -14), new(-42, 4), new(-44, 20), 8, skin, skin);
        float hy = -40;
        // The ear fins start at x 14, inside the head's radius of 18, and precede it, so the head
        // hides where they are attached.
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(side * 14, hy - 6, side * 32, hy - 20, side * 26, hy + 4, side * 14, hy + 6), fin);
        k.Part(k.Poly(-6, hy - 18, 6, hy - 18, 10, hy - 38, 0, hy - 30, -10, hy - 38), fin);
        k.Part(k.Circle(0, hy, 18), skin);
        k.Eyes(0, hy - 2, 7, 4.5f, EyeKind.Slit, fierce);
        k.Mouth(0, hy + 9, 12, MouthKind.Frown);
        // Two short slanted strokes on the left cheek stand for gills.
        for (int i = 0; i < 2; i++) k.Ink(-14 + i * 4, hy + 4, -12 + i * 4, hy + 10, 1.5f);
        return new HeadAnchor(0, hy - 34, 36);
    }

    private static HeadAnchor Lizardman(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color scales = pal.body, belly = pal.belly, leather = Rgb.Hex(0x6A4A32);
        k.GroundShadow(0, 60);
        k.Part(k.Curve(new(14, 44), new(50, 60), new(74, 90), new(96, 82), 12, 2), scales);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 12, 44, side * 20, 66, 9, 8), k.Limb(side * 20, 66, side * 14, 88, 7, 6)), scales);
            for (int f = -1; f <= 1; f++) k.Part(k.Limb(side * 14, 88, side * 14 + f * 6 - 4, 94, 2, 1.4f), pal.horn);
        }
        // The blade is drawn before the arm, so the hand at (44, 20) covers the grip.
        Gear.Scimitar(k, new(44, 20), new(72, -60), 5, 1);
        // The trunk is kept because the five belly bands, 11 apart from y -6 to 38, are clipped to
        // it.
        var trunk = People.Trunk(k, -16, 50, 24, 18);
        k.Part(trunk, scales);
        for (int i = 0; i < 5; i++) k.canvas.Fill(k.Ellipse(0, -6 + i * 11, 12, 4).Within(trunk), belly);
        k.Part(k.Limb(-24, -14, 20, 40, 4, 4), leather);
        People.Arm(k, new(22, -12), new(40, 4), new(44, 20), 7, scales, scales);
        // The shield takes the place of the left arm: it is centred at x -40 with a size of 24,
        // and only the right arm is painted.
        Gear.RoundShield(k, -40, 10, 24, Rgb.Mix(Gear.Wood, pal.accent, 0.3f));
        float hx = -8, hy = -36;
        // Each crest spike is 6 further right and 5 lower than the one before, so the row runs
        // down the back of the head. The head comes afterwards and hides the first roots.
        for (int i = 0; i < 4; i++) k.Part(k.Poly(hx + 6 + i * 6, hy - 14 + i * 5, hx + 12 + i * 6, hy - 12 + i * 5, hx + 14 + i * 6, hy - 26 + i * 5), pal.accent);
        // A round skull melted with a long ellipse to its left turns the head to the side, which
        // is why one eye and one nostril are enough.
        k.Part(k.Melt(6, k.Circle(hx, hy, 16), k.Ellipse(hx - 18, hy + 6, 18, 9, 0.1f)), scales);
        k.Eye(hx - 2, hy - 5, 5, EyeKind.Slit);
        k.Ink(hx - 32, hy + 9, hx - 10, hy + 10, 2);
        k.canvas.Fill(k.Ellipse(hx - 32, hy + 2, 2.5f, 2), pal.ink);
        return new HeadAnchor(hx, hy - 22, 36);
    }

    private static HeadAnchor SnowMaiden(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color gown = Rgb.Mix(Rgb.Hex(0xEAF6FF), pal.body, 0.3f), hair = Rgb.Mix(Rgb.Hex(0xDDEEFF), pal.accent, 0.3f), ice = Rgb.Hex(0xBFEFFF);
        float hy = -40;
        k.Glow(k.Circle(0, 0, 60), ice.WithAlpha(0.35f), 30);
        // The hair must precede the gown and use the same centre, radius, style and colour as the
        // face call further down, or fringe and lock would not match.
        Faces.HairBehind(k, 0, hy, 17, Hair.Flowing, hair);
        var dress = k.Poly(-16, -18, 16, -18, 40, 40, 62, 80, 20, 72, 0, 86, -20, 72, -62, 80, -40, 40);
        k.Part(dress, gown);
        // The front panel is cut to the gown, whose wavy hem lies higher than the panel's lower
        // corners at x 12 and y 84.
        k.canvas.Fill(k.Poly(-4, -14, 4, -14, 12, 84, -12, 84).Within(dress), Rgb.Lighter(ice, 0.2f));
        foreach (int side in new[] { -1, 1 })
        {
            People.Arm(k, new(side * 16, -14), new(side * 40, -4), new(side * 56, -22), 5, gown, Rgb.Hex(0xEEF6FF));
            float x = side * 70, y = -40;
            k.Glow(k.Circle(x, y, 6), ice, 12);
            for (int i = 0; i < 3; i++)
            {
                // Steps of 1.047, a sixth of a turn, and bars through the centre give six points
                // from three bars. Each bar runs 12 both ways from the middle.
                float a = i * 1.047f;
                k.Part(k.Limb(x - DetMath.Cos(a) * 12, y - DetMath.Sin(a) * 12, x + DetMath.Cos(a) * 12, y + DetMath.Sin(a) * 12, 2, 2), ice, 0.3f);
            }
        }
        Faces.Face(k, 0, hy, 17, Rgb.Hex(0xEEF4FF), Hair.Flowing, hair, fierce);
        // The ice crown follows the face so that it lies over the fringe; its middle point is the
        // highest, at y -76.
        k.Part(k.Poly(-14, hy - 14, -8, hy - 30, -3, hy - 17, 0, hy - 36, 3, hy - 17, 8, hy - 30, 14, hy - 14), ice, 0.4f);
        return new HeadAnchor(0, hy - 24, 34);
    }
}
