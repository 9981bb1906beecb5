namespace Flickblade.Desktop.Text;

/// <summary>Stand-ins for characters the font has no glyph for, so text never shows a hole
/// where a near look-alike exists: full-width forms by their ASCII letters, the full-width
/// tilde by the wave dash, arrows by triangles.</summary>
public static class GlyphSubstitutes
{
    private static readonly Dictionary<int, int> LookAlikes = new()
    {
        ['～'] = '〜', ['→'] = '▶', ['←'] = '◀', ['↑'] = '▲', ['↓'] = '▼',
        ['【'] = '「', ['】'] = '」', ['〔'] = '(', ['〕'] = ')', ['《'] = '〈', ['》'] = '〉',
        ['‐'] = '-', ['−'] = '-', ['✕'] = '×', ['・'] = '･',
    };

    /// <summary>The character to draw for <paramref name="codepoint"/>: itself when the font has it,
    /// else a stand-in the font has, else itself (drawn blank).</summary>
    public static int For(int codepoint, Func<int, bool> fontHas)
    {
        if (fontHas(codepoint)) return codepoint;
        if (LookAlikes.TryGetValue(codepoint, out int lookAlike) && fontHas(lookAlike)) return lookAlike;
        if (codepoint is >= 0xFF01 and <= 0xFF5E && fontHas(codepoint - 0xFEE0)) return codepoint - 0xFEE0;
        return codepoint;
    }
}
