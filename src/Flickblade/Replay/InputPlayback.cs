using Flickblade.Engine;

namespace Flickblade.Desktop.Replay;

/// <summary>Hands the engine's input state what a recording says it was handed, one step at a time;
/// steps without a line keep what the state already holds, as they did when recorded.</summary>
public sealed class InputPlayback(RunRecording recording)
{
    private long step;

    public bool ended => step >= recording.steps;

    /// <summary>Before each step.</summary>
    public void Next(InputState input)
    {
        if (recording.inputs.TryGetValue(step, out var handed)) handed.WriteTo(input);
        step++;
    }
}
