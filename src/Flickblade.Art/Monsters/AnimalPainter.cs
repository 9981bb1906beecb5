using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Animals: four-legged beasts, a giant eagle and a bat, bugs, worms and snakes.</summary>
internal static class AnimalPainter
{
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.HornedRabbit => FourLeggedPainter.Rabbit(k, fierce),
        BodyPlan.Wolf => FourLeggedPainter.Wolf(k, fierce),
        BodyPlan.HowlingWolf => FourLeggedPainter.HowlingWolf(k, fierce),
        BodyPlan.PolarBear => FourLeggedPainter.Bear(k, fierce),
        BodyPlan.Behemoth => FourLeggedPainter.Behemoth(k, fierce),
        BodyPlan.Cerberus => FourLeggedPainter.Cerberus(k, fierce),
        BodyPlan.Pegasus => FourLeggedPainter.Pegasus(k, fierce),
        BodyPlan.Griffon => FourLeggedPainter.Griffon(k, fierce),
        BodyPlan.RockLizard => FourLeggedPainter.RockLizard(k, fierce),
        BodyPlan.Salamander => FourLeggedPainter.Salamander(k, fierce),
        BodyPlan.Grizzly => UprightBeastPainter.Grizzly(k, fierce),
        BodyPlan.Yeti => UprightBeastPainter.Yeti(k, fierce),
        BodyPlan.Toad => CrawlerPainter.Toad(k, fierce),
        BodyPlan.Bee => CrawlerPainter.Bee(k, fierce),
        BodyPlan.Spider => CrawlerPainter.Spider(k, fierce),
        BodyPlan.Scorpion => CrawlerPainter.Scorpion(k, fierce),
        BodyPlan.Sandworm => CrawlerPainter.Sandworm(k, fierce),
        BodyPlan.Bat => Bat(k, fierce),
        BodyPlan.Roc => Roc(k),
        BodyPlan.Beetle => Insect(k, fierce),
        BodyPlan.Serpent => Serpent(k, fierce),
        _ => throw new ArgumentOutOfRangeException(nameof(plan), plan, "not an animal"),
    };

    private static HeadAnchor Bat(CreatureKit k, bool fierce)
    {
        var pal = k.palette;
        float cy = -10;
        Color wing = Rgb.Darker(pal.accent, 0.15f);
        foreach (int side in new[] { -1, 1 }) Wings.Membrane(k, side, new(side * 10, cy - 4), 96, 34, wing);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 8, cy + 20, side * 10, cy + 40, 3, 2.5f), Rgb.Darker(pal.body, 0.2f));
            k.Part(k.Poly(side * 6, cy - 14, side * 26, cy - 22, side * 22, cy - 56), pal.body);
            k.canvas.Fill(k.Poly(side * 10, cy - 17, side * 22, cy - 22, side * 20, cy - 46), Rgb.Mix(pal.belly, Rgb.Hex(0xE89AA8), 0.4f));
        }
        var body = k.Melt(6, k.Ellipse(0, cy + 12, 18, 22), k.Circle(0, cy - 8, 19));
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(0, cy + 18, 11, 14).Within(body), pal.belly);
        k.Part(k.Ellipse(0, cy - 1, 6, 4.5f), Rgb.Lighter(pal.body, 0.2f), 0.4f);
        k.canvas.Fill(k.Circle(-2, cy - 1, 1.3f), pal.ink);
        k.canvas.Fill(k.Circle(2, cy - 1, 1.3f), pal.ink);
        k.Eyes(0, cy - 11, 8, 4.5f, EyeKind.Glow, fierce);
        k.Mouth(0, cy + 7, 12, MouthKind.Fangs);
        return new HeadAnchor(0, cy - 56, 40);
    }

    /// <summary>A giant eagle stooping on its prey: wings raised high, talons open, a hooked beak.</summary>
    private static HeadAnchor Roc(CreatureKit k)
    {
        var pal = k.palette;
        float cy = 8;
        Color wing = Rgb.Mix(pal.body, pal.accent, 0.3f);
        for (int i = -2; i <= 2; i++)
            k.Part(k.Ellipse(i * 10, cy + 58, 8, 24, i * 0.22f), Rgb.Darker(wing, 0.15f));
        foreach (int side in new[] { -1, 1 }) Wings.Feathered(k, side, new(side * 14, cy - 12), 70, 70, side < 0 ? Rgb.Darker(wing, 0.08f) : wing);
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 12, cy + 26, side * 22, cy + 62, 6, 5), pal.horn);
            for (int f = -1; f <= 1; f++)
                k.Part(k.Curve(new(side * 22, cy + 62), new(side * 22 + f * 8, cy + 68), new(side * 24 + f * 12, cy + 76), new(side * 20 + f * 12, cy + 82), 3, 1f, 6), Rgb.Darker(pal.horn, 0.3f));
        }
        var body = k.Ellipse(0, cy + 6, 28, 36);
        k.Part(body, pal.body);
        for (int i = 0; i < 4; i++) k.canvas.Fill(k.Poly(-14 + i * 9, cy + 4 + (i % 2) * 10, -8 + i * 9, cy + 4 + (i % 2) * 10, -11 + i * 9, cy + 14 + (i % 2) * 10).Within(body), pal.belly);
        float hy = cy - 36;
        k.Part(k.Melt(4, k.Circle(0, hy, 20), k.Ellipse(0, hy + 14, 16, 10)), Rgb.Lighter(pal.belly, 0.2f));
        k.Part(k.Join(k.Poly(-9, hy + 2, 9, hy + 2, 6, hy + 20, 0, hy + 30, -6, hy + 20)), Rgb.Hex(0xF2B83A), 0.4f);
        k.Eyes(0, hy - 4, 10, 4.5f, EyeKind.Slit, true);
        return new HeadAnchor(0, hy - 20, 40);
    }

    private static HeadAnchor Insect(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float shellW = r.Range(44, 56), shellH = r.Range(50, 62), cy = 30;
        bool horn = r.Chance(0.5f);
        k.GroundShadow(0, shellW + 20);
        for (int i = 0; i < 3; i++)
            foreach (int side in new[] { -1, 1 })
            {
                float y = cy - 14 + i * 20;
                float kx = side * (shellW + 16), ky = y - 10 + i * 6;
                k.Part(k.Join(k.Limb(side * shellW * 0.6f, y, kx, ky, 5, 4), k.Limb(kx, ky, side * (shellW + 26), 93, 4, 2.5f)), Rgb.Darker(pal.body, 0.35f));
            }
        float hy = cy - shellH * 0.95f, hr = shellW * 0.45f;
        if (horn) k.Part(k.Curve(new(0, hy), new(0, hy - hr * 1.2f), new(-hr * 0.4f, hy - hr * 2.2f), new(-hr * 0.9f, hy - hr * 2.4f), 8, 2.5f), pal.horn);
        else
            foreach (int side in new[] { -1, 1 })
                k.Part(k.Curve(new(side * hr * 0.5f, hy + hr * 0.4f), new(side * hr * 1.3f, hy + hr * 0.6f), new(side * hr * 1.2f, hy + hr * 1.6f), new(side * hr * 0.35f, hy + hr * 1.5f), 5, 1.5f), pal.horn);
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Curve(new(side * hr * 0.4f, hy - hr * 0.6f), new(side * hr, hy - hr * 1.6f), new(side * hr * 1.8f, hy - hr * 1.8f), new(side * hr * 2.2f, hy - hr * 1.4f), 2, 1.5f), pal.ink);
        k.Part(k.Ellipse(0, hy, hr, hr * 0.8f), Rgb.Darker(pal.body, 0.2f));
        var shell = k.Ellipse(0, cy, shellW, shellH);
        k.Part(shell, pal.body, 1.2f);
        k.Ink(0, cy - shellH, 0, cy + shellH, 3);
        if (r.Chance(0.6f)) k.Spots(shell, pal.accent, r.Int(4, 8), 0, cy, shellW * 0.7f, shellH * 0.7f, 7);
        k.Eyes(0, hy + 2, hr * 0.48f, hr * 0.28f, fierce ? EyeKind.Glow : EyeKind.Cute, fierce);
        return new HeadAnchor(0, hy - hr * (horn ? 2.4f : 1.2f), hr * 2);
    }

    private static HeadAnchor Serpent(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float thick = r.Range(14, 20);
        k.GroundShadow(0, 70);
        var coil = k.Ellipse(0, 78, 62, 20);
        k.Part(coil.Minus(k.Ellipse(0, 74, 36, 8)), Rgb.Darker(pal.body, 0.15f));
        var neck = k.Curve(new(40, 80), new(70, 30), new(-60, 10), new(-5, -45), thick, thick * 0.75f, 16);
        k.Part(neck, pal.body);
        k.canvas.Fill(k.Curve(new(40, 80), new(70, 30), new(-60, 10), new(-5, -45), thick * 0.45f, thick * 0.35f, 16).Within(neck), Rgb.Mix(pal.belly, pal.body, 0.45f));
        for (int i = 0; i < 7; i++) k.canvas.Fill(k.Ellipse(-40 + i * 13, 78 + (i % 2) * 3, 4, 3).Within(coil), pal.accent);
        bool hood = r.Chance(0.5f);
        if (hood) k.Part(k.Ellipse(-5, -42, thick * 2.2f, thick * 2), Rgb.Mix(pal.body, pal.accent, 0.4f));
        float hx = -8, hy = -58, hr = thick * 1.25f;
        k.Part(k.Ellipse(hx, hy, hr * 1.25f, hr), pal.body);
        k.Part(k.Curve(new(hx - hr * 0.2f, hy + hr * 0.9f), new(hx - hr * 0.3f, hy + hr * 1.5f), new(hx - hr * 0.6f, hy + hr * 1.6f), new(hx - hr * 0.8f, hy + hr * 1.9f), 1.6f, 1), pal.eye);
        k.Eyes(hx, hy - hr * 0.1f, hr * 0.55f, hr * 0.28f, EyeKind.Slit, fierce);
        if (fierce) k.Mouth(hx, hy + hr * 0.55f, hr, MouthKind.Fangs);
        return new HeadAnchor(hx, hy - hr, hr * 2.5f);
    }
}
