using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Services.Content;

namespace Flickblade.Game;

/// <summary>What differs between the places that start the game, beyond the host's services.</summary>
public sealed record BootOptions
{
    /// <summary>Generated art to share with the process's other headless hosts, or null for a host
    /// that makes its own.</summary>
    public SharedArt? sharedArt { get; init; }

    /// <summary>Notes every step from the first, for a recorded run.</summary>
    public InputRecorder? recorder { get; init; }

    /// <summary>The scene to start in, or null for the game's own.</summary>
    public string? startScene { get; init; }

    /// <summary>False leaves the start scene for the caller to build when it likes.</summary>
    public bool buildStartScene { get; init; } = true;

    /// <summary>Returns only once the loader threads have made what the start gave them, so the
    /// first step does not depend on their speed (a recorded run, a scripted one).</summary>
    public bool waitForLoaders { get; init; }

    /// <summary>The language for this run only, or null for the one the settings file keeps.</summary>
    public Rules.Language? language { get; init; }

    /// <summary>Runs once the game is installed, before its start scene is built: a caller can check
    /// there the scene it asked for, and get on with other work meanwhile (the window opens).</summary>
    public Action<GameHost>? installed { get; init; }
}

/// <summary>A host with the game installed, and the scene it starts (or started) in.</summary>
public sealed record BootedGame(GameHost host, string startScene);

/// <summary>The one way a host gets the game: the window, the headless program, the bench and the
/// tests all start it here.</summary>
public static class GameBoot
{
    /// <summary>The resources shipped beside the program.</summary>
    public static string BuiltResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static BootedGame Start(HostServices services, BootOptions? options = null)
    {
        options ??= new BootOptions();
        var host = new GameHost(services) { Recorder = options.recorder };
        string start = GameSetup.Install(host, options.sharedArt, options.language);
        options.recorder?.NoteControls(host.Controls);
        start = options.startScene ?? start;
        options.installed?.Invoke(host);
        if (options.buildStartScene) host.LoadScene(start);
        // Before the first frame: holding this thread up holds up no frame.
        if (options.waitForLoaders) SpinWait.SpinUntil(() => !ContentWarmer.For(host).IsBusy);
        return new BootedGame(host, start);
    }
}
