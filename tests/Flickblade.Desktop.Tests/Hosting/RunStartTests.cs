using Flickblade.Desktop.Audio;
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>The start runs on a thread of its own while the window opens: what stops it there must
/// reach the main thread as the launch failure it is, not end the process from the other thread.</summary>
public class RunStartTests
{
    [Fact]
    public void A_start_that_fails_on_its_thread_says_why_through_its_task()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("flickblade-start-").FullName, "file");
        File.WriteAllText(file, "");
        using var log = new RunLog(TextWriter.Null);
        using var signals = new StopSignals();
        using var audio = new RaylibAudio(log);

        var starting = RunStart.Begin(new Options { dataDir = file }, signals, audio, log);

        var refused = Assert.Throws<LaunchException>(() => starting.GetAwaiter().GetResult());
        Assert.Equal(LaunchException.BadCommandLine, refused.exitCode);
        Assert.Contains("is not a folder", refused.Message);
    }
}
