using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>A start scene asked for on the command line that the game does not have is refused as a
/// bad command line naming the scenes there are.</summary>
public sealed class StartSceneTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("flickblade-scene-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void An_unknown_scene_is_a_bad_command_line_that_names_the_scenes_there_are()
    {
        var error = Assert.Throws<LaunchException>(() => HeadlessRun.Run(new Options { headless = true, frames = 2, scene = "Nowhere", dataDir = data.FullName }, new RunLog()));

        Assert.Equal(LaunchException.BadCommandLine, error.exitCode);
        Assert.StartsWith("no scene named 'Nowhere' (scenes: ", error.Message);
        Assert.Contains("Map", error.Message);
    }
}
