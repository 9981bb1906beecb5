using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Water creatures: fish, squid, crabs and jellyfish.</summary>
internal static class AquaticPainter
{
    public static HeadAnchor Paint(CreatureKit k, BodyPlan plan, bool fierce) => plan switch
    {
        BodyPlan.Fish => Fish(k, fierce),
        BodyPlan.Kraken => Squid(k, fierce),
        BodyPlan.Crab => Crab(k, fierce),
        _ => Jelly(k, fierce),
    };

    private static HeadAnchor Fish(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float len = r.Range(58, 72), h = r.Range(32, 46), cy = r.Range(-5, 10);
        bool lure = r.Chance(0.4f);
        Color fin = Rgb.Mix(pal.body, pal.accent, 0.5f);
        k.GroundShadow(0, 50);
        k.Part(k.Poly(len * 0.7f, cy, len * 1.3f, cy - h * 0.95f, len * 1.15f, cy, len * 1.3f, cy + h * 0.95f), fin);
        k.Part(k.Poly(-len * 0.3f, cy - h * 0.75f, len * 0.1f, cy - h * 1.6f, len * 0.5f, cy - h * 0.7f), fin);
        k.Part(k.Poly(-len * 0.05f, cy + h * 0.75f, len * 0.25f, cy + h * 1.35f, len * 0.45f, cy + h * 0.7f), fin);
        var body = k.Melt(10, k.Ellipse(0, cy, len * 0.85f, h), k.Ellipse(len * 0.55f, cy, len * 0.35f, h * 0.45f));
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(-len * 0.1f, cy + h * 0.55f, len * 0.75f, h * 0.5f).Within(body), pal.belly);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 5; i++)
                k.canvas.Fill(k.Circle(-len * 0.05f + i * len * 0.16f, cy - h * 0.3f + row * h * 0.4f, 4.5f).Minus(k.Circle(-len * 0.05f + i * len * 0.16f - 2, cy - h * 0.3f + row * h * 0.4f, 4.5f)).Within(body), Rgb.Darker(pal.body, 0.3f));
        k.Ink(-len * 0.38f, cy - h * 0.5f, -len * 0.3f, cy + h * 0.45f, 3);
        if (lure)
        {
            k.Part(k.Curve(new(-len * 0.5f, cy - h * 0.8f), new(-len * 0.5f, cy - h * 1.8f), new(-len, cy - h * 1.9f), new(-len * 1.05f, cy - h * 1.3f), 2.5f, 2), Rgb.Darker(pal.body, 0.2f));
            k.Glow(k.Circle(-len * 1.05f, cy - h * 1.2f, 5), pal.glow, 16);
            k.canvas.Fill(k.Circle(-len * 1.05f, cy - h * 1.2f, 5), Rgb.Lighter(pal.glow, 0.5f));
        }
        k.Eye(-len * 0.55f, cy - h * 0.2f, h * 0.27f, fierce ? EyeKind.Slit : EyeKind.Cute);
        k.Mouth(-len * 0.7f, cy + h * 0.35f, h * 0.55f, fierce || lure ? MouthKind.Grin : MouthKind.Frown);
        return new HeadAnchor(-len * 0.4f, cy - h * (lure ? 2f : 1.3f), len);
    }

    private static HeadAnchor Squid(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float top = -92, my = -30;
        k.GroundShadow(0, 70);
        for (int i = 0; i < 8; i++)
        {
            float t = i / 7f * 2 - 1;
            float x0 = t * 22, reach = t * 92, curl = (i % 2 == 0 ? 1 : -1) * r.Range(10, 22);
            var arm = k.Curve(new(x0, my + 20), new(x0 + t * 20, my + 60), new(reach - t * 10, 70 + curl * 0.4f), new(reach + curl, 50 + r.Range(-10, 10)), 10, 2.5f, 10);
            k.Part(arm, i % 2 == 0 ? pal.body : Rgb.Darker(pal.body, 0.12f));
            for (int s = 0; s < 3; s++)
                k.canvas.Fill(k.Circle(DetMath.Lerp(x0, reach, 0.3f + s * 0.2f), DetMath.Lerp(my + 50, 80, 0.3f + s * 0.2f), 2.5f), pal.belly);
        }
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Curve(new(side * 10, my + 24), new(side * 34, my + 80), new(side * 70, 96), new(side * 94, 80), 5, 3, 10), Rgb.Lighter(pal.body, 0.08f));
        foreach (int side in new[] { -1, 1 })
            k.Part(k.Poly(side * 12, top + 10, side * 48, top + 40, side * 22, top + 54), Rgb.Mix(pal.body, pal.accent, 0.4f));
        var mantle = k.Melt(6, k.Poly(0, top, 28, top + 50, 30, my + 14, -30, my + 14, -28, top + 50), k.Ellipse(0, my + 14, 30, 16));
        k.Part(mantle, pal.body);
        k.Spots(mantle, Rgb.Darker(pal.body, 0.25f), 6, 0, top + 50, 18, 24, 5);
        k.Eyes(0, my + 10, 17, 10, fierce ? EyeKind.Slit : EyeKind.Cute, fierce);
        return new HeadAnchor(0, top + 14, 50);
    }

    private static HeadAnchor Crab(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float shellW = r.Range(48, 60), shellH = r.Range(28, 36), cy = 40, claw = r.Range(20, 28);
        Color leg = Rgb.Darker(pal.body, 0.15f);
        k.GroundShadow(0, 70);
        foreach (int side in new[] { -1, 1 })
        {
            for (int i = 0; i < 3; i++)
            {
                float bx = side * shellW * (0.4f + i * 0.2f);
                k.Part(k.Join(k.Limb(bx, cy + 5, side * (shellW + 12 + i * 6), cy - 5 + i * 6, 4.5f, 4), k.Limb(side * (shellW + 12 + i * 6), cy - 5 + i * 6, side * (shellW + 18 + i * 8), 93, 4, 2)), leg);
            }
            k.Part(k.Join(k.Limb(side * shellW * 0.8f, cy - 8, side * (shellW + 10), cy - 40, 7, 6), k.Limb(side * (shellW + 10), cy - 40, side * (shellW * 0.6f), cy - 62, 6, 6)), leg);
            float cx = side * shellW * 0.55f, cyc = cy - 75;
            k.Part(k.Ellipse(cx, cyc, claw, claw * 0.75f, side * 0.3f).Minus(k.Poly(cx - side * claw * 0.2f, cyc, cx - side * claw * 1.4f, cyc - claw * 0.4f, cx - side * claw * 1.4f, cyc + claw * 0.3f)), pal.accent);
        }
        foreach (int side in new[] { -1, 1 })
        {
            k.Part(k.Limb(side * 12, cy - shellH * 0.8f, side * 16, cy - shellH - 18, 3, 3), leg);
            k.Eye(side * 16, cy - shellH - 22, 8, fierce ? EyeKind.Slit : EyeKind.Cute);
        }
        var shell = k.Ellipse(0, cy, shellW, shellH).Minus(k.Ellipse(0, cy + shellH * 1.2f, shellW * 0.8f, shellH * 0.5f));
        k.Part(shell, pal.body);
        k.Spots(shell, Rgb.Lighter(pal.body, 0.3f), r.Int(3, 7), 0, cy - shellH * 0.3f, shellW * 0.7f, shellH * 0.4f, 5);
        k.Mouth(0, cy + shellH * 0.35f, shellW * 0.4f, fierce ? MouthKind.Grin : MouthKind.Frown);
        return new HeadAnchor(0, cy - shellH - 30, shellW * 1.4f);
    }

    private static HeadAnchor Jelly(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float bellW = r.Range(46, 58), bellH = r.Range(38, 48), by = r.Range(-30, -18);
        int tentacles = r.Int(5, 9);
        k.Glow(k.Circle(0, by, bellW * 0.8f), pal.glow.WithAlpha(0.35f), 30);
        for (int i = 0; i < tentacles; i++)
        {
            float t = i / (float)(tentacles - 1) * 2 - 1;
            float x = t * bellW * 0.75f, wave = r.Range(8, 18) * (i % 2 == 0 ? 1 : -1);
            k.Part(k.Curve(new(x, by + 10), new(x + wave, by + 50), new(x - wave, by + 80), new(x + wave * 0.5f, by + 115 + r.Range(-10, 5)), 4, 1.5f, 14), Rgb.Lighter(pal.body, 0.2f).WithAlpha(0.85f));
        }
        k.Part(k.Curve(new(-8, by + 8), new(-14, by + 40), new(10, by + 60), new(-4, by + 90), 9, 5), pal.accent.WithAlpha(0.9f));
        var bell = k.Ellipse(0, by, bellW, bellH).Minus(k.Ellipse(0, by + bellH * 1.05f, bellW * 1.3f, bellH * 0.55f));
        k.Part(bell, pal.body.WithAlpha(0.8f));
        k.Flat(k.Ellipse(0, by - bellH * 0.1f, bellW * 0.6f, bellH * 0.5f).Within(bell), Rgb.Lighter(pal.belly, 0.3f).WithAlpha(0.6f), 0);
        k.Eyes(0, by + bellH * 0.05f, bellW * 0.3f, bellW * 0.16f, fierce ? EyeKind.Glow : EyeKind.Cute, fierce);
        k.Mouth(0, by + bellH * 0.32f, bellW * 0.3f, fierce ? MouthKind.Fangs : MouthKind.Smile);
        return new HeadAnchor(0, by - bellH, bellW * 1.4f);
    }
}
