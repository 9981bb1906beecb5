namespace Flickblade.Engine;

/// <summary>Hands the engine's input state what a recording says it was handed, and sets the device
/// clock where the recording says it moved, one step at a time; steps without a line keep what the
/// state already holds, as they did when recorded.</summary>
public sealed class InputPlayback(RunRecording recording, RecordedClock clock)
{
    private long step;

    public bool ended => step >= recording.steps;

    /// <summary>Gives the game the bindings the recorded run began with, in place of the player's
    /// own, before the first step: the same keys must do the same.</summary>
    public void SetControls(ControlBindings controls)
    {
        if (recording.controls is { } text) controls.Load(BindingsText.Parse(text));
        else controls.Reset();
    }

    /// <summary>Before each step.</summary>
    public void Next(InputState input)
    {
        if (recording.inputs.TryGetValue(step, out var handed)) handed.WriteTo(input);
        if (recording.clocks.TryGetValue(step, out var time)) clock.LocalTime = time;
        step++;
    }
}
