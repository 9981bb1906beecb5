using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Hosting;
using Flickblade.Engine;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;
using Flickblade.Game;

namespace Flickblade.Desktop.Tests.Replay;

/// <summary>A new game played headless as the bench's autoplay plays it (taps, keys, the device day
/// moving on between visits to the mission board), recorded as it went, then replayed by the
/// program's own headless replay: the two saves must be the same to the byte, and a recording
/// changed by one tap must be told to end elsewhere.</summary>
public class PlayedRunReplayTests
{
    private const int Seed = 9;
    private static readonly DateTime FirstDay = new(2026, 1, 31, 20, 0, 0);

    [Fact]
    public void A_run_played_and_recorded_headless_replays_to_the_same_save()
    {
        var played = Directory.CreateTempSubdirectory("flickblade-played-");
        var replayed = Directory.CreateTempSubdirectory("flickblade-replayed-");
        string run = Path.Combine(played.FullName, "run.txt");
        try
        {
            Play(played.FullName, run);

            Assert.Equal(0, HeadlessRun.Run(new Options { headless = true, replayPath = run, dataDir = replayed.FullName }, new RunLog()));
            byte[] save = File.ReadAllBytes(Path.Combine(played.FullName, "save.json"));
            Assert.Equal(save, File.ReadAllBytes(Path.Combine(replayed.FullName, "save.json")));

            // The tap that takes the mission taken out (the last press but the one that goes home): the replay ends elsewhere, and says so.
            var lines = File.ReadAllLines(run).ToList();
            var presses = lines.Index().Where(l => l.Item.Split(' ') is [_, _, _, "1", _, _, _, _, _]).Select(l => l.Index).ToList();
            lines.RemoveAt(presses[^2]);
            File.WriteAllLines(run, lines);
            Assert.Equal(LaunchException.Failed, ReplayInto(run));
            // The same, as a recording of the format before the end and the bindings were noted: no end
            // to check, and the default bindings, so it replays as before.
            Assert.StartsWith("controls ", lines[6]);
            File.WriteAllLines(run, ["flickblade-run 2", .. lines[1..6], .. lines[7..^1]]);
            Assert.Equal(0, ReplayInto(run));
        }
        finally
        {
            played.Delete(recursive: true);
            replayed.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_run_played_with_the_players_own_bindings_replays_with_them_whatever_the_replaying_folder_binds()
    {
        var played = Directory.CreateTempSubdirectory("flickblade-played-");
        var replayed = Directory.CreateTempSubdirectory("flickblade-replayed-");
        string run = Path.Combine(played.FullName, "run.txt");
        try
        {
            WriteBindings(played.FullName, ("MoveLeft", "J", "DPadLeft"), ("MoveRight", "L", "DPadRight"), ("Attack", "K", "FaceDown"), ("Pause", "O", "Start"));
            Play(played.FullName, run, left: Key.J, right: Key.L, attack: Key.K, pause: Key.O);
            // The replaying folder's player binds the same keys to other actions.
            WriteBindings(replayed.FullName, ("Attack", "J", "FaceDown"), ("MoveUp", "K", "DPadUp"));

            Assert.Equal(0, HeadlessRun.Run(new Options { headless = true, replayPath = run, dataDir = replayed.FullName }, new RunLog()));
            Assert.Equal(File.ReadAllBytes(Path.Combine(played.FullName, "save.json")), File.ReadAllBytes(Path.Combine(replayed.FullName, "save.json")));
        }
        finally
        {
            played.Delete(recursive: true);
            replayed.Delete(recursive: true);
        }
    }

    private static void WriteBindings(string folder, params (string action, string keys, string buttons)[] entries)
    {
        var settings = new KeyValueStore(folder, new MemoryLog(), GameHost.SettingsFileName);
        settings.SetRecordList(ControlSettings.StoreKey, entries.Select(e => new ControlSettings.Entry { action = e.action, keys = e.keys, buttons = e.buttons }).ToList());
        settings.Save();
    }

    private static int ReplayInto(string run)
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-replayed-");
        try
        {
            return HeadlessRun.Run(new Options { headless = true, replayPath = run, dataDir = folder.FullName }, new RunLog());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Play(string dataFolder, string run, Key left = Key.Left, Key right = Key.Right, Key attack = Key.Space, Key pause = Key.Escape)
    {
        var clock = new RecordedClock(FirstDay);
        var recorder = new InputRecorder(new RunRecording { seed = Seed, scene = null, clock = FirstDay, networkReachable = true, startSave = "none" }, run, clock);
        var host = GameBoot.Start(new HostServices
        {
            random = new SeededRandom(Seed),
            clock = clock,
            network = new FixedNetwork(true),
            resourceFolder = GameBoot.BuiltResources,
            dataFolder = dataFolder,
        }, new BootOptions { recorder = recorder, waitForLoaders = true }).host;
        var headless = new HeadlessHost(host);

        // A new player starts in the first battle: attack and step aside for a while, then go home.
        Assert.True(headless.StepUntil(() => host.Scene.name == SceneNames.Battle, 5f));
        if (headless.TryGet("Canvas/TutorialBattlePanel") is { activeSelf: true }) headless.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
        for (int i = 0; i < 24; i++)
        {
            headless.PressKey(i % 6 == 0 ? left : i % 6 == 3 ? right : attack);
            headless.StepSeconds(0.4f);
        }
        headless.PressKey(pause);
        headless.Tap("Canvas/PausePanel/Panel/HomeButton");
        headless.Tap("Canvas/RunSummaryPanel/HomeButton");
        headless.Step(3);
        Assert.Equal(SceneNames.Top, host.Scene.name);
        if (headless.TryGet("Canvas/TutorialPanel") is { activeSelf: true }) headless.Tap("Canvas/TutorialPanel/Panel/CloseButton");

        // The board is drawn on the day it is first seen; the next day it draws again and a mission is taken.
        Visit(headless, SceneNames.Mission);
        Visit(headless, SceneNames.Top);
        clock.LocalTime = FirstDay.AddDays(1);
        Visit(headless, SceneNames.Mission);
        var take = headless.Host.Scene.RootObjects.SelectMany(Buttons).First(b => b.gameObject.name == "RequestButton");
        Assert.True(headless.TapButton(take));
        Visit(headless, SceneNames.Top);

        GameSetup.Quit(host);
        recorder.Save(host.Store);
    }

    private static void Visit(HeadlessHost headless, string scene)
    {
        headless.Tap("Canvas/NavBar/" + scene + "Button");
        headless.Step(2);
        Assert.Equal(scene, headless.Host.Scene.name);
    }

    private static IEnumerable<Button> Buttons(GameObject node) =>
        (node.GetComponent<Button>() is { interactable: true } button && node.activeInHierarchy ? [button] : Array.Empty<Button>())
            .Concat(node.Children.SelectMany(Buttons));
}
