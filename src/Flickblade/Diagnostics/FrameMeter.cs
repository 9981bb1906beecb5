using System.Diagnostics;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>Per-frame cost once warm: CPU of the frame's own work (input, update, draw list,
/// handing primitives to raylib; not the GPU flush and present), process CPU, batches and
/// managed allocation; and the pace: fixed steps per drawn frame and the wall time from one drawn
/// frame to the next (present and pacing wait included). Reads only clocks and counters inside
/// the frame, so it allocates nothing.</summary>
internal sealed class FrameMeter(int warmUpFrames, int maxStepsPerFrame)
{
    private readonly int[] framesBySteps = new int[maxStepsPerFrame + 1];
    private readonly DurationHistogram framePeriods = new();
    private long steps;
    private int frames, measured;
    private double workStarted, workSeconds;
    private long batches, listBatches, allocatedAtWarm;
    private TimeSpan processCpuAtWarm;
    private long wallAtWarm;
    private bool stopped;
    private long allocated;
    private double processCpuSeconds, wallSeconds;

    public void BeginFrame()
    {
        frames++;
        if (frames == warmUpFrames + 1)
        {
            processCpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
            wallAtWarm = Stopwatch.GetTimestamp();
            // Reading the process time allocates; start counting after it.
            allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
        }
        workStarted = ThreadCpuClock.NowSeconds();
    }

    /// <summary>The steps this frame took, and how long after the previous frame it began.</summary>
    public void Paced(int frameSteps, double sincePreviousFrameSeconds)
    {
        if (frames <= warmUpFrames || stopped) return;
        framesBySteps[System.Math.Clamp(frameSteps, 0, framesBySteps.Length - 1)]++;
        steps += frameSteps;
        framePeriods.Add(sincePreviousFrameSeconds * 1000);
    }

    public void EndWork(int frameBatches, int frameListBatches)
    {
        if (frames <= warmUpFrames) return;
        workSeconds += ThreadCpuClock.NowSeconds() - workStarted;
        batches += frameBatches;
        listBatches += frameListBatches;
        measured++;
    }

    /// <summary>Ends the measurement (before a screenshot, whose encoding is not frame work). Later calls do nothing.</summary>
    public void Stop()
    {
        if (stopped || measured == 0) return;
        stopped = true;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm;
        processCpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - processCpuAtWarm).TotalSeconds;
        wallSeconds = Stopwatch.GetElapsedTime(wallAtWarm).TotalSeconds;
    }

    public string Summary()
    {
        if (measured == 0) return $"frames={frames} (none measured: the first {warmUpFrames} warm up)";
        double processCpu = processCpuSeconds, wall = wallSeconds;
        return $"frames={frames} measured={measured} work_cpu_ms={workSeconds * 1000 / measured:F4} " +
            $"process_cpu_ms={processCpu * 1000 / measured:F4} wall_ms={wall * 1000 / measured:F4} " +
            $"draw_calls={(double)batches / measured:F1} list_batches={(double)listBatches / measured:F1} " +
            $"alloc_bytes_per_frame={(double)allocated / measured:F1}";
    }

    public string PaceSummary()
    {
        if (framePeriods.count == 0) return $"frames={frames} (none measured: the first {warmUpFrames} warm up)";
        int mostSteps = Array.FindLastIndex(framesBySteps, n => n > 0);
        string byStepCount = string.Join(",", framesBySteps.Take(System.Math.Max(mostSteps, 1) + 1).Select((n, s) => $"{s}:{n}"));
        return FormattableString.Invariant(
            $"frames={framePeriods.count} steps={steps} steps_per_frame={(double)steps / framePeriods.count:F3} max_steps={mostSteps} frames_by_steps={byStepCount} frame_ms_mean={framePeriods.meanMs:F3} frame_ms_p99={framePeriods.PercentileMs(99):F2} frame_ms_max={framePeriods.maxMs:F2}");
    }
}
