using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

/// <summary>The whole game on a headless host, with its save in a temporary folder of its own.</summary>
public sealed class GameHarness : IDisposable
{
    /// <param name="resourceFolder">Shipped resources to run with instead of the build's own.</param>
    /// <param name="audio">Where sounds go; the recorder, which keeps every voice, by default.</param>
    /// <param name="language">The language of the run; the settings file's (Japanese at first) when null.</param>
    /// <param name="logFile">The program's log file as the host hands it to the game; none when null.</param>
    public GameHarness(string? dataFolder = null, int seed = 1, string? resourceFolder = null, IAudioBackend? audio = null, Language? language = null, string? logFile = null)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var game = GameBoot.Start(new HostServices
        {
            random = new SeededRandom(seed),
            resourceFolder = resourceFolder ?? BuiltResources,
            dataFolder = DataFolder,
            audio = audio ?? new RecordingAudioBackend(),
            logFile = logFile,
        }, new BootOptions { sharedArt = ProcessArt.Shared, buildStartScene = false, language = language });
        Headless = new HeadlessHost(game.host);
        StartScene = game.startScene;
    }

    private readonly bool ownsFolder;

    public static string BuiltResources => GameBoot.BuiltResources;

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public string DataFolder { get; }
    public string StartScene { get; }

    public GameData GameData => GameData.instanceGD ?? throw new InvalidOperationException("GameData has not woken");
    public CharaData CharaData => CharaData.instanceCD ?? throw new InvalidOperationException("CharaData has not woken");

    /// <summary>Every explanation that opens by itself the first time its feature shows.</summary>

    /// <summary>Starts the program as a player would and lets the start-up scene decide.</summary>
    /// <param name="helpsRead">As a player who has read every first-time explanation, so none opens
    /// over the screen under test; false for a save just as its file holds it.</param>
    public GameHarness Boot(bool helpsRead = true)
    {
        if (helpsRead)
            foreach (var help in GameSetup.FirstTimeHelps) SeenHelp.Note(Host, help.key);
        Headless.LoadScene(StartScene);
        Headless.StepUntil(() => Host.Scene.name != StartScene, OBBLoader.MaxWaitSeconds + 1);
        Headless.Step(2);
        return this;
    }

    public GameHarness Open(string scene)
    {
        Host.MakeCurrent();
        Headless.LoadScene(scene);
        Headless.Step(2);
        return this;
    }

    public string SceneName => Host.Scene.name;

    /// <summary>Closes the title screen's first-visit panel, if it is showing.</summary>
    public GameHarness CloseTutorialPanel()
    {
        if (Headless.TryGet("Canvas/TutorialPanel") is { activeSelf: true })
            Headless.Tap("Canvas/TutorialPanel/Panel/CloseButton");
        return this;
    }

    /// <summary>Closes a first-time explanation, if one is showing.</summary>
    public GameHarness CloseHelpPanel()
    {
        if (Headless.TryGet("Canvas/HelpPanel") is { activeSelf: true })
            Headless.Tap("Canvas/HelpPanel/Panel/CloseButton");
        return this;
    }

    public void Dispose()
    {
        Host.End();
        if (!ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
