using Flickblade.Engine;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game;

namespace Flickblade.Bench;

/// <summary>What the scripted runs share: a new game booted headless past its start-up, and the two
/// ways out of a battle a player takes (the defeat panel, with its advertisement, and the pause menu).</summary>
internal static class BenchGame
{
    public const bool NetworkReachable = true;

    /// <summary>A new game in <paramref name="dataFolder"/>, stepped until its start-up screen has gone.
    /// Its first step waits for the loader threads, as a recorded run's does in the desktop program, so
    /// how long the start-up screen shows does not depend on their speed. With a
    /// <paramref name="recorder"/>, every step from the first is recorded. Sounds go to the headless
    /// recorder unless <paramref name="audio"/> says otherwise.</summary>
    public static HeadlessHost NewGame(int seed, string dataFolder, IDeviceClock? clock = null, InputRecorder? recorder = null, IAudioBackend? audio = null)
    {
        var host = GameBoot.Start(new HostServices
        {
            random = new SeededRandom(seed),
            clock = clock ?? new FixedClock(1),
            network = new FixedNetwork(NetworkReachable),
            audio = audio ?? new RecordingAudioBackend(),
            resourceFolder = GameBoot.BuiltResources,
            dataFolder = dataFolder,
        }, new BootOptions { recorder = recorder, waitForLoaders = true }).host;
        var headless = new HeadlessHost(host);
        headless.StepUntil(() => host.Scene.name != SceneNames.Startup, 5f);
        return headless;
    }

    public static bool Fell(GameHost host) => host.Scene.FindByPath("Canvas/FailedPanel") is { activeSelf: true };

    /// <summary>Home from a battle: through the defeat panel after a fall (closing its full-screen
    /// advertisement as soon as it can be), else through the pause menu and the run's summary.</summary>
    public static void LeaveBattle(HeadlessHost headless)
    {
        if (Fell(headless.Host))
        {
            MenuPress.Tap(headless, "Canvas/FailedPanel/Panel/BackButton");
            const string ad = HouseAdLayer.ObjectName + "/" + HouseInterstitialView.ObjectName;
            if (headless.TryGet(ad) is { activeSelf: true })
            {
                headless.StepSeconds(HouseInterstitialView.CloseAfterSeconds);
                MenuPress.Tap(headless, ad + "/CloseButton");
            }
        }
        else if (headless.Host.Scene.name == SceneNames.Battle)
        {
            MenuPress.Key(headless, Key.Escape);
            MenuPress.Tap(headless, "Canvas/PausePanel/Panel/HomeButton");
            MenuPress.Tap(headless, "Canvas/RunSummaryPanel/HomeButton");
        }
        headless.Step(3);
    }
}
