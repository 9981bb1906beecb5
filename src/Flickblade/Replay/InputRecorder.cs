using Flickblade.Engine;

namespace Flickblade.Desktop.Replay;

/// <summary>Notes what the engine's input state is handed before each frame's first step, and counts
/// the steps, so the run can be played again step for step.</summary>
public sealed class InputRecorder(RunRecording recording, string path)
{
    private long step;
    private StepInput? last;

    public void Capture(InputState input, float wheel)
    {
        var handed = StepInput.Capture(input, wheel);
        if (!handed.RepeatsWithoutChange(last)) recording.inputs.Add(step, handed);
        last = handed;
    }

    public void Stepped(int steps) => step += steps;

    public void Save()
    {
        recording.steps = step;
        recording.Save(path);
    }
}
