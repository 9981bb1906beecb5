using System.Globalization;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>Measurement lines on standard error, only when FLICKBLADE_TRACE=1: the program
/// prints nothing extra otherwise.</summary>
internal sealed class RunTrace
{
    private RunTrace(bool enabled) => this.enabled = enabled;

    public static RunTrace FromEnvironment() => new(Environment.GetEnvironmentVariable("FLICKBLADE_TRACE") == "1");

    public bool enabled { get; }

    public void Write(FormattableString line)
    {
        if (enabled) Console.Error.WriteLine("trace: " + line.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Seconds since 1970 with microseconds, comparable with the clock of the shell that started us.</summary>
    public static double UnixSeconds() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
