/*
 * Checks that one holder at a time can lock a data folder, and that disposing the lock lets the
 * next one in.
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

        // Acquiring again throws if Dispose leaves the lock held, so this line needs no assertion
        // of its own.
        first.Dispose();
        DataFolderLock.Acquire(folder).Dispose();
        if (!OperatingSystem.IsWindows()) Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
