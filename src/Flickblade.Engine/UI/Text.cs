namespace Flickblade.Engine;

/// <summary>A run of text laid out in the rectangle: size in canvas units, alignment, wrapping.</summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text { get; set; } = "";
    public float fontSize { get; set; } = 24;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines to fit the rectangle's width; otherwise lines run on.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Outline drawn around the glyphs, for text over pictures; transparent for none.</summary>
    public Color outline { get; set; } = Color.clear;

    internal override void Draw(DrawList list, Rect screen, float alpha, float scale)
    {
        var outlineColor = outline.a > 0 ? outline.WithAlpha(outline.a * alpha) : outline;
        list.AddText(text, screen, fontSize * scale, Tinted(alpha), alignment, wrap, outlineColor);
    }
}
