using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests.Art;

/// <summary>Every monster's picture as the game draws it, from the looks its shipped table gives,
/// painted once on every core and shared by the test classes that look at all of them. The games of
/// this process share these pictures too.</summary>
public sealed class TableMonsterArt
{
    private static readonly Lazy<TableMonsterArt> shared = new(() => new TableMonsterArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static TableMonsterArt Shared => shared.Value;

    private TableMonsterArt()
    {
        store = new ResourceStore(null, log);
        ArtGenerators.Register(store, LookOf, ProcessArt.Shared);
        Parallel.ForEach(ArtPaths.MonsterIds, id => store.Load<Sprite>(ArtPaths.Monster + id));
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
}
