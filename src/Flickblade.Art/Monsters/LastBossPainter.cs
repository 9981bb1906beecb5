/*
 * Paints the last boss in layers: aura, six wings, halo, body, head, then four orbs on top. It
 * returns no HeadAnchor, because MonsterPainter finishes the sprite right after this call and adds
 * no BossMarks aura or crown. The main colours are the constants below, not the element's palette.
 * Most shapes go through the kit in design units, but Aura works on the canvas directly and must
 * convert points and lengths itself.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The final enemy, drawn to be unlike anything before it: a crowned, three-eyed god-king
/// with six wings, a runed halo and four arms, filling the whole picture in black, crimson and gold.</summary>
internal static class LastBossPainter
{
    private static readonly Color Night = Rgb.Hex(0x24142E);
    private static readonly Color Armour = Rgb.Hex(0x3A2250);
    private static readonly Color Crimson = Rgb.Hex(0xB01E3C);
    private static readonly Color Gold = Rgb.Hex(0xF2C24A);
    private static readonly Color Eye = Rgb.Hex(0xFF3A50);

    public static void Paint(CreatureKit k)
    {
        Aura(k);
        foreach (int side in new[] { -1, 1 })
        {
            // Three wings a side, from the top pair down, so each lower wing overlaps the one
            // above. The last has a negative height, unlike the other two.
            Wings.Membrane(k, side, new(side * 18, -30), 96, 66, Rgb.Darker(Crimson, 0.2f));
            Wings.Feathered(k, side, new(side * 16, -10), 84, 36, Rgb.Hex(0x3A2A40));
            Wings.Membrane(k, side, new(side * 16, 16), 78, -14, Rgb.Hex(0x5A1A50));
        }
        Halo(k);
        Body(k);
        Head(k);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns starting at an eighth, which puts the orbs in the corners and not on
            // the axes. They lie on an ellipse centred at y 14, so the first is near (68, 69).
            float a = i * 1.5708f + 0.785f;
            var orb = k.Circle(DetMath.Cos(a) * 96, 14 + DetMath.Sin(a) * 78, 5);
            k.Glow(orb, Eye, 12);
            k.Part(orb, Rgb.Lighter(Eye, 0.3f), 0.6f);
        }
    }

    private static void Aura(CreatureKit k)
    {
        // Direct canvas calls need k.P for points and k.scale for lengths; without them the aura
        // would not follow the figure's place or size.
        k.canvas.Glow(new Circle(k.P(0, 0), 70 * k.scale), Crimson.WithAlpha(0.4f), 40 * k.scale);
        var points = new List<Vector2>();
        for (int i = 0; i < 36; i++)
        {
            float angle = i * DetMath.PiF / 18;
            // 36 points, 10 degrees apart, alternate between two radii to form an 18-pointed star.
            // The gradient below also uses 106, so it fades out exactly at the tips.
            float radius = i % 2 == 0 ? 106 : 74;
            points.Add(k.P(DetMath.Cos(angle) * radius, DetMath.Sin(angle) * radius));
        }
        k.canvas.Fill(new Polygon(points.ToArray()), new RadialPaint(k.P(0, 0), 106 * k.scale, Rgb.Hex(0x6A1060).WithAlpha(0.55f), Night.WithAlpha(0.1f)));
    }

    private static void Halo(CreatureKit k)
    {
        float cy = -58;
        k.Glow(k.Circle(0, cy, 40).Minus(k.Circle(0, cy, 32)), Gold.WithAlpha(0.7f), 10);
        k.Part(k.Circle(0, cy, 40).Minus(k.Circle(0, cy, 32)), Gold, 0.6f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * DetMath.PiF / 6;
            Vector2 at = new(DetMath.Cos(a) * 36, cy + DetMath.Sin(a) * 36);
            k.canvas.Fill(k.Circle(at.X, at.Y, 1.8f), Night);
            Vector2 spike = new(DetMath.Cos(a) * 50, cy + DetMath.Sin(a) * 50);
            // The base is offset 3 each way at right angles to the ray. For a = 0 the stud is at
            // (36, -58), the base runs from y -61 to -55 and the tip is at (50, -58).
            k.Part(k.Poly(at.X + DetMath.Sin(a) * 3, at.Y - DetMath.Cos(a) * 3, spike.X, spike.Y, at.X - DetMath.Sin(a) * 3, at.Y + DetMath.Cos(a) * 3), Gold, 0.5f);
        }
    }

    private static void Body(CreatureKit k)
    {
        k.Part(k.Poly(-40, -20, 40, -20, 70, 100, 30, 92, 0, 104, -30, 92, -70, 100), Rgb.Darker(Crimson, 0.35f));
        // The lower arms go in before the trunk and pass behind it; the upper pair comes after the
        // shoulder plates and lies in front.
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Join(k.Limb(side * 36, 20, side * 64, 40, 8, 7), k.Limb(side * 64, 40, side * 76, 66, 7, 6)), Armour);
            Claw(k, side * 76, 68, side);
        }
        k.Part(k.Limb(0, 30, 0, 100, 22, 30), Armour);
        k.Part(k.Melt(6, k.Ellipse(0, 2, 40, 38), k.Ellipse(-36, -22, 18, 14), k.Ellipse(36, -22, 18, 14)), Armour);
        k.Part(k.Poly(-28, -18, 28, -18, 18, 30, 0, 40, -18, 30), Rgb.Mix(Armour, Crimson, 0.35f));
        k.Part(k.Poly(-10, -8, 10, -8, 0, 22), Gold, 0.6f);
        k.Glow(k.Circle(0, 4, 6), Eye, 16);
        k.Part(k.Circle(0, 4, 6), Rgb.Lighter(Eye, 0.4f), 0.5f);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Ellipse(side * 40, -26, 20, 14), Rgb.Mix(Gold, Armour, 0.25f), 0.8f);
            // Spikes step 10 outwards, but their tips step 12 and rise by 3, so they lean out more
            // each time: tips at x 36, 48, 60 and y -50, -53, -56.
            for (int s = 0; s < 3; s++) k.Part(k.Poly(side * (30 + s * 10), -34, side * (38 + s * 10), -34, side * (36 + s * 12), -50 - s * 3), Gold, 0.5f);
            k.Part(k.Join(k.Limb(side * 48, -20, side * 70, 0, 9, 8), k.Limb(side * 70, 0, side * 80, -30, 8, 7)), Armour);
            Claw(k, side * 80, -34, side);
        }
    }

    private static void Claw(CreatureKit k, float x, float y, int side)
    {
        for (int f = -1; f <= 1; f++) k.Part(k.Curve(new(x, y), new(x + side * 6 + f * 5, y - 8), new(x + side * 8 + f * 7, y - 14), new(x + side * 4 + f * 9, y - 18), 3, 0.8f, 6), Gold, 0.5f);
        // The palm is drawn last to hide where the three talons start.
        k.Part(k.Circle(x, y, 8), Armour);
    }

    private static void Head(CreatureKit k)
    {
        float hy = -56;
        k.Horn(-14, hy - 14, 48, -2.6f, -22, 8, Night);
        k.Horn(14, hy - 14, 48, -0.55f, 22, 8, Night);
        k.Part(k.Melt(5, k.Circle(0, hy, 22), k.Poly(-18, hy + 4, 18, hy + 4, 0, hy + 34)), Rgb.Hex(0x4A3060));
        // The crown's lower edge is at hy - 10, so the third eye, centred at hy - 8, sits just
        // under it.
        k.Part(k.Poly(-22, hy - 10, -14, hy - 34, -6, hy - 22, 0, hy - 42, 6, hy - 22, 14, hy - 34, 22, hy - 10), Gold, 0.7f);
        k.Part(k.Circle(0, hy - 20, 3.5f), Eye, 0.5f);
        foreach (var (x, y, r) in new[] { (-9f, hy + 2, 5f), (9f, hy + 2, 5f), (0f, hy - 8, 4f) })
        {
            k.Glow(k.Ellipse(x, y, r, r * 0.6f), Eye, 10);
            k.canvas.Fill(k.Ellipse(x, y, r, r * 0.55f), Rgb.Lighter(Eye, 0.5f));
        }
        k.canvas.Fill(k.Poly(-12, hy + 16, 12, hy + 16, 0, hy + 26), Rgb.Hex(0x10060C));
        // The step of 2 skips 0, leaving one fang on each side of the mouth.
        for (int i = -1; i <= 1; i += 2) k.canvas.Fill(k.Poly(i * 8, hy + 16, i * 5, hy + 16, i * 6.5f, hy + 21), Color.white);
    }
}
