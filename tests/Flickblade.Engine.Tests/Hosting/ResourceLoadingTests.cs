/*
 * Checks how a resource path is resolved: a file first, then the generator with the longest
 * matching prefix, otherwise null. The constructor writes a small folder tree to the temp
 * directory and Dispose deletes it; xUnit makes a new instance for each row, so every row has its
 * own tree.
 */
namespace Flickblade.Engine.Tests;

public sealed class ResourceLoadingTests : IDisposable
{
    // <folder>/Resources/CSV/Table.csv is a shipped file; <folder>/secret.txt lies outside the resources.
    private readonly string folder = Path.Combine(Path.GetTempPath(), "flickblade-resources-" + Guid.NewGuid().ToString("N"));

    public ResourceLoadingTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Resources", "CSV"));
        File.WriteAllText(Path.Combine(folder, "Resources", "CSV", "Table.csv"), "from file");
        // This file must really exist, so that a null for "../secret" shows the path was refused
        // and not merely that nothing was there.
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "secret");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("CSV/Table", "from file")]
    [InlineData("CSV/Other", "made for CSV/")]
    [InlineData("Monster/10", "made for Monster/1")]
    [InlineData("Monster/2", "made for Monster/")]
    [InlineData("Map/3", null)]
    [InlineData("../secret", null)]
    [InlineData("Map/../../secret", null)]
    [InlineData("..\\secret", null)]
    [InlineData("<folder>/secret", null)]
    public void A_file_wins_then_the_longest_generator_prefix_and_nothing_outside_the_folder_is_read(string path, string? expected)
    {
        // Makes the row an absolute path. Path.Combine drops its first part when the second is
        // rooted, so such a path could otherwise leave the resource folder.
        path = path.Replace("<folder>", folder);
        var headless = new HeadlessHost(new HostServices { resourceFolder = Path.Combine(folder, "Resources") });
        var resources = headless.Host.Resources;
        // "Monster/10" matches both Monster prefixes and goes to the longer one, while "Monster/2"
        // matches only "Monster/". "CSV/Table" matches a generator too, but its file wins.
        foreach (var prefix in new[] { "CSV/", "Monster/", "Monster/1" })
            resources.RegisterGenerator(prefix, p => new TextAsset(p, $"made for {prefix}"));

        var first = resources.Load<TextAsset>(path);
        var again = resources.Load<TextAsset>(path);

        Assert.Equal(expected, first?.text);
        Assert.Same(first, again);
        // Two loads of a missing path leave one log line between them, and a path that is found
        // leaves none.
        Assert.Equal(expected == null ? 1 : 0, headless.Log!.Lines.Count(line => line.Contains($"'{path}'")));
    }
}
