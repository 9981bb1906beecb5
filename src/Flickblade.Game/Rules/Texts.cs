using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>The running game's texts: <c>T("はじめる")</c> is "はじめる" in Japanese and "Start" in
/// English. Written with <c>using static Flickblade.Game.Rules.Texts;</c>. A host without a text
/// book (a test of the rules alone) speaks Japanese.</summary>
public static class Texts
{
    private static TextBook? Book => GameHost.Current.Services.TryGet<TextBook>();

    public static Language CurrentLanguage => Book?.language ?? Language.Japanese;

    public static bool InEnglish => CurrentLanguage == Language.English;

    /// <summary>A text in the language in use.</summary>
    public static string T(string japanese) => Book is { } book ? book[japanese] : japanese;

    /// <summary>A text whose English depends on where it stands (装備: "Gear" as a tab, "Equip" on a
    /// card's button): the table's line for "japanese@context" if it has one, else the text's own.</summary>
    public static string T(string japanese, string context) =>
        Book is { language: Language.English } book && book.HasEnglish(japanese + "@" + context) ? book[japanese + "@" + context] : T(japanese);

    /// <summary>A text with places to fill ({0}, {1}, …), in the language in use: each language's
    /// text puts the values where its sentence wants them.</summary>
    public static string F(string japanese, params object?[] values) => string.Format(TextBook.Culture, T(japanese), values);

    /// <summary>A text whose words differ by language but not by table (a name from a table row).</summary>
    public static string Pick(string japanese, string english) => InEnglish ? english : japanese;
}
