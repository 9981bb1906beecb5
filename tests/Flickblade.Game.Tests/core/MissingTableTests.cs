using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>The game shipped without one of its tables.</summary>
public sealed class MissingTableTests : IDisposable
{
    private readonly string resources = Directory.CreateTempSubdirectory("flickblade-tables-").FullName;

    public void Dispose() => Directory.Delete(resources, recursive: true);

    /// <summary>The start stops with one message naming the table, and the resource store does not
    /// log the miss a second time in its own words.</summary>
    [Theory]
    [InlineData(Card.ResourcePath)]
    [InlineData(Item.ResourcePath)]
    [InlineData(Monster.ResourcePath)]
    public void A_missing_table_stops_the_start_with_one_message_naming_it(string table)
    {
        foreach (var file in Directory.EnumerateFiles(GameHarness.BuiltResources, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(resources, Path.GetRelativePath(GameHarness.BuiltResources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        File.Delete(Path.Combine([resources, .. table.Split('/')]) + ".csv");
        using var game = new GameHarness(resourceFolder: resources);

        var e = Assert.Throws<CsvFormatException>(() => game.Boot());

        Assert.Equal($"\"{table}\": the table is missing", e.Message);
        Assert.DoesNotContain(((MemoryLog)game.Host.Log).Lines, line => line.Contains(table));
    }
}
