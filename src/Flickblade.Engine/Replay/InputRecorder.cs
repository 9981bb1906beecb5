namespace Flickblade.Engine;

/// <summary>Notes, at the start of every step, what the engine's input state was handed and what
/// the device clock reads, where either changed, and counts the steps, so the run can be played
/// again step for step. The host calls <see cref="Capture"/> once it is set as its recorder.</summary>
public sealed class InputRecorder(RunRecording recording, string path, IDeviceClock clock)
{
    private long step;
    private StepInput? last;
    private DateTime lastClock = recording.clock;

    /// <summary>At the start of a step, once the wheel of the step shows in <paramref name="input"/>.</summary>
    public void Capture(InputState input)
    {
        var handed = StepInput.Capture(input, input.mouseScrollDelta);
        if (!handed.RepeatsWithoutChange(last)) recording.inputs.Add(step, handed);
        last = handed;
        var now = RunRecording.ToSeconds(clock.LocalTime);
        if (now != lastClock) recording.clocks.Add(step, now);
        lastClock = now;
        step++;
    }

    public void Save()
    {
        recording.steps = step;
        recording.Save(path);
    }
}
