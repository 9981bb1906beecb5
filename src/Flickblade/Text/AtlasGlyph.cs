namespace Flickblade.Desktop.Text;

/// <summary>A rasterised glyph: its place in the atlas (pixels) and where its bitmap sits
/// relative to the pen on the baseline. Blank glyphs have no size.</summary>
internal readonly record struct AtlasGlyph(short x, short y, short width, short height, short offsetX, short offsetY)
{
    public bool isBlank => width == 0 || height == 0;
}
