/*
 * Drives RunLog with a StringWriter in the place of standard error and a temporary data folder,
 * then compares what reached each of the two. Lines written before KeepIn have no file yet, so the
 * log has to hold them until the folder is named. The second test blocks the file in two different
 * ways and checks that standard error still gets each line, plus a single complaint.
 */
using System.Text.RegularExpressions;
using Flickblade.Desktop.Diagnostics;

namespace Flickblade.Desktop.Tests.Diagnostics;

/// <summary>Every line said on standard error reaches the log file with its time, those said before
/// the file opened too; a log file that cannot be written is said once and nothing else changes.</summary>
public sealed partial class RunLogTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("flickblade-runlog-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// Group 1 is the text after the date, the time to the millisecond and the offset from UTC, so
    /// the tests can compare lines without knowing the clock.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d (.*)$")]
    private static partial Regex Stamped();

    [Fact]
    public void Lines_said_before_and_after_the_file_opens_reach_it_in_order_each_with_its_time()
    {
        var errors = new StringWriter();
        using (var log = new RunLog(errors))
        {
            log.Write("said before the folder was claimed");
            Assert.Null(log.filePath);
            log.KeepIn(data.FullName);
            Assert.Equal(LogFile.PathIn(data.FullName), log.filePath);
            log.Write("said after");
        }

        var lines = File.ReadAllLines(LogFile.PathIn(data.FullName));
        Assert.Equal(["said before the folder was claimed", "said after"], lines.Select(l => Stamped().Match(l)).Select(m => m.Success ? m.Groups[1].Value : $"no time: {m}"));
        // Standard error gets the same lines without the time; the trimming drops the carriage
        // return of a Windows line end.
        Assert.Equal(["said before the folder was claimed", "said after"], errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
    }

    public static TheoryData<string> UnwritableLogs() => new() { "logs is a file", "the log file is a folder" };

    [Theory]
    [MemberData(nameof(UnwritableLogs))]
    public void A_log_file_that_cannot_be_written_is_said_once_and_every_line_still_reaches_standard_error(string kind)
    {
        string logs = Path.Combine(data.FullName, LogFile.FolderName);
        // Either a file stands where the folder should be made, or a folder stands where the log
        // file should be opened.
        if (kind == "logs is a file") File.WriteAllText(logs, "");
        else Directory.CreateDirectory(Path.Combine(logs, LogFile.FileName));
        var errors = new StringWriter();

        using (var log = new RunLog(errors))
        {
            log.Write("one");
            log.KeepIn(data.FullName);
            Assert.Null(log.filePath);
            log.Write("two");
            log.Write("three");
        }

        var said = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        // Three lines and one complaint: "two" and "three", written after the failure, must not
        // bring the complaint up again.
        Assert.Equal(4, said.Count);
        Assert.Equal(["one", "two", "three"], said.Where(l => !l.StartsWith("flickblade: ")));
        Assert.StartsWith($"flickblade: cannot write the log file {LogFile.PathIn(data.FullName)} (", Assert.Single(said, l => l.StartsWith("flickblade: ")));
    }
}
