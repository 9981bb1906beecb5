using Flickblade.Desktop.Rendering;
using Flickblade.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Flickblade.Desktop.Text;

/// <summary>Draws the draw list's text runs at window resolution: laid out in canvas units with
/// the font's advances, each glyph taken from the atlas at the pixel size it is shown at and
/// snapped to whole pixels, so text stays crisp at any window size.</summary>
internal sealed class TextRenderer(FontMetrics metrics, GlyphCache glyphs, SharedAtlas atlas, DrawCalls calls, ILog log)
{
    private static readonly (int dx, int dy)[] OutlineDirections =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    // Within this much of the rasterised size a glyph is drawn pixel for pixel.
    private const float NativeSizeTolerance = 0.05f;

    private readonly TextLayout layout = new(metrics);
    private int reportedMissing;

    public void Draw(in DrawCommand c, Letterbox box)
    {
        var text = c.Characters;
        float pixelHeight = c.fontSize * box.scale * metrics.pixelHeightPerEm;
        if (pixelHeight < 1f) return;
        int bucket = GlyphCache.BucketFor(pixelHeight);
        float glyphScale = pixelHeight / bucket;
        if (MathF.Abs(glyphScale - 1f) <= NativeSizeTolerance) glyphScale = 1f;

        layout.Lay(text, c.fontSize, c.wrap ? c.rect.width : float.PositiveInfinity);
        if (c.outline.a > 0f)
        {
            var outline = c.outline.ToRaylib();
            int d = System.Math.Max(1, (int)MathF.Round(pixelHeight * 0.035f));
            foreach (var (dx, dy) in OutlineDirections) DrawLines(text, c, box, bucket, glyphScale, dx * d, dy * d, outline);
        }
        DrawLines(text, c, box, bucket, glyphScale, 0, 0, c.color.ToRaylib());
    }

    private void DrawLines(ReadOnlySpan<char> text, in DrawCommand c, Letterbox box, int bucket, float glyphScale, int dx, int dy, RColor color)
    {
        var texture = atlas.texture;
        float top = layout.FirstLineTop(c.rect, c.alignment);
        float unit = c.fontSize * box.scale;
        var lines = layout.Lines;
        for (int l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            float pen = box.offsetX + TextLayout.LineLeft(c.rect, line.width, c.alignment) * box.scale + dx;
            float baseline = MathF.Round(box.offsetY + (top + l * layout.lineHeight + metrics.baselineEm * c.fontSize) * box.scale) + dy;
            for (int i = line.start; i < line.end;)
            {
                int cp = Codepoints.At(text, i, out int length);
                i += length;
                if (!Codepoints.IsBlank(cp) && glyphs.TryGet(bucket, metrics.Drawn(cp), out var g) && !g.isBlank)
                {
                    var source = new Rectangle(g.x, g.y, g.width, g.height);
                    var dest = new Rectangle(MathF.Round(pen + g.offsetX * glyphScale), MathF.Round(baseline + g.offsetY * glyphScale),
                        g.width * glyphScale, g.height * glyphScale);
                    calls.Quad(texture, source, dest, color);
                }
                pen += metrics.AdvanceEm(cp) * unit;
            }
        }
    }

    /// <summary>Asks for every glyph this frame draws that the atlas does not hold yet.</summary>
    public void Request(ReadOnlySpan<DrawCommand> records, Letterbox box)
    {
        foreach (ref readonly var c in records)
        {
            if (c.kind != DrawKind.Text) continue;
            float pixelHeight = c.fontSize * box.scale * metrics.pixelHeightPerEm;
            if (pixelHeight < 1f) continue;
            int bucket = GlyphCache.BucketFor(pixelHeight);
            var text = c.Characters;
            for (int i = 0; i < text.Length;)
            {
                int cp = Codepoints.At(text, i, out int length);
                i += length;
                if (Codepoints.IsBlank(cp)) continue;
                int drawn = metrics.Drawn(cp);
                if (!glyphs.TryGet(bucket, drawn, out _)) glyphs.Request(bucket, drawn);
            }
        }
    }

    /// <summary>Logs characters the font cannot show, once each.</summary>
    public void ReportMissing()
    {
        if (metrics.Missing.Count == reportedMissing) return;
        reportedMissing = metrics.Missing.Count;
        log.Write("font: no glyph for " + string.Join(" ", metrics.Missing.Select(cp => $"U+{cp:X4}")));
    }
}
