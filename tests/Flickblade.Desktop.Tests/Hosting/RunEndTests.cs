using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Hosting;
using Flickblade.Desktop.Replay;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>A run whose last save or recording could not be written ends with exit code 1, not as a
/// success and not with a stack trace; what was on disk before stays as it was.</summary>
public sealed class RunEndTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("flickblade-end-");

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void A_run_whose_last_save_fails_ends_with_exit_code_1_and_the_earlier_save_kept()
    {
        string data = Path.Combine(root.FullName, "data");
        Assert.Equal(0, HeadlessRun.Run(new Options { headless = true, frames = 30, seed = 1, dataDir = data }, new RunLog()));
        byte[] earlier = File.ReadAllBytes(Path.Combine(data, RunTape.SaveFileName));
        // The store writes its temporary file first; a folder in its place fails every write.
        Directory.CreateDirectory(Path.Combine(data, RunTape.SaveFileName + ".tmp"));

        Assert.Equal(LaunchException.Failed, HeadlessRun.Run(new Options { headless = true, frames = 600, seed = 1, dataDir = data }, new RunLog()));

        Assert.Equal(earlier, File.ReadAllBytes(Path.Combine(data, RunTape.SaveFileName)));
    }

    [Fact]
    public void A_recording_that_cannot_be_written_at_the_end_leaves_the_earlier_one_and_ends_with_exit_code_1()
    {
        string data = Path.Combine(root.FullName, "data");
        string folder = Path.Combine(root.FullName, "recordings");
        Directory.CreateDirectory(folder);
        string run = Path.Combine(folder, "run.txt");
        File.WriteAllText(run, "an earlier recording");
        Directory.CreateDirectory(data);
        var tape = RunTape.Open(new Options { recordPath = run }, data);
        var host = new HeadlessHost(new HostServices { dataFolder = data }).Host;
        // The recording is written beside its name, then renamed: a folder in the way of that file fails the write.
        Directory.CreateDirectory($"{run}.{Environment.ProcessId}.tmp");

        Assert.Equal(LaunchException.Failed, RunEnd.Finish(host, tape, replayEnded: false));

        Assert.Equal("an earlier recording", File.ReadAllText(run));
    }
}
