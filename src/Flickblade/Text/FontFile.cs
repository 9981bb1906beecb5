/*
 * Answers two questions from a font's raw bytes: which glyph a character has, and how wide that
 * glyph is. The constructor reads the table directory, takes the metrics from the tables it names
 * and picks one character map, keeping only offsets into the byte array. GlyphIndex then searches
 * that map in place, and AdvanceUnits turns its result into a width that callers divide by
 * unitsPerEm. Any format problem found during construction surfaces as an InvalidDataException
 * naming the font.
 */
using System.Buffers.Binary;

namespace Flickblade.Desktop.Text;

/// <summary>The parts of an OpenType font that layout needs: character map, advances and
/// vertical metrics. Rasterising stays with raylib; measuring here needs no window.</summary>
public sealed class FontFile
{
    /// <summary>
    /// The caller's own array, not a copy: the offsets below point into it, so its content must not
    /// change while this object is in use.
    /// </summary>
    private readonly byte[] data;
    private readonly int cmapSubtable;
    private readonly bool segmentedCoverage;
    private readonly int hmtx;
    private readonly int longMetricCount;

    public FontFile(byte[] data, string name)
    {
        this.data = data;
        try
        {
            var tables = ReadTableDirectory(name);
            int head = Table(tables, "head", name), hhea = Table(tables, "hhea", name);
            hmtx = Table(tables, "hmtx", name);
            unitsPerEm = U16(head + 18);
            hheaAscender = S16(hhea + 4);
            hheaDescender = S16(hhea + 6);
            longMetricCount = U16(hhea + 34);
            if (tables.TryGetValue("OS/2", out int os2) && os2 + 74 <= data.Length)
            {
                typoAscender = S16(os2 + 68);
                typoDescender = S16(os2 + 70);
            }
            else
            {
                typoAscender = hheaAscender;
                typoDescender = hheaDescender;
            }
            (cmapSubtable, segmentedCoverage) = FindCharacterMap(Table(tables, "cmap", name), name);
            // These values become divisors or indexes later: FontMetrics divides by unitsPerEm,
            // GlyphCache by ascender minus descender, and a zero metric count would make
            // AdvanceUnits compute index -1.
            if (unitsPerEm == 0 || longMetricCount == 0 || hheaAscender <= hheaDescender) throw Fault(name, "bad font metrics");
        }
        catch (IndexOutOfRangeException)
        {
            throw Fault(name, "a table runs past the end of the file");
        }
        catch (ArgumentOutOfRangeException)
        {
            // Thrown by slices and big-endian reads that leave the array. Exceptions from Fault
            // are of neither caught type, so their more specific messages pass through.
            throw Fault(name, "a table runs past the end of the file");
        }
    }

    public int unitsPerEm { get; }

    /// <summary>Line box from the horizontal header; raylib scales pixel heights to this.</summary>
    public int hheaAscender { get; }
    public int hheaDescender { get; }

    /// <summary>The design box of the glyphs (the ideographic em box in a Japanese font).</summary>
    public int typoAscender { get; }
    public int typoDescender { get; }

    /// <summary>The font's glyph for a character, or 0 (the missing glyph).</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0) return 0;
        return segmentedCoverage ? LookUpSegmentedCoverage(codepoint) : LookUpSegmentMapping(codepoint);
    }

    /// <summary>How far a glyph moves the pen, in font units.</summary>
    public int AdvanceUnits(int glyph)
    {
        // Only the first longMetricCount glyphs have a four-byte record starting with an advance;
        // later glyphs share the last one. With 3 records, glyph 10 reads index 2, at hmtx + 8.
        int index = System.Math.Min(glyph, longMetricCount - 1);
        return U16(hmtx + index * 4);
    }

    private Dictionary<string, int> ReadTableDirectory(string name)
    {
        if (data.Length < 12) throw Fault(name, "too short to be a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x4F54544F) throw Fault(name, "not an OpenType or TrueType font");
        int count = U16(4);
        var tables = new Dictionary<string, int>(count);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12));
            // An unsigned value too big for int shows up as negative here, and the sum is made in
            // long so that it cannot wrap past the check.
            if (offset < 0 || length < 0 || (long)offset + length > data.Length) throw Fault(name, $"table '{tag}' runs past the end of the file");
            tables[tag] = offset;
        }
        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag, string name) =>
        tables.TryGetValue(tag, out int offset) ? offset : throw Fault(name, $"no '{tag}' table");

    /// <summary>Prefers the full Unicode map (format 12), else the basic one (format 4).</summary>
    private (int subtable, bool segmented) FindCharacterMap(int cmap, string name)
    {
        int count = U16(cmap + 2);
        int basic = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            int format = U16(subtable);
            // The first format 12 map wins at once, wherever it is listed; a format 4 map is only
            // remembered, the last one found replacing earlier ones.
            if (format == 12) return (subtable, true);
            if (format == 4) basic = subtable;
        }
        return basic >= 0 ? (basic, false) : throw Fault(name, "no Unicode character map");
    }

    /// <summary>
    /// Binary search over 12-byte groups of first character, last character and first glyph, which
    /// must be in ascending order. A group starting at 0x3041 with glyph 200 gives 201 for 0x3042.
    /// </summary>
    private int LookUpSegmentedCoverage(int codepoint)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(cmapSubtable + 12));
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int group = cmapSubtable + 16 + mid * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group + 4));
            if ((uint)codepoint < start) hi = mid - 1;
            else if ((uint)codepoint > end) lo = mid + 1;
            else return (int)(BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(group + 8)) + ((uint)codepoint - start));
        }
        return 0;
    }

    private int LookUpSegmentMapping(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        // The field holds twice the segment count.
        int segments = U16(cmapSubtable + 6) / 2;
        // Four parallel arrays of two-byte entries, with one unused word after the first. For 3
        // segments they start at 14, 22, 28 and 34 from the subtable.
        int ends = cmapSubtable + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        int lo = 0, hi = segments - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int end = U16(ends + mid * 2), start = U16(starts + mid * 2);
            if (codepoint > end) lo = mid + 1;
            else if (codepoint < start) hi = mid - 1;
            else
            {
                int delta = S16(deltas + mid * 2);
                int rangeOffset = U16(rangeOffsets + mid * 2);
                // Glyph numbers wrap at 65536: character 36864 with delta 30000 gives 66864, hence
                // glyph 1328.
                if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
                // The range offset counts bytes from its own slot in the array, so that slot's
                // position is part of the sum.
                int glyph = U16(rangeOffsets + mid * 2 + rangeOffset + (codepoint - start) * 2);
                // Zero means missing and must stay zero, so the delta is not added to it.
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));

    private static InvalidDataException Fault(string name, string what) => new($"font '{name}': {what}");
}
