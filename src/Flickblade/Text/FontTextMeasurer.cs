using Flickblade.Engine;

namespace Flickblade.Desktop.Text;

/// <summary>Measures text with the shipped font's own advances: the same numbers the window draws with.</summary>
public sealed class FontTextMeasurer(IGlyphAdvances advances) : ITextMeasurer
{
    private readonly TextLayout layout = new(advances);

    public Vector2 MeasureLine(ReadOnlySpan<char> text, float fontSize)
    {
        layout.Lay(text, fontSize, float.PositiveInfinity);
        return new Vector2(layout.widestLine, layout.blockHeight);
    }

    public float MeasureHeight(ReadOnlySpan<char> text, float fontSize, float maxWidth)
    {
        layout.Lay(text, fontSize, maxWidth);
        return layout.blockHeight;
    }
}
