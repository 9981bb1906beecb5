using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Things given life that were never alive: an empty suit of armour and a gate to elsewhere.</summary>
internal static class ConstructPainter
{
    public static HeadAnchor LivingArmour(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color steel = Rgb.Mix(Rgb.Hex(0xA8B0BC), pal.body, 0.35f), dark = Rgb.Darker(steel, 0.25f);
        k.Glow(k.Circle(0, 0, 50), pal.glow.WithAlpha(0.3f), 30);
        k.GroundShadow(0, 50);
        // The parts float apart: nothing holds them together but the ghost light between them.
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Poly(side * 10, 52, side * 30, 52, side * 32, 80, side * 10, 80), dark);
            k.Part(k.Poly(side * 6, 84, side * 34, 84, side * 40, 95, side * 4, 95), steel);
        }
        Gear.Sword(k, new(0, 30), new(0, 94), 7, Rgb.Hex(0xE8EEF4));
        var chest = k.Poly(-32, -24, 32, -24, 26, 26, 0, 36, -26, 26);
        k.Part(chest, steel);
        k.Ink(0, -20, 0, 32, 2.5f);
        k.Part(k.Poly(-22, 34, 22, 34, 26, 46, -26, 46), dark);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Melt(3, k.Ellipse(side * 40, -24, 20, 13), k.Poly(side * 24, -22, side * 60, -18, side * 50, -6)), steel);
            k.Part(k.Limb(side * 46, -4, side * 34, 16, 7, 6), dark);
            k.Part(k.Ellipse(side * 12, 22, 10, 8), steel);
        }
        k.Part(k.Limb(-12, 20, 12, 20, 4, 4), Gear.Wood);
        float hy = -52;
        k.Part(k.Melt(4, k.Ellipse(0, hy, 22, 24), k.Poly(-22, hy, 22, hy, 18, hy + 24, -18, hy + 24)), steel);
        k.Part(k.Curve(new(0, hy - 22), new(6, hy - 42), new(26, hy - 44), new(36, hy - 26), 6, 2), pal.accent);
        k.canvas.Fill(k.Poly(-16, hy - 4, 16, hy - 4, 14, hy + 4, -14, hy + 4), Rgb.Hex(0x06040A));
        k.Glow(k.Ellipse(-7, hy, 4, 2), pal.glow, 8);
        k.Glow(k.Ellipse(7, hy, 4, 2), pal.glow, 8);
        for (int i = 0; i < 4; i++) k.Glow(k.Circle(-24 + i * 16, 48 + (i % 2) * 4, 3), pal.glow.WithAlpha(0.8f), 6);
        return new HeadAnchor(0, hy - 40, 44);
    }

    public static HeadAnchor Gate(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        Color stone = Rgb.Mix(Rgb.Hex(0xE8E0D0), pal.body, 0.2f), gold = Rgb.Hex(0xF2C24A);
        var opening = k.Melt(2, k.Circle(0, -20, 44), k.Poly(-44, -20, 44, -20, 44, 90, -44, 90));
        k.Glow(opening, pal.glow.WithAlpha(0.6f), 30);
        k.canvas.Fill(opening, new RadialPaint(k.P(0, 10), 80 * k.scale, Color.white, Rgb.Mix(pal.glow, pal.accent, 0.5f)));
        for (int i = 0; i < 3; i++)
            k.canvas.Fill(k.Circle(0, 14, 14 + i * 16).Minus(k.Circle(0, 14, 10 + i * 16)).Within(opening), Rgb.Lighter(pal.glow, 0.5f).WithAlpha(0.6f));
        foreach (int side in new[] { -1, 1 })
        {
            var door = k.Poly(side * 44, -20, side * 26, -6, side * 26, 84, side * 44, 90);
            k.Part(door, Rgb.Mix(gold, pal.accent, 0.2f), 0.6f);
            k.Ink(side * 35, -12, side * 35, 86, 2);
        }
        var arch = k.Melt(2, k.Circle(0, -20, 62), k.Poly(-62, -20, 62, -20, 62, 90, -62, 90)).Minus(opening);
        k.Part(arch, stone, 0.8f);
        for (int i = 0; i < 5; i++) k.Ink(-62, -10 + i * 22, -46, -10 + i * 22, 2);
        for (int i = 0; i < 5; i++) k.Ink(46, -10 + i * 22, 62, -10 + i * 22, 2);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Poly(side * 56, 82, side * 78, 82, side * 80, 95, side * 54, 95), Rgb.Darker(stone, 0.15f));
            k.Part(k.Poly(side * 64, -20, side * 72, -20, side * 70, -56, side * 66, -62), gold, 0.5f);
        }
        k.Part(k.Poly(-14, -84, 14, -84, 10, -62, -10, -62), stone);
        k.Eye(0, -73, 7, EyeKind.Glow);
        k.Glow(k.Circle(0, 14, 10), Color.white, 18);
        return new HeadAnchor(0, -84, 60);
    }
}
