using System.Diagnostics;
using System.Text;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>How long each step from Main to the first presented frame took, for the trace. Plain
/// arrays: a list of tuples is compiled at its first use, which would be the main thread's first
/// compilation, before the window opens.</summary>
internal sealed class StartupPhases(long startedTimestamp)
{
    private const int MaxPhases = 16;

    private readonly string[] phases = new string[MaxPhases];
    private readonly double[] durationsMs = new double[MaxPhases];
    private int count;
    private double lastMs;

    public void Mark(string phase)
    {
        double now = Stopwatch.GetElapsedTime(startedTimestamp).TotalMilliseconds;
        if (count < MaxPhases)
        {
            phases[count] = phase;
            durationsMs[count] = now - lastMs;
            count++;
        }
        lastMs = now;
    }

    public double totalMs => lastMs;

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int i = 0; i < count; i++) text.Append(System.Globalization.CultureInfo.InvariantCulture, $" {phases[i]}={durationsMs[i]:F1}");
        return text.ToString().TrimStart();
    }
}
