/*
 * Paints five human-shaped demons, chosen by Paint from the body plan, and passes back the chosen
 * painter's HeadAnchor. The figures are assembled from shared helpers for faces, limbs, wings and
 * gear, with unique details drawn straight through the kit. Most hang their head parts on a local
 * hy, the height of the head's centre, while bodies use fixed coordinates, so changing hy alone
 * pulls head and neck apart. Wings, tails and back hair come first, then the body, then the face.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Demons in near-human shape: a singing siren, a succubus, a fallen angel, a raven-headed lord
/// and a djinn of smoke and fire.</summary>
internal static class DemonLordPainter
{
    /// <summary>
    /// The discard arm makes Djinn the fallback, and DemonPainter.Paint forwards here any plan it
    /// does not name. A new plan with no arm in either switch would therefore come out as a djinn.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Siren => Siren(k, fierce),
        BodyPlan.Succubus => Succubus(k, fierce),
        BodyPlan.FallenAngel => FallenAngel(k, fierce),
        BodyPlan.RavenLord => RavenLord(k),
        _ => Djinn(k),
    };

    /// <summary>
    /// Draws a music note with its head centred on (x, y). The stem rises 16 from the head's right
    /// side, and a short flag drops from its top; joining the two gives them one outline.
    /// </summary>
    private static void Note(CreatureKit k, float x, float y, Color color)
    {
        k.Part(k.Ellipse(x, y, 5, 3.5f, -0.4f), color, 0.3f);
        k.Part(k.Join(k.Limb(x + 4, y, x + 4, y - 16, 1.5f, 1.5f), k.Limb(x + 4, y - 16, x + 11, y - 11, 1.5f, 1.5f)), color, 0.3f);
    }

    private static HeadAnchor Siren(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color skin = Rgb.Mix(Faces.Skin, pal.body, 0.2f), hair = Rgb.Mix(pal.accent, Rgb.Hex(0x6A2040), 0.3f);
        float hy = -36;
        k.Part(k.Melt(8, k.Ellipse(10, 86, 60, 10), k.Circle(-30, 80, 14), k.Circle(40, 82, 12)), Rgb.Hex(0x9A9088));
        // Hair is painted in two passes around the body: the back layer here, the rest with Face
        // below. Both calls must get the same centre, radius, style and colour, or the layers will
        // not line up.
        Faces.HairBehind(k, 0, hy, 16, Hair.Flowing, hair);
        People.FishTail(k, 30, 20, pal.body);
        k.Part(People.Trunk(k, -16, 34, 18, 16), skin);
        k.Part(k.Ellipse(-8, -6, 8, 6), pal.accent, 0.4f);
        k.Part(k.Ellipse(8, -6, 8, 6), pal.accent, 0.4f);
        People.Arm(k, new(-16, -12), new(-30, -2), new(-16, 8), 5, skin, skin);
        People.Arm(k, new(16, -12), new(34, -30), new(40, -54), 5, skin, skin);
        // The fin-like ears start at x = 14, inside the head radius of 16, so the face painted
        // next overlaps their inner edges.
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(side * 14, hy - 4, side * 30, hy - 20, side * 26, hy - 2, side * 30, hy + 8, side * 14, hy + 4), pal.accent);
        Faces.Face(k, 0, hy, 16, skin, Hair.Flowing, hair, fierce);
        // The open, singing mouth has to follow Face, which would otherwise paint over it.
        k.Part(k.Ellipse(0, hy + 9, 3.5f, 4.5f), Rgb.Hex(0x3A0E18), 0.2f);
        Note(k, -50, -60, pal.glow);
        Note(k, -70, -30, pal.glow);
        Note(k, -36, -88, pal.glow);
        return new HeadAnchor(0, hy - 18, 34);
    }

    private static HeadAnchor Succubus(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color skin = Rgb.Mix(Faces.Skin, pal.body, 0.25f), hair = Rgb.Mix(pal.accent, Rgb.Hex(0x200818), 0.6f), suit = Rgb.Hex(0x281420);
        float hy = -44;
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 12, -20), 84, 56, Rgb.Darker(pal.accent, 0.2f));
        DemonPainter.Tail(k, new(10, 36), 62);
        // Repeats the tip position that DemonPainter.Tail works out for the same start and reach:
        // (10 + 62 * 0.9, 36 - 30) = (65.8, 6). If the tail's start, reach or formula changes,
        // this must change with it.
        var tip = new Vector2(10 + 62 * 0.9f, 36 - 30);
        // Two circles and a downward triangle melt into a heart, painted over the arrowhead that
        // Tail has just drawn.
        k.Part(k.Melt(2, k.Circle(tip.X - 4, tip.Y - 4, 6), k.Circle(tip.X + 4, tip.Y - 4, 6), k.Poly(tip.X - 9, tip.Y - 2, tip.X + 9, tip.Y - 2, tip.X, tip.Y + 10)), Rgb.Hex(0xE8305A), 0.5f);
        Faces.HairBehind(k, 0, hy, 15, Hair.Long, hair);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 8, 36, side * 12, 86, 6, 4.5f), skin);
            k.Part(k.Poly(side * 6, 80, side * 18, 80, side * 16, 94, side * 8, 94), suit);
        }
        k.Part(People.Trunk(k, -22, 40, 17, 16), skin);
        k.Part(k.Poly(-16, -14, 16, -14, 12, 4, -12, 4), suit);
        k.Part(k.Poly(-16, 24, 16, 24, 12, 42, -12, 42), suit);
        People.Arm(k, new(16, -18), new(30, 0), new(22, 18), 5, skin, skin);
        People.Arm(k, new(-16, -18), new(-30, -34), new(-22, -50), 5, skin, skin);
        // The angles mirror each other about the vertical, give or take rounding, and the bend
        // changes sign with side so both horns curve outwards. Their bases lie within the head
        // radius of 15, so they are drawn before the face.
        foreach (int side in new[] { -1, 1 }) k.Horn(side * 8, hy - 12, 16, side < 0 ? -2.0f : -1.1f, side * 5, 3.5f, pal.horn);
        Faces.Face(k, 0, hy, 15, skin, Hair.Long, hair, true);
        // The horn tips reach about hy - 24, so the anchor sits just above them.
        return new HeadAnchor(0, hy - 26, 32);
    }

    private static HeadAnchor FallenAngel(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color feathers = Rgb.Mix(Rgb.Hex(0x241C2A), pal.body, 0.25f), robe = Rgb.Mix(Rgb.Hex(0x3A3048), pal.body, 0.3f), hair = Rgb.Hex(0xD8D0E0);
        float hy = -42;
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 14, -18), 90, 20, feathers);
        Faces.HairBehind(k, 0, hy, 17, Hair.Long, hair);
        // The points along the bottom alternate between y = 72 and 86, which gives the robe a torn
        // hem.
        var robeShape = k.Poly(-18, -22, 18, -22, 34, 82, 8, 74, -6, 86, -20, 72, -36, 80);
        k.Part(robeShape, robe);
        // The fold widens to radius 6 at y = 80 and would poke out below the ragged hem, so it is
        // clipped to the robe.
        k.canvas.Fill(k.Limb(0, -20, 0, 80, 3, 6).Within(robeShape), Rgb.Darker(robe, 0.3f));
        // The sword goes before the arms so that the hand, which ends at (34, 18), closes over its
        // upper end at (34, 20).
        Gear.Sword(k, new(34, 20), new(40, 92), 5, Rgb.Hex(0x9A90A8));
        People.Arm(k, new(18, -16), new(34, 0), new(34, 18), 6, robe, Faces.Skin);
        People.Arm(k, new(-18, -16), new(-32, 4), new(-28, 22), 6, robe, Faces.Skin);
        Faces.Face(k, 0, hy, 17, Rgb.Mix(Faces.Skin, Rgb.Hex(0xC8C0D8), 0.4f), Hair.Long, hair, true);
        // Removing the inner ellipse leaves a tilted ring, and removing the quadrilateral breaks a
        // gap in its right side. The ring's top is near hy - 35.6, which is why the anchor uses hy
        // - 36.
        var halo = k.Ellipse(6, hy - 28, 20, 6, 0.25f).Minus(k.Ellipse(6, hy - 28, 15, 3, 0.25f)).Minus(k.Poly(14, hy - 40, 22, hy - 40, 18, hy - 14, 12, hy - 14));
        k.Part(halo, Rgb.Hex(0x6A6070), 0.4f);
        return new HeadAnchor(0, hy - 36, 36);
    }

    private static HeadAnchor RavenLord(CreatureKit k)
    {
        var pal = k.palette;
        Color plumage = Rgb.Mix(Rgb.Hex(0x1E1A26), pal.body, 0.25f), cape = Rgb.Mix(pal.accent, Rgb.Hex(0x400A10), 0.4f);
        float hy = -46;
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 16, -24), 72, 60, plumage);
        // The cape lies over the wings but under legs, chest and arms, so its place in the
        // sequence matters.
        k.Part(k.Poly(-24, -26, 24, -26, 60, 90, -60, 90), cape);
        People.Legs(k, 40, 16, 8, plumage, Rgb.Darker(pal.horn, 0.3f));
        // Melting two shoulder ellipses into the chest gives one smooth outline with no seams at
        // the shoulders.
        var chest = k.Melt(5, k.Ellipse(0, 8, 28, 34), k.Ellipse(-24, -20, 14, 10), k.Ellipse(24, -20, 14, 10));
        k.Part(chest, Rgb.Mix(Rgb.Hex(0x4A3A30), pal.body, 0.2f));
        k.Part(k.Poly(-14, -4, 14, -4, 0, 20), Gear.Brass, 0.5f);
        People.Arm(k, new(28, -20), new(44, 0), new(52, -14), 8, plumage, plumage);
        Beasts.Flame(k, 54, -30, 22);
        People.Arm(k, new(-28, -20), new(-42, 6), new(-40, 26), 8, plumage, plumage);
        k.Part(k.Melt(6, k.Circle(0, hy, 18), k.Poly(-14, hy + 8, 14, hy + 8, 0, hy + 28)), plumage);
        // The upper wedge reaches x = -40 and the lower one stops at -30, so the beak hooks over.
        // A blend of only 2 keeps the two halves readable.
        k.Part(k.Melt(2, k.Poly(-8, hy - 2, -8, hy + 10, -40, hy + 10), k.Poly(-8, hy + 10, -30, hy + 12, -8, hy + 16)), Rgb.Hex(0x4A4048), 0.5f);
        // The beak points left and the head is in profile, so there is one eye.
        k.Eye(4, hy - 4, 5, EyeKind.Glow);
        // Crest feathers step right and up while leaning further over, from a tilt of 0.4 to 1.0.
        for (int i = 0; i < 3; i++) k.Part(k.Ellipse(6 + i * 6, hy - 18 - i * 2, 3.5f, 10, 0.4f + i * 0.3f), plumage);
        return new HeadAnchor(0, hy - 24, 36);
    }

    private static HeadAnchor Djinn(CreatureKit k)
    {
        var pal = k.palette;
        Color skin = Rgb.Mix(pal.body, Rgb.Hex(0xC04020), 0.35f), smoke = Rgb.Mix(pal.glow, pal.body, 0.4f);
        float hy = -48;
        k.Glow(k.Circle(0, 0, 60), pal.glow.WithAlpha(0.35f), 36);
        // Smoke takes the place of legs, narrowing from radius 26 to 4. Its wide upper end is
        // hidden by the trunk painted after it, and a flame is set at its lower tip.
        var tail = k.Curve(new(0, 30), new(-30, 56), new(30, 72), new(-10, 86), 26, 4, 16);
        k.Part(tail, smoke.WithAlpha(0.85f), 0.4f);
        Beasts.Flame(k, -10, 88, 12);
        k.Part(People.Trunk(k, -26, 36, 40, 22), skin);
        k.canvas.Fill(k.Ellipse(-14, -10, 12, 8), Rgb.Lighter(skin, 0.12f));
        k.canvas.Fill(k.Ellipse(14, -10, 12, 8), Rgb.Lighter(skin, 0.12f));
        k.Part(k.Limb(-26, 34, 26, 34, 6, 6), Gear.Brass);
        foreach (int side in new[] { -1, 1 })
        {
            // The forearm ends at -side * 10, across the centre line, so the arms fold over the
            // chest. The side = 1 arm is painted second and lies on top.
            k.Part(k.Join(k.Limb(side * 40, -22, side * 56, 4, 12, 11), k.Limb(side * 56, 4, -side * 10, 10, 10, 10)), skin);
            // The band's radius of 11 is one more than the forearm's 10, so it wraps around the
            // arm instead of vanishing into it.
            k.Part(k.Limb(side * 50, 6, side * 36, 8, 11, 11), Gear.Brass, 0.5f);
            k.Part(k.Ellipse(side * 40, -26, 14, 10), Rgb.Lighter(skin, 0.08f));
        }
        Faces.HairBehind(k, 0, hy, 18, Hair.Flame, pal.accent);
        foreach (int side in new[] { -1, 1 }) k.Horn(side * 12, hy - 12, 22, side < 0 ? -2.2f : -0.95f, side * 8, 5, pal.horn);
        // This head is built from a plain circle with glowing eyes and a grin, not with
        // Faces.Face, and it goes on after the horns to cover their bases.
        k.Part(k.Circle(0, hy, 18), skin);
        k.Eyes(0, hy - 2, 7, 4, EyeKind.Glow, true);
        k.Mouth(0, hy + 10, 14, MouthKind.Grin);
        k.Part(k.Circle(-16, hy + 8, 3), Gear.Brass, 0.4f);
        return new HeadAnchor(0, hy - 46, 40);
    }
}
