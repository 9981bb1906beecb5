namespace Flickblade.Engine;

/// <summary>A run of text laid out in the rectangle: size in canvas units, alignment, wrapping.</summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    private string? value = "";
    // Characters set by SetChars go to whichever of two buffers the last draw did not record, so
    // last frame's records still read what they drew. Null chars: the text is the string. Made with
    // the text, so that a counter's first values in a new scene allocate nothing either.
    [KeptWhenReused] private char[] firstBuffer = new char[MinimumBuffer], secondBuffer = new char[MinimumBuffer];
    [KeptWhenReused] private char[]? drawnChars;
    private char[]? chars;
    private int charCount;
    private const int MinimumBuffer = 16;

    /// <summary>The text shown. Set from characters, it is made a string only when read.</summary>
    public string text
    {
        get => value ??= new string(chars!, 0, charCount);
        set
        {
            this.value = value;
            chars = null;
            fittedSize = Unfitted;
            MarkRedraw();
        }
    }

    /// <summary>Shows a copy of the characters: for a text that changes with a value at every hit,
    /// where a new string each time would be garbage at once. Allocates only to grow its buffers.</summary>
    public void SetChars(ReadOnlySpan<char> shown)
    {
        ref var target = ref ReferenceEquals(firstBuffer, drawnChars) ? ref secondBuffer : ref firstBuffer;
        if (target.Length < shown.Length) target = new char[System.Math.Max(MinimumBuffer, shown.Length)];
        shown.CopyTo(target);
        chars = target;
        charCount = shown.Length;
        value = null;
        fittedSize = Unfitted;
        MarkRedraw();
    }

    /// <summary>Shows a whole number as its invariant ToString would, set from characters: for
    /// counters that only grow, whose every value is new.</summary>
    public void SetNumber(int number)
    {
        var line = new CharLine(stackalloc char[16]);
        line.Add(number);
        SetChars(line.Chars);
    }

    public float fontSize
    {
        get => size;
        set
        {
            size = value;
            fittedSize = Unfitted;
            MarkRedraw();
        }
    }

    private float size = 24;

    /// <summary>Draws the text smaller, never larger than <see cref="fontSize"/>, when its widest line
    /// would overflow the box: for a count that can grow past the room made for it, which is better
    /// shown whole and small than cut.</summary>
    public bool shrinkToFit
    {
        get => shrinks;
        set
        {
            shrinks = value;
            fittedSize = Unfitted;
            MarkRedraw();
        }
    }

    private bool shrinks;
    private const float Unfitted = -1;
    private float fittedSize = Unfitted, fittedWidth;

    /// <summary>The size the text is drawn at: measured again only when the text, its size or its box's width change.</summary>
    public float shownFontSize
    {
        get
        {
            if (!shrinks) return size;
            float width = gameObject.transform.rect.width;
            if (fittedSize == Unfitted || width != fittedWidth)
            {
                var shown = chars != null ? chars.AsSpan(0, charCount) : value.AsSpan();
                float wanted = gameObject.host.TextMeasurer.MeasureLine(shown, size).X;
                // A hair under the exact ratio, so rounding never tips the line over the edge.
                fittedSize = wanted <= width || wanted <= 0 ? size : size * width / wanted * 0.999f;
                fittedWidth = width;
            }
            return fittedSize;
        }
    }
    public TextAnchor alignment { get => alignmentValue; set { if (alignmentValue != value) { alignmentValue = value; MarkRedraw(); } } }
    private TextAnchor alignmentValue = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines to fit the rectangle's width; otherwise lines run on.</summary>
    public bool wrap { get => wrapValue; set { if (wrapValue != value) { wrapValue = value; MarkRedraw(); } } }
    private bool wrapValue = true;

    /// <summary>Outline drawn around the glyphs, for text over pictures; transparent for none.</summary>
    public Color outline { get => outlineValue; set { if (outlineValue != value) { outlineValue = value; MarkRedraw(); } } }
    private Color outlineValue = Color.clear;

    internal override void Draw(DrawList list, Rect screen, float alpha, float scale)
    {
        var outlineColor = outline.a > 0 ? outline.WithAlpha(outline.a * alpha) : outline;
        if (chars == null)
        {
            list.AddText(value!, screen, shownFontSize * scale, Tinted(alpha), alignment, wrap, outlineColor);
            return;
        }
        drawnChars = chars;
        list.AddText(chars, charCount, screen, shownFontSize * scale, Tinted(alpha), alignment, wrap, outlineColor);
    }
}
