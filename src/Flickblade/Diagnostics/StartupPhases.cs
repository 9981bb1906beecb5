/*
 * Each Mark stores the milliseconds since the one before it, the first counting from the given
 * Stopwatch timestamp, and ToString lists them in call order.
 */
using System.Diagnostics;
using System.Text;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>How long each step from Main to the first presented frame took, for the trace.</summary>
internal sealed class StartupPhases(long startedTimestamp)
{
    private readonly List<(string phase, double ms)> marks = new();
    private double lastMs;

    public void Mark(string phase)
    {
        double now = Stopwatch.GetElapsedTime(startedTimestamp).TotalMilliseconds;
        // Marks at 12 ms and 30 ms store 12 and 18, so the entries add up to totalMs.
        marks.Add((phase, now - lastMs));
        lastMs = now;
    }

    public double totalMs => lastMs;

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (phase, ms) in marks) text.Append(System.Globalization.CultureInfo.InvariantCulture, $" {phase}={ms:F1}");
        return text.ToString().TrimStart();
    }
}
