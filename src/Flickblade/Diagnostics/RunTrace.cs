using System.Globalization;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>Measurement lines on standard error, only when FLICKBLADE_TRACE=1: the program
/// prints nothing extra otherwise.</summary>
internal sealed class RunTrace
{
    private RunTrace(bool enabled, double? measureFromSeconds)
    {
        this.enabled = enabled;
        this.measureFromSeconds = measureFromSeconds;
    }

    public static RunTrace FromEnvironment()
    {
        bool enabled = Environment.GetEnvironmentVariable("FLICKBLADE_TRACE") == "1";
        bool timed = double.TryParse(Environment.GetEnvironmentVariable("FLICKBLADE_MEASURE_FROM"), NumberStyles.Float, CultureInfo.InvariantCulture, out var from);
        return new(enabled, enabled && timed && from > 0 && from < 3600 ? from : null);
    }

    public bool enabled { get; }

    /// <summary>With FLICKBLADE_MEASURE_FROM=S: the frame costs are measured afresh from S seconds after
    /// the first frame, once a script driving the window has brought up the view it measures.</summary>
    public double? measureFromSeconds { get; }

    public void Write(FormattableString line)
    {
        if (enabled) Console.Error.WriteLine("trace: " + line.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Seconds since 1970 with microseconds, comparable with the clock of the shell that started us.</summary>
    public static double UnixSeconds() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
