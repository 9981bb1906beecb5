/*
 * Checks the banner that tells the player about trouble with the save file. One group of tests
 * starts the game on a save.json that can't be read and expects a notice straight after Boot; the
 * other makes saving fail while the game runs and expects one at the next scene change. Both step
 * the headless game past the notice's time to see it go, then change scene again to see that it is
 * not repeated. Showing and Shown read the banner, and Shown is used only once Showing is true.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class SaveNoticeTests
{
    private const string Banner = "SaveNotice/Banner";

    /// <summary>
    /// False both when the banner object doesn't exist and when it exists but is inactive.
    /// </summary>
    private static bool Showing(GameHarness game) => game.Headless.TryGet(Banner) is { activeSelf: true };

    private static string Shown(GameHarness game) => game.Headless.TextOf(Banner + "/Text");

    public static TheoryData<bool> WithAndWithoutBackup() => new() { false, true };

    [Theory]
    [MemberData(nameof(WithAndWithoutBackup))]
    public void A_damaged_save_kept_aside_is_told_once_on_the_first_screen_with_the_kept_file_name(bool withBackup)
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var store = new KeyValueStore(folder, new MemoryLog());
        store.SetInt("tutorialFlag", 1);
        store.Save();
        // The first save has no earlier file to set aside; the second turns the first into the
        // backup, which is what the true case resumes from.
        if (withBackup) store.Save();
        File.WriteAllText(Path.Combine(folder, "save.json"), "not a save");

        using var game = new GameHarness(folder).Boot();

        var kept = Assert.Single(game.Host.Store.FilesKeptAside);
        Assert.True(Showing(game));
        Assert.Contains(kept, Shown(game));
        // With a backup the text says play resumed from it; without one it says the game starts
        // from the beginning.
        Assert.Contains(withBackup ? "バックアップから再開しました" : "最初から始めます", Shown(game));
        // No log file was handed over, so none is named.
        Assert.DoesNotContain("ログファイル", Shown(game));

        // One second longer than the notice lasts, at 60 steps to the second, so rounding can't
        // leave it on screen.
        game.Headless.Step((int)((SaveNotice.Seconds + 1) * 60));
        Assert.False(Showing(game));
        game.Open(SceneNames.Map).Open(SceneNames.Top);
        Assert.False(Showing(game));
    }

    [Fact]
    public void A_clean_start_shows_nothing()
    {
        using var game = new GameHarness().Boot();
        Assert.False(Showing(game));
    }

    [Fact]
    public void Saves_that_fail_are_told_once_while_they_fail_and_again_when_they_work()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        // A directory standing where the temporary file is to be written makes the save fail
        // without touching save.json itself.
        var blocker = Path.Combine(game.DataFolder, "save.json.tmp");
        Directory.CreateDirectory(blocker);

        game.Headless.Tap("Canvas/NavBar/MapButton");
        game.Headless.Step();
        Assert.True(Showing(game));
        Assert.Contains("セーブできません", Shown(game));

        game.Headless.Step((int)((SaveNotice.Seconds + 1) * 60));
        // This scene change fails to save as well, but the failure has already been told, so the
        // banner stays away.
        game.Headless.Tap("Canvas/NavBar/TopButton");
        game.Headless.Step();
        Assert.False(Showing(game));

        // With the directory gone the next scene change can save, and that return to working order
        // is a notice of its own.
        Directory.Delete(blocker);
        game.CloseTutorialPanel();
        game.Headless.Tap("Canvas/NavBar/MapButton");
        game.Headless.Step();
        Assert.True(Showing(game));
        Assert.Contains("セーブできるようになりました", Shown(game));
    }

    [Theory]
    [InlineData(Language.Japanese, "詳しくはログファイル")]
    [InlineData(Language.English, "The details are in the log file")]
    public void A_damaged_save_and_failing_saves_name_the_log_file_in_the_language_in_use(Language language, string words)
    {
        const string logFile = "/home/player/.local/share/flickblade/logs/flickblade.log";
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        File.WriteAllText(Path.Combine(folder, "save.json"), "not a save");

        using (var damaged = new GameHarness(folder, language: language, logFile: logFile).Boot())
        {
            Assert.True(Showing(damaged));
            Assert.Contains($"{words} {logFile}", Shown(damaged));
        }

        // A game with no damaged save starts without a banner, so the one seen after the tap can
        // only come from the failed save.
        using var failing = new GameHarness(language: language, logFile: logFile).Boot().Open(SceneNames.Top).CloseTutorialPanel();
        Assert.False(Showing(failing));
        Directory.CreateDirectory(Path.Combine(failing.DataFolder, "save.json.tmp"));
        failing.Headless.Tap("Canvas/NavBar/MapButton");
        failing.Headless.Step();
        Assert.True(Showing(failing));
        Assert.Contains($"{words} {logFile}", Shown(failing));
    }
}
