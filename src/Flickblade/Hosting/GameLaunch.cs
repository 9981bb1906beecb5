using Flickblade.Desktop.Replay;
using Flickblade.Desktop.Text;
using Flickblade.Engine;
using Flickblade.Game.Services.Content;
using Flickblade.Game;

namespace Flickblade.Desktop.Hosting;

/// <summary>What the window and the headless run share: the host's services, the game
/// installed into the host, and the scene to start in.</summary>
internal static class GameLaunch
{
    public static HostServices Services(RunTape tape, string dataFolder, FontMetrics metrics, IAudioBackend audio, IBrowser browser, ILog log) => new()
    {
        random = new SeededRandom(tape.seed),
        clock = tape.clock,
        browser = browser,
        network = tape.network,
        log = log,
        audio = audio,
        textMeasurer = new FontTextMeasurer(metrics),
        resourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        dataFolder = dataFolder,
    };

    /// <summary>A recorded or replayed run takes its first step once the loader threads have made
    /// what they were given at the start: the start-up screen waits for the first battle's picture
    /// and music, and a replay must not wait a step more or less than its recording did.</summary>
    public static void SettleLoaders(GameHost host, RunTape tape)
    {
        if (tape.recorder == null && tape.playback == null) return;
        var warmer = ContentWarmer.For(host);
        while (warmer.IsBusy) Thread.Sleep(1);
    }

    /// <summary>Installs the game and picks the start scene: the one asked for, else the game's own.</summary>
    public static string Install(GameHost host, string? scene)
    {
        string start = GameSetup.Install(host);
        if (scene == null) return start;
        if (host.HasScene(scene)) return scene;
        string known = string.Join(", ", host.SceneNames.Order(StringComparer.Ordinal));
        throw new LaunchException($"no scene named '{scene}' (scenes: {known})", LaunchException.BadCommandLine);
    }
}
