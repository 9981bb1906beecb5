/*
 * Takes the lock on a data folder twice within one process and checks how the second attempt is
 * refused. Acquire is the usual way in; LockWithFile is called directly so that the lock file is
 * tested whatever system the tests run on. Refusals come as a LaunchException, whose exit code,
 * message and showInWindow flag tell a running copy from a file that cannot be opened.
 */
using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_lock_on_a_held_folder_is_refused_with_exit_code_2_until_the_first_is_let_go()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-lock-").FullName;
        var first = DataFolderLock.Acquire(folder);

        var refused = Assert.Throws<LaunchException>(() => DataFolderLock.Acquire(folder));
        Assert.Equal(2, refused.exitCode);
        Assert.Contains("already running", refused.Message);
        Assert.Contains(folder, refused.Message);

        first.Dispose();
        // Taking the lock again proves that Dispose let it go; outside Windows the folder must
        // then be empty, with no lock file left behind.
        DataFolderLock.Acquire(folder).Dispose();
        if (!OperatingSystem.IsWindows()) Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    // Where there is no flock, a lock file: held by another copy, it is that copy running; refused for
    // any other reason, it is that reason, which closing a copy would not mend.
    [Fact]
    public void A_held_lock_file_is_another_copy_running_and_worth_a_window()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-lock-").FullName;
        using var first = DataFolderLock.LockWithFile(folder);

        var refused = Assert.Throws<LaunchException>(() => DataFolderLock.LockWithFile(folder));

        Assert.Equal((2, true), (refused.exitCode, refused.showInWindow));
        Assert.Equal(DataFolderLock.AlreadyRunning(folder), refused.Message);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_is_said_as_that_with_exit_code_2_and_no_already_running_window()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-lock-").FullName;
        string lockFile = Path.Combine(folder, DataFolderLock.LockFileName);
        // A folder under the lock file's name makes the open fail although no other copy holds it.
        Directory.CreateDirectory(lockFile);

        var refused = Assert.Throws<LaunchException>(() => DataFolderLock.LockWithFile(folder));

        Assert.Equal((2, false), (refused.exitCode, refused.showInWindow));
        Assert.StartsWith($"cannot open the lock file {lockFile} (", refused.Message);
        Assert.Contains("denied", refused.Message);
        Assert.DoesNotContain("already running", refused.Message);
        // The reason has to fit on one line.
        Assert.DoesNotContain('\n', refused.Message);
    }
}
