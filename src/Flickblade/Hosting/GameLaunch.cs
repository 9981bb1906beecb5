using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Replay;
using Flickblade.Desktop.Text;
using Flickblade.Engine;
using Flickblade.Game;
using Flickblade.Game.Rules;

namespace Flickblade.Desktop.Hosting;

/// <summary>What the window and the headless run share: the host's services, and the game
/// booted into the host at the scene asked for.</summary>
internal static class GameLaunch
{
    /// <param name="settings">The settings when the program opened them itself; null lets the host open them.</param>
    public static HostServices Services(RunTape tape, string dataFolder, FontMetrics metrics, IAudioBackend audio, IBrowser browser, RunLog log, KeyValueStore? settings = null) => new()
    {
        random = new SeededRandom(tape.seed),
        clock = tape.clock,
        browser = browser,
        network = tape.network,
        log = log,
        audio = audio,
        textMeasurer = new FontTextMeasurer(metrics),
        resourceFolder = GameBoot.BuiltResources,
        dataFolder = dataFolder,
        logFile = log.filePath,
        settings = settings,
    };

    /// <summary>The game installed into a new host, its start scene built: the one asked for, else
    /// the game's own. A recorded or replayed run takes its first step once the loader threads have
    /// made what they were given at the start: the start-up screen waits for the first battle's
    /// picture and music, and a replay must not wait a step more or less than its recording did.</summary>
    /// <param name="language">The language for this run only, or null for the player's own.</param>
    /// <param name="installed">Called once the start scene is known to exist, before it is built.</param>
    public static GameHost Boot(RunTape tape, HostServices services, Language? language, Action? installed = null) =>
        GameBoot.Start(services, new BootOptions
        {
            language = language,
            recorder = tape.recorder,
            startScene = tape.scene,
            waitForLoaders = tape.recorder != null || tape.playback != null,
            installed = host =>
            {
                CheckScene(host, tape.scene);
                tape.playback?.SetControls(host.Controls);
                installed?.Invoke();
            },
        }).host;

    private static void CheckScene(GameHost host, string? scene)
    {
        if (scene == null || host.HasScene(scene)) return;
        string known = string.Join(", ", host.SceneNames.Order(StringComparer.Ordinal));
        throw new LaunchException($"no scene named '{scene}' (scenes: {known})", LaunchException.BadCommandLine);
    }
}
