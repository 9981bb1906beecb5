using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>What sets a boss apart at a glance: a spiked aura behind it and a crown over its head.</summary>
internal static class BossMarks
{
    public static void Aura(CreatureKit k, int bossValue)
    {
        Color glow = k.palette.glow;
        k.Glow(k.Circle(0, 5, 58), glow.WithAlpha(0.32f), 48, additive: false);
        int rays = 10 + 2 * Math.Min(bossValue, 3);
        var spikes = new List<Vector2>();
        for (int i = 0; i < rays * 2; i++)
        {
            float angle = i * DetMath.PiF / rays;
            float radius = i % 2 == 0 ? 98 : 70;
            spikes.Add(new Vector2(DetMath.Cos(angle) * radius, 5 + DetMath.Sin(angle) * radius * 0.95f));
        }
        var star = new Polygon(spikes.Select(k.P).ToArray());
        k.canvas.Fill(star, new RadialPaint(k.P(0, 5), 98 * k.scale, glow.WithAlpha(0.32f), glow.WithAlpha(0.02f)));
    }

    public static void Crown(CreatureKit k, HeadAnchor head, int bossValue)
    {
        float width = Math.Clamp(head.width * 0.5f, 22, 34);
        // Keep the crown on the canvas: over a tall head it sits lower, on the brow.
        float baseY = MathF.Max(head.top + 4, -72);
        float h = width * 0.75f;
        Color gold = Rgb.Hex(0xFFC93C);
        int points = bossValue >= 2 ? 5 : 3;
        var outline = new List<float> { head.x - width, baseY };
        for (int i = 0; i < points; i++)
        {
            float left = head.x - width + i * 2 * width / points;
            float right = left + 2 * width / points;
            outline.AddRange([left + (right - left) * 0.5f, baseY - h, right, baseY - h * 0.4f]);
        }
        outline[^1] = baseY;
        k.Part(k.Poly(outline.ToArray()), gold, 0.8f);
        k.Part(k.Limb(head.x - width, baseY, head.x + width, baseY, 4, 4), Rgb.Hex(0xE0A020), 0.6f);
        k.Part(k.Circle(head.x, baseY - h * 0.35f, width * 0.14f), Rgb.Hex(0xE8304A), 0.6f);
    }
}
