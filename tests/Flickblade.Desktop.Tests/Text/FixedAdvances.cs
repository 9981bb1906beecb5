using Flickblade.Desktop.Text;

namespace Flickblade.Desktop.Tests.Text;

/// <summary>Half an em for ASCII, a full em for wide characters: widths a test can count by hand.</summary>
internal sealed class FixedAdvances : IGlyphAdvances
{
    public float lineHeightEm => 1.25f;
    public float AdvanceEm(int codepoint) => codepoint == '\n' ? 0 : codepoint < 0x80 ? 0.5f : 1f;
}
