/*
 * Paints four kinds of giant facing the viewer, chosen by body plan in `Paint`. Each painter works
 * back to front through the CreatureKit, borrowing legs, arms and trunk from People, weapons from
 * Gear and base colours from HumanoidPainter, then returns a HeadAnchor. Anything held is painted
 * before the hand that holds it, so the fist closes over it. Hand, grip and shoulder positions are
 * matching literals in separate calls and have to be moved together.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The big folk: a pot-bellied ogre with a spiked club, a stooping long-nosed troll, a one-eyed
/// cyclops lifting a boulder and a fire giant with burning hair and a blade.</summary>
internal static class GiantPainter
{
    /// <summary>
    /// Any plan without an arm of its own is drawn as an ogre, so a new giant needs an entry here
    /// before its own painter is reached.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Troll => Troll(k),
        BodyPlan.Cyclops => Cyclops(k),
        BodyPlan.FireGiant => FireGiant(k, fierce),
        _ => Ogre(k),
    };

    private static HeadAnchor Ogre(CreatureKit k)
    {
        Color skin = HumanoidPainter.Skin(k), cloth = HumanoidPainter.Cloth(k);
        float hy = -48, headR = 20;
        k.GroundShadow(0, 65);
        People.Legs(k, 40, 28, 14, skin, Rgb.Darker(skin, 0.25f));
        // The grip at (52, 45) lies under the right fist painted later at (54, 46), which is what
        // makes the ogre seem to hold the club.
        Gear.Club(k, new(52, 45), new(78, -30), 15, true);
        k.Part(k.Melt(10, k.Ellipse(0, 5, 52, 42), k.Ellipse(0, 40, 40, 22)), skin);
        // The highlight is clipped to the main belly ellipse, whose numbers are repeated here.
        // Change the belly above and this copy must match.
        k.canvas.Fill(k.Ellipse(0, 18, 30, 24).Within(k.Ellipse(0, 5, 52, 42)), Rgb.Lighter(skin, 0.15f));
        k.Part(k.Poly(-40, 40, 40, 40, 34, 64, -34, 64), cloth);
        k.Part(k.Limb(-48, -15, -62, 38, 14, 12), skin);
        k.Part(k.Limb(48, -15, 54, 40, 14, 12), skin);
        k.Part(k.Circle(-62, 44, 12), skin);
        k.Part(k.Circle(54, 46, 12), skin);
        // The horns lean almost equally either side of straight up (about -1.57 radians), and the
        // head painted next hides their roots.
        k.Horn(-12, hy - 14, 18, -2.0f, -4, 5, k.palette.horn);
        k.Horn(12, hy - 14, 18, -1.1f, 4, 5, k.palette.horn);
        k.Part(k.Circle(0, hy, headR), skin);
        k.Eye(-7, hy - 3, 5.5f, EyeKind.Slit);
        k.Eye(7, hy - 3, 5.5f, EyeKind.Slit);
        k.Ink(-14, hy - 12, -2, hy - 7, 3);
        k.Ink(14, hy - 12, 2, hy - 7, 3);
        k.Mouth(0, hy + 11, 20, MouthKind.Fangs);
        return new HeadAnchor(0, hy - headR - 12, 44);
    }

    /// <summary>
    /// A stooping troll with its head low and to the left. The darker right arm goes behind the
    /// back and the left arm in front, turning the figure slightly.
    /// </summary>
    private static HeadAnchor Troll(CreatureKit k)
    {
        Color skin = Rgb.Mix(HumanoidPainter.Skin(k), Rgb.Hex(0x6A8A5A), 0.4f), cloth = HumanoidPainter.Cloth(k);
        k.GroundShadow(0, 70);
        People.Legs(k, 50, 26, 11, skin, Rgb.Darker(skin, 0.25f));
        k.Part(k.Join(k.Limb(30, -12, 56, 30, 10, 9), k.Limb(56, 30, 62, 80, 9, 8)), Rgb.Darker(skin, 0.1f));
        k.Part(k.Circle(62, 84, 11), Rgb.Darker(skin, 0.1f));
        var back = k.Melt(12, k.Ellipse(6, 20, 40, 38), k.Ellipse(-4, -14, 36, 22));
        k.Part(back, skin);
        k.Part(k.Poly(-34, 44, 40, 44, 36, 64, -30, 64), cloth);
        // Held upside down from the caller's view of the arm: the grip is at the low hand, y 84,
        // and the head rises to y 30. The fist at (-60, 80) then covers the grip.
        Gear.Club(k, new(-60, 84), new(-76, 30), 11, false);
        k.Part(k.Join(k.Limb(-26, -14, -52, 30, 10, 9), k.Limb(-52, 30, -60, 78, 9, 8)), skin);
        k.Part(k.Circle(-60, 80, 11), skin);
        float hx = -16, hy = -30;
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(hx + side * 12, hy - 4, hx + side * 34, hy - 18, hx + side * 14, hy + 6), skin);
        k.Part(k.Circle(hx, hy, 16), skin);
        k.Part(k.Curve(new(hx - 2, hy), new(hx - 12, hy + 6), new(hx - 16, hy + 16), new(hx - 10, hy + 22), 6, 4), Rgb.Darker(skin, 0.1f));
        k.Eyes(hx, hy - 4, 6, 3.5f, EyeKind.Slit, true);
        // A tusk with its base at `hy + 14` and its point 10 units higher, so it juts up from the
        // lower jaw.
        k.Part(k.Poly(hx + 2, hy + 14, hx + 8, hy + 14, hx + 5, hy + 4), Color.white, 0.2f);
        // Four hairs start 5 units apart and end 6 apart, which fans them out slightly.
        for (int i = 0; i < 4; i++) k.Ink(hx - 8 + i * 5, hy - 16, hx - 10 + i * 6, hy - 26, 1.6f);
        return new HeadAnchor(hx, hy - 24, 36);
    }

    /// <summary>
    /// Both arms are raised and the boulder is painted over the hands, so it appears to rest on
    /// them. The head comes afterwards, in front of the arms.
    /// </summary>
    private static HeadAnchor Cyclops(CreatureKit k)
    {
        Color skin = HumanoidPainter.Skin(k), cloth = HumanoidPainter.Cloth(k);
        k.GroundShadow(0, 60);
        People.Legs(k, 44, 24, 13, skin, Rgb.Darker(skin, 0.25f));
        k.Part(k.Melt(8, k.Ellipse(0, 14, 40, 40), k.Ellipse(0, -14, 46, 20)), skin);
        // No clip is needed here because this ellipse lies wholly inside the larger belly ellipse
        // painted just before.
        k.canvas.Fill(k.Ellipse(0, 18, 24, 26), Rgb.Lighter(skin, 0.12f));
        k.Part(k.Poly(-34, 40, 34, 40, 30, 60, 10, 56, -10, 62, -30, 56), cloth);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Join(k.Limb(side * 40, -18, side * 54, -50, 12, 11), k.Limb(side * 54, -50, side * 36, -78, 11, 10)), skin);
        var rock = k.Melt(6, k.Ellipse(0, -82, 46, 20), k.Circle(-20, -90, 14), k.Circle(22, -88, 12));
        k.Part(rock, Rgb.Mix(k.palette.horn, Rgb.Hex(0x8A8070), 0.6f));
        k.Spots(rock, Rgb.Hex(0x6A6058), 4, 0, -84, 34, 8, 5);
        float hy = -40;
        k.Part(k.Circle(0, hy, 20), skin);
        k.Horn(0, hy - 18, 14, -1.57f, 3, 4, k.palette.horn);
        k.Eye(0, hy - 3, 10, EyeKind.Slit, 0, 0.2f);
        k.Ink(-12, hy - 14, 12, hy - 14, 3.5f);
        k.Mouth(0, hy + 12, 16, MouthKind.Grin);
        // The anchor follows the boulder, not the head: the rock's highest point is y -104, well
        // above the head's top at -60. Raising or shrinking the rock means changing this number.
        return new HeadAnchor(0, -100, 40);
    }

    /// <summary>
    /// The sword goes down first, its glow over the blade, then the trunk and arms. The shoulder
    /// plates come after the arms to cover the joints at x 34 and -34.
    /// </summary>
    private static HeadAnchor FireGiant(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color skin = Rgb.Mix(pal.body, Rgb.Hex(0x9A4A30), 0.4f), armour = Rgb.Mix(Rgb.Hex(0x3A3036), pal.body, 0.2f);
        k.GroundShadow(0, 60);
        People.Legs(k, 44, 22, 12, armour, Rgb.Darker(armour, 0.2f));
        Gear.Sword(k, new(54, 30), new(70, -92), 8, Rgb.Hex(0xFFB060));
        k.Glow(k.Limb(58, 10, 70, -92, 5, 2), pal.glow, 10);
        k.Part(People.Trunk(k, -30, 50, 40, 26), skin);
        k.Part(k.Poly(-30, 24, 30, 24, 28, 52, -28, 52), armour);
        k.Part(k.Limb(-30, 24, 30, 24, 4, 4), Gear.Brass);
        // The hand ends at (54, 30), exactly the sword's grip point above, so the two must move as
        // a pair.
        People.Arm(k, new(34, -24), new(52, 4), new(54, 30), 11, skin, skin);
        People.Arm(k, new(-34, -24), new(-54, 4), new(-46, 34), 11, skin, skin);
        foreach (int side in new[] { -1, 1 }) k.Part(k.Ellipse(side * 36, -28, 16, 11), armour);
        float hy = -48;
        // Flame hair is painted before the head and the beard after it, leaving the face framed by
        // both. The eyes come last so the beard cannot cover them.
        Faces.HairBehind(k, 0, hy, 17, Hair.Flame, pal.accent);
        k.Part(k.Circle(0, hy, 17), skin);
        k.Part(k.Melt(3, k.Poly(-16, hy + 4, 16, hy + 4, 0, hy + 36)), Rgb.Mix(pal.glow, Rgb.Hex(0xFF5A1A), 0.5f), 0.4f);
        k.Eyes(0, hy - 2, 6.5f, 3.5f, EyeKind.Glow, true);
        return new HeadAnchor(0, hy - 44, 36);
    }
}
