using System.Buffers;
using System.Globalization;
using System.Text;

namespace Flickblade.Engine;

/// <summary>Text from a file or a user, made safe to put in a log line: a terminal shows it as it
/// is written, so no character it would act on or hide (control codes, escapes, line breaks,
/// invisible format marks, broken surrogates) reaches it, and a runaway line is cut short.</summary>
public static class LogText
{
    public const int DefaultMaxChars = 60;

    /// <summary><paramref name="text"/> with each character a terminal would act on or not show
    /// written as its code (\u001B), cut to at most <paramref name="maxChars"/> characters so
    /// written, and then ended with "…".</summary>
    public static string Excerpt(string text, int maxChars = DefaultMaxChars)
    {
        var kept = new StringBuilder(System.Math.Min(text.Length, maxChars) + 1);
        var i = 0;
        while (i < text.Length)
        {
            bool whole = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length) == OperationStatus.Done;
            if (!whole) length = 1;
            var shown = whole && IsShown(Rune.GetUnicodeCategory(rune)) ? text.AsSpan(i, length) : Code(whole ? rune.Value : text[i]);
            if (kept.Length + shown.Length > maxChars) break;
            kept.Append(shown);
            i += length;
        }
        if (i < text.Length) kept.Append('…');
        return kept.ToString();
    }

    private static string Code(int codePoint) => codePoint <= 0xFFFF
        ? @"\u" + codePoint.ToString("X4", CultureInfo.InvariantCulture)
        : @"\U" + codePoint.ToString("X8", CultureInfo.InvariantCulture);

    private static bool IsShown(UnicodeCategory category) => category is not (UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
}
