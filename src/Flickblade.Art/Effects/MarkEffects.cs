using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Marks and glows around the fight: the cell warning, a boss's serious aura, the level-up
/// banner, the buff sparkle and the finger trail.</summary>
internal static class MarkEffects
{
    public static Sprite Paint(string path) => path switch
    {
        ArtPaths.WarningEffect => Warning(path),
        ArtPaths.AuraEffect => Aura(path),
        ArtPaths.LevelUpEffect => LevelUp(path),
        ArtPaths.BuffEffect => Buff(path),
        _ => Trail(path),
    };

    private static CreatureKit Kit(Canvas canvas, string path, float unitsAcross) =>
        new(canvas, MonsterPalette.Plain(Rgb.Hex(0x202028)), ArtRandom.ForPath(path), new Vector2(canvas.width / 2f, canvas.height / 2f), canvas.width / unitsAcross);

    /// <summary>The frame of a warning mark, open in the middle: a white rim between two keylines of
    /// a dark grey, so the mark's colour tints the rim and leaves the keylines nearly black, and a
    /// faint glow inwards from the frame.</summary>
    private static Sprite Warning(string path)
    {
        const float pixelsPerUnit = 2;
        var canvas = new Canvas((int)(WarningLook.Side * pixelsPerUnit), (int)(WarningLook.Side * pixelsPerUnit));
        Shape Inset(float units) => RoundedSquare(canvas.width / 2f, (WarningLook.Side / 2 - units) * pixelsPerUnit, MathF.Max(WarningLook.Corner - units, 1) * pixelsPerUnit);
        var keyline = new Color(WarningLook.KeylineShade, WarningLook.KeylineShade, WarningLook.KeylineShade);
        float rimOuter = WarningLook.OuterKeyline, rimInner = rimOuter + WarningLook.RimWidth;
        float frameInner = rimInner + WarningLook.InnerKeyline;
        // A soft light inside the frame, so the mark glows rather than sits flat on the cell.
        canvas.Glow(Inset(0).Minus(Inset(frameInner)), Color.white.WithAlpha(WarningLook.InnerGlow), WarningLook.InnerGlowUnits * pixelsPerUnit);
        canvas.Fill(Inset(0).Minus(Inset(rimOuter)), keyline);
        canvas.Fill(Inset(rimOuter).Minus(Inset(rimInner)), Color.white);
        canvas.Fill(Inset(rimInner).Minus(Inset(frameInner)), keyline);
        return canvas.ToSprite(path);
    }

    /// <summary>A square of half-side <paramref name="half"/> around (centre, centre) with round corners.</summary>
    private static Shape RoundedSquare(float centre, float half, float corner)
    {
        float a = centre - half + corner, b = centre + half - corner;
        return new Polygon(new(a, a), new(b, a), new(b, b), new(a, b)).Grown(corner);
    }

    private static Sprite Aura(string path)
    {
        var canvas = new Canvas(256, 256);
        var k = Kit(canvas, path, 220);
        k.Glow(k.Circle(0, 10, 60), Rgb.Hex(0xFF3010).WithAlpha(0.45f), 45, additive: false);
        for (int i = 0; i < 14; i++)
        {
            float x = -80 + i * 12.3f, h = k.rng.Range(50, 100);
            var tongue = k.Melt(6, k.Circle(x, 60, 14), k.Poly(x - 12, 55, x + 12, 55, x + k.rng.Range(-8, 8), 60 - h - 40));
            canvas.Fill(tongue, new LinearPaint(k.P(0, -80), k.P(0, 70), Rgb.Hex(0xFFD040).WithAlpha(0.1f), Rgb.Hex(0xFF4010).WithAlpha(0.6f)));
        }
        canvas.Fill(k.Ellipse(0, 70, 95, 22).Minus(k.Ellipse(0, 68, 80, 14)), Rgb.Hex(0xFF6020).WithAlpha(0.7f));
        return canvas.ToSprite(path);
    }

    private static Sprite LevelUp(string path)
    {
        var canvas = new Canvas(256, 96);
        var k = Kit(canvas, path, 256);
        for (int i = 0; i < 10; i++) k.Glow(k.Circle(k.rng.Range(-120, 120), k.rng.Range(-40, 40), 2), Rgb.Hex(0xFFF0A0), 8);
        var letters = StrokeLetters.Word(k, "LEVEL UP", -108, -20, 27, 40, 5.5f);
        k.Glow(letters, Rgb.Hex(0xFFB020).WithAlpha(0.8f), 10);
        canvas.Fill(letters.Grown(3 * k.scale), Rgb.Hex(0x5A2A00));
        canvas.Fill(letters, new LinearPaint(k.P(0, -20), k.P(0, 20), Rgb.Hex(0xFFF8C0), Rgb.Hex(0xF0A020)));
        return canvas.ToSprite(path);
    }

    private static Sprite Buff(string path)
    {
        var canvas = new Canvas(128, 128);
        var k = Kit(canvas, path, 210);
        k.Glow(k.Ellipse(0, 60, 70, 18), Rgb.Hex(0x80FFA0).WithAlpha(0.45f), 20);
        for (int i = 0; i < 3; i++)
        {
            float x = -50 + i * 50, y = 30 - (i % 2) * 40;
            var arrow = k.Poly(x - 22, y, x, y - 30, x + 22, y, x + 9, y, x + 9, y + 35, x - 9, y + 35, x - 9, y);
            k.Glow(arrow, Rgb.Hex(0x60FF90).WithAlpha(0.6f), 10);
            canvas.Fill(arrow, new LinearPaint(k.P(0, y - 30), k.P(0, y + 35), Rgb.Hex(0xE8FFE0), Rgb.Hex(0x30C060).WithAlpha(0.4f)));
        }
        for (int i = 0; i < 10; i++) k.Glow(k.Circle(k.rng.Range(-90, 90), k.rng.Range(-90, 80), 2.5f), Rgb.Hex(0xFFFFB0), 8);
        return canvas.ToSprite(path);
    }

    private static Sprite Trail(string path)
    {
        var canvas = new Canvas(32, 32);
        canvas.Glow(new Circle(new Vector2(16, 16), 3), Color.white, 13);
        return canvas.ToSprite(path);
    }
}
