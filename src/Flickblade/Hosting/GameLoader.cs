using System.Diagnostics;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Replay;
using Flickblade.Desktop.Services;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Desktop.Hosting;

/// <summary>The game as it stands before its first frame: font read, host made, scene built.</summary>
internal sealed record LoadedGame(GameFont font, GameHost host, double loadMs);

/// <summary>Makes the host, installs the game and builds the start scene on a worker thread while
/// the main thread opens the window (which takes as long again): none of it touches raylib. The
/// font is read meanwhile on another, from before the settings are open. The host moves to the
/// main thread when its first frame runs.</summary>
internal sealed class GameLoader
{
    private readonly TaskCompletionSource installed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<LoadedGame> loading;

    public GameLoader(Task<GameFont> font, RunTape tape, string dataFolder, KeyValueStore settings, Language? language, IAudioBackend audio, RunLog log) =>
        loading = Task.Run(() => Load(font, tape, dataFolder, settings, language, audio, log));

    /// <summary>Waits until the start scene is known to exist; a bad scene name throws here.</summary>
    public void WaitUntilInstalled()
    {
        Task.WaitAny(installed.Task, loading);
        if (loading.IsFaulted) loading.GetAwaiter().GetResult();
    }

    public LoadedGame Wait() => loading.GetAwaiter().GetResult();

    private LoadedGame Load(Task<GameFont> reading, RunTape tape, string dataFolder, KeyValueStore settings, Language? language, IAudioBackend audio, RunLog log)
    {
        long started = Stopwatch.GetTimestamp();
        var font = reading.GetAwaiter().GetResult();
        var services = GameLaunch.Services(tape, dataFolder, font.metrics, audio, new DesktopBrowser(log), log, settings);
        var host = GameLaunch.Boot(tape, services, language, installed.SetResult);
        return new LoadedGame(font, host, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }
}
