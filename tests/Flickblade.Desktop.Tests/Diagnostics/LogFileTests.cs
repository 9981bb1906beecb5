/*
 * Runs LogFile in a temporary folder that each test gets for itself and Dispose deletes. One test
 * starts two runs more than are kept and checks which numbered file holds which run; the other
 * writes far more than a small byte bound allows and compares the file with the lines handed in.
 * Both close the log before reading it back.
 */
using System.Text;
using Flickblade.Desktop.Diagnostics;

namespace Flickblade.Desktop.Tests.Diagnostics;

/// <summary>Each run starts its own log file; the last runs are kept under numbered names and older
/// ones dropped; a file stops at its bound with one line saying the rest was left out.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("flickblade-log-");

    public void Dispose() => data.Delete(recursive: true);

    private string Logs => Path.Combine(data.FullName, LogFile.FolderName);

    [Fact]
    public void Each_run_starts_a_fresh_file_and_the_last_runs_are_kept_newest_first()
    {
        for (int run = 1; run <= LogFile.KeptRuns + 2; run++)
        {
            using var file = LogFile.Start(data.FullName);
            file.Write($"run {run}");
        }

        Assert.Equal(LogFile.KeptRuns, Directory.GetFiles(Logs).Length);
        // Age 0 is the newest run. Five are kept, so runs 1 to 7 are written, age 0 holds "run 7",
        // age 4 holds "run 3", and runs 1 and 2 are gone.
        for (int age = 0; age < LogFile.KeptRuns; age++)
            Assert.Equal([$"run {LogFile.KeptRuns + 2 - age}"], File.ReadAllLines(LogFile.RunFile(Logs, age)));
        Assert.Equal(Path.Combine(Logs, "flickblade.log"), LogFile.RunFile(Logs, 0));
        Assert.Equal(Path.Combine(Logs, "flickblade.4.log"), LogFile.RunFile(Logs, LogFile.KeptRuns - 1));
    }

    [Theory]
    [InlineData("short lines", 10)]
    [InlineData("long lines", 90)]
    [InlineData("lines of several bytes a letter", 0)]
    public void A_file_stops_at_its_bound_with_one_line_saying_the_rest_was_left_out(string kind, int length)
    {
        const long bound = 400;
        var written = new List<string>();
        using (var file = LogFile.Start(data.FullName, maxBytes: bound))
        {
            for (int i = 0; i < 100; i++)
            {
                // Each Japanese letter here takes three bytes in UTF-8, so a bound counted in
                // characters would let the file grow past 400 bytes.
                string line = length > 0 ? $"{i} ".PadRight(length, 'x') : $"{i} セーブできません";
                file.Write(line);
                written.Add(line);
            }
        }

        string path = LogFile.RunFile(Logs, 0);
        var lines = File.ReadAllLines(path, Encoding.UTF8);
        Assert.True(new FileInfo(path).Length <= bound, $"{kind}: {new FileInfo(path).Length} bytes");
        Assert.StartsWith("(the rest of this run's log was left out", lines[^1]);
        Assert.True(lines.Length > 2, kind);
        // What stands before the closing note must be an unbroken start of what was written: no
        // line cut, skipped or reordered.
        Assert.Equal(written.Take(lines.Length - 1), lines[..^1]);
    }
}
