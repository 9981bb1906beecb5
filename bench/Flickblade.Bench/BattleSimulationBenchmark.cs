using System.Diagnostics;
using Flickblade.Engine;
using Flickblade.Game.Battle;
using Flickblade.Game.Core;
using Flickblade.Game.Progression;
using Flickblade.Game.Shell;
using Flickblade.Game;

namespace Flickblade.Bench;

/// <summary>Ten simulated minutes of a scripted player on a mid-game map, headless at 60 frames a
/// second: wall time and managed bytes per frame.</summary>
internal static class BattleSimulationBenchmark
{
    private const int Map = 6;
    private const int Frames = 10 * 60 * 60;
    private const int WarmFrames = 60 * 60;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-bench-").FullName;
        var headless = new HeadlessHost(new HostServices
        {
            random = new SeededRandom(7),
            resourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
            dataFolder = folder,
        });
        var host = headless.Host;
        string start = GameSetup.Install(host);
        headless.LoadScene(start);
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

        var script = new ScriptedPlayer(headless, 11);
        // One simulated minute first, so the measured ten run on fully compiled code, as a game
        // that has been running for a while does.
        for (int i = 0; i < WarmFrames; i++) script.Frame();
        // A real minute gives the loader threads and the runtime's second compilation their time;
        // headless, the minute passed in a fraction of a second, so give them that time here.
        while (warmer.IsBusy) Thread.Sleep(10);
        Thread.Sleep(1000);

        int falls = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            script.Frame();
            if (host.Scene.name != SceneNames.Battle || host.Scene.FindByPath("Canvas/FailedPanel") is { activeSelf: true })
            {
                falls++;
                host.MakeCurrent();
                MapManager.mapID = Map;
                host.LoadScene(SceneNames.Battle);
            }
        }
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long worstFrameTicks = script.WorstFrameTicks;
        host.MakeCurrent();
        Console.WriteLine($"battle simulation: map {Map}, {Frames} frames (10 simulated minutes at 60 fps)");
        Console.WriteLine($"wall time {clock.Elapsed.TotalSeconds:0.000} s ({Frames / 60.0 / clock.Elapsed.TotalSeconds:0}x real time), " +
            $"{(double)allocated / Frames:0} B/frame, {GC.CollectionCount(0) - gen0} gen-0 collections, " +
            $"slowest frame {worstFrameTicks * 1000.0 / Stopwatch.Frequency:0.0} ms");
        Console.WriteLine($"reached floor {gd.floors[Map]} on map {Map}, level {cd.level}, {falls} falls, gold {gd.gold}");
        Directory.Delete(folder, recursive: true);
    }
}
