using Flickblade.Desktop.Input;
using Flickblade.Engine;

namespace Flickblade.Desktop.Hosting;

/// <summary>Runs the game's steps for one drawn frame, always of 1/60 s as the headless host's,
/// so the window's timings are the tests' timings: as many as the wall clock owes, or exactly
/// one a frame for automated runs, which must repeat frame for frame. A replayed run takes
/// <paramref name="replaySpeed"/> recorded steps a frame, their input from the recording.</summary>
internal sealed class FixedStepper(GameHost host, bool onePerFrame, InputPlayback? playback = null, int replaySpeed = 1)
{
    private readonly StepAccumulator pace = new();

    /// <summary>Where each drawn frame's input reading goes; the steps see it.</summary>
    public InputLatch input { get; } = new();

    public bool onePerFrame { get; } = onePerFrame || playback != null;

    /// <summary>A replayed run has taken its last step.</summary>
    public bool replayEnded => playback is { ended: true };

    /// <summary>Steps for a drawn frame that came <paramref name="frameSeconds"/> after the last; returns how many.</summary>
    public int Run(double frameSeconds)
    {
        if (playback != null) return ReplayStep();
        int steps = onePerFrame ? 1 : pace.StepsFor(frameSeconds);
        if (steps == 0) return 0;
        // Once a frame: a press shows as "down" to the first step, as "held" to the rest.
        input.WriteTo(host.Input);
        for (int i = 0; i < steps; i++) host.Frame(StepAccumulator.StepSeconds);
        return steps;
    }

    private int ReplayStep()
    {
        int steps = 0;
        for (; steps < replaySpeed && !playback!.ended; steps++)
        {
            playback.Next(host.Input);
            host.Frame(StepAccumulator.StepSeconds);
        }
        return steps;
    }
}
