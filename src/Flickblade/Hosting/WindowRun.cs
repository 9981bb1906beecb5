using Flickblade.Desktop.Audio;
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Rendering;
using Flickblade.Desktop.Replay;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>The game in its window: the game loads while the window opens, then the frame loop
/// runs; when it ends (the window closed, or the frames are done) the game keeps its progress.</summary>
internal static class WindowRun
{
    public static int Run(Options options, RunTrace trace, long startedTimestamp, RunLog log)
    {
        var phases = new StartupPhases(startedTimestamp);
        // From the first moment: a signal while the game loads still ends through its save.
        using var signals = new StopSignals();
        string dataFolder = DataFolder.Resolve(options.dataDir);
        string? screenshot = options.screenshotPath == null ? null : Path.GetFullPath(options.screenshotPath);
        using var heldFolder = ClaimOrSayWhy(dataFolder, log, screenshot, options.language);
        log.KeepIn(dataFolder);
        // Before the working folder moves: the recording's name may be relative.
        var tape = RunTape.Open(options, dataFolder);
        KeepRaylibScreenshotsInDataFolder(dataFolder);
        // Opened here, not by the host, because the window opens as the settings say; read before the
        // loader starts, which hands the store to the game on its own thread.
        var settings = GameHost.OpenSettings(dataFolder, log, tape.clock);
        var remembered = RememberedWindow.Read(settings);
        using var audio = new RaylibAudio(log);
        var loader = new GameLoader(tape, dataFolder, settings, options.language, audio, log);
        // A scene asked for by name must exist before a window opens.
        if (tape.scene != null) loader.WaitUntilInstalled();

        var windowed = GameWindow.Open(remembered, options.windowSize, trace.enabled);
        var window = new WindowMemory(settings, remember: options.windowSize == null, windowed);
        phases.Mark("window");
        try
        {
            var game = loader.Wait();
            phases.Mark($"wait_for_game(load={game.loadMs:F1})");
            using var renderer = new WindowRenderer(game.font.bytes, game.font.file, game.font.metrics, log);
            phases.Mark("renderer");
            var loop = new WindowLoop(game.host, renderer, audio, options, trace, phases, signals, tape, window);
            loop.Run(screenshot);
            window.Closing();
            return RunEnd.Finish(game.host, tape, loop.replayEnded);
        }
        finally
        {
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static DataFolderLock ClaimOrSayWhy(string dataFolder, ILog log, string? screenshot, Language? language)
    {
        try
        {
            return DataFolder.Claim(dataFolder, log);
        }
        catch (LaunchException e) when (e.showInWindow)
        {
            // In the player's language: read from the settings the running copy keeps, never written here.
            var speak = PlayerLanguage.Of(language, dataFolder, log);
            MessageWindow.Show(speak == Language.English
                ? ["Flickblade is already running.", "A game using the same data folder is running:", dataFolder]
                : ["Flickblade はすでに起動しています。", "同じデータフォルダを使うゲームが動いています:", dataFolder], screenshot);
            throw;
        }
    }

    /// <summary>raylib saves a screenshot into the working folder whenever F12 is pressed, and that
    /// cannot be switched off: make the working folder the data folder, so they land beside the save.</summary>
    private static void KeepRaylibScreenshotsInDataFolder(string dataFolder)
    {
        try
        {
            Directory.SetCurrentDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot use the data folder {dataFolder}: {e.Message}", LaunchException.BadCommandLine);
        }
    }
}
