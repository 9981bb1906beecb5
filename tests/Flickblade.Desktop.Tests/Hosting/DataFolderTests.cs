/*
 * Covers how a data folder is chosen and then claimed. Resolve turns a given path, or null for the
 * default, into an absolute one; Claim creates the folder if needed and holds it until disposed. A
 * folder that cannot be used ends in a LaunchException.
 */
using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

public class DataFolderTests
{
    [Fact]
    public void AGivenFolderIsMadeAbsolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
    }

    [Fact]
    public void TheDefaultIsTheUsersDataFolder()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        Assert.Equal(Path.Combine(root, "flickblade"), DataFolder.Resolve(null));
    }

    public static TheoryData<string, string> UnusableFolders() => new()
    {
        { "a file", "is not a folder" },
        { "under a file", "cannot make the data folder" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_is_no_folder_stops_the_start_with_exit_code_2_and_one_line(string kind, string words)
    {
        var root = Directory.CreateTempSubdirectory("flickblade-folder-").FullName;
        File.WriteAllText(Path.Combine(root, "file"), "");
        // The kind picks the path: the file itself, or a folder below it that cannot be created
        // because its parent is a file.
        string folder = kind == "a file" ? Path.Combine(root, "file") : Path.Combine(root, "file", "saves");

        var refused = Assert.Throws<LaunchException>(() => DataFolder.Claim(folder, new Engine.MemoryLog()));

        Assert.Equal(2, refused.exitCode);
        Assert.Contains(words, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void A_missing_data_folder_is_made_and_claimed_without_a_word()
    {
        // Both new and saves are missing, so the parent has to be created as well.
        string folder = Path.Combine(Directory.CreateTempSubdirectory("flickblade-folder-").FullName, "new", "saves");
        var log = new Engine.MemoryLog();

        // The claim is released at the end of this statement, so the emptiness check below sees
        // what is left after disposal.
        using (DataFolder.Claim(folder, log)) Assert.True(Directory.Exists(folder));

        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
