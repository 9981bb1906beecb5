namespace Flickblade.Game.Rules;

/// <summary>One row of the item table: a kind of buff item. Its id is also its buff kind.</summary>
public sealed class Item
{
    public const string ResourcePath = "CSV/Items - data";
    public const int Columns = 5;

    private const int EnglishNameColumn = 3, EnglishDetailColumn = 4;

    public readonly string itemName;
    public readonly int itemID;
    public readonly string itemDetail;
    public readonly string englishName;
    public readonly string englishDetail;

    /// <summary>The name and description as the player reads them, in the language in use.</summary>
    public string shownName => Texts.Pick(itemName, englishName);
    public string shownDetail => Texts.Pick(itemDetail, englishDetail);

    public Item(string _name, int _id, string _detail, string _englishName, string _englishDetail)
    {
        itemName = _name;
        itemID = _id;
        itemDetail = _detail;
        englishName = _englishName;
        englishDetail = _englishDetail;
    }

    /// <summary>The item table from its text, one item per line.</summary>
    public static List<Item> ParseTable(string text) => CsvTable.Parse(ResourcePath, text, Columns, FromCells, i => i.itemID);

    /// <summary>An item from the five cells of its table line, its English name and description last.</summary>
    public static Item FromCells(string[] cells) => new(cells[0], CsvTable.NonNegativeInt(cells, CsvTable.IdCell), cells[2],
        CsvTable.ShownText(cells, EnglishNameColumn), CsvTable.ShownText(cells, EnglishDetailColumn));
}
