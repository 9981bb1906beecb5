namespace Flickblade.Engine;

/// <summary>Notes, at the start of every step, what the engine's input state was handed and what
/// the device clock reads, where either changed (and the input at least once every
/// <see cref="RunRecording.MaxStepsWithoutLine"/> steps), and counts the steps, so the run can be played
/// again step for step. The host calls <see cref="Capture"/> once it is set as its recorder.</summary>
public sealed class InputRecorder(RunRecording recording, string path, IDeviceClock clock)
{
    private long step;
    private StepInput? last;
    private long lastLine;
    private DateTime lastClock = recording.clock;

    /// <summary>Notes the bindings the run begins with, once the game has read the player's.</summary>
    public void NoteControls(ControlBindings controls) => recording.controls = BindingsText.Format(controls);

    /// <summary>At the start of a step, once the wheel of the step shows in <paramref name="input"/>.</summary>
    public void Capture(InputState input)
    {
        var handed = StepInput.Capture(input, input.mouseScrollDelta);
        // A line now and then though nothing changed: a replay refuses a longer stretch without one.
        if (!handed.RepeatsWithoutChange(last) || step - lastLine >= RunRecording.MaxStepsWithoutLine)
        {
            recording.inputs.Add(step, handed);
            lastLine = step;
        }
        last = handed;
        var now = RunRecording.ToSeconds(clock.LocalTime);
        if (now != lastClock) recording.clocks.Add(step, now);
        lastClock = now;
        step++;
    }

    /// <summary>Writes the recording once the run has ended, with the fingerprint of what <paramref name="store"/> then holds.</summary>
    /// <exception cref="IOException">The file cannot be written; whatever was under its name is left as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public void Save(KeyValueStore store)
    {
        recording.steps = step;
        recording.endSave = store.Fingerprint();
        recording.Save(path);
    }
}
