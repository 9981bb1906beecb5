/*
 * Paints side-view animals as stacks of flat shapes, working from back to front through the
 * CreatureKit it is handed. Each painter lays the ground shadow first, then tail and far limbs,
 * then the trunk, near limbs and head, so call order is the depth order and moving a call changes
 * what hides what. Y grows downward: feet land near 90 and heads sit at smaller values.
 * Coordinates are mostly offsets from a body height `by` or a head centre `hx, hy`, and the
 * returned HeadAnchor is worked out from the head position. The class holds no state of its own.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Animals on four legs, seen from the side with the head to the left: rabbits, wolves, bears,
/// horses, griffons and lizards.</summary>
internal static class FourLeggedPainter
{
    /// <summary>A rabbit sitting up: long ears, a spiral horn on its brow, big hind feet and a puff of a tail.</summary>
    public static HeadAnchor Rabbit(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        // The face and horn below are sized as fractions of `hr`, so changing it rescales them
        // about `hx, hy`. The trunk, tail and feet use fixed numbers and would stay put.
        float hx = -22, hy = 8, hr = 27;
        k.GroundShadow(5, 55);
        Beasts.Tail(k, TailKind.Puff, new(50, 58), 44, pal.body);
        k.Part(k.Ellipse(30, 88, 32, 8), Rgb.Darker(pal.body, 0.2f));
        k.Part(k.Melt(10, k.Ellipse(10, 56, 38, 34), k.Circle(30, 64, 28)), pal.body);
        // Subtracting a circle shifted 10 left and 6 up leaves a crescent on the lower right of
        // the haunch, which reads as shading without a second outline shape.
        k.Flat(k.Circle(32, 64, 22).Minus(k.Circle(22, 58, 22)), Rgb.Darker(pal.body, 0.1f), 0);
        k.Part(k.Ellipse(-4, 60, 20, 26), pal.belly, 0.5f);
        foreach (float x in new[] { -10f, 4f }) k.Part(k.Join(k.Limb(x, 66, x - 4, 88, 6, 5), k.Ellipse(x - 6, 90, 8, 4.5f)), pal.body);
        foreach (var (x, tilt) in new[] { (-32f, -0.3f), (-12f, 0.25f) })
        {
            // Ears go down before the head so the skull covers their roots. With the centre at 8 -
            // 27 - 28 = -47 and a half-height of 34, an untilted ear would top out at -81, the
            // same height the returned anchor uses.
            k.Part(k.Ellipse(x, hy - hr - 28, 9.5f, 34, tilt), pal.body);
            k.canvas.Fill(k.Ellipse(x, hy - hr - 26, 5, 26, tilt), Rgb.Mix(pal.belly, Rgb.Hex(0xF0A0B0), 0.5f));
        }
        k.Part(k.Melt(6, k.Circle(hx, hy, hr), k.Ellipse(hx - hr * 0.5f, hy + hr * 0.35f, hr * 0.6f, hr * 0.5f)), pal.body);
        k.Horn(hx - hr * 0.55f, hy - hr * 0.75f, hr * 1.7f, -2.05f, -3, 6.5f, pal.horn);
        // Four ring marks climb the horn in steps of 4.2 left and 7.5 up, roughly the lean of the
        // -2.05 passed to Horn when read as radians (cosine -0.46, sine -0.89). The horn's angle
        // and these steps have to change together or the rings drift off it.
        for (int i = 1; i < 5; i++) k.Ink(hx - hr * 0.55f - i * 4.2f - 3, hy - hr * 0.75f - i * 7.5f + 1, hx - hr * 0.55f - i * 4.2f + 4, hy - hr * 0.75f - i * 7.5f + 4, 1.6f);
        k.Flat(k.Ellipse(hx - hr * 0.7f, hy + hr * 0.45f, hr * 0.35f, hr * 0.28f), pal.belly, 0.4f);
        k.canvas.Fill(k.Circle(hx - hr * 1.05f, hy + hr * 0.25f, 3), Rgb.Hex(0xE06080));
        k.Eye(hx - hr * 0.15f, hy - hr * 0.1f, hr * 0.27f, fierce ? EyeKind.Slit : EyeKind.Cute);
        k.Part(k.Poly(hx - hr * 0.75f, hy + hr * 0.65f, hx - hr * 0.55f, hy + hr * 0.65f, hx - hr * 0.65f, hy + hr * 0.9f), Color.white, 0.2f);
        return new HeadAnchor(hx, hy - hr - 62, hr * 2);
    }

    /// <summary>
    /// A standing wolf built around body height `by`. The far pair of legs is darker and painted
    /// before the trunk, the near pair after it, which gives depth without any perspective.
    /// </summary>
    public static HeadAnchor Wolf(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 38;
        Color far = Rgb.Darker(pal.body, 0.25f);
        k.GroundShadow(5, 75);
        Beasts.Leg(k, -26, by + 8, 8, Feet.Paw, far, 4);
        Beasts.Leg(k, 52, by + 8, 8, Feet.Paw, far, 6);
        Beasts.Tail(k, TailKind.Bushy, new(62, by - 4), 44, pal.body);
        // The ruff's hanging points are gathered with the two trunk ellipses and melted into one
        // silhouette, so they grow out of the chest instead of lying on it. The points start 9
        // apart, from x -40 to -4, and hang 18 units down.
        var ruff = new List<Shape> { k.Ellipse(18, by, 50, 22), k.Ellipse(-24, by - 6, 30, 28) };
        for (int i = 0; i < 5; i++) ruff.Add(k.Poly(-40 + i * 9, by + 14, -32 + i * 9, by + 14, -38 + i * 9, by + 32));
        var body = k.Melt(8, ruff.ToArray());
        k.Part(body, pal.body);
        // Clipping to `body` matters here: the belly ellipse is free to spill past the silhouette,
        // and only the part on the trunk is coloured.
        k.canvas.Fill(k.Ellipse(-24, by + 12, 24, 12).Within(body), pal.belly);
        // Hackles are separate parts laid over the finished trunk, unlike the ruff. Each one
        // starts 9 further right and 2 lower than the last, so the row follows the back as it
        // slopes down to the rump: the base runs from y 8 to y 16.
        for (int i = 0; i < 5; i++) k.Part(k.Poly(-36 + i * 9, by - 30 + i * 2, -26 + i * 9, by - 30 + i * 2, -33 + i * 9, by - 44 + i * 2), pal.body, 0.4f);
        Beasts.Leg(k, -36, by + 8, 8.5f, Feet.Paw, pal.body);
        Beasts.Leg(k, 42, by + 8, 8.5f, Feet.Paw, pal.body);
        Beasts.DogHead(k, -56, by - 28, 22, pal.body, fierce, 1.1f);
        return new HeadAnchor(-58, by - 76, 44);
    }

    /// <summary>A wolf sitting back on its haunches, muzzle raised to howl.</summary>
    public static HeadAnchor HowlingWolf(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        k.GroundShadow(5, 60);
        Beasts.Tail(k, TailKind.Bushy, new(40, 84), 46, pal.body);
        k.Part(k.Ellipse(26, 62, 30, 30), Rgb.Darker(pal.body, 0.08f));
        k.Part(k.Ellipse(30, 90, 26, 6), Rgb.Darker(pal.body, 0.2f));
        // Kept in a variable because the pale chest patch is clipped against this same melted
        // shape. The haunch is painted earlier, so the chest overlaps it.
        var chest = k.Melt(10, k.Ellipse(-2, 30, 22, 42, -0.35f), k.Ellipse(20, 60, 26, 26));
        k.Part(chest, pal.body);
        k.canvas.Fill(k.Ellipse(-14, 24, 12, 30, -0.35f).Within(chest), pal.belly);
        Beasts.Leg(k, -12, 50, 7.5f, Feet.Paw, Rgb.Darker(pal.body, 0.12f), -4);
        Beasts.Leg(k, -24, 46, 7.5f, Feet.Paw, pal.body, -6);
        float hx = -20, hy = -20;
        // The ear precedes the skull so its lower corners disappear under the head circle.
        k.Part(k.Poly(hx + 4, hy - 8, hx + 26, hy - 12, hx + 18, hy - 36), pal.body);
        k.Part(k.Melt(5, k.Circle(hx, hy, 20), k.Ellipse(hx - 20, hy - 20, 24, 10, 0.85f)), pal.body);
        k.Part(k.Poly(hx - 36, hy - 32, hx - 24, hy - 18, hx - 40, hy - 20), Rgb.Hex(0x3A1020), 0.2f);
        k.canvas.Fill(k.Circle(hx - 35, hy - 40, 3.5f), pal.ink);
        k.Ink(hx - 8, hy - 6, hx + 2, hy - 4, 2.5f);
        // These three dots use absolute positions, not offsets from `hx, hy`, so moving the head
        // means moving them as well.
        foreach (var (x, y) in new[] { (-74f, -70f), (-58f, -88f), (-84f, -44f) }) k.Flat(k.Circle(x, y, 3.5f), Color.white.WithAlpha(0.85f), 0);
        return new HeadAnchor(hx, hy - 40, 40);
    }

    /// <summary>A great white bear on all fours, long-necked, head low and swinging forward.</summary>
    public static HeadAnchor Bear(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 34;
        Color fur = pal.body, far = Rgb.Darker(fur, 0.22f);
        k.GroundShadow(0, 90);
        Beasts.Leg(k, -26, by + 14, 15, Feet.Claw, far, 3);
        Beasts.Leg(k, 56, by + 14, 15, Feet.Claw, far, 3);
        // The third ellipse, centred at (-52, 50), forms the neck. It bridges the shoulders and
        // the head at (-70, 56), and without it the low head would come away from the trunk.
        var body = k.Melt(14, k.Ellipse(18, by, 66, 38), k.Ellipse(-26, by - 4, 32, 30), k.Ellipse(-52, by + 16, 20, 18));
        k.Part(body, fur);
        k.canvas.Fill(k.Ellipse(12, by + 26, 52, 14).Within(body), Rgb.Lighter(fur, 0.15f));
        Beasts.Leg(k, -36, by + 16, 16, Feet.Claw, fur);
        Beasts.Leg(k, 44, by + 16, 16, Feet.Claw, fur);
        float hx = -70, hy = by + 22;
        // Painted before the skull: the ear's centre is about 22 from the head centre and the
        // skull's radius is 21, so the inner part is covered and the rest shows as a rounded ear.
        k.Part(k.Circle(hx + 10, hy - 20, 7), fur);
        k.Part(k.Melt(5, k.Circle(hx, hy, 21), k.Ellipse(hx - 17, hy + 6, 14, 11)), fur);
        k.Flat(k.Ellipse(hx - 19, hy + 8, 10, 7), Rgb.Lighter(fur, 0.2f), 0.3f);
        k.canvas.Fill(k.Ellipse(hx - 29, hy + 4, 4, 3), pal.ink);
        k.Eye(hx - 6, hy - 5, 4, fierce ? EyeKind.Slit : EyeKind.Cute);
        // The calm bear has no mouth at all; `fierce` adds the fangs and also narrows the eye.
        if (fierce) k.Mouth(hx - 18, hy + 13, 14, MouthKind.Fangs);
        return new HeadAnchor(hx + 8, hy - 28, 40);
    }

    /// <summary>
    /// A humped, hoofed beast. The second trunk ellipse sits 26 units above the first and towards
    /// the head, and melting the two raises the shoulders over the rump.
    /// </summary>
    public static HeadAnchor Behemoth(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 34;
        Color hide = pal.body, far = Rgb.Darker(hide, 0.25f);
        k.GroundShadow(0, 90);
        Beasts.Leg(k, -24, by + 14, 16, Feet.Hoof, far, 2);
        Beasts.Leg(k, 52, by + 14, 16, Feet.Hoof, far, 2);
        Beasts.Tail(k, TailKind.Tuft, new(70, by), 30, hide);
        var body = k.Melt(14, k.Ellipse(16, by + 4, 58, 36), k.Ellipse(-14, by - 22, 40, 30));
        k.Part(body, hide);
        // Back plates follow the hump downward as they go right. Bases drop 4 per step while tips
        // drop 5, so the plates shrink from 22 units tall at the shoulder to 18 at the rump.
        for (int i = 0; i < 5; i++) k.Part(k.Poly(-36 + i * 18, by - 44 + i * 4, -24 + i * 18, by - 46 + i * 4, -32 + i * 18, by - 66 + i * 5), pal.horn, 0.5f);
        k.canvas.Fill(k.Ellipse(12, by + 26, 46, 12).Within(body), pal.belly);
        Beasts.Leg(k, -34, by + 16, 17, Feet.Hoof, hide);
        Beasts.Leg(k, 42, by + 16, 17, Feet.Hoof, hide);
        float hx = -56, hy = by + 4;
        // The horns straddle the head in paint order: this one goes behind the skull, while the
        // lighter one below is added after it and appears on the near side.
        k.Horn(hx + 10, hy - 18, 44, -2.2f, -30, 9, pal.horn);
        k.Part(k.Melt(6, k.Circle(hx, hy, 24), k.Ellipse(hx - 18, hy + 10, 18, 14)), hide);
        k.Horn(hx - 6, hy - 16, 40, -2.5f, -26, 8, Rgb.Lighter(pal.horn, 0.1f));
        k.Part(k.Curve(new(hx - 22, hy + 18), new(hx - 32, hy + 22), new(hx - 40, hy + 12), new(hx - 40, hy - 2), 4, 1.2f), Color.white);
        k.Eye(hx - 6, hy - 6, 5.5f, EyeKind.Glow);
        k.Ink(hx - 14, hy - 14, hx, hy - 10, 3);
        k.canvas.Fill(k.Ellipse(hx - 32, hy + 8, 3.5f, 2.5f), pal.ink);
        return new HeadAnchor(hx + 20, hy - 40, 46);
    }

    /// <summary>
    /// One dog body with three necks fanning out of the same shoulder point. Trunk and near legs
    /// are finished first, because the necks and heads must overlap them.
    /// </summary>
    public static HeadAnchor Cerberus(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 44;
        Color far = Rgb.Darker(pal.body, 0.25f);
        k.GroundShadow(5, 80);
        Beasts.Leg(k, -18, by + 8, 9, Feet.Claw, far, 4);
        Beasts.Leg(k, 58, by + 8, 9, Feet.Claw, far, 5);
        Beasts.Tail(k, TailKind.Snake, new(68, by - 6), 36, pal.body);
        var body = k.Melt(10, k.Ellipse(22, by, 50, 24), k.Ellipse(-10, by - 8, 32, 28));
        k.Part(body, pal.body);
        Beasts.Leg(k, -26, by + 10, 10, Feet.Claw, pal.body);
        Beasts.Leg(k, 48, by + 10, 10, Feet.Claw, pal.body);
        // Order counts twice. Later heads cover earlier ones, so the lowest, at (-34, 30), ends up
        // in front; and the first entry must remain the topmost, at (-8, -18), because the anchor
        // is taken from it.
        var heads = new[] { new Vector2(-8, by - 62), new Vector2(-52, by - 42), new Vector2(-34, by - 14) };
        foreach (var h in heads)
        {
            // Every neck ends at (-6, 32), inside the chest, which hides the join. The accent
            // collar is laid over the neck and the head follows, covering the upper end of both.
            k.Part(k.Limb(h.X + 14, h.Y + 8, -6, by - 12, 11, 13), pal.body);
            k.Part(k.Limb(h.X + 4, h.Y + 12, h.X + 22, h.Y + 14, 4, 4), pal.accent);
            Beasts.DogHead(k, h.X, h.Y, 15, pal.body, true, 0.8f);
        }
        return new HeadAnchor(heads[0].X, heads[0].Y - 30, 36);
    }

    /// <summary>
    /// A winged horse sandwiched between its wings: the far wing is painted before the body and the
    /// near one after everything else. The near wing is also larger and lighter, which pushes it
    /// forward.
    /// </summary>
    public static HeadAnchor Pegasus(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 30;
        // Far legs and both wings take their shades from `coat`, so adjusting that one mix shifts
        // them together.
        Color coat = Rgb.Mix(pal.body, Color.white, 0.35f), far = Rgb.Darker(coat, 0.2f), mane = pal.accent;
        k.GroundShadow(5, 70);
        Wings.Feathered(k, -1, new(4, by - 14), 70, 72, Rgb.Darker(coat, 0.1f));
        Beasts.Leg(k, -24, by + 10, 5.5f, Feet.Hoof, far, 6);
        Beasts.Leg(k, 46, by + 10, 5.5f, Feet.Hoof, far, 4);
        k.Part(k.Curve(new(58, by - 6), new(80, by), new(86, by + 30), new(78, by + 50), 7, 3), mane);
        var body = k.Ellipse(14, by, 46, 22);
        k.Part(body, coat);
        // The neck starts at (-22, 26), inside the body ellipse, and ends at (-44, -28), about 7
        // units from the head centre. The head's radius of 11 therefore covers the end; shift the
        // head much further and a gap can open.
        var neck = k.Curve(new(-22, by - 4), new(-34, by - 30), new(-40, by - 46), new(-44, by - 58), 13, 9);
        k.Part(neck, coat);
        k.Part(k.Curve(new(-36, by - 64), new(-26, by - 44), new(-20, by - 30), new(-12, by - 10), 6, 3), mane);
        Beasts.Leg(k, -30, by + 10, 6, Feet.Hoof, coat, -4);
        Beasts.Leg(k, 38, by + 10, 6, Feet.Hoof, coat, 2);
        float hx = -48, hy = by - 64;
        k.Part(k.Poly(hx + 4, hy - 8, hx + 12, hy - 8, hx + 6, hy - 22), coat);
        k.Part(k.Melt(5, k.Circle(hx, hy, 11), k.Ellipse(hx - 14, hy + 8, 13, 8, 0.5f)), coat);
        k.canvas.Fill(k.Ellipse(hx - 22, hy + 10, 2.5f, 2), pal.ink);
        k.Eye(hx - 2, hy - 2, 3.5f, EyeKind.Cute);
        Wings.Feathered(k, 1, new(10, by - 16), 82, 84, Rgb.Lighter(coat, 0.1f));
        return new HeadAnchor(hx, hy - 24, 30);
    }

    /// <summary>
    /// Half bird, half beast: the front legs are claws in the horn colour and the hind legs are
    /// paws in the fur colour. The far wing comes first and the near wing last, so the body sits
    /// between them.
    /// </summary>
    public static HeadAnchor Griffon(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 40;
        Color fur = Rgb.Mix(pal.body, Rgb.Hex(0xC89858), 0.45f), feathers = pal.body;
        k.GroundShadow(5, 75);
        Wings.Feathered(k, -1, new(-6, by - 18), 64, 60, Rgb.Darker(feathers, 0.15f));
        Beasts.Leg(k, -20, by + 8, 7, Feet.Claw, Rgb.Darker(pal.horn, 0.2f), 4);
        Beasts.Leg(k, 54, by + 8, 9, Feet.Paw, Rgb.Darker(fur, 0.25f), 4);
        Beasts.Tail(k, TailKind.Tuft, new(64, by - 2), 36, fur);
        var body = k.Melt(10, k.Ellipse(20, by, 48, 24), k.Ellipse(-16, by - 8, 28, 26));
        k.Part(body, fur);
        // Feathers the front half by repeating almost the same ellipse that shaped the chest,
        // moved 2 units left. The clip trims that small overhang to the silhouette.
        k.canvas.Fill(k.Ellipse(-18, by - 8, 28, 26).Within(body), feathers);
        Beasts.Leg(k, -28, by + 10, 7.5f, Feet.Claw, pal.horn);
        Beasts.Leg(k, 44, by + 10, 10, Feet.Paw, fur);
        float hx = -40, hy = by - 44;
        // Neck feathers step 5 right and 6 down from behind the head, and the head circle painted
        // next covers their inner ends.
        for (int i = 0; i < 3; i++) k.Part(k.Ellipse(hx + 18 + i * 5, hy - 6 + i * 6, 5, 14, 1.1f), Rgb.Lighter(feathers, 0.2f));
        k.Part(k.Circle(hx, hy, 17), Rgb.Lighter(feathers, 0.3f));
        k.Part(k.Poly(hx - 12, hy - 6, hx - 34, hy + 2, hx - 24, hy + 14, hx - 12, hy + 8), Rgb.Hex(0xF2B83A), 0.4f);
        k.Eye(hx - 2, hy - 4, 5, EyeKind.Slit);
        k.Ink(hx - 10, hy - 12, hx + 4, hy - 10, 2.5f);
        Wings.Feathered(k, 1, new(6, by - 20), 76, 76, feathers);
        return new HeadAnchor(hx, hy - 20, 34);
    }

    /// <summary>A squat lizard low to the ground, splay-legged, with boulders grown along its back.</summary>
    public static HeadAnchor RockLizard(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float by = 62;
        Color far = Rgb.Darker(pal.body, 0.25f);
        k.GroundShadow(0, 95);
        // Each leg climbs from the hip to a knee 14 units higher, then drops to the ground at y
        // 91. That raised knee is what gives the splayed stance.
        foreach (float lx in new[] { -30f, 40f }) k.Part(k.Join(k.Limb(lx, by, lx + 12, by - 14, 8, 7), k.Limb(lx + 12, by - 14, lx + 18, 91, 7, 5)), far);
        k.Part(k.Curve(new(46, by), new(76, by + 6), new(90, by + 24), new(99, by + 28), 18, 3), pal.body);
        var body = k.Ellipse(6, by, 60, 22);
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(2, by + 14, 48, 9).Within(body), pal.belly);
        Color stone = Rgb.Mix(pal.horn, Rgb.Hex(0x8A8070), 0.5f);
        for (int i = 0; i < 5; i++)
        {
            // Boulder heights alternate 20, 32, 20, 32, 20 along the back. With `by` at 62 the
            // peaks reach y 23 and y 11 in turn, and the shade alternates on the same parity.
            float x = -36 + i * 19, h = 20 + (i % 2) * 12;
            k.Part(k.Poly(x - 12, by - 14, x - 8, by - 14 - h, x + 5, by - 19 - h, x + 12, by - 14), i % 2 == 0 ? stone : Rgb.Darker(stone, 0.15f), 0.6f);
        }
        foreach (float lx in new[] { -42f, 28f }) k.Part(k.Join(k.Limb(lx, by + 6, lx - 14, by - 8, 9, 8), k.Limb(lx - 14, by - 8, lx - 18, 91, 8, 5)), pal.body);
        // Toe positions are the near legs' feet worked out by hand: -42 - 18 = -60 and 28 - 18 =
        // 10. Move the near legs and these must follow. The -4 pushes the fan of three towards the
        // head.
        foreach (float lx in new[] { -60f, 10f })
            for (int f = -1; f <= 1; f++) k.Part(k.Limb(lx, 91, lx + f * 7 - 4, 96, 2.5f, 1.5f), pal.ink);
        float hx = -66, hy = by - 12;
        k.Part(k.Melt(6, k.Ellipse(hx, hy, 24, 16), k.Ellipse(hx - 18, hy + 4, 16, 10)), pal.body);
        k.Part(k.Poly(hx + 6, hy - 14, hx + 18, hy - 12, hx + 14, hy - 26), stone, 0.5f);
        k.Eye(hx - 2, hy - 6, 6, EyeKind.Slit);
        k.Ink(hx - 34, hy + 8, hx - 8, hy + 9, 2.2f);
        return new HeadAnchor(hx, hy - 26, 44);
    }

    /// <summary>A fire lizard rearing up, flames running down its back to the tip of its curled tail.</summary>
    public static HeadAnchor Salamander(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        k.GroundShadow(0, 80);
        // The spine runs from the hips at `s0` up to the neck at `s3`. The belly stripe reuses
        // these four points with small offsets, so reshaping the spine carries the belly with it.
        Vector2 s0 = new(62, 76), s1 = new(30, 70), s2 = new(4, 40), s3 = new(-26, -4);
        k.Part(k.Curve(new(60, 86), new(88, 92), new(94, 60), new(80, 44), 16, 5), pal.body);
        Beasts.Flame(k, 80, 34, 24);
        k.Part(k.Join(k.Limb(40, 76, 58, 66, 10, 9), k.Limb(58, 66, 62, 92, 9, 6)), Rgb.Darker(pal.body, 0.2f));
        k.Part(k.Join(k.Limb(-14, 30, -4, 50, 8, 7), k.Limb(-4, 50, 2, 66, 7, 5)), Rgb.Darker(pal.body, 0.2f));
        var body = k.Curve(s0, s1, s2, s3, 22, 18, 14);
        k.Part(body, pal.body);
        // A thinner copy of the spine, shifted left and down towards the underside. The shift
        // takes it past the trunk's edge in places, so it is clipped to `body`.
        k.canvas.Fill(k.Curve(s0 + new Vector2(-8, 10), s1 + new Vector2(-10, 10), s2 + new Vector2(-12, 8), s3 + new Vector2(-12, 6), 12, 8, 14).Within(body), pal.belly);
        // The listed spots are nudged 6 right and 8 up, away from the belly side. The first flame,
        // for example, is placed at (58, 46).
        foreach (var (x, y, size) in new[] { (52f, 54f, 18f), (30f, 30f, 22f), (6f, 4f, 24f) }) Beasts.Flame(k, x + 6, y - 8, size);
        k.Part(k.Join(k.Limb(22, 80, 8, 86, 10, 9), k.Limb(8, 86, 10, 93, 8, 6)), pal.body);
        k.Part(k.Join(k.Limb(-18, 30, -38, 50, 8, 7), k.Limb(-38, 50, -40, 66, 7, 5)), pal.body);
        // The raised hand and the planted foot share one loop. The positive x marks the foot and
        // adds 26, so its claws start at y 92, while the hand's start at y 66.
        foreach (float x in new[] { -40f, 10f })
            for (int f = -1; f <= 1; f++) k.Part(k.Limb(x, 66 + (x > 0 ? 26 : 0), x + f * 6 - 4, 70 + (x > 0 ? 26 : 0), 2.2f, 1.4f), pal.horn);
        float hx = -44, hy = -14;
        // Mirrored frills, one up and one down, painted before the skull so that it hides their
        // roots and leaves the points showing behind the cheek.
        foreach (int side in new[] { -1, 1 }) k.Part(k.Poly(hx + 10, hy, hx + 28, hy + side * 26, hx + 18, hy + side * 4), pal.accent);
        k.Part(k.Melt(6, k.Circle(hx, hy, 20), k.Ellipse(hx - 20, hy + 5, 20, 12)), pal.body);
        k.Eye(hx - 2, hy - 7, 6.5f, EyeKind.Slit);
        k.Mouth(hx - 20, hy + 10, 18, fierce ? MouthKind.Fangs : MouthKind.Smile);
        return new HeadAnchor(hx, hy - 28, 40);
    }
}
