using Flickblade.Engine;
using Flickblade.Game.Art;
using Flickblade.Game.Core;

namespace Flickblade.Game.Tests.Art;

/// <summary>One store with the generators registered, shared by a test class so each resource is made once.</summary>
public sealed class GeneratedArt
{
    public GeneratedArt() => store = NewStore(null, log);

    public MemoryLog log { get; } = new();
    public ResourceStore store { get; }

    /// <summary>The shipped monster table, read from the build output as the game reads it.</summary>
    public static readonly IReadOnlyDictionary<int, Monster> Table = CsvTable.Parse(Monster.ResourcePath,
            File.ReadAllText(Path.Combine([AppContext.BaseDirectory, "Resources", .. Monster.ResourcePath.Split('/')]) + ".csv"),
            Monster.Columns, Monster.FromCells)
        .ToDictionary(m => m.monsterID);

    /// <summary>Monster looks as the game gives them, from its table.</summary>
    public static MonsterLook? LookOf(int id) =>
        Table.TryGetValue(id, out var m) ? MonsterLook.Of(id, m.trive, m.element, m.boss) : null;

    public static ResourceStore NewStore(string? root, ILog log)
    {
        var store = new ResourceStore(root, log);
        ArtGenerators.Register(store, LookOf);
        return store;
    }

    public static IEnumerable<string> AllPicturePaths =>
        ArtPaths.MonsterIds.Select(id => ArtPaths.Monster + id)
            .Concat(ArtPaths.MapNumbers.Select(m => ArtPaths.Map + m))
            .Concat(ArtPaths.IconPaths)
            .Concat(ArtPaths.EffectPaths);

    public static IEnumerable<string> MusicPaths => ArtPaths.MusicNumbers.Select(n => ArtPaths.Music + n);
    public static IEnumerable<string> SoundPaths => ArtPaths.SoundNames.Concat(ArtPaths.BattleSoundNames).Select(s => ArtPaths.Sound + s);
}

/// <summary>The art test classes share one <see cref="GeneratedArt"/>, so all of it is generated once.</summary>
[CollectionDefinition(Name)]
public sealed class GeneratedArtCollection : ICollectionFixture<GeneratedArt>
{
    public const string Name = "Generated art";
}
