/*
 * Calls StopWindow.Lines, which gives the text of the window or null when none is to be shown, so
 * no window opens in these tests. The language comes from the settings file in the data folder or
 * from the command line. The log file's path is only text here and is expected back as the last
 * line.
 */
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Hosting;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>A window run stopped by an error names its log file in a window, in the player's
/// language; a headless run, or one stopped before it had a log file, shows none.</summary>
public sealed class StopWindowTests : IDisposable
{
    private const string LogFile = "/data/flickblade/logs/flickblade.log";
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("flickblade-stop-");

    public void Dispose() => data.Delete(recursive: true);

    [Theory]
    [InlineData(null, "問題が起きたため")]
    [InlineData(Language.English, "Flickblade stopped")]
    public void A_window_run_names_its_log_file_in_the_language_the_settings_keep(Language? kept, string words)
    {
        // With null nothing is saved, and the Japanese words are the ones expected. Otherwise the
        // language is saved to disk, because Lines is given only the folder and must read it from
        // there.
        if (kept is { } language)
        {
            var settings = GameHost.OpenSettings(data.FullName, new MemoryLog(), new FixedClock(1));
            settings.SetInt(TextBook.SettingKey, (int)language);
            settings.Save();
        }

        var lines = StopWindow.Lines(new Options { dataDir = data.FullName }, LogFile);

        Assert.NotNull(lines);
        Assert.StartsWith(words, lines[0]);
        Assert.Equal(LogFile, lines[^1]);
    }

    [Fact]
    public void A_language_asked_for_on_the_command_line_is_spoken()
    {
        // No settings are saved here, so the English can only come from the option.
        var lines = StopWindow.Lines(new Options { dataDir = data.FullName, language = Language.English }, LogFile);

        Assert.Equal("Flickblade stopped because of a problem.", lines?[0]);
    }

    [Fact]
    public void A_headless_run_or_one_without_a_log_file_shows_no_window()
    {
        Assert.Null(StopWindow.Lines(new Options { dataDir = data.FullName, headless = true }, LogFile));
        // Not headless, so the missing log path alone must be what keeps the window away.
        Assert.Null(StopWindow.Lines(new Options { dataDir = data.FullName }, null));
    }
}
