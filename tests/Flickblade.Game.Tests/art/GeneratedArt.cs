using Flickblade.Engine;
using Flickblade.Game.Art;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests.Art;

/// <summary>One store holding every generated picture and sound, shared by the art test classes so
/// each resource is made once. It is made on first use, on every core at once: the tests sharing it
/// look at all of it, and the pieces of music no longer queue behind one test that asks for them.
/// The store is safe to read from tests running side by side.</summary>
public sealed class GeneratedArt
{
    private static readonly Lazy<GeneratedArt> shared = new(() => new GeneratedArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static GeneratedArt Shared => shared.Value;

    private GeneratedArt()
    {
        store = new ResourceStore(null, log);
        ArtGenerators.Register(store, LookOf, ProcessArt.Shared);
        Parallel.ForEach(AllPicturePaths, path => store.Load<Sprite>(path));
        Parallel.ForEach(MusicPaths.Concat(SoundPaths), path => store.Load<AudioClip>(path));
    }

    public MemoryLog log { get; } = new();
    public ResourceStore store { get; }

    /// <summary>The shipped monster table, read from the build output as the game reads it.</summary>
    public static readonly IReadOnlyDictionary<int, Monster> Table = Monster.ParseTable(
            File.ReadAllText(Path.Combine([AppContext.BaseDirectory, "Resources", .. Monster.ResourcePath.Split('/')]) + ".csv"))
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
