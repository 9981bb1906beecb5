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
}
