using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The colour of a shape at a pixel; <c>d</c> is the signed distance there.</summary>
internal abstract class Paint
{
    public abstract Color At(float x, float y, float d);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}

internal sealed class SolidPaint(Color color) : Paint
{
    public override Color At(float x, float y, float d) => color;
}

/// <summary>A rounded body lit from the upper left: lighter there, darker towards the lower right
/// and along the edge, with a soft highlight. Gives flat shapes volume.</summary>
internal sealed class ShadedPaint(Color color, Vector2 centre, float radius, float strength = 1f) : Paint
{
    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, -0.8f));

    public override Color At(float x, float y, float d)
    {
        Vector2 offset = (new Vector2(x, y) - centre) / MathF.Max(radius, 1);
        float facing = Math.Clamp(Vector2.Dot(offset, Light), -1, 1);
        float edge = DetMath.SmoothStep(0, MathF.Max(radius * 0.35f, 3), -d);
        float shade = 0.78f + 0.3f * facing * strength + 0.12f * (edge - 1) * strength;
        Color c = Rgb.Scale(color, shade);
        float spot = Vector2.Distance(offset, Light * 0.55f);
        float highlight = DetMath.Clamp01(1 - spot / 0.32f) * 0.35f * strength;
        return Color.Lerp(c, Color.white.WithAlpha(color.a), highlight * highlight * 3);
    }
}

/// <summary>A straight blend from one colour to another between two points.</summary>
internal sealed class LinearPaint(Vector2 from, Vector2 to, Color start, Color end) : Paint
{
    public override Color At(float x, float y, float d)
    {
        Vector2 axis = to - from;
        float t = Vector2.Dot(new Vector2(x, y) - from, axis) / MathF.Max(Vector2.Dot(axis, axis), 1e-6f);
        return Color.Lerp(start, end, t);
    }
}

/// <summary>A blend outward from a centre.</summary>
internal sealed class RadialPaint(Vector2 centre, float radius, Color inner, Color outer) : Paint
{
    public override Color At(float x, float y, float d) =>
        Color.Lerp(inner, outer, Vector2.Distance(new Vector2(x, y), centre) / MathF.Max(radius, 1e-3f));
}
