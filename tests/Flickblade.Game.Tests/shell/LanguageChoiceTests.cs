/*
 * Checks that the language picked in the row on the other screen reaches the texts on screen, the
 * stored setting and later starts. Each test boots its own GameHarness and reads texts by path
 * through Headless, and the path constants are shared. The restart test hands one folder to three
 * harnesses in turn, each disposed before the next is made, so that folder carries the choice
 * along. The last test switches to English first and then searches a whole panel for leftover
 * Japanese.
 */
using System.Text.RegularExpressions;
using Flickblade.Engine;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class LanguageChoiceTests
{
    private const string Row = "Canvas/LanguageRow", JapaneseButton = Row + "/Japanese", EnglishButton = Row + "/English";
    /// <summary>
    /// The ranges take in kana, CJK ideographs and full-width forms. The ideographic comma and full
    /// stop (U+3001 and U+3002) lie below them, so a text holding only those does not count as
    /// Japanese.
    /// </summary>
    private static readonly Regex Japanese = new(@"[\u3040-\u30ff\u3400-\u9fff\uff01-\uff60]");

    /// <summary>
    /// The fallback of -1 lets a test tell that no choice is stored from a stored Language number.
    /// </summary>
    private static int StoredLanguage(GameHarness game) => game.Host.Settings.GetInt(TextBook.SettingKey, -1);

    [Fact]
    public void Japanese_is_spoken_until_a_language_is_chosen_and_the_row_says_so_in_words_and_colour()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        Assert.Equal("その他", h.TextOf("Canvas/Heading"));
        Assert.Equal(LanguageRow.Label, h.TextOf(Row + "/Label"));
        Assert.Equal((LanguageRow.ChosenMark + "日本語", "English"), (h.TextOf(JapaneseButton + "/Text"), h.TextOf(EnglishButton + "/Text")));
        Assert.NotEqual(h.Get(JapaneseButton).GetComponent<Image>()!.color, h.Get(EnglishButton).GetComponent<Image>()!.color);
        // Booting and showing the row must not write the setting; Japanese is spoken here without
        // any stored choice.
        Assert.Equal(-1, StoredLanguage(game));
    }

    // Chosen with the keys alone, as a player without a mouse would: the screen speaks English at
    // once, so does every screen after it and the next start, until Japanese is chosen again.
    [Fact]
    public void English_chosen_on_the_other_screen_is_spoken_at_once_on_every_later_screen_and_after_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        try
        {
            using (var game = new GameHarness(folder).Boot().Open(SceneNames.Other))
            {
                var h = game.Headless;
                new KeyPlayer(game, pad: false).Press(EnglishButton);
                h.Step(2);

                Assert.Equal(SceneNames.Other, game.SceneName);
                Assert.Equal("More", h.TextOf("Canvas/Heading"));
                Assert.Equal(("日本語", LanguageRow.ChosenMark + "English"), (h.TextOf(JapaneseButton + "/Text"), h.TextOf(EnglishButton + "/Text")));
                Assert.Equal((int)Language.English, StoredLanguage(game));

                game.Open(SceneNames.Card);
                Assert.Equal(("My Cards", "Card Book"), (h.TextOf("Canvas/HaveTab/Text"), h.TextOf("Canvas/BinderTab/Text")));
                game.Open(SceneNames.Exchange);
                Assert.Equal("Trade", h.TextOf("Canvas/Heading"));
            }

            // English must be there before any press. The way back is then made with a pointer
            // tap, so the keys and the pointer each change the language once in this test.
            using (var again = new GameHarness(folder).Boot().Open(SceneNames.Other))
            {
                var h = again.Headless;
                Assert.Equal("More", h.TextOf("Canvas/Heading"));
                h.Tap(JapaneseButton);
                h.Step(2);
                Assert.Equal("その他", h.TextOf("Canvas/Heading"));
                Assert.Equal(LanguageRow.ChosenMark + "日本語", h.TextOf(JapaneseButton + "/Text"));
            }

            // Booting alone has to restore the choice: no screen is opened before the stored
            // number and Texts.InEnglish are read.
            using var third = new GameHarness(folder).Boot();
            Assert.Equal((int)Language.Japanese, StoredLanguage(third));
            Assert.False(Texts.InEnglish);
        }
        finally
        {
            // The harnesses are scoped inside the try block, so all three are disposed before
            // their folder is removed.
            Directory.Delete(folder, recursive: true);
        }
    }

    // The long texts of the その他 screen are read whole in English: any Japanese left in a reader
    // or on the controls page (whose action and key names are the kit's) is a text the table lacks.
    [Theory]
    [InlineData("Canvas/ManualButton", "Canvas/ManualReader", "Reduce Flashing")]
    [InlineData("Canvas/PolicyButton", "Canvas/PolicyReader", "tracked")]
    [InlineData("Canvas/DeleteButton", "Canvas/DeleteConfirm", "Really delete")]
    public void The_other_screens_readers_and_dialogs_speak_english_throughout(string button, string panel, string word)
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        h.Tap(EnglishButton);
        h.Step(2);
        h.Tap(button);
        h.Step(2);

        var texts = new List<Text>();
        h.Get(panel).GetComponentsInChildren(texts);
        var shown = texts.Select(t => t.text).ToList();
        // This also guards the next check, which would pass on an empty list or on a panel without
        // its text.
        Assert.Contains(shown, t => t.Contains(word, StringComparison.Ordinal));
        Assert.DoesNotContain(shown, t => Japanese.IsMatch(t));
    }
}
