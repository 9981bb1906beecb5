/*
 * Draws hand-held weapons and shields onto a creature through its CreatureKit. A weapon is given
 * by two points, and `Along` and `Across` turn them into positions on the shaft and offsets to its
 * side, so the same code works at any angle. Lengths along a weapon are fractions of the distance
 * between the points, while most widths are fixed or come from a size argument. Paint order within
 * each method decides what overlaps, and a caller that wants a fist around a grip paints the hand
 * afterwards.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Weapons and shields creatures carry, drawn from grip to tip in design units.</summary>
internal static class Gear
{
    public static readonly Color Steel = Rgb.Hex(0xD4DCE6);
    public static readonly Color Wood = Rgb.Hex(0x7A5030);
    public static readonly Color Brass = Rgb.Hex(0xE0B040);

    /// <summary>
    /// Position at fraction `t` of the way between the points. Nothing clamps `t`, and Sword relies
    /// on that: -0.08 lands behind the grip.
    /// </summary>
    private static Vector2 Along(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Unit vector at right angles to the line. With Y pointing down, a weapon held straight up has
    /// direction (0, -1) and gets (1, 0), the viewer's right. The two points must differ, since a
    /// zero-length line has no direction to normalise.
    /// </summary>
    private static Vector2 Across(Vector2 from, Vector2 to) { var d = Vector2.Normalize(to - from); return new(-d.Y, d.X); }

    /// <summary>A straight sword: hilt at <paramref name="grip"/>, blade to <paramref name="tip"/>.</summary>
    public static void Sword(CreatureKit k, Vector2 grip, Vector2 tip, float width, Color blade)
    {
        var side = Across(grip, tip);
        var guard = Along(grip, tip, 0.12f);
        var pommel = Along(grip, tip, -0.08f);
        // `width` is measured from the centre line, so a width of 8 gives a blade 16 across where
        // it leaves the guard. The crossguard reaches 2.2 times as far and is painted over the
        // blade's base.
        k.Part(k.Poly(guard.X + side.X * width, guard.Y + side.Y * width, tip.X, tip.Y, guard.X - side.X * width, guard.Y - side.Y * width), blade, 0.4f);
        k.Part(k.Limb(guard.X + side.X * width * 2.2f, guard.Y + side.Y * width * 2.2f, guard.X - side.X * width * 2.2f, guard.Y - side.Y * width * 2.2f, 2.5f, 2.5f), Brass);
        k.Part(k.Limb(pommel.X, pommel.Y, guard.X, guard.Y, 2.5f, 2.5f), Wood);
    }

    /// <summary>A curved blade (scimitar, cutlass) bowing to the side it is held on.</summary>
    public static void Scimitar(CreatureKit k, Vector2 grip, Vector2 tip, float width, int bow)
    {
        // `bow` is expected to be 1 or -1 and flips the side the blade bulges to. Any other size
        // would stretch the bulge and the guard with it.
        var side = Across(grip, tip) * bow;
        var guard = Along(grip, tip, 0.15f);
        // The belly of the curve lies 60% of the way to the tip, pushed out by 2.2 widths. The
        // curve itself starts at the guard and thins to 0.8 at the tip.
        var mid = Along(grip, tip, 0.6f) + side * width * 2.2f;
        k.Part(k.Curve(guard, Along(guard, mid, 0.6f), mid, tip, width, 0.8f, 10), Steel, 0.4f);
        k.Part(k.Limb(guard.X + side.X * 7, guard.Y + side.Y * 7, guard.X - side.X * 7, guard.Y - side.Y * 7, 2.5f, 2.5f), Brass);
        k.Part(k.Limb(grip.X, grip.Y, guard.X, guard.Y, 2.5f, 2.5f), Wood);
    }

    /// <summary>A shaft with a leaf head: spears and lances.</summary>
    public static void Spear(CreatureKit k, Vector2 butt, Vector2 tip, Color head)
    {
        var side = Across(butt, tip);
        // The shaft stops where the head begins. On a spear 100 long the head takes the last 18
        // units and is widest 6 units past the neck, always 7 to either side.
        var neck = Along(butt, tip, 0.82f);
        k.Part(k.Limb(butt.X, butt.Y, neck.X, neck.Y, 2.6f, 2.4f), Wood);
        var wide = Along(butt, tip, 0.88f);
        k.Part(k.Poly(neck.X, neck.Y, wide.X + side.X * 7, wide.Y + side.Y * 7, tip.X, tip.Y, wide.X - side.X * 7, wide.Y - side.Y * 7), head, 0.4f);
    }

    /// <summary>A three-pronged fork: tridents and pitchforks.</summary>
    public static void Trident(CreatureKit k, Vector2 butt, Vector2 tip, Color head)
    {
        var side = Across(butt, tip);
        var fork = Along(butt, tip, 0.75f);
        k.Part(k.Limb(butt.X, butt.Y, fork.X, fork.Y, 2.6f, 2.6f), Wood);
        // The tines are measured from this last quarter of the length. On a fork 100 long the
        // middle one is 25 and the outer two reach 20, spreading from 11 to 12 units off centre.
        var reach = tip - fork;
        // Crossbar and tines are joined into one shape and painted in a single call, so they read
        // as one piece of metal.
        k.Part(k.Join(
            k.Limb(fork.X + side.X * 11, fork.Y + side.Y * 11, fork.X - side.X * 11, fork.Y - side.Y * 11, 2.5f, 2.5f),
            k.Limb(fork.X, fork.Y, tip.X, tip.Y, 2.5f, 1f),
            k.Limb(fork.X + side.X * 11, fork.Y + side.Y * 11, fork.X + side.X * 12 + reach.X * 0.8f, fork.Y + side.Y * 12 + reach.Y * 0.8f, 2.5f, 1f),
            k.Limb(fork.X - side.X * 11, fork.Y - side.Y * 11, fork.X - side.X * 12 + reach.X * 0.8f, fork.Y - side.Y * 12 + reach.Y * 0.8f, 2.5f, 1f)), head, 0.4f);
    }

    /// <summary>A long-handled axe with its blade on the <paramref name="bow"/> side.</summary>
    public static void Axe(CreatureKit k, Vector2 butt, Vector2 top, float size, int bow)
    {
        var side = Across(butt, top) * bow;
        k.Part(k.Limb(butt.X, butt.Y, top.X, top.Y, 3, 3), Wood);
        var at = Along(butt, top, 0.88f);
        var up = Vector2.Normalize(top - butt);
        // For an upright axe of size 20 and `bow` 1, the edge corners lie 20 units to the right of
        // the shaft, 14 above and 14 below `at`.
        var edgeA = at + side * size + up * size * 0.7f;
        var edgeB = at + side * size - up * size * 0.7f;
        // The flat-edged blade gains a rounded edge from a circle centred on the edge line. A
        // wedge opening from the shaft limits that circle to the blade's side. The wedge runs 20
        // units past the edge and the circle 0.72 of `size`, so above a size of about 27 the
        // wedge's end begins to trim the curve.
        k.Part(k.Join(k.Poly(at.X + up.X * 5, at.Y + up.Y * 5, edgeA.X, edgeA.Y, edgeB.X, edgeB.Y, at.X - up.X * 5, at.Y - up.Y * 5),
            k.Circle((edgeA.X + edgeB.X) / 2, (edgeA.Y + edgeB.Y) / 2, size * 0.72f).Within(k.Poly(at.X, at.Y, edgeA.X + side.X * 20, edgeA.Y + side.Y * 20, edgeB.X + side.X * 20, edgeB.Y + side.Y * 20))), Steel, 0.4f);
    }

    /// <summary>A club that thickens to its head, studded when <paramref name="spiked"/>.</summary>
    public static void Club(CreatureKit k, Vector2 grip, Vector2 head, float size, bool spiked)
    {
        // Studs are painted before the wood, which then covers whatever falls inside its width.
        // Pairs sit at 65%, 80% and 95% of the length, with tips 1.44 times `size` from the centre
        // line: 21.6 for a size of 15.
        if (spiked)
            for (int i = 0; i < 3; i++)
            {
                var at = Along(grip, head, 0.65f + i * 0.15f);
                var side = Across(grip, head) * (size * 0.9f);
                k.Part(k.Poly(at.X + side.X - 3, at.Y + side.Y, at.X + side.X * 1.6f, at.Y + side.Y * 1.6f, at.X + side.X + 3, at.Y + side.Y), Steel, 0.3f);
                k.Part(k.Poly(at.X - side.X - 3, at.Y - side.Y, at.X - side.X * 1.6f, at.Y - side.Y * 1.6f, at.X - side.X + 3, at.Y - side.Y), Steel, 0.3f);
            }
        k.Part(k.Limb(grip.X, grip.Y, head.X, head.Y, size * 0.35f, size), Wood);
    }

    /// <summary>A staff topped with a glowing orb.</summary>
    public static void Staff(CreatureKit k, Vector2 foot, Vector2 top, float orb, Color shaft)
    {
        k.Part(k.Limb(foot.X, foot.Y, top.X, top.Y, 3, 3), shaft);
        // The halo goes down first so the orb stays crisp on top. Both are centred 0.6 of the
        // orb's radius above `top`, straight up whatever the staff's slant, so the orb overlaps
        // the shaft's end.
        k.Glow(k.Circle(top.X, top.Y - orb * 0.6f, orb), k.palette.glow, orb * 2.5f);
        k.Part(k.Circle(top.X, top.Y - orb * 0.6f, orb), Rgb.Lighter(k.palette.glow, 0.3f), 0.6f);
    }

    /// <summary>A round shield with a boss, facing the viewer.</summary>
    public static void RoundShield(CreatureKit k, float x, float y, float r, Color face)
    {
        k.Part(k.Circle(x, y, r), face);
        // Subtracting the inner circle leaves a rim 18% of the radius wide, 3.6 units on a shield
        // of radius 20.
        k.Flat(k.Circle(x, y, r).Minus(k.Circle(x, y, r * 0.82f)), Rgb.Darker(face, 0.3f), 0);
        k.Part(k.Circle(x, y, r * 0.25f), Brass, 0.6f);
    }

    /// <summary>A pointed heater shield with a stripe down it.</summary>
    public static void KiteShield(CreatureKit k, float x, float y, float w, float h, Color face)
    {
        // `w` is half the width but `h` is the full height: 20 and 60 give a shield 40 across and
        // 60 tall, centred on `x, y`.
        var shield = k.Poly(x - w, y - h * 0.5f, x + w, y - h * 0.5f, x + w * 0.95f, y + h * 0.1f, x, y + h * 0.5f, x - w * 0.95f, y + h * 0.1f);
        k.Part(shield, face);
        // The stripe runs the full height, so it is clipped to the outline to keep it from poking
        // out at the narrow point.
        k.Flat(k.Limb(x, y - h * 0.5f, x, y + h * 0.5f, w * 0.2f, w * 0.2f).Within(shield), Brass, 0.3f);
    }
}
