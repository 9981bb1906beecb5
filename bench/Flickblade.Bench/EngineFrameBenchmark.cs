using Flickblade.Engine;
using Flickblade.Game.Features.Demo;

namespace Flickblade.Bench;

/// <summary>The engine's synthetic scene against a floor doing the same work in flat arrays.</summary>
internal static class EngineFrameBenchmark
{
    // Frames per round at 1,000 objects; bigger scenes run fewer, so every size takes about as long.
    private const int BaseFrames = 10000;
    private const int BaseObjects = BenchmarkScene.Objects;
    private const int MinFrames = 100;

    /// <summary>Measures each size in turn (objects per scene); <paramref name="frames"/>, when given,
    /// fixes the frames per round (a short run under a profiler).</summary>
    public static void Run(IReadOnlyList<int> sizes, int? frames = null)
    {
        foreach (int objects in sizes) Run(objects, frames ?? System.Math.Max(MinFrames, BaseFrames * BaseObjects / objects));
    }

    private static void Run(int objects, int frames)
    {
        int warmFrames = System.Math.Max(1, frames / 5);
        long heapBefore = GC.GetTotalMemory(forceFullCollection: true);
        var headless = new HeadlessHost();
        headless.RegisterScene(BenchmarkScene.Name, () => BenchmarkScene.Build(objects));
        headless.LoadScene(BenchmarkScene.Name);
        var host = headless.Host;
        headless.Step(2);
        // What the scene keeps, drawn twice (the draw list keeps last frame's records too).
        long sceneBytes = GC.GetTotalMemory(forceFullCollection: true) - heapBefore;
        int records = host.DrawList.Count;
        int routines = BenchmarkScene.CoroutineCount(objects), animations = BenchmarkScene.AnimationCount(objects);

        var floor = new FlatFloor(animations, routines, records);
        // Interleave rounds so both see the same machine state.
        var sceneRuns = new List<FrameStats>();
        var floorRuns = new List<FrameStats>();
        for (int round = 0; round < 3; round++)
        {
            sceneRuns.Add(FrameStats.Measure(() => host.Frame(1f / 60f), warmFrames, frames));
            floorRuns.Add(FrameStats.Measure(floor.Frame, warmFrames, frames));
        }
        var scene = sceneRuns.OrderBy(s => s.MedianMs).ElementAt(1);
        var flat = floorRuns.OrderBy(s => s.MedianMs).ElementAt(1);
        double perObject(FrameStats s) => s.MedianMs * 1e6 / objects;
        Console.WriteLine($"scene: {objects} objects, {routines} coroutines, {animations} animations, {records} draw records, {host.DrawList.BatchCount} batches");
        Console.WriteLine($"engine frame (median of 3 rounds of {frames} frames): {scene}");
        Console.WriteLine($"flat floor   (median of 3 rounds of {frames} frames): {flat}");
        Console.WriteLine($"per object: engine {perObject(scene):0.0} ns, floor {perObject(flat):0.0} ns; the scene's heap {sceneBytes / 1e6:0.0} MB, {sceneBytes / objects} B an object");
        Console.WriteLine($"engine / floor (median frame time): {scene.MedianMs / flat.MedianMs:0.00}x");
        host.End();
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
                // The remainder wraps each tween into [0, 1). The scale climbs from 1 to 1.2 at
                // 0.5 and falls back, so 0.25 and 0.75 both give 1.1.
                tweenTime[i] = (tweenTime[i] + dt) % 1f;
                float t = tweenTime[i], s = t < 0.5f ? 1 + 0.4f * t : 1.2f - 0.4f * (t - 0.5f);
                tweenScale[i] = new Vector2(s, s);
            }
            for (int i = 0; i < routineDue.Length; i++)
                if (now >= routineDue[i])
                {
                    routineTicks[i]++;
                    // Due times start at zero, so every routine fires on the first frame. That odd
                    // tick waits half a second, the even one after it a single frame, and so on.
                    routineDue[i] = routineTicks[i] % 2 == 0 ? now + dt : now + 0.5f;
                }
            list.Clear();
            for (int i = 0; i < layout.Length; i++)
            {
                // Twenty records to a row: record 23 is column 3 of row 1, at x 98 and y 90.
                layout[i] = new Rect(20 + (i % 20) * 26, 20 + (i / 20) * 70, 24, 60);
                if (i % 4 == 2) list.AddText(label, layout[i], 10, Color.white, TextAnchor.MiddleCenter, true);
                else list.AddRect(layout[i], Color.white);
            }
        }
    }
}
