namespace Flickblade.Desktop.Text;

public static class Codepoints
{
    /// <summary>The character at <paramref name="index"/> and how many UTF-16 units it takes; a lone surrogate reads as U+FFFD.</summary>
    public static int At(ReadOnlySpan<char> text, int index, out int length)
    {
        char c = text[index];
        length = 1;
        if (!char.IsSurrogate(c)) return c;
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        return 0xFFFD;
    }

    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or '\u3000' or '\u00A0';

    /// <summary>Characters that draw nothing: no glyph to rasterise.</summary>
    public static bool IsBlank(int codepoint) => IsSpace(codepoint) || codepoint is '\n' or '\r' or '\u200B';
}
