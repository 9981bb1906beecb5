namespace Flickblade.Desktop.Text;

/// <summary>Where a line may break: after spaces, and between any two characters of Japanese
/// (or other wide) text, except before closing punctuation and small kana or after opening brackets.</summary>
public static class LineBreaking
{
    private const string NoLineStart = "、。，．・：；？！ー―…‥）」』】〕〉》〙〗｝］ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々〜～,.!?)]}:;%";
    private const string NoLineEnd = "（「『【〔〈《〘〖｛［([{";

    public static bool CanBreakBetween(int before, int after)
    {
        if (Codepoints.IsSpace(after)) return false;
        if (Codepoints.IsSpace(before)) return true;
        if (!IsWide(before) && !IsWide(after)) return false;
        return !Contains(NoLineStart, after) && !Contains(NoLineEnd, before);
    }

    /// <summary>Scripts written without spaces between words: CJK, kana, full-width forms.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool Contains(string set, int codepoint) => codepoint <= 0xFFFF && set.Contains((char)codepoint);
}
