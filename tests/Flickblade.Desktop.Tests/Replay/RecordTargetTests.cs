/*
 * Checks how RunTape.Open judges a record path before a run begins. xUnit builds the class anew
 * for each case, so the constructor lays out a temporary data folder with a save and its backup,
 * and Dispose removes it. For a refusal, Make prepares whatever link, folder or pipe the target
 * needs, then the data folder is compared with what was laid out. For an acceptance, the recorder
 * is never saved, so a change to the earlier recording could only come from Open.
 */
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Hosting;
using Flickblade.Desktop.Replay;

namespace Flickblade.Desktop.Tests.Replay;

/// <summary>A recording goes to a file of its own: one of the game's files in the data folder, however
/// it is reached, or something that is no file, is refused at the start, and nothing is touched.</summary>
public sealed class RecordTargetTests : IDisposable
{
    private const string Save = "{\"kept\":1}";
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("flickblade-target-");
    private string data => Path.Combine(root.FullName, "data");

    /// <summary>
    /// Both files carry known text, so a write to either shows in the comparison, and they are the
    /// only two files the later count expects.
    /// </summary>
    public RecordTargetTests()
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, RunTape.SaveFileName), Save);
        File.WriteAllText(Path.Combine(data, RunTape.SaveFileName + ".bak"), Save);
    }

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData("data/save.json", "files the game keeps in its data folder")]
    [InlineData("data/save.json.bak", "files the game keeps in its data folder")]
    [InlineData("data/save.json.tmp", "files the game keeps in its data folder")]
    [InlineData("data/save.json.damaged-20260101-000000", "files the game keeps in its data folder")]
    [InlineData("data/flickblade.lock", "files the game keeps in its data folder")]
    [InlineData("data/settings.json", "files the game keeps in its data folder")]
    [InlineData("data/settings.json.bak", "files the game keeps in its data folder")]
    [InlineData("data/settings.json.damaged-20260101-000000", "files the game keeps in its data folder")]
    [InlineData("data/../data/./save.json", "files the game keeps in its data folder")]
    [InlineData("data/logs/flickblade.log", "files the game keeps in its data folder")]
    [InlineData("data/logs/flickblade.3.log", "files the game keeps in its data folder")]
    [InlineData("linked-data/save.json", "files the game keeps in its data folder")]
    [InlineData("link-to-save", "files the game keeps in its data folder")]
    [InlineData("hard-link-to-save", "files the game keeps in its data folder")]
    [InlineData("a-folder", "it is a folder, not a file")]
    [InlineData("a-pipe", "it is a named pipe, not a file")]
    [InlineData("/dev/full", "it is a character device, not a file")]
    [InlineData("no-such-folder/run.txt", "nothing can be written beside it")]
    public void A_recording_onto_the_games_files_or_no_file_is_refused_at_the_start(string target, string expected)
    {
        // Off Linux the device, link and pipe cases return early and count as passed; "link"
        // matches linked-data, link-to-save and hard-link-to-save alike.
        if (!OperatingSystem.IsLinux() && (target.StartsWith('/') || target.Contains("link") || target == "a-pipe")) return;
        Make(target);
        string path = target.StartsWith('/') ? target : Path.Combine(root.FullName, target);

        var refused = Assert.Throws<LaunchException>(() => RunTape.Open(new Options { recordPath = path }, data));

        Assert.Equal(LaunchException.BadCommandLine, refused.exitCode);
        Assert.Contains(expected, refused.Message);
        Assert.Equal(Save, File.ReadAllText(Path.Combine(data, RunTape.SaveFileName)));
        Assert.Equal(Save, File.ReadAllText(Path.Combine(data, RunTape.SaveFileName + ".bak")));
        // A lock, temporary or probe file left behind would make this 3. GetFiles does not
        // descend, and the logs folder Make may add is not counted.
        Assert.Equal(2, Directory.GetFiles(data).Length);
    }

    /// <summary>
    /// data/save.txt shares both the folder and the stem of the save and is still accepted, so
    /// neither alone is ground for refusal.
    /// </summary>
    [Theory]
    [InlineData("run.txt")]
    [InlineData("data/run.txt")]
    [InlineData("data/save.txt")]
    public void A_recording_of_its_own_name_is_accepted_and_left_untouched_until_the_run_ends(string target)
    {
        string path = Path.Combine(root.FullName, target);
        File.WriteAllText(path, "an earlier recording");

        Assert.NotNull(RunTape.Open(new Options { recordPath = path }, data).recorder);

        Assert.Equal("an earlier recording", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    /// <summary>
    /// Targets without a case need nothing made: save.json.tmp and settings.json are refused though
    /// they do not exist, and no-such-folder must stay missing to get its own message.
    /// </summary>
    private void Make(string target)
    {
        string save = Path.Combine(data, RunTape.SaveFileName);
        string path = Path.Combine(root.FullName, target);
        switch (target)
        {
            case "linked-data/save.json":
                Directory.CreateSymbolicLink(Path.Combine(root.FullName, "linked-data"), data);
                break;
            case "link-to-save":
                File.CreateSymbolicLink(path, save);
                break;
            // A hard link is a second name for the same file, with no target to follow, so
            // resolving symbolic links cannot uncover it.
            case "hard-link-to-save":
                Run("ln", save, path);
                break;
            case "a-folder":
                Directory.CreateDirectory(path);
                break;
            case "a-pipe":
                Run("mkfifo", path);
                break;
            case var log when log.StartsWith("data/logs/", StringComparison.Ordinal):
                // Only the folder is made, not the log; a missing parent is what the
                // no-such-folder case tests.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                break;
        }
    }

    private static void Run(string tool, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(tool, args);
        process.WaitForExit();
        // A failed tool stops the test here, before Open is judged on a link or pipe that was
        // never made.
        Assert.Equal(0, process.ExitCode);
    }
}
