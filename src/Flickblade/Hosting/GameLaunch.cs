using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Services;
using Flickblade.Desktop.Text;
using Flickblade.Engine;
using Flickblade.Game.Shell;
using Flickblade.Game;

namespace Flickblade.Desktop.Hosting;

/// <summary>What the window and the headless run share: the host's services, the game
/// installed into the host, and the scene to start in.</summary>
internal static class GameLaunch
{
    public static HostServices Services(Options options, string dataFolder, FontMetrics metrics, IAudioBackend audio, IBrowser browser, ILog log) => new()
    {
        random = new SeededRandom(options.seed ?? System.Random.Shared.Next()),
        clock = new DesktopClock(),
        browser = browser,
        network = new DesktopNetwork(),
        log = log,
        audio = audio,
        textMeasurer = new FontTextMeasurer(metrics),
        resourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        dataFolder = dataFolder,
    };

    /// <summary>Installs the game and picks the start scene: the one asked for, else the game's own.</summary>
    public static string Install(GameHost host, Options options)
    {
        string start = GameSetup.Install(host);
        if (options.scene == null) return start;
        if (host.HasScene(options.scene)) return options.scene;
        string known = string.Join(", ", host.SceneNames.Order(StringComparer.Ordinal));
        throw new LaunchException($"no scene named '{options.scene}' (scenes: {known})", LaunchException.BadCommandLine);
    }
}
