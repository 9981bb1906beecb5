using Flickblade.Engine;
using Flickblade.Game.Art;

namespace Flickblade.Game.Tests.Art;

/// <summary>One store with the generators registered, shared by a test class so each resource is made once.</summary>
public sealed class GeneratedArt
{
    public GeneratedArt()
    {
        store = NewStore(null, log);
        // The tests sharing this store look at all of it, and one at a time: made on every core here,
        // the pieces of music no longer queue one after another behind the first test that asks.
        Parallel.ForEach(AllPicturePaths, path => store.Load<Sprite>(path));
        Parallel.ForEach(MusicPaths.Concat(SoundPaths), path => store.Load<AudioClip>(path));
    }

    public MemoryLog log { get; } = new();
    public ResourceStore store { get; }

    /// <summary>Monster looks as a table might give them: tribe and element spread over the ids,
    /// the last two of every six bosses.</summary>
    public static MonsterLook? LookOf(int id) => MonsterLook.Fallback(id);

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
    public static IEnumerable<string> SoundPaths => ArtPaths.SoundNames.Select(s => ArtPaths.Sound + s);
}

/// <summary>The art test classes share one <see cref="GeneratedArt"/>, so all of it is generated once.</summary>
[CollectionDefinition(Name)]
public sealed class GeneratedArtCollection : ICollectionFixture<GeneratedArt>
{
    public const string Name = "Generated art";
}
