/*
 * Draws goblins, knights, mages and kobolds, and forwards the giants to GiantPainter and the
 * remaining plans to FolkPainter. Goblin and Knight each serve two plans through a flag that swaps
 * gear and face. Shapes are layered from back to front, and a held weapon usually goes between the
 * arm and a hand drawn later, so the hand seems to grip it. Goblin, Knight and Mage take details
 * from the kit's random source, which is seeded from the monster's look, so adding, removing or
 * reordering draws changes how existing seeds appear.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Humanoids: goblins and kobolds, knights and valkyries, robed mages; giants and the
/// folk of the wilds have their own painters.</summary>
internal static class HumanoidPainter
{
    /// <summary>
    /// Goblin and Knight take a flag for their second form, hobgoblin and valkyrie. The last arm
    /// passes the plan on, so FolkPainter must cope with whatever is not listed here.
    /// </summary>
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Goblin => Goblin(k, fierce, false),
        BodyPlan.Hobgoblin => Goblin(k, fierce, true),
        BodyPlan.Kobold => Kobold(k, fierce),
        BodyPlan.Knight => Knight(k, fierce, false),
        BodyPlan.Valkyrie => Knight(k, fierce, true),
        BodyPlan.Mage => Mage(k, fierce),
        BodyPlan.Ogre or BodyPlan.Troll or BodyPlan.Cyclops or BodyPlan.FireGiant => GiantPainter.Paint(k, plan, fierce),
        _ => FolkPainter.Paint(k, plan, fierce),
    };

    /// <summary>
    /// Built from the palette's body colour, so skin still shifts with the monster's element.
    /// </summary>
    public static Color Skin(CreatureKit k) => Rgb.Mix(k.palette.body, Rgb.Hex(0xE8B890), 0.25f);
    public static Color Cloth(CreatureKit k) => Rgb.Mix(k.palette.accent, Rgb.Hex(0x6A5040), 0.45f);

    /// <summary>A goblin with a club; the bigger hobgoblin wears a helmet and carries a spear and shield.</summary>
    private static HeadAnchor Goblin(CreatureKit k, bool fierce, bool hob)
    {
        var r = k.rng;
        Color skin = Skin(k), cloth = Cloth(k);
        // headR is drawn once and the helmet, eyes, nose, mouth and anchor are multiples of it, so
        // the face keeps its proportions at any size from 28 to 34.
        float headR = r.Range(28, 34), hy = -22;
        k.GroundShadow(0, 40);
        k.Part(k.Limb(-12, 50, -16, 90, 7, 6), skin);
        k.Part(k.Limb(12, 50, 16, 90, 7, 6), skin);
        k.Part(k.Ellipse(-18, 91, 11, 5), Rgb.Darker(cloth, 0.3f));
        k.Part(k.Ellipse(18, 91, 11, 5), Rgb.Darker(cloth, 0.3f));
        k.Part(k.Limb(22, 15, 40, 40, 6, 5), skin);
        // Drawn after the right arm but before the hand at (40, 40). The spear passes x 46 at that
        // height, just within the hand's radius of 6.5, so moving either one breaks the grip.
        if (hob) Gear.Spear(k, new(44, 88), new(52, -92), Gear.Steel);
        else Gear.Club(k, new(42, 42), new(62, -18), 10, false);
        k.Part(k.Ellipse(0, 30, 24, 26), skin);
        k.Part(k.Poly(-26, 32, 26, 32, 22, 58, -22, 58), cloth);
        if (hob) k.Part(k.Poly(-24, 2, 24, 2, 26, 36, -26, 36), Rgb.Mix(Gear.Steel, cloth, 0.5f));
        k.Part(k.Limb(-22, 15, -42, 38, 6, 5), skin);
        k.Part(k.Circle(40, 40, 6.5f), skin);
        k.Part(k.Circle(-42, 40, 6.5f), skin);
        if (hob) Gear.RoundShield(k, -44, 30, 24, Rgb.Mix(Gear.Wood, k.palette.accent, 0.3f));
        // Ears precede the head, which hides their roots at 0.8 of its radius. Length and lift are
        // drawn separately for each side, so a goblin's ears differ a little. With headR 30 the
        // tips lie 60 to 72 from the middle.
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Poly(side * headR * 0.8f, hy - 8, side * headR * 0.8f, hy + 10, side * headR * r.Range(2f, 2.4f), hy - r.Range(14, 24)), skin);
        k.Part(k.Ellipse(0, hy, headR, headR * 0.92f), skin);
        if (hob)
        {
            // A wide ellipse is cut from the lower part to leave the face open. With headR 30 the
            // dome spans y -55 to -10 and the cut starts at -25 in the middle, curving down
            // towards the sides.
            var helmet = k.Ellipse(0, hy - headR * 0.35f, headR * 1.05f, headR * 0.75f).Minus(k.Ellipse(0, hy + headR * 0.45f, headR * 1.4f, headR * 0.55f));
            k.Part(helmet, Rgb.Mix(Gear.Steel, skin, 0.2f), 0.7f);
            k.Part(k.Poly(-4, hy - headR * 1.05f, 4, hy - headR * 1.05f, 0, hy - headR * 1.6f), Gear.Steel, 0.4f);
        }
        k.Part(k.Ellipse(-2, hy + headR * 0.25f, headR * 0.22f, headR * 0.3f), Rgb.Darker(skin, 0.1f));
        // A hobgoblin has slit eyes and a grin whether fierce or not; a plain goblin gets them
        // only when fierce.
        k.Eyes(0, hy - headR * 0.2f, headR * 0.42f, headR * 0.24f, fierce || hob ? EyeKind.Slit : EyeKind.Cute, true);
        k.Mouth(0, hy + headR * 0.62f, headR * 0.9f, fierce || hob ? MouthKind.Grin : MouthKind.Fangs);
        // The hobgoblin's top is raised to 1.6 radii to clear the tip of the helmet spike.
        return new HeadAnchor(0, hy - headR * (hob ? 1.6f : 1f), headR * 2);
    }

    /// <summary>An armoured warrior with sword and kite shield; the valkyrie has a winged helmet, a braid,
    /// a spear and a round shield.</summary>
    private static HeadAnchor Knight(CreatureKit k, bool fierce, bool valkyrie)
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
        // The cloak comes before the torso so it hangs behind. The valkyrie's braid is also placed
        // here and is partly covered by the body.
        if (valkyrie)
        {
            k.Part(k.Poly(-26, -14, 26, -14, 60, 84, 20, 76, -20, 76, -60, 84), Rgb.Mix(pal.accent, Rgb.Hex(0xC03040), 0.4f));
            k.Part(k.Curve(new(18, hy + 4), new(34, hy + 20), new(30, hy + 50), new(40, hy + 70), 6, 4), Rgb.Hex(0xF0C860));
        }
        else k.Part(k.Poly(-30, -10, 30, -10, 38, 60, -38, 60), Rgb.Mix(pal.accent, Rgb.Hex(0x402030), 0.3f));
        k.Part(k.Limb(30, -12, 46, 18, 9, 8), steel);
        if (valkyrie) Gear.Spear(k, new(44, 88), new(52, -94), Rgb.Hex(0xF4F0E0));
        else
        {
            k.Part(k.Limb(50, 22, 62, -70, 4, 3), Rgb.Hex(0xE8EEF4), 0.5f);
            k.Part(k.Limb(40, 14, 60, 26, 3.5f, 3.5f), trim);
        }
        k.Part(k.Melt(6, k.Ellipse(0, 10, 30, 32), k.Ellipse(-28, -12, 14, 11), k.Ellipse(28, -12, 14, 11)), steel);
        k.Ink(0, -14, 0, 30, 2.5f);
        k.Part(k.Circle(46, 20, 8), Rgb.Darker(steel, 0.2f));
        if (valkyrie) Gear.RoundShield(k, -46, 14, 26, Rgb.Mix(pal.body, Rgb.Hex(0xE8E0D0), 0.5f));
        else Gear.KiteShield(k, -42, 16, 20, 70, Rgb.Mix(pal.body, Rgb.Hex(0x30405A), 0.3f));
        // 0 gives a crest and 1 gives horns. The valkyrie's 2 matches neither test and uses no
        // random draw.
        int plume = valkyrie ? 2 : r.Int(0, 2);
        // Goes in before the helmet, which hides its root; the horns further down are drawn over
        // the helmet.
        if (plume == 0) k.Part(k.Curve(new(0, hy - 24), new(10, hy - 50), new(35, hy - 48), new(45, hy - 20), 8, 3), pal.accent);
        var helmet = k.Melt(4, k.Ellipse(0, hy, 24, 27), k.Poly(-24, hy, 24, hy, 20, hy + 26, -20, hy + 26));
        k.Part(helmet, steel);
        if (plume == 1)
        {
            k.Horn(-18, hy - 14, 28, -2.4f, -6, 5, pal.horn);
            k.Horn(18, hy - 14, 28, -0.75f, 6, 5, pal.horn);
        }
        // The valkyrie returns from this block with an open face laid over the helmet, so the
        // visor below is for the plain knight. Here alone does fierce affect this method.
        if (valkyrie)
        {
            foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 20, hy - 8), 30, 26, Color.white);
            k.Part(k.Ellipse(0, hy + 10, 15, 15), Faces.Skin);
            k.Eyes(0, hy + 10, 6, 3, EyeKind.Slit, fierce);
            k.Mouth(0, hy + 18, 7, MouthKind.Frown);
            return new HeadAnchor(0, hy - 27, 48);
        }
        k.canvas.Fill(k.Poly(-18, hy - 2, 18, hy - 2, 16, hy + 6, -16, hy + 6), Rgb.Hex(0x101018));
        k.Glow(k.Ellipse(-8, hy + 2, 4, 2), pal.eye, 6);
        k.Glow(k.Ellipse(8, hy + 2, 4, 2), pal.eye, 6);
        for (int i = 0; i < 3; i++) k.Ink(-8 + i * 8, hy + 12, -8 + i * 8, hy + 22, 2);
        // Matches the helmet's top ellipse: 27 above hy and 2 * 24 wide. Crest and horns are not
        // counted.
        return new HeadAnchor(0, hy - 27, 48);
    }

    private static HeadAnchor Mage(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        Color robe = Rgb.Mix(pal.body, Rgb.Hex(0x302848), 0.3f);
        float hy = -38;
        // Chosen before anything is drawn because it decides both the headgear and the anchor. The
        // beard at the end is a second, separate draw.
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
        // Laid over the hand in the staff's colour, near x -46 where the staff passes at this
        // height.
        k.Part(k.Limb(-52, 20, -36, 24, 5, 5), Rgb.Hex(0x7A5030));
        if (hat)
        {
            k.Part(k.Ellipse(0, hy - 8, 42, 10), robe);
            k.Part(k.Poly(-26, hy - 10, 26, hy - 10, 14, hy - 60, 30, hy - 78, 4, hy - 62), robe);
            // Either headgear must end in a dark face covering (-8, hy + 4) and (8, hy + 4), since
            // the glowing eyes are drawn after the branches at those fixed points.
            k.Part(k.Circle(0, hy + 6, 20), Rgb.Hex(0x14101C), 0.2f);
        }
        else
        {
            k.Part(k.Melt(6, k.Circle(0, hy, 28), k.Poly(-26, hy + 4, 26, hy + 4, 20, hy + 30, -20, hy + 30), k.Poly(-10, hy - 20, 10, hy - 20, 0, hy - 44)), robe);
            k.Part(k.Ellipse(0, hy + 6, 18, 20), Rgb.Hex(0x14101C), 0.2f);
        }
        k.Eye(-8, hy + 4, 5, EyeKind.Glow);
        k.Eye(8, hy + 4, 5, EyeKind.Glow);
        if (r.Chance(0.5f)) k.Part(k.Poly(-14, hy + 18, 14, hy + 18, 0, hy + 52), Rgb.Hex(0xDDDDDD), 0.5f);
        // The hat's bent tip is at hy - 78 and the hood's peak at hy - 44, so the anchor lies a
        // little below the highest point in both cases.
        return new HeadAnchor(0, hy - (hat ? 70 : 40), 56);
    }

    /// <summary>A small dog-headed miner with a pickaxe and a tail.</summary>
    private static HeadAnchor Kobold(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color fur = Rgb.Mix(pal.body, Rgb.Hex(0xA07850), 0.4f), cloth = Cloth(k);
        k.GroundShadow(0, 40);
        k.Part(k.Curve(new(16, 50), new(40, 60), new(52, 40), new(50, 24), 6, 3), fur);
        People.Legs(k, 52, 16, 6, fur, Rgb.Darker(fur, 0.3f));
        // The pickaxe swung up behind the head, the lantern held out in front.
        k.Part(k.Limb(30, -44, 60, 30, 3, 3), Gear.Wood);
        k.Part(k.Curve(new(12, -30), new(18, -50), new(36, -60), new(56, -56), 4, 1.5f), Gear.Steel, 0.4f);
        k.Part(People.Trunk(k, 4, 58, 20, 22), cloth);
        // The hand ends at (40, -26), close to the handle, which passes x 37 there. The arm
        // follows the handle so the fist covers it.
        People.Arm(k, new(18, 8), new(40, -8), new(40, -26), 5.5f, fur, fur);
        People.Arm(k, new(-18, 10), new(-40, 20), new(-56, 10), 5.5f, fur, fur);
        // The halo goes under the lantern, whose hook starts near the left hand at (-56, 10). Move
        // hand, hook and glow together.
        k.Glow(k.Circle(-58, 26, 7), Rgb.Hex(0xFFD070), 14);
        k.Part(k.Join(k.Limb(-56, 12, -58, 20, 1.5f, 1.5f), k.Ellipse(-58, 27, 6, 8)), Rgb.Hex(0xFFE8A0), 0.5f);
        Beasts.DogHead(k, 0, -18, 20, fur, fierce, 1.2f);
        // Fixed by hand, 42 above the head's centre at -18, as nothing is read back from DogHead.
        // Adjust it if the head's place or scale changes.
        return new HeadAnchor(0, -60, 40);
    }
}
