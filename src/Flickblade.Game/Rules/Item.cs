namespace Flickblade.Game.Rules;

/// <summary>One row of the item table: a kind of buff item. Its id is also its buff kind.</summary>
public sealed class Item
{
    public const string ResourcePath = "CSV/Items - data";
    public const int Columns = 3;

    public readonly string itemName;
    public readonly int itemID;
    public readonly string itemDetail;

    /// <summary>The name and description as the player reads them, in the language in use.</summary>
    public string shownName => itemName;
    public string shownDetail => itemDetail;

    public Item(string _name, int _id, string _detail)
    {
        itemName = _name;
        itemID = _id;
        itemDetail = _detail;
    }

    /// <summary>The item table from its text, one item per line.</summary>
    public static List<Item> ParseTable(string text) => CsvTable.Parse(ResourcePath, text, Columns, FromCells, i => i.itemID);

    /// <summary>An item from the three cells of its table line.</summary>
    public static Item FromCells(string[] cells) => new(cells[0], CsvTable.NonNegativeInt(cells, CsvTable.IdCell), cells[2]);
}
