/*
 * Builds upright, two-armed figures from limbs, ellipses and polygons, choosing one of four
 * designs with the first random draw. Every design is layered by hand: shadow and legs first, then
 * held things and torso, with the head near the end, since later parts hide the joints of earlier
 * ones. Skin and Cloth mix the element's palette with earthy tones so that the figures stay
 * recognisable in any colour. The returned anchor tells MonsterPainter where a boss's crown goes.
 * The order of random draws is part of a monster's look and should not be changed lightly.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Art;

/// <summary>Humanoids: goblins, knights, robed mages and hulking ogres.</summary>
internal static class HumanoidPainter
{
    /// <summary>
    /// The last arm takes every value other than 0, 1 and 2, so a new design needs both its own arm
    /// and a wider range.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, bool fierce) => k.rng.Int(0, 4) switch
    {
        0 => Goblin(k, fierce),
        1 => Knight(k, fierce),
        2 => Mage(k, fierce),
        _ => Ogre(k, fierce),
    };

    private static Color Skin(CreatureKit k) => Rgb.Mix(k.palette.body, Rgb.Hex(0xE8B890), 0.25f);
    private static Color Cloth(CreatureKit k) => Rgb.Mix(k.palette.accent, Rgb.Hex(0x6A5040), 0.45f);

    private static HeadAnchor Goblin(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        Color skin = Skin(k), cloth = Cloth(k);
        float headR = r.Range(28, 34), hy = -22;
        k.GroundShadow(0, 40);
        k.Part(k.Limb(-12, 50, -16, 90, 7, 6), skin);
        k.Part(k.Limb(12, 50, 16, 90, 7, 6), skin);
        k.Part(k.Ellipse(-18, 91, 11, 5), Rgb.Darker(cloth, 0.3f));
        k.Part(k.Ellipse(18, 91, 11, 5), Rgb.Darker(cloth, 0.3f));
        // The weapon arm goes behind the torso and the other arm in front of it, which turns the
        // body slightly.
        k.Part(k.Limb(22, 15, 40, 40, 6, 5), skin);
        // Either a club that swells from 4 to 10 or a thin, even stick. Both start at (42, 42),
        // under the hand painted later at (40, 40).
        var club = r.Chance(0.5f) ? k.Limb(42, 42, 62, -18, 4, 10) : k.Limb(42, 42, 58, -10, 3, 3);
        k.Part(club, Rgb.Hex(0x8A6038));
        k.Part(k.Ellipse(0, 30, 24, 26), skin);
        k.Part(k.Poly(-26, 32, 26, 32, 22, 58, -22, 58), cloth);
        k.Part(k.Limb(-22, 15, -42, 38, 6, 5), skin);
        k.Part(k.Circle(40, 40, 6.5f), skin);
        k.Part(k.Circle(-42, 40, 6.5f), skin);
        // The ears come before the head, whose ellipse covers their inner edge at 0.8 of its
        // radius. Each side draws its own length and height, so they rarely match.
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Poly(side * headR * 0.8f, hy - 8, side * headR * 0.8f, hy + 10, side * headR * r.Range(2f, 2.4f), hy - r.Range(14, 24)), skin);
        k.Part(k.Ellipse(0, hy, headR, headR * 0.92f), skin);
        k.Part(k.Ellipse(-2, hy + headR * 0.25f, headR * 0.22f, headR * 0.3f), Rgb.Darker(skin, 0.1f));
        k.Eyes(0, hy - headR * 0.2f, headR * 0.42f, headR * 0.24f, fierce ? EyeKind.Slit : EyeKind.Cute, true);
        k.Mouth(0, hy + headR * 0.62f, headR * 0.9f, fierce ? MouthKind.Grin : MouthKind.Fangs);
        return new HeadAnchor(0, hy - headR, headR * 2);
    }

    private static HeadAnchor Knight(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color steel = Rgb.Mix(Rgb.Hex(0xB8C0CC), pal.body, 0.4f), trim = Rgb.Mix(Rgb.Hex(0xE0B040), pal.accent, 0.3f);
        float hy = -42;
        k.GroundShadow(0, 45);
        k.Part(k.Limb(-14, 40, -18, 88, 10, 9), Rgb.Darker(steel, 0.15f));
        k.Part(k.Limb(14, 40, 18, 88, 10, 9), Rgb.Darker(steel, 0.15f));
        k.Part(k.Ellipse(-20, 90, 13, 6), Rgb.Darker(steel, 0.3f));
        k.Part(k.Ellipse(20, 90, 13, 6), Rgb.Darker(steel, 0.3f));
        // The coat is wider than the torso and painted before it, so it shows only at the sides
        // and below.
        k.Part(k.Poly(-30, -10, 30, -10, 38, 60, -38, 60), Rgb.Mix(pal.accent, Rgb.Hex(0x402030), 0.3f));
        k.Part(k.Limb(30, -12, 46, 18, 9, 8), steel);
        k.Part(k.Limb(50, 22, 62, -70, 4, 3), Rgb.Hex(0xE8EEF4), 0.5f);
        k.Part(k.Limb(40, 14, 60, 26, 3.5f, 3.5f), trim);
        k.Part(k.Melt(6, k.Ellipse(0, 10, 30, 32), k.Ellipse(-28, -12, 14, 11), k.Ellipse(28, -12, 14, 11)), steel);
        k.Ink(0, -14, 0, 30, 2.5f);
        // The gauntlet hides the lower end of the blade and the middle of the guard.
        k.Part(k.Circle(46, 20, 8), Rgb.Darker(steel, 0.2f));
        var shield = k.Poly(-62, -18, -22, -18, -24, 30, -42, 52, -60, 30);
        k.Part(shield, Rgb.Mix(pal.body, Rgb.Hex(0x30405A), 0.3f));
        k.Part(k.Poly(-47, -10, -37, -10, -36, 30, -42, 38, -48, 30), trim, 0.5f);
        // 0 gives a feather plume and 1 a pair of horns; any other value would leave the helmet
        // bare. The plume is painted before the helmet, which hides its root.
        int plume = r.Int(0, 2);
        if (plume == 0) k.Part(k.Curve(new(0, hy - 24), new(10, hy - 50), new(35, hy - 48), new(45, hy - 20), 8, 3), pal.accent);
        var helmet = k.Melt(4, k.Ellipse(0, hy, 24, 27), k.Poly(-24, hy, 24, hy, 20, hy + 26, -20, hy + 26));
        k.Part(helmet, steel);
        if (plume == 1)
        {
            // The two angles are mirror images about straight up: -2.4 and -0.75 add up to roughly
            // minus pi. The bend changes sign with the side.
            k.Horn(-18, hy - 14, 28, -2.4f, -6, 5, pal.horn);
            k.Horn(18, hy - 14, 28, -0.75f, 6, 5, pal.horn);
        }
        // The dark slit must be filled before the glowing eyes, which lie within its height of hy
        // - 2 to hy + 6.
        k.canvas.Fill(k.Poly(-18, hy - 2, 18, hy - 2, 16, hy + 6, -16, hy + 6), Rgb.Hex(0x101018));
        k.Glow(k.Ellipse(-8, hy + 2, 4, 2), pal.eye, 6);
        k.Glow(k.Ellipse(8, hy + 2, 4, 2), pal.eye, 6);
        for (int i = 0; i < 3; i++) k.Ink(-8 + i * 8, hy + 12, -8 + i * 8, hy + 22, 2);
        return new HeadAnchor(0, hy - 27, 48);
    }

    private static HeadAnchor Mage(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color robe = Rgb.Mix(pal.body, Rgb.Hex(0x302848), 0.3f);
        float hy = -38;
        // Decided before anything is painted, because both the headgear and the anchor at the end
        // depend on it.
        bool hat = r.Chance(0.5f);
        k.GroundShadow(0, 50);
        k.Part(k.Limb(-50, 80, -40, -70, 3.5f, 3), Rgb.Hex(0x7A5030));
        k.Glow(k.Circle(-40, -76, 10), pal.glow, 26);
        k.Part(k.Circle(-40, -76, 10), Rgb.Lighter(pal.glow, 0.3f), 0.6f);
        var body = k.Poly(-22, -18, 22, -18, 50, 92, -50, 92);
        k.Part(body, robe);
        k.canvas.Fill(k.Poly(-6, -10, 6, -10, 14, 92, -14, 92).Within(body), Rgb.Mix(pal.accent, robe, 0.3f));
        k.Part(k.Limb(24, -8, 40, 30, 8, 10), robe);
        k.Part(k.Limb(-24, -8, -42, 20, 8, 9), robe);
        k.Part(k.Circle(-44, 22, 6), Rgb.Mix(Skin(k), Rgb.Hex(0xD0D0D0), 0.3f));
        k.Part(k.Limb(-52, 20, -36, 24, 5, 5), Rgb.Hex(0x7A5030));
        if (hat)
        {
            k.Part(k.Ellipse(0, hy - 8, 42, 10), robe);
            // The bent tip is the highest point, at y = -116. On a boss the origin is at 134 and
            // the scale 1.12, so the tip lands about 4 pixels below the canvas top; a taller hat
            // would be cut off.
            k.Part(k.Poly(-26, hy - 10, 26, hy - 10, 14, hy - 60, 30, hy - 78, 4, hy - 62), robe);
            k.Part(k.Circle(0, hy + 6, 20), Rgb.Hex(0x14101C), 0.2f);
        }
        else
        {
            // Skull, collar and peak are melted into one hood. The peak overlaps the skull so that
            // they join.
            k.Part(k.Melt(6, k.Circle(0, hy, 28), k.Poly(-26, hy + 4, 26, hy + 4, 20, hy + 30, -20, hy + 30), k.Poly(-10, hy - 20, 10, hy - 20, 0, hy - 44)), robe);
            k.Part(k.Ellipse(0, hy + 6, 18, 20), Rgb.Hex(0x14101C), 0.2f);
        }
        // Hat and hood both leave a dark face centred on hy + 6, so the same eyes and beard fit
        // either.
        k.Eye(-8, hy + 4, 5, EyeKind.Glow);
        k.Eye(8, hy + 4, 5, EyeKind.Glow);
        if (r.Chance(0.5f)) k.Part(k.Poly(-14, hy + 18, 14, hy + 18, 0, hy + 52), Rgb.Hex(0xDDDDDD), 0.5f);
        return new HeadAnchor(0, hy - (hat ? 70 : 40), 56);
    }

    private static HeadAnchor Ogre(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        Color skin = Skin(k), cloth = Cloth(k);
        float hy = -48, headR = 20;
        k.GroundShadow(0, 65);
        k.Part(k.Limb(-22, 40, -28, 86, 14, 12), skin);
        k.Part(k.Limb(22, 40, 28, 86, 14, 12), skin);
        k.Part(k.Ellipse(-30, 89, 16, 7), Rgb.Darker(skin, 0.25f));
        k.Part(k.Ellipse(30, 89, 16, 7), Rgb.Darker(skin, 0.25f));
        k.Part(k.Limb(52, 45, 78, -30, 6, 15), Rgb.Hex(0x7A5030));
        for (int i = 0; i < 4; i++) k.Part(k.Poly(70 + i * 3, -30 + i * 14, 88 + i * 2, -36 + i * 14, 76 + i * 3, -22 + i * 14), Rgb.Hex(0xD8D8D8), 0.4f);
        k.Part(k.Melt(10, k.Ellipse(0, 5, 52, 42), k.Ellipse(0, 40, 40, 22)), skin);
        // The belly patch is clipped to the upper torso ellipse so that it cannot spill past the
        // body's outline.
        k.canvas.Fill(k.Ellipse(0, 18, 30, 24).Within(k.Ellipse(0, 5, 52, 42)), Rgb.Lighter(skin, 0.15f));
        k.Part(k.Poly(-40, 40, 40, 40, 34, 64, -34, 64), cloth);
        k.Part(k.Limb(-48, -15, -62, 38, 14, 12), skin);
        k.Part(k.Limb(48, -15, 54, 40, 14, 12), skin);
        k.Part(k.Circle(-62, 44, 12), skin);
        k.Part(k.Circle(54, 46, 12), skin);
        // Horns go on before the head, so the skull covers their bases.
        if (r.Chance(0.6f))
        {
            k.Horn(-12, hy - 14, 18, -2.0f, -4, 5, k.palette.horn);
            k.Horn(12, hy - 14, 18, -1.1f, 4, 5, k.palette.horn);
        }
        k.Part(k.Circle(0, hy, headR), skin);
        k.Eye(-7, hy - 3, 5.5f, EyeKind.Slit);
        k.Eye(7, hy - 3, 5.5f, EyeKind.Slit);
        // The inner ends of the brows are 5 lower than the outer ones, which gives a scowl whether
        // or not the ogre is a boss.
        k.Ink(-14, hy - 12, -2, hy - 7, 3);
        k.Ink(14, hy - 12, 2, hy - 7, 3);
        k.Mouth(0, hy + 11, 20, MouthKind.Fangs);
        // Sits 12 above the skull.
        return new HeadAnchor(0, hy - headR - 12, 44);
    }
}
