namespace Flickblade.Engine;

/// <summary>A piece of a file quoted in a message for the terminal: short, and with no control
/// character that could move the cursor or change the colours.</summary>
internal static class Quoted
{
    public const int MaxChars = 40;

    public static string Of(string text)
    {
        var shown = new string(text.Take(MaxChars).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return $"'{shown}{(text.Length > MaxChars ? "…" : "")}'";
    }
}
