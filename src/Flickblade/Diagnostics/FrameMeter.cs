using System.Diagnostics;
using static System.FormattableString;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>Per-frame cost once warm, the whole frame in its phases: the game's work (input and
/// update), the draw list's submission to raylib, the flush of raylib's batch and the present, each
/// in wall time (the rasteriser may run on other threads), with the work's own thread CPU, process
/// CPU, batches and managed allocation; and the pace: fixed steps per drawn frame and the wall time
/// from one drawn frame to the next (present and pacing wait included). Reads only clocks and
/// counters inside the frame, so it allocates nothing.</summary>
internal sealed class FrameMeter(int warmUpFrames, int maxStepsPerFrame)
{
    /// <summary>How many of the slowest whole frames are named, with their frame numbers and their
    /// update and submission times, to tell a one-off (a panel's first frame) from a steady cost.</summary>
    private const int SlowestKept = 5;

    private readonly int[] framesBySteps = new int[maxStepsPerFrame + 1];
    private readonly DurationHistogram framePeriods = new();
    private readonly DurationHistogram wholeFrames = new();
    private readonly DurationHistogram[] phases = [new(), new(), new(), new()];
    private readonly (int frame, double ms, double updateMs, double submitMs)[] slowest = new (int, double, double, double)[SlowestKept];
    private double frameUpdateMs, frameSubmitMs;
    private long steps;
    private int frames, measured;
    private double workStarted, workSeconds;
    private long frameStarted, phaseStarted;
    private long batches, listBatches, allocatedAtWarm;
    private TimeSpan processCpuAtWarm;
    private long wallAtWarm;
    private bool stopped;
    private long allocated;
    private double processCpuSeconds, wallSeconds;

    private bool counting => frames > warmUpFrames && !stopped;

    public void BeginFrame()
    {
        frames++;
        if (frames == warmUpFrames + 1)
        {
            // The runtime's own reading: the process library would add its assembly to the window's memory.
            processCpuAtWarm = Environment.CpuUsage.TotalTime;
            wallAtWarm = Stopwatch.GetTimestamp();
            // Reading the process time may allocate; start counting after it.
            allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
        }
        workStarted = ThreadCpuClock.NowSeconds();
        frameStarted = phaseStarted = Stopwatch.GetTimestamp();
    }

    /// <summary>The steps this frame took, and how long after the previous frame it began.</summary>
    public void Paced(int frameSteps, double sincePreviousFrameSeconds)
    {
        if (!counting) return;
        framesBySteps[System.Math.Clamp(frameSteps, 0, framesBySteps.Length - 1)]++;
        steps += frameSteps;
        framePeriods.Add(sincePreviousFrameSeconds * 1000);
    }

    /// <summary>Input read and the due steps run.</summary>
    public void EndUpdate() => EndPhase(FramePhase.Update);

    /// <summary>The draw list handed to raylib.</summary>
    public void EndSubmit(int frameBatches, int frameListBatches)
    {
        if (counting)
        {
            workSeconds += ThreadCpuClock.NowSeconds() - workStarted;
            batches += frameBatches;
            listBatches += frameListBatches;
        }
        EndPhase(FramePhase.Submit);
    }

    /// <summary>raylib's last batch drawn.</summary>
    public void EndFlush() => EndPhase(FramePhase.Flush);

    /// <summary>The frame shown; ends the frame.</summary>
    public void EndPresent()
    {
        EndPhase(FramePhase.Present);
        if (!counting) return;
        // To the present's end as its phase read it, so the whole is exactly its phases together.
        double ms = Stopwatch.GetElapsedTime(frameStarted, phaseStarted).TotalMilliseconds;
        wholeFrames.Add(ms);
        KeepIfSlowest(ms);
        measured++;
    }

    /// <summary>Ends the measurement (before a screenshot, whose encoding is not frame work). Later calls do nothing.</summary>
    public void Stop()
    {
        if (stopped || measured == 0) return;
        stopped = true;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm;
        processCpuSeconds = (Environment.CpuUsage.TotalTime - processCpuAtWarm).TotalSeconds;
        wallSeconds = Stopwatch.GetElapsedTime(wallAtWarm).TotalSeconds;
    }

    public string Summary()
    {
        if (measured == 0) return $"frames={frames} (none measured: the first {warmUpFrames} warm up)";
        double processCpu = processCpuSeconds, wall = wallSeconds;
        return Invariant($"frames={frames} measured={measured} whole_ms={wholeFrames.meanMs:F3} whole_ms_p99={wholeFrames.PercentileMs(99):F2} ") +
            Invariant($"update_ms={Phase(FramePhase.Update).meanMs:F3} submit_ms={Phase(FramePhase.Submit).meanMs:F3} ") +
            Invariant($"flush_ms={Phase(FramePhase.Flush).meanMs:F3} present_ms={Phase(FramePhase.Present).meanMs:F3} ") +
            Invariant($"present_ms_p99={Phase(FramePhase.Present).PercentileMs(99):F2} work_cpu_ms={workSeconds * 1000 / measured:F4} ") +
            Invariant($"process_cpu_ms={processCpu * 1000 / measured:F4} wall_ms={wall * 1000 / measured:F4} ") +
            Invariant($"draw_calls={(double)batches / measured:F1} list_batches={(double)listBatches / measured:F1} ") +
            Invariant($"alloc_bytes_per_frame={(double)allocated / measured:F1} slowest_frames=") +
            string.Join(",", slowest.Where(f => f.frame > 0).OrderByDescending(f => f.ms).Select(f => Invariant($"{f.frame}:{f.ms:F1}(update {f.updateMs:F1},submit {f.submitMs:F1})")));
    }

    private void KeepIfSlowest(double ms)
    {
        int least = 0;
        for (int i = 1; i < slowest.Length; i++)
            if (slowest[i].ms < slowest[least].ms) least = i;
        if (ms <= slowest[least].ms) return;
        slowest[least] = (frames, ms, frameUpdateMs, frameSubmitMs);
    }

    public string PaceSummary()
    {
        if (framePeriods.count == 0) return $"frames={frames} (none measured: the first {warmUpFrames} warm up)";
        int mostSteps = Array.FindLastIndex(framesBySteps, n => n > 0);
        string byStepCount = string.Join(",", framesBySteps.Take(System.Math.Max(mostSteps, 1) + 1).Select((n, s) => $"{s}:{n}"));
        return Invariant(
            $"frames={framePeriods.count} steps={steps} steps_per_frame={(double)steps / framePeriods.count:F3} max_steps={mostSteps} frames_by_steps={byStepCount} frame_ms_mean={framePeriods.meanMs:F3} frame_ms_p99={framePeriods.PercentileMs(99):F2} frame_ms_max={framePeriods.maxMs:F2}");
    }

    private DurationHistogram Phase(FramePhase phase) => phases[(int)phase];

    private void EndPhase(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(phaseStarted, now).TotalMilliseconds;
        if (phase == FramePhase.Update) frameUpdateMs = ms;
        else if (phase == FramePhase.Submit) frameSubmitMs = ms;
        if (counting) Phase(phase).Add(ms);
        phaseStarted = now;
    }

    private enum FramePhase { Update, Submit, Flush, Present }
}
