using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>A text with one place for a value ({0}), in the language in use, cut at its place: a
/// line that changes often is put together from its two ends in a CharLine, with no string made.
/// Cut it where its screen is built, so it speaks the screen's language.</summary>
public readonly record struct PlacedText(string before, string after)
{
    private const string Place = "{0}";

    public static PlacedText Of(string japanese)
    {
        var text = T(japanese);
        int at = text.IndexOf(Place, StringComparison.Ordinal);
        return at < 0 ? new(text, "") : new(text[..at], text[(at + Place.Length)..]);
    }

    public int Length => before.Length + after.Length;
}
