using Flickblade.Desktop.Services;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Desktop.Hosting;

/// <summary>The language to speak to the player in outside the game: the one asked for on the
/// command line, else the one the settings in the data folder keep.</summary>
internal static class PlayerLanguage
{
    public static Language Of(Language? asked, string dataFolder, ILog log) =>
        asked ?? TextBook.Parse(GameHost.OpenSettings(dataFolder, log, new DesktopClock()).GetInt(TextBook.SettingKey));
}
