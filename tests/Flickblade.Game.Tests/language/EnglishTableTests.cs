/*
 * Checks the English side of the text book: that the tables cover the Japanese literals found in
 * the game's source, that they read without complaint, that bad lines are reported, and that a
 * context can pick another English word.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class EnglishTableTests
{
    /// <summary>
    /// Read once, on first use. Its log is dropped here because another test reads the tables with
    /// a log it looks at.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> English = new(() =>
        TextBook.ReadEnglish(new ResourceStore(GameHarness.BuiltResources, new MemoryLog()), new MemoryLog()));

    // Every Japanese text in the source has its English, and none is built by interpolation, whose
    // words the table could not find: those take their values through F("…{0}…", value).
    [Fact]
    public void Every_japanese_text_of_the_game_has_its_english()
    {
        var missing = JapaneseLiterals.All()
            .Where(f => f.interpolated || !English.Value.ContainsKey(f.text))
            .Select(f => $"{f.file}:{f.line}: {(f.interpolated ? "interpolated " : "")}{f.text.Replace("\n", "\\n")}")
            .ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} texts without English:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_english_tables_read_without_a_fault()
    {
        var log = new MemoryLog();
        TextBook.ReadEnglish(new ResourceStore(GameHarness.BuiltResources, new MemoryLog()), log);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_malformed_or_contradicting_line_is_left_out_with_its_file_and_line()
    {
        var table = new Dictionary<string, string>();
        var problems = TextBook.Read("Text/English - Test", "はい\tYes\n# a comment\nいいえ\n\nはい\tNo\nまた\t \n", table);
        Assert.Equal(["はい"], table.Keys);
        Assert.Equal(3, problems.Count);
        Assert.StartsWith("Text/English - Test.txt line 3:", problems[0]);
        Assert.StartsWith("Text/English - Test.txt line 5:", problems[1]);
        Assert.StartsWith("Text/English - Test.txt line 6:", problems[2]);
    }

    [Theory]
    [InlineData(Language.Japanese, "装備", "装備")]
    [InlineData(Language.English, "Gear", "Equip")]
    public void A_text_with_a_context_has_the_english_of_its_place_and_else_its_own(Language language, string plain, string onButton)
    {
        using var game = new GameHarness(language: language).Boot();
        // Texts.T is static and answers for the current host, so this game has to be made current
        // first.
        game.Host.MakeCurrent();
        Assert.Equal((plain, onButton, plain), (Texts.T("装備"), Texts.T("装備", "button"), Texts.T("装備", "nowhere")));
    }
}
