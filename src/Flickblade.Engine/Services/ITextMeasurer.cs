namespace Flickblade.Engine;

/// <summary>Measures text the way the backend will draw it, for layouts that size themselves to text.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text at a font size in canvas units.</summary>
    Vector2 MeasureLine(ReadOnlySpan<char> text, float fontSize);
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
}
