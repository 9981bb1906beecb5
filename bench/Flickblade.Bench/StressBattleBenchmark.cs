using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Bench;

/// <summary>The battle at its busiest (<see cref="StressBattleScene"/>), headless: the game's work
/// and its draw list per frame, and the bytes a frame allocates once the battle is warm.</summary>
internal static class StressBattleBenchmark
{
    // Ten waves warm every pool and template up to what the waves need at once.
    private const int WarmFrames = 600;
    private const int Frames = 3600;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-stress-").FullName;
        try
        {
            // The recorder's voices are the tests' to read; the window's sounds allocate nothing.
            Measure(BenchGame.NewGame(1, folder, audio: new SilentAudioBackend()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(HeadlessHost headless)
    {
        headless.LoadScene(StressBattleScene.Name);
        var host = headless.Host;
        var runs = new List<FrameStats>();
        for (int round = 0; round < 3; round++) runs.Add(FrameStats.Measure(() => headless.Step(), WarmFrames, Frames));
        var stats = runs.OrderBy(s => s.MedianMs).ElementAt(1);
        var list = host.DrawList;
        Console.WriteLine($"stress battle: every attack pattern each {StressDriver.WaveSeconds:0.#} s with {Enemy.UsualDrops} drops and every buff, a tap each {StressDriver.FramesPerTap} frames; " +
            $"{list.Count} live and {list.LayerCount} cached draw records, {list.BatchCount} batches");
        Console.WriteLine($"frame (median of 3 rounds of {Frames} frames): {stats}");
        // Whether what a frame allocates thins out as the rounds go, as pools growing to a new peak would.
        Console.WriteLine($"bytes per frame by round: {string.Join(", ", runs.Select(r => r.BytesPerFrame.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)))}");
    }
}
