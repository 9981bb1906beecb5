using Flickblade.Engine;
using Flickblade.Game.Features.Demo;

namespace Flickblade.Bench;

/// <summary>The engine's synthetic scene against a floor doing the same work in flat arrays.</summary>
internal static class EngineFrameBenchmark
{
    private const int WarmFrames = 2000;
    private const int Frames = 10000;

    public static void Run()
    {
        var headless = new HeadlessHost();
        headless.RegisterScene(BenchmarkScene.Name, BenchmarkScene.Build);
        headless.LoadScene(BenchmarkScene.Name);
        var host = headless.Host;
        headless.Step();
        int records = host.DrawList.Count;

        var floor = new FlatFloor(BenchmarkScene.AnimationCount, BenchmarkScene.CoroutineCount, records);
        // Interleave rounds so both see the same machine state.
        var sceneRuns = new List<FrameStats>();
        var floorRuns = new List<FrameStats>();
        for (int round = 0; round < 3; round++)
        {
            sceneRuns.Add(FrameStats.Measure(() => host.Frame(1f / 60f), WarmFrames, Frames));
            floorRuns.Add(FrameStats.Measure(floor.Frame, WarmFrames, Frames));
        }
        var scene = sceneRuns.OrderBy(s => s.MedianMs).ElementAt(1);
        var flat = floorRuns.OrderBy(s => s.MedianMs).ElementAt(1);
        Console.WriteLine($"scene: {BenchmarkScene.Objects} objects, {BenchmarkScene.CoroutineCount} coroutines, {BenchmarkScene.AnimationCount} animations, {records} draw records, {host.DrawList.BatchCount} batches");
        Console.WriteLine($"engine frame (median of 3 rounds of {Frames} frames): {scene}");
        Console.WriteLine($"flat floor   (median of 3 rounds of {Frames} frames): {flat}");
        Console.WriteLine($"engine / floor (median frame time): {scene.MedianMs / flat.MedianMs:0.00}x");
    }

    /// <summary>The same number of tweens, routine steps and draw records with no scene graph:
    /// what a hand-written loop would pay.</summary>
    private sealed class FlatFloor(int tweens, int routines, int records)
    {
        private readonly float[] tweenTime = new float[tweens];
        private readonly Vector2[] tweenScale = new Vector2[tweens];
        private readonly float[] routineDue = new float[routines];
        private readonly int[] routineTicks = new int[routines];
        private readonly Rect[] layout = new Rect[records];
        private readonly DrawList list = new();
        private readonly string label = "x1";
        private float now;

        public void Frame()
        {
            const float dt = 1f / 60f;
            now += dt;
            for (int i = 0; i < tweenTime.Length; i++)
            {
                tweenTime[i] = (tweenTime[i] + dt) % 1f;
                float t = tweenTime[i], s = t < 0.5f ? 1 + 0.4f * t : 1.2f - 0.4f * (t - 0.5f);
                tweenScale[i] = new Vector2(s, s);
            }
            for (int i = 0; i < routineDue.Length; i++)
                if (now >= routineDue[i])
                {
                    routineTicks[i]++;
                    routineDue[i] = routineTicks[i] % 2 == 0 ? now + dt : now + 0.5f;
                }
            list.Clear();
            for (int i = 0; i < layout.Length; i++)
            {
                layout[i] = new Rect(20 + (i % 20) * 26, 20 + (i / 20) * 70, 24, 60);
                if (i % 4 == 2) list.AddText(label, layout[i], 10, Color.white, TextAnchor.MiddleCenter, true);
                else list.AddRect(layout[i], Color.white);
            }
        }
    }
}
