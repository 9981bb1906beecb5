/*
 * Starts the built program through TheProgram and compares its standard error with the log files
 * it leaves in the data folder. The first test makes two runs, one with damaged settings and one
 * refused for an unknown scene, so both the current log and the one before it have a line to
 * check. The second makes the log unwritable and expects one complaint and an otherwise ordinary
 * run. Dispose gives the folder its write permission back before deleting it.
 */
using Flickblade.Desktop.Diagnostics;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>The program itself keeps what it says on standard error in the data folder's log file,
/// start-up failures included, and a log it cannot write never stops the game.</summary>
public sealed class LogFileStartTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("flickblade-logstart-");

    public void Dispose()
    {
        // On Unix, entries cannot be removed from a folder without write permission, so this must
        // come before the delete.
        MakeWritable(data.FullName);
        data.Delete(recursive: true);
    }

    private string LogPath => LogFile.PathIn(data.FullName);

    [Fact]
    public void What_a_run_says_on_standard_error_is_in_its_log_file_and_the_run_before_is_kept()
    {
        // Damaged settings do not stop a run, but they give the first one a line to say.
        File.WriteAllText(Path.Combine(data.FullName, GameHost.SettingsFileName), "not JSON");
        var (first, firstErrors) = TheProgram.RunHeadless(data.FullName);
        var (second, secondErrors) = TheProgram.RunHeadless(data.FullName, "--scene", "Nowhere");

        Assert.Equal((0, 2), (first, second));
        string damaged = Assert.Single(firstErrors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("is damaged")).TrimEnd('\r');
        // The second run has moved the first run's log to age 1. A log line has its time in front,
        // hence the comparison by its end, from the space on.
        Assert.EndsWith($" {damaged}", Assert.Single(File.ReadAllLines(LogFile.RunFile(Path.GetDirectoryName(LogPath)!, 1))));
        string refused = Assert.Single(secondErrors.Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
        Assert.StartsWith("flickblade: no scene named 'Nowhere'", refused);
        Assert.EndsWith($" {refused}", Assert.Single(File.ReadAllLines(LogPath)));
    }

    public static TheoryData<string> UnwritableFolders() => new() { "read-only data folder", "logs is a file" };

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void A_log_that_cannot_be_written_is_said_once_and_the_run_goes_on(string kind)
    {
        if (kind == "logs is a file") File.WriteAllText(Path.Combine(data.FullName, LogFile.FolderName), "");
        else if (!MakeReadOnly(data.FullName)) return;

        var (code, errors) = TheProgram.RunHeadless(data.FullName);

        // In a read-only folder the game's own save may fail as well, which ends a run with exit
        // code 1; that is accepted here.
        Assert.True(code == 0 || (kind == "read-only data folder" && code == 1), $"{kind}: exit code {code}: {errors}");
        Assert.Single(errors.Split('\n'), l => l.StartsWith($"flickblade: cannot write the log file {LogPath} ("));
        Assert.False(File.Exists(LogPath));
    }

    /// <summary>False where read-only does not hold: for the superuser, or on Windows.</summary>
    private static bool MakeReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        // The execute bit stays, since without it nothing inside the folder could be reached at
        // all.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The superuser may write whatever the mode says, so only a real write tells whether the
        // folder is read-only.
        string probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static void MakeWritable(string folder)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
