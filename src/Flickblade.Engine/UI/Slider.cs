namespace Flickblade.Engine;

/// <summary>A bar showing value out of maximum (hit points, experience).</summary>
public sealed class Slider : Graphic
{
    public Slider() => raycastTarget = false;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public float value { get; set; }
    public Color backgroundColor { get; set; } = new(0, 0, 0, 0.5f);
    public float cornerRadius { get; set; }

    /// <summary>How full the bar is, 0..1.</summary>
    public float normalizedValue => maxValue > minValue ? System.Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 0f;

    internal override void Draw(DrawList list, Rect screen, float alpha, float scale)
    {
        list.AddRect(screen, backgroundColor.WithAlpha(backgroundColor.a * alpha), cornerRadius * scale);
        float fill = normalizedValue;
        if (fill > 0) list.AddRect(screen with { width = screen.width * fill }, Tinted(alpha), cornerRadius * scale);
    }
}
