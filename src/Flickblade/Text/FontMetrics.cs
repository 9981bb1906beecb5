namespace Flickblade.Desktop.Text;

/// <summary>Advances and line geometry in em units (a font size of 1), with the advances of the
/// characters met so far kept in a table, so laying out a frame's texts costs no font look-ups.</summary>
public sealed class FontMetrics : IGlyphAdvances
{
    /// <summary>Line spacing of the game's texts, in ems: room for Japanese without crowding.</summary>
    public const float LineHeightEm = 1.25f;

    private readonly FontFile font;
    private readonly float[] basicPlane = new float[0x10000];
    private readonly Dictionary<int, float> otherPlanes = new();
    private readonly int[] basicDrawn = new int[0x10000];
    private readonly Dictionary<int, int> otherDrawn = new();
    private readonly Func<int, bool> has;
    private readonly HashSet<int> missing = new();
    private readonly float fullWidthEm;

    public FontMetrics(FontFile font)
    {
        this.font = font;
        has = Has;
        Array.Fill(basicPlane, float.NaN);
        Array.Fill(basicDrawn, -1);
        float em = font.unitsPerEm;
        float boxHeight = (font.typoAscender - font.typoDescender) / em;
        // The glyphs' design box sits in the middle of the line.
        baselineEm = (LineHeightEm - boxHeight) / 2 + font.typoAscender / em;
        pixelHeightPerEm = (font.hheaAscender - font.hheaDescender) / em;
        fullWidthEm = AdvanceOfGlyph(font.GlyphIndex('\u3042'));
    }

    /// <summary>From the top of a line to its baseline.</summary>
    public float baselineEm { get; }

    /// <summary>The pixel height raylib rasterises at for each pixel of em size.</summary>
    public float pixelHeightPerEm { get; }

    public float lineHeightEm => LineHeightEm;

    /// <summary>Characters the font has no glyph for (drawn as blank space), for a warning.</summary>
    public IReadOnlyCollection<int> Missing => missing;

    public bool Has(int codepoint) => font.GlyphIndex(codepoint) != 0;

    /// <summary>The character whose glyph stands for <paramref name="codepoint"/> (itself, or a look-alike the font has).</summary>
    public int Drawn(int codepoint)
    {
        if ((uint)codepoint < 0x10000)
        {
            int known = basicDrawn[codepoint];
            return known >= 0 ? known : basicDrawn[codepoint] = Substitute(codepoint);
        }
        if (otherDrawn.TryGetValue(codepoint, out int drawn)) return drawn;
        return otherDrawn[codepoint] = Substitute(codepoint);
    }

    public float AdvanceEm(int codepoint)
    {
        if ((uint)codepoint < 0x10000)
        {
            float known = basicPlane[codepoint];
            if (!float.IsNaN(known)) return known;
            return basicPlane[codepoint] = Look(codepoint);
        }
        if (otherPlanes.TryGetValue(codepoint, out float advance)) return advance;
        return otherPlanes[codepoint] = Look(codepoint);
    }

    private float Look(int codepoint)
    {
        if (codepoint is '\n' or '\r') return 0f;
        if (codepoint == '\t') return AdvanceEm(' ') * 4;
        int glyph = font.GlyphIndex(codepoint);
        // Some fonts give the ideographic space no advance of its own; it is one full width.
        if (codepoint == '\u3000' && (glyph == 0 || font.AdvanceUnits(glyph) == 0)) return fullWidthEm;
        if (glyph == 0) glyph = font.GlyphIndex(Drawn(codepoint));
        return AdvanceOfGlyph(glyph);
    }

    private int Substitute(int codepoint)
    {
        if (Codepoints.IsBlank(codepoint)) return codepoint;
        int drawn = GlyphSubstitutes.For(codepoint, has);
        if (!Has(drawn)) missing.Add(codepoint);
        return drawn;
    }

    private float AdvanceOfGlyph(int glyph) => font.AdvanceUnits(glyph) / (float)font.unitsPerEm;
}
