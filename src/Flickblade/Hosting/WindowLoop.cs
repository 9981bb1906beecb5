using System.Diagnostics;
using Flickblade.Desktop.Audio;
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Input;
using Flickblade.Desktop.Rendering;
using Flickblade.Desktop.Replay;
using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>One turn per drawn frame: read input, run the game's fixed steps that are due, draw the
/// list, present. Stops when the window closes or after the asked number of frames (saving the
/// last as a picture).</summary>
internal sealed class WindowLoop(GameHost host, WindowRenderer renderer, RaylibAudio audio, Options options, RunTrace trace, StartupPhases phases, StopSignals signals, RunTape tape, WindowMemory window)
{
    private const int WarmUpFrames = 60;

    private readonly DesktopInput input = new();
    private readonly FixedStepper stepper = new(host, onePerFrame: options.frames != null && !options.realTime, tape.playback, options.replaySpeed ?? 1);
    private FrameMeter meter = new(WarmUpFrames, StepAccumulator.MaxStepsPerFrame);
    private long firstFrameTimestamp;
    private RecordedFrame? replay;
    private long previousFrameTimestamp;

    /// <summary>Every recorded step of the replay has been played.</summary>
    public bool replayEnded => stepper.replayEnded;

    public void Run(string? screenshotPath)
    {
        // Every refresh of the display is drawn; without vsync (Xvfb) this also keeps the loop from spinning.
        if (options.frames == null || options.realTime) Raylib.SetTargetFPS(System.Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        for (int frame = 1; !Raylib.WindowShouldClose() && !signals.stopAsked && !stepper.replayEnded; frame++)
        {
            bool last = frame == options.frames;
            Frame(frame, last ? screenshotPath : null);
            if (frame == 1) FirstFramePresented();
            MeasureAfreshWhenAsked(frame);
            window.Track();
            bool altEnter = input.TakeFullscreenAsked();
            if (altEnter || Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            if (last) break;
        }
        meter.Stop();
        ReportCosts();
    }

    private void MeasureAfreshWhenAsked(int frame)
    {
        if (trace.measureFromSeconds is not { } from) return;
        if (frame == 1) firstFrameTimestamp = Stopwatch.GetTimestamp();
        else if (firstFrameTimestamp != 0 && Stopwatch.GetElapsedTime(firstFrameTimestamp).TotalSeconds >= from)
        {
            meter = new FrameMeter(0, StepAccumulator.MaxStepsPerFrame);
            firstFrameTimestamp = 0;
        }
    }

    private void Frame(int frame, string? screenshotPath)
    {
        var scale = GameWindow.Here();
        var (width, height) = scale.Pixels(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var box = Letterbox.Fit(width, height);
        double sincePreviousFrameSeconds = SincePreviousFrameSeconds();
        meter.BeginFrame();
        // Measuring aid: from the end of the warm-up on, replay the raylib calls of one recorded frame.
        bool replaying = replay != null && frame > WarmUpFrames;
        renderer.calls.recorder = options.benchReplay && frame == WarmUpFrames ? replay = new RecordedFrame() : null;
        int steps = 0;
        if (!replaying)
        {
            input.Read(box, scale, stepper.input);
            steps = stepper.Run(sincePreviousFrameSeconds);
        }
        meter.Paced(steps, sincePreviousFrameSeconds);
        meter.EndUpdate();
        if (frame == 1) phases.Mark("update");

        Raylib.BeginDrawing();
        PixelSpace.Use(box.windowWidth, box.windowHeight);
        if (replaying)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            replay!.Replay(box.windowHeight);
        }
        else renderer.Draw(host.DrawList, box);
        meter.EndSubmit(renderer.calls.batches, host.DrawList.BatchCount);
        if (frame == 1) phases.Mark("draw");
        // Flushed here rather than inside EndDrawing, so that the meter can tell drawing from presenting.
        Rlgl.DrawRenderBatchActive();
        meter.EndFlush();

        if (screenshotPath != null)
        {
            meter.Stop();
            Screenshot.Save(screenshotPath, box.windowWidth, box.windowHeight);
        }
        Raylib.EndDrawing();
        meter.EndPresent();
    }

    /// <summary>Wall time since the previous frame began: the previous frame's work, present and pacing wait.</summary>
    private double SincePreviousFrameSeconds()
    {
        long now = Stopwatch.GetTimestamp();
        double seconds = previousFrameTimestamp == 0 ? 0 : Stopwatch.GetElapsedTime(previousFrameTimestamp, now).TotalSeconds;
        previousFrameTimestamp = now;
        return seconds;
    }

    private void FirstFramePresented()
    {
        phases.Mark("present");
        trace.Write($"first frame presented {phases.totalMs:F1} ms after Main, unix={RunTrace.UnixSeconds():F6} ({phases})");
        // The audio device is slow to open; nothing the first frame shows waits for it.
        audio.Open();
    }

    private int PicturedRecords()
    {
        int pictured = 0;
        foreach (ref readonly var c in host.DrawList.Commands)
            if (c.pictured) pictured++;
        return pictured;
    }

    private void ReportCosts()
    {
        trace.Write($"{(replay != null ? "replay" : "game")} {meter.Summary()}");
        trace.Write($"pace {meter.PaceSummary()}");
        trace.Write($"layer records={host.DrawList.LayerCount} live_records={host.DrawList.Count} composes={renderer.layerComposes}");
        trace.Write($"lists pictures={host.DrawList.ScrollPictureCount} pictured_records={PicturedRecords()} composes={renderer.listComposes}");
        var glyphs = renderer.glyphCache;
        if (glyphs.rasterisedCount > 0)
            trace.Write($"glyphs rasterised={glyphs.rasterisedCount} total_ms={glyphs.rasteriseSeconds * 1000:F2} per_glyph_us={glyphs.rasteriseSeconds * 1e6 / glyphs.rasterisedCount:F1} atlas={renderer.atlasSide}");
    }
}
