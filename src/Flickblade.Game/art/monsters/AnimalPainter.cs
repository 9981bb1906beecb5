using Flickblade.Engine;

namespace Flickblade.Game.Art;

/// <summary>Animals: four-legged beasts, birds, armoured insects and snakes.</summary>
internal static class AnimalPainter
{
    public static HeadAnchor Paint(CreatureKit k, bool fierce) => k.rng.Int(0, 8) switch
    {
        < 4 => Beast(k, fierce),
        < 6 => Bird(k, fierce),
        6 => Insect(k, fierce),
        _ => Serpent(k, fierce),
    };

    private static HeadAnchor Beast(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float bodyLen = r.Range(50, 64), bodyH = r.Range(30, 40), legLen = r.Range(20, 38), legW = r.Range(8, 12);
        float headR = r.Range(27, 35);
        int ears = r.Int(0, 3), tail = r.Int(0, 3);
        bool tusks = r.Chance(0.3f), horns = !tusks && r.Chance(0.35f), stripes = r.Chance(0.45f);
        float bx = 18, by = 95 - legLen - bodyH * 0.75f;
        Color far = Rgb.Darker(pal.body, 0.25f);
        k.GroundShadow(bx - 10, bodyLen + 20);

        float[] legX = [bx - bodyLen * 0.55f, bx + bodyLen * 0.55f];
        foreach (float lx in legX) k.Part(k.Limb(lx + 9, by + bodyH * 0.3f, lx + 11, 93, legW, legW * 0.8f), far);
        if (tail == 0) k.Part(k.Curve(new(bx + bodyLen * 0.9f, by - bodyH * 0.2f), new(bx + bodyLen * 1.4f, by - bodyH * 0.5f), new(bx + bodyLen * 1.5f, by - bodyH * 1.5f), new(bx + bodyLen * 1.2f, by - bodyH * 2.1f), 8, 14), pal.body);
        else if (tail == 1)
        {
            k.Part(k.Curve(new(bx + bodyLen * 0.9f, by - bodyH * 0.2f), new(bx + bodyLen * 1.3f, by), new(bx + bodyLen * 1.4f, by - bodyH), new(bx + bodyLen * 1.55f, by - bodyH * 1.3f), 3.5f, 2.5f), pal.body);
            k.Part(k.Ellipse(bx + bodyLen * 1.58f, by - bodyH * 1.4f, 6, 9, 0.5f), pal.accent);
        }

        var body = k.Ellipse(bx, by, bodyLen, bodyH);
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(bx - 4, by + bodyH * 0.55f, bodyLen * 0.75f, bodyH * 0.5f).Within(body), pal.belly);
        if (stripes)
            for (int i = 0; i < 4; i++)
            {
                float sx = bx - bodyLen * 0.3f + i * bodyLen * 0.32f;
                k.canvas.Fill(k.Poly(sx - 5, by - bodyH, sx + 5, by - bodyH, sx + 2, by + bodyH * 0.1f).Within(body), Rgb.Darker(pal.body, 0.35f));
            }
        else if (r.Chance(0.5f)) k.Spots(body, Rgb.Darker(pal.body, 0.3f), 5, bx, by - bodyH * 0.3f, bodyLen * 0.7f, bodyH * 0.4f, 5);
        foreach (float lx in legX)
        {
            k.Part(k.Limb(lx, by + bodyH * 0.35f, lx - 2, 92, legW * 1.1f, legW * 0.85f), pal.body);
            k.Part(k.Ellipse(lx - 4, 92, legW * 1.15f, legW * 0.55f), Rgb.Darker(pal.accent, 0.2f));
        }

        float hx = bx - bodyLen * 0.85f, hy = by - bodyH * 0.8f;
        if (ears == 0)
        {
            k.Part(k.Poly(hx - headR * 0.6f, hy - headR * 0.5f, hx - headR * 0.1f, hy - headR * 0.7f, hx - headR * 0.55f, hy - headR * 1.6f), pal.body);
            k.Part(k.Poly(hx + headR * 0.2f, hy - headR * 0.6f, hx + headR * 0.75f, hy - headR * 0.35f, hx + headR * 0.65f, hy - headR * 1.5f), pal.body);
        }
        else if (ears == 1)
        {
            k.Part(k.Circle(hx - headR * 0.55f, hy - headR * 0.8f, headR * 0.38f), pal.body);
            k.Part(k.Circle(hx + headR * 0.55f, hy - headR * 0.8f, headR * 0.38f), pal.body);
        }
        else
        {
            k.Part(k.Ellipse(hx - headR * 0.35f, hy - headR * 1.5f, headR * 0.25f, headR * 0.85f, -0.2f), pal.body);
            k.Part(k.Ellipse(hx + headR * 0.35f, hy - headR * 1.5f, headR * 0.25f, headR * 0.85f, 0.25f), pal.body);
        }
        if (horns)
        {
            k.Horn(hx - headR * 0.3f, hy - headR * 0.7f, headR * 1.1f, -2.2f, -8, 5, pal.horn);
            k.Horn(hx + headR * 0.3f, hy - headR * 0.7f, headR * 1.1f, -0.9f, 8, 5, pal.horn);
        }
        k.Part(k.Melt(6, k.Circle(hx, hy, headR), k.Ellipse(hx - headR * 0.55f, hy + headR * 0.35f, headR * 0.62f, headR * 0.45f)), pal.body);
        k.Flat(k.Ellipse(hx - headR * 0.6f, hy + headR * 0.45f, headR * 0.45f, headR * 0.3f), pal.belly, 0.5f);
        k.canvas.Fill(k.Ellipse(hx - headR * 0.95f, hy + headR * 0.22f, headR * 0.18f, headR * 0.13f), pal.ink);
        if (tusks)
        {
            k.Part(k.Curve(new(hx - headR * 0.7f, hy + headR * 0.6f), new(hx - headR * 1.1f, hy + headR * 0.7f), new(hx - headR * 1.3f, hy + headR * 0.3f), new(hx - headR * 1.25f, hy), 3.5f, 1), pal.horn);
            k.Part(k.Curve(new(hx - headR * 0.2f, hy + headR * 0.7f), new(hx - headR * 0.5f, hy + headR * 0.9f), new(hx - headR * 0.75f, hy + headR * 0.5f), new(hx - headR * 0.7f, hy + headR * 0.2f), 3, 1), pal.horn);
        }
        k.Eyes(hx - headR * 0.05f, hy - headR * 0.2f, headR * 0.38f, headR * 0.24f, fierce ? EyeKind.Slit : EyeKind.Cute, fierce);
        if (fierce) k.Mouth(hx - headR * 0.45f, hy + headR * 0.65f, headR * 0.7f, MouthKind.Fangs);
        return new HeadAnchor(hx, hy - headR * (ears == 2 ? 2.2f : 1.3f), headR * 2);
    }

    private static HeadAnchor Bird(CreatureKit k, bool fierce)
    {
        var r = k.rng;
        var pal = k.palette;
        float bodyR = r.Range(30, 40), span = r.Range(70, 92), cy = r.Range(5, 15);
        Color wing = Rgb.Mix(pal.body, pal.accent, r.Range(0.2f, 0.5f));
        k.GroundShadow(0, bodyR);
        foreach (int side in new[] { -1, 1 })
        {
            var feathers = new List<Shape>();
            for (int i = 0; i < 5; i++)
            {
                float t = i / 4f;
                float fx = side * (bodyR * 0.6f + t * span * 0.85f), fy = cy - bodyR * 0.2f - (1 - t) * 26 - t * r.Range(10, 30);
                feathers.Add(k.Ellipse(fx, fy + 22, 11, 30 - t * 8, side * (0.35f + t * 0.5f)));
            }
            feathers.Add(k.Ellipse(side * bodyR * 0.9f, cy - 14, 24, 16, side * 0.5f));
            k.Part(k.Melt(4, feathers.ToArray()), wing);
        }
        for (int i = -2; i <= 2; i++)
            k.Part(k.Ellipse(i * 9, cy + bodyR + 14, 7, 20, i * 0.25f), Rgb.Darker(wing, 0.15f));
        k.Part(k.Limb(-10, cy + bodyR * 0.8f, -12, cy + bodyR + 20, 3, 3), pal.horn);
        k.Part(k.Limb(10, cy + bodyR * 0.8f, 12, cy + bodyR + 20, 3, 3), pal.horn);
        var body = k.Ellipse(0, cy, bodyR * 0.95f, bodyR);
        k.Part(body, pal.body);
        k.canvas.Fill(k.Ellipse(0, cy + bodyR * 0.35f, bodyR * 0.6f, bodyR * 0.6f).Within(body), pal.belly);
        float hy = cy - bodyR * 1.05f, hr = bodyR * 0.62f;
        int crest = r.Int(2, 5);
        for (int i = 0; i < crest; i++) k.Part(k.Ellipse(hr * 0.2f + i * 6, hy - hr - 8 + i * 3, 4, 13, 0.4f + i * 0.25f), pal.accent);
        k.Part(k.Circle(0, hy, hr), pal.body);
        bool hooked = fierce || r.Chance(0.4f);
        k.Part(hooked ? k.Poly(-hr * 0.3f, hy + hr * 0.05f, hr * 0.3f, hy + hr * 0.05f, 0, hy + hr * 1.1f)
                      : k.Poly(-hr * 0.35f, hy + hr * 0.05f, hr * 0.35f, hy + hr * 0.05f, 0, hy + hr * 0.75f), pal.eye);
        k.Eyes(0, hy - hr * 0.15f, hr * 0.45f, hr * 0.28f, fierce ? EyeKind.Slit : EyeKind.Cute, fierce);
        return new HeadAnchor(0, hy - hr - 14, hr * 2);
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
