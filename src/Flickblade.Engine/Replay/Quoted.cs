namespace Flickblade.Engine;

/// <summary>A piece of a recording quoted in a message for the terminal: short, and with no
/// character that could move the cursor or change the colours.</summary>
internal static class Quoted
{
    public const int MaxChars = 40;

    public static string Of(string text) => $"'{LogText.Excerpt(text, MaxChars)}'";
}
