using System.Diagnostics;
using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;
using Flickblade.Game;

namespace Flickblade.Bench;

/// <summary>Ten simulated minutes of a scripted player on a mid-game map, headless at 60 frames a
/// second: wall time and managed bytes per frame. A first game plays as long as the measured one
/// and on until the runtime has compiled all it will, then a second, fresh one is measured: the
/// same ten minutes whatever the compiler does, on the code a long session runs, with what a
/// program makes once in its life (its first of each buff kind, of each wait length) made already.
/// The second game first plays a round of the map's floors, so its pictures are made; a fall's
/// bytes (the frame the player falls in, with its save, the new battle's build and its first
/// frame) are counted apart from the battle's own.</summary>
internal static class BattleSimulationBenchmark
{
    private const int Map = 6;
    private const int Frames = 10 * 60 * 60;
    private const int WarmRoundFrames = 10 * 60;
    private const int SettleFrames = 3 * 60 * 60;

    public static void Run()
    {
        int warmRounds;
        using (var warm = Session.Start())
        {
            warm.Play(SettleFrames + Frames);
            warmRounds = JitSettling.Warm(() =>
            {
                warm.Play(WarmRoundFrames);
                warm.Settle();
            });
        }

        using var game = Session.Start();
        game.Play(SettleFrames);
        game.Settle();
        game.falls = 0;
        game.fallBytes = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        game.Play(Frames);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes - game.fallBytes;
        game.host.MakeCurrent();
        Console.WriteLine($"battle simulation: map {Map}, {Frames} frames (10 simulated minutes at 60 fps), compiled code settled after {SettleFrames + Frames} frames and {warmRounds} rounds of {WarmRoundFrames}");
        Console.WriteLine($"wall time {clock.Elapsed.TotalSeconds:0.000} s ({Frames / 60.0 / clock.Elapsed.TotalSeconds:0}x real time), " +
            $"{(double)allocated / Frames:0.##} B/frame ({allocated} bytes in all), {GC.CollectionCount(0) - gen0} gen-0 collections, " +
            $"slowest frame {game.script.WorstFrameTicks * 1000.0 / Stopwatch.Frequency:0.0} ms");
        Console.WriteLine($"reached floor {game.gd.floors[Map]} on map {Map}, level {game.cd.level}, {game.falls} falls " +
            $"(their frames and new battles: {game.fallBytes / 1024.0:0} KiB, not in the B/frame), gold {game.gd.gold}");
    }

    /// <summary>A new character set up for the map, in its battle, with the scripted player.</summary>
    private sealed class Session(string folder, HeadlessHost headless, ContentWarmer warmer, GameData gd, CharaData cd) : IDisposable
    {
        public readonly ScriptedPlayer script = new(headless, 11);
        public readonly GameData gd = gd;
        public readonly CharaData cd = cd;
        public GameHost host => headless.Host;
        public int falls { get; set; }

        /// <summary>Bytes allocated by falls: the frame of the fall, the battle's reload and the new battle's first frame.</summary>
        public long fallBytes { get; set; }

        public static Session Start()
        {
            var folder = Directory.CreateTempSubdirectory("flickblade-bench-").FullName;
            var host = GameBoot.Start(new HostServices
            {
                random = new SeededRandom(7),
                audio = new SilentAudioBackend(),
                resourceFolder = GameBoot.BuiltResources,
                dataFolder = folder,
            }).host;
            var headless = new HeadlessHost(host);
            // A player who has read the first-time explanations: none opens over the map.
            foreach (var help in GameSetup.FirstTimeHelps) SeenHelp.Note(host, help.key);
            headless.Step(3);
            var cd = CharaData.instanceCD!;
            var gd = GameData.instanceGD!;
            gd.tutorialFlag = 1;
            gd.clearMap = Map;
            cd.level = 45;
            cd.equipStr = 70;
            cd.equipDex = 60;
            cd.equipVit = 60;
            cd.equipAgi = 60;
            cd.equipLuk = 40;
            cd.swordLevel = cd.spearLevel = cd.bowLevel = 40;
            cd.helmetLevel = cd.armorLevel = cd.bootsLevel = 40;
            cd.StatusUpdate();
            // As a player does: open the map, choose the area, look at it a moment, set out.
            headless.LoadScene(SceneNames.Map);
            headless.Step(2);
            headless.Tap("Canvas/Area" + Map);
            // Headless seconds pass in no time; a player on the map screen gives the loaders real ones.
            var warmer = ContentWarmer.For(host);
            while (warmer.IsBusy) Thread.Sleep(10);
            headless.Tap("Canvas/StagePanel/StartButton");
            return new Session(folder, headless, warmer, gd, cd);
        }

        /// <summary>Plays on; a fall starts the map's battle again.</summary>
        public void Play(int frames)
        {
            bool reloaded = false;
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                script.Frame();
                bool fell = host.Scene.name != SceneNames.Battle || host.Scene.FindByPath("Canvas/FailedPanel") is { activeSelf: true };
                if (fell)
                {
                    falls++;
                    host.MakeCurrent();
                    MapManager.mapID = Map;
                    host.LoadScene(SceneNames.Battle);
                }
                if (fell || reloaded) fallBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                reloaded = fell;
            }
        }

        /// <summary>Lets the loader threads finish, as the real seconds of a session would.</summary>
        public void Settle()
        {
            while (warmer.IsBusy) Thread.Sleep(10);
        }

        public void Dispose() => Directory.Delete(folder, recursive: true);
    }
}
