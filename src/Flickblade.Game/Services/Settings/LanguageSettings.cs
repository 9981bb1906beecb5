using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Services.Settings;

/// <summary>The language the game speaks: the machine's choice, kept in the host's settings file
/// (Japanese when nothing was chosen), or one asked for on the command line for one run only.</summary>
public static class LanguageSettings
{
    /// <summary>Gives the host its text book, in the language chosen.</summary>
    /// <param name="forRun">A language for this run only, which the file never hears of.</param>
    public static void Install(GameHost host, Language? forRun)
    {
        var english = TextBook.ReadEnglish(host.Resources, host.Log);
        var chosen = forRun ?? TextBook.Parse(host.Settings.GetInt(TextBook.SettingKey, (int)Language.Japanese));
        host.Services.Add(new TextBook(english, chosen));
    }

    /// <summary>Speaks <paramref name="language"/> from now on and keeps the choice; the screen shown
    /// is built again, so it speaks it at once.</summary>
    public static void Choose(GameHost host, Language language)
    {
        var book = host.Services.Get<TextBook>();
        if (book.language == language) return;
        book.language = language;
        host.Settings.SetInt(TextBook.SettingKey, (int)language);
        host.Settings.Save();
        host.LoadScene(host.Scene.name);
    }
}
