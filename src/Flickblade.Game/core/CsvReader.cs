using Flickblade.Engine;
using Flickblade.Game.Shell;

namespace Flickblade.Game.Core;

/// <summary>Fills the three master tables from their text resources, once, when it first wakes.
/// The tables must have woken (and registered) before it.</summary>
public sealed class CsvReader : Behaviour
{
    public static CsvReader? instanceCSVR => GameHost.Current.Singletons.Get<CsvReader>();

    public CardDatabase? cardDatabase;
    public ItemDatabase? itemDatabase;
    public MonsterDatabase? monsterDatabase;

    protected override void Awake()
    {
        if (!host.Singletons.Claim(this)) return;
        cardDatabase = CardDatabase.instanceCDB;
        itemDatabase = ItemDatabase.instanceIDB;
        monsterDatabase = MonsterDatabase.instanceMDB;
        CardDatabaseLoad();
        ItemDatabaseLoad();
        MonsterDatabaseLoad();
        if (monsterDatabase != null) ContentWarmer.For(host).UseMonsterTable(monsterDatabase);
    }

    public void CardDatabaseLoad() => cardDatabase?.cards.AddRange(Read(Card.ResourcePath, Card.Columns, Card.FromCells));

    public void ItemDatabaseLoad() => itemDatabase?.items.AddRange(Read(Item.ResourcePath, Item.Columns, Item.FromCells));

    public void MonsterDatabaseLoad() => monsterDatabase?.monsters.AddRange(Read(Monster.ResourcePath, Monster.Columns, Monster.FromCells));

    /// <summary>A table the game cannot start without: a missing or malformed one stops the start
    /// with a message naming the resource, line and cell.</summary>
    private List<T> Read<T>(string path, int columns, Func<string[], T> build)
    {
        var text = host.Resources.Load<TextAsset>(path)?.text
            ?? throw new CsvFormatException(0, "the table is missing").At(path, 0);
        return CsvTable.Parse(path, text, columns, build);
    }
}
