using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

/// <summary>One store holding every generated picture and sound, shared by the art test classes so
/// each resource is made once. It is made on first use, on every core at once: the tests sharing it
/// look at all of it, and the pieces of music no longer queue behind one test that asks for them.
/// The store is safe to read from tests running side by side. Art knows no monster table, so its
/// monsters are drawn from their stand-in looks; the game's tests look at the table's.</summary>
public sealed class GeneratedArt
{
    private static readonly Lazy<GeneratedArt> shared = new(() => new GeneratedArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static GeneratedArt Shared => shared.Value;

    private GeneratedArt()
    {
        store = NewStore(null, log);
        Parallel.ForEach(AllPicturePaths, path => store.Load<Sprite>(path));
        Parallel.ForEach(MusicPaths.Concat(SoundPaths), path => store.Load<AudioClip>(path));
    }

    public MemoryLog log { get; } = new();
    public ResourceStore store { get; }

    /// <summary>A store of the generated art with no monster table behind it.</summary>
    public static ResourceStore NewStore(string? root, ILog log)
    {
        var store = new ResourceStore(root, log);
        ArtGenerators.Register(store, _ => null);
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
