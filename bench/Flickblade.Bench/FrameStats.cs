/*
 * Warms a frame function up through JitSettling, then times each frame on its own and reduces the
 * samples to a median, a 99th percentile and a mean. Allocations and collections are counted
 * around the timed loop only, so neither warm-up nor statistics enter them.
 */
using System.Diagnostics;

namespace Flickblade.Bench;

/// <summary>Times a frame function over many frames after a warm-up and sums up what it cost.</summary>
internal sealed class FrameStats
{
    public required double MedianMs { get; init; }
    public required double P99Ms { get; init; }
    public required double MeanMs { get; init; }
    public required double BytesPerFrame { get; init; }
    public required int Gen0Collections { get; init; }

    public static FrameStats Measure(Action frame, int warmFrames, int frames)
    {
        JitSettling.Warm(() =>
        {
            for (int i = 0; i < warmFrames; i++) frame();
        });
        // Allocated before the byte counter is read, so the sample array is not charged to the
        // frames.
        var ticks = new long[frames];
        int gen0 = GC.CollectionCount(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        int collections = GC.CollectionCount(0) - gen0;
        // Sorting turns percentiles into plain indexes: of 10000 frames the median is element 5000
        // and p99 element 9900. With zero frames the indexing throws.
        Array.Sort(ticks);
        double ms(long t) => t * 1000.0 / Stopwatch.Frequency;
        return new FrameStats
        {
            MedianMs = ms(ticks[frames / 2]),
            P99Ms = ms(ticks[(int)(frames * 0.99)]),
            MeanMs = ticks.Average(t => ms(t)),
            BytesPerFrame = (double)allocated / frames,
            Gen0Collections = collections,
        };
    }

    public override string ToString() =>
        $"median {MedianMs:0.000} ms, p99 {P99Ms:0.000} ms, mean {MeanMs:0.000} ms, {BytesPerFrame:0.#} B/frame, {Gen0Collections} gen-0 collections";
}
