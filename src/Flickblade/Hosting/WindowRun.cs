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
        // Listening from the start thread's first moment: a signal while the game loads still ends through its save.
        using var signals = new StopSignals();
        string? screenshot = options.screenshotPath == null ? null : Path.GetFullPath(options.screenshotPath);
        using var audio = new RaylibAudio(log);
        var starting = RunStart.Begin(options, signals, audio, log);
        try
        {
            // A scene asked for by name must exist before a window opens.
            if (options.scene != null || options.replayPath != null)
            {
                var start = starting.GetAwaiter().GetResult();
                if (start.tape.scene != null) start.loader.WaitUntilInstalled();
            }
            return InWindow(options, trace, phases, signals, audio, starting, screenshot, log);
        }
        catch (LaunchException e) when (e.showInWindow)
        {
            SayAlreadyRunning(DataFolder.Resolve(options.dataDir), log, screenshot, options.language);
            throw;
        }
    }

    private static int InWindow(Options options, RunTrace trace, StartupPhases phases, StopSignals signals, RaylibAudio audio, Task<RunStart> starting, string? screenshot, RunLog log)
    {
        DataFolderLock? heldFolder = null;
        try
        {
            GameWindow.OpenHidden(trace.enabled);
        }
        catch
        {
            // What the start found before the window failed is said first, and into the log file it opened.
            starting.GetAwaiter().GetResult().heldFolder.Dispose();
            throw;
        }
        try
        {
            var start = starting.GetAwaiter().GetResult();
            heldFolder = start.heldFolder;
            var windowed = GameWindow.Show(start.remembered, options.windowSize, start.icon);
            var window = new WindowMemory(start.settings, remember: options.windowSize == null, windowed);
            phases.Mark("window");
            var game = start.loader.Wait();
            phases.Mark($"wait_for_game(load={game.loadMs:F1})");
            using var renderer = new WindowRenderer(game.font.bytes, game.font.file, game.font.metrics, log);
            phases.Mark("renderer");
            var loop = new WindowLoop(game.host, renderer, audio, options, trace, phases, signals, start.tape, window);
            loop.Run(screenshot);
            window.Closing();
            return RunEnd.Finish(game.host, start.tape, loop.replayEnded);
        }
        finally
        {
            audio.Dispose();
            Raylib.CloseWindow();
            heldFolder?.Dispose();
        }
    }

    /// <summary>In the player's language: read from the settings the running copy keeps, never written here.
    /// Shown once this run's own window has closed.</summary>
    private static void SayAlreadyRunning(string dataFolder, ILog log, string? screenshot, Language? language)
    {
        var speak = PlayerLanguage.Of(language, dataFolder, log);
        MessageWindow.Show(speak == Language.English
            ? ["Flickblade is already running.", "A game using the same data folder is running:", dataFolder]
            : ["Flickblade はすでに起動しています。", "同じデータフォルダを使うゲームが動いています:", dataFolder], screenshot);
    }
}
