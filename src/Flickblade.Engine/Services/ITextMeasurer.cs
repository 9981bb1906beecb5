namespace Flickblade.Engine;

/// <summary>Measures text the way the backend will draw it, for layouts that size themselves to text.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text at a font size in canvas units.</summary>
    Vector2 MeasureLine(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Height of a text broken into lines at "\n" and wrapped at <paramref name="maxWidth"/>,
    /// as a wrapping <see cref="Text"/> of that width draws it: for a long text in a scrolled list.</summary>
    float MeasureHeight(ReadOnlySpan<char> text, float fontSize, float maxWidth);
}

/// <summary>A measure without a font: half an em for ASCII, a full em for everything else.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 MeasureLine(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0;
        foreach (char c in text) width += c < 0x80 ? fontSize * 0.5f : fontSize;
        return new Vector2(width, fontSize);
    }

    public float MeasureHeight(ReadOnlySpan<char> text, float fontSize, float maxWidth)
    {
        int lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            float width = MeasureLine(text[paragraph], fontSize).X;
            lines += width <= maxWidth || maxWidth <= 0 ? 1 : (int)System.Math.Ceiling(width / maxWidth);
        }
        return lines * fontSize;
    }
}
