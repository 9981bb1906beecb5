using Flickblade.Engine;

namespace Flickblade.Game.Rules;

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
        if (monsterDatabase != null) host.Services.TryGet<IMonsterTableUser>()?.UseMonsterTable(monsterDatabase);
    }

    public void CardDatabaseLoad() => cardDatabase?.cards.AddRange(Read(Card.ResourcePath, Card.ParseTable));

    public void ItemDatabaseLoad() => itemDatabase?.items.AddRange(Read(Item.ResourcePath, Item.ParseTable));

    public void MonsterDatabaseLoad() => monsterDatabase?.monsters.AddRange(Read(Monster.ResourcePath, Monster.ParseTable));

    /// <summary>A table the game cannot start without: a malformed one stops the start with a
    /// message naming the resource, line and cell; a missing one with a message naming the
    /// resource, in the same single line (so the store does not log the miss as well).</summary>
    private List<T> Read<T>(string path, Func<string, List<T>> parse)
    {
        var text = host.Resources.LoadQuietly<TextAsset>(path)?.text
            ?? throw new CsvFormatException(path, 0, 0, "the table is missing");
        return parse(text);
    }
}
