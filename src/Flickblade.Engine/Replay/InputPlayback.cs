namespace Flickblade.Engine;

/// <summary>Hands the engine's input state what a recording says it was handed, and sets the device
/// clock where the recording says it moved, one step at a time; steps without a line keep what the
/// state already holds, as they did when recorded.</summary>
public sealed class InputPlayback(RunRecording recording, RecordedClock clock)
{
    private long step;

    public bool ended => step >= recording.steps;

    /// <summary>Before each step.</summary>
    public void Next(InputState input)
    {
        if (recording.inputs.TryGetValue(step, out var handed)) handed.WriteTo(input);
        if (recording.clocks.TryGetValue(step, out var time)) clock.LocalTime = time;
        step++;
    }
}
