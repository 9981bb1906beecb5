using Flickblade.Engine;

namespace Flickblade.Desktop.Text;

/// <summary>One laid-out line: the characters [start, end) and their width without trailing spaces.</summary>
public readonly record struct TextLine(int start, int end, float width);

/// <summary>Breaks a text into lines (at "\n", and at the width when wrapping) and places them
/// in a rectangle by its anchor. Units are whatever the font size is given in (canvas units here).
/// The line buffer is reused, so laying out a frame's texts allocates nothing.</summary>
public sealed class TextLayout(IGlyphAdvances advances)
{
    // Widths that match the rectangle to rounding must not wrap.
    private const float FitSlack = 0.01f;

    private TextLine[] lines = new TextLine[8];

    public int lineCount { get; private set; }
    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);
    public float lineHeight { get; private set; }
    public float blockHeight => lineCount * lineHeight;

    public float widestLine
    {
        get
        {
            float widest = 0;
            foreach (var line in Lines) widest = System.Math.Max(widest, line.width);
            return widest;
        }
    }

    /// <summary>Lays out <paramref name="text"/>; lines longer than <paramref name="maxWidth"/> wrap
    /// (pass <see cref="float.PositiveInfinity"/> for none).</summary>
    public void Lay(ReadOnlySpan<char> text, float fontSize, float maxWidth)
    {
        lineCount = 0;
        lineHeight = advances.lineHeightEm * fontSize;
        int lineStart = 0, breakAt = -1, previous = -1, i = 0;
        float width = 0, inkWidth = 0, inkAtBreak = 0;
        while (i < text.Length)
        {
            int cp = Codepoints.At(text, i, out int length);
            if (cp == '\n')
            {
                Emit(lineStart, i, inkWidth);
                i += length;
                lineStart = i;
                width = inkWidth = 0;
                breakAt = previous = -1;
                continue;
            }
            float advance = advances.AdvanceEm(cp) * fontSize;
            if (previous >= 0 && LineBreaking.CanBreakBetween(previous, cp))
            {
                breakAt = i;
                inkAtBreak = inkWidth;
            }
            bool space = Codepoints.IsSpace(cp);
            if (!space && i > lineStart && width + advance > maxWidth + FitSlack)
            {
                // Break at the last opportunity, or inside a word too long for a line of its own.
                bool atOpportunity = breakAt > lineStart;
                Emit(lineStart, atOpportunity ? breakAt : i, atOpportunity ? inkAtBreak : inkWidth);
                i = lineStart = atOpportunity ? breakAt : i;
                width = inkWidth = 0;
                breakAt = previous = -1;
                continue;
            }
            width += advance;
            if (!space) inkWidth = width;
            previous = cp;
            i += length;
        }
        Emit(lineStart, text.Length, inkWidth);
    }

    /// <summary>The top of the first line, for a block of the laid-out height in <paramref name="rect"/> (y down).</summary>
    public float FirstLineTop(Rect rect, TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.y,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.y + (rect.height - blockHeight) / 2,
        _ => rect.yMax - blockHeight,
    };

    /// <summary>The left end of a line of <paramref name="lineWidth"/> in <paramref name="rect"/>.</summary>
    public static float LineLeft(Rect rect, float lineWidth, TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.x,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.x + (rect.width - lineWidth) / 2,
        _ => rect.xMax - lineWidth,
    };

    private void Emit(int start, int end, float width)
    {
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = new TextLine(start, end, width);
    }
}
