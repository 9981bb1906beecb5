/*
 * Checks how resources are found and decoded, using real files in a temporary folder. The
 * constructor writes one table inside the resource folder and one file beside it, each test points
 * a new HeadlessHost at that folder, and Dispose deletes it all. A load tries the file first, then
 * the generators, and a miss gives null.
 */
using System.Text;

namespace Flickblade.Engine.Tests;

/// <summary>
/// xUnit makes a new instance for each case, so each has its own folder and may overwrite the table
/// freely.
/// </summary>
public sealed class ResourceLoadingTests : IDisposable
{
    // <folder>/Resources/CSV/Table.csv is a shipped file; <folder>/secret.txt lies outside the resources.
    private readonly string folder = Path.Combine(Path.GetTempPath(), "flickblade-resources-" + Guid.NewGuid().ToString("N"));

    public ResourceLoadingTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Resources", "CSV"));
        File.WriteAllText(Path.Combine(folder, "Resources", "CSV", "Table.csv"), "from file");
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
        // Attribute arguments must be constants, so the absolute path is put in at run time.
        path = path.Replace("<folder>", folder);
        var headless = new HeadlessHost(new HostServices { resourceFolder = Path.Combine(folder, "Resources") });
        var resources = headless.Host.Resources;
        // "Monster/10" starts with both "Monster/" and "Monster/1", and the made text names the
        // prefix that was chosen; "Monster/2" fits only the shorter.
        foreach (var prefix in new[] { "CSV/", "Monster/", "Monster/1" })
            resources.RegisterGenerator(prefix, p => new TextAsset(p, $"made for {prefix}"));

        var first = resources.Load<TextAsset>(path);
        var again = resources.Load<TextAsset>(path);

        Assert.Equal(expected, first?.text);
        // Holds for a miss too, where both are null.
        Assert.Same(first, again);
        // Two loads of a missing path log a single line, so a miss is reported once and not at
        // each try.
        Assert.Equal(expected == null ? 1 : 0, headless.Log!.Lines.Count(line => line.Contains($"'{path}'")));
    }

    /// <summary>Editors save "Unicode" text as UTF-16 with a byte order mark; it reads as the same text.</summary>
    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-8 with a byte order mark")]
    [InlineData("utf-16LE with a byte order mark")]
    [InlineData("utf-16BE with a byte order mark")]
    public void Text_reads_the_same_in_utf8_and_in_marked_utf16(string encoding)
    {
        // The characters outside ASCII would come out different if the bytes were read in the
        // wrong encoding.
        const string Text = "enabled=false\nbanner=広告-1\n";
        // GetBytes adds no byte order mark, so GetPreamble supplies it; a mark left in the decoded
        // text would fail the comparison.
        var bytes = encoding switch
        {
            "utf-8" => Encoding.UTF8.GetBytes(Text),
            "utf-8 with a byte order mark" => [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Text)],
            "utf-16LE with a byte order mark" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Text)],
            _ => [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(Text)],
        };
        File.WriteAllBytes(Path.Combine(folder, "Resources", "CSV", "Table.csv"), bytes);
        var headless = new HeadlessHost(new HostServices { resourceFolder = Path.Combine(folder, "Resources") });

        Assert.Equal(Text, headless.Host.Resources.Load<TextAsset>("CSV/Table")?.text);
    }

    [Fact]
    public void A_quiet_load_leaves_a_miss_to_its_caller_to_report()
    {
        var headless = new HeadlessHost(new HostServices { resourceFolder = Path.Combine(folder, "Resources") });

        Assert.Null(headless.Host.Resources.LoadQuietly<TextAsset>("CSV/Missing"));
        Assert.Equal("from file", headless.Host.Resources.LoadQuietly<TextAsset>("CSV/Table")?.text);
        // The miss above would have logged a line through Load.
        Assert.Empty(headless.Log!.Lines);
    }
}
