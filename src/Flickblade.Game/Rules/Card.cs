namespace Flickblade.Game.Rules;

/// <summary>One row of the card table. A card's id is also the id of the monster that drops it.</summary>
public sealed class Card
{
    public const string ResourcePath = "CSV/Cards - data";
    public const int Columns = 10;

    private const int FirstEffectColumn = 3;
    private const int EnglishNameColumn = 8, EnglishDetailColumn = 9;
    private const string NoEffect = "-";

    /// <summary>One change a card makes to the character's status: what it changes, whether by
    /// a flat amount ("int") or a percentage ("ratio"), and by how much.</summary>
    public readonly record struct Effects
    {
        public readonly string type;
        public readonly string effectType;
        public readonly float value;

        public Effects(string _type, string _effectType, float _value)
        {
            type = _type;
            effectType = _effectType;
            value = _value;
        }
    }

    public readonly string cardName;
    public readonly int cardID;
    public readonly string cardDetail;
    public readonly string englishName;
    public readonly string englishDetail;

    /// <summary>The name and effect as the player reads them, in the language in use.</summary>
    public string shownName => Texts.Pick(cardName, englishName);
    public string shownDetail => Texts.Pick(cardDetail, englishDetail);

    /// <summary>The card's effects in column order; cells holding "-" give none.</summary>
    public readonly IReadOnlyList<Effects> effects;

    /// <summary>Each effect cell is "-" or type:effectType:value.</summary>
    public Card(string _name, int _id, string _detail,
        string _effect0, string _effect1, string _effect2, string _effect3, string _effect4,
        string _englishName, string _englishDetail)
    {
        cardName = _name;
        cardID = _id;
        cardDetail = _detail;
        englishName = _englishName;
        englishDetail = _englishDetail;
        string[] cells = [_effect0, _effect1, _effect2, _effect3, _effect4];
        var list = new List<Effects>(cells.Length);
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] != NoEffect)
                list.Add(ParseEffect(cells[i], FirstEffectColumn + i));
        effects = list;
    }

    /// <summary>The card table from its text, one card per line.</summary>
    public static List<Card> ParseTable(string text) => CsvTable.Parse(ResourcePath, text, Columns, FromCells, c => c.cardID);

    /// <summary>A card from the ten cells of its table line, its English name and effect last.</summary>
    public static Card FromCells(string[] cells) =>
        new(cells[0], CsvTable.NonNegativeInt(cells, CsvTable.IdCell), cells[2], cells[3], cells[4], cells[5], cells[6], cells[7],
            CsvTable.ShownText(cells, EnglishNameColumn), CsvTable.ShownText(cells, EnglishDetailColumn));

    // Parts beyond the third are not read, as the table format says.
    private static Effects ParseEffect(string cell, int column)
    {
        var parts = cell.Split(':');
        if (parts.Length < 3)
            throw new CsvFormatException(column, $"effect {CsvTable.Quoted(cell)} is neither \"-\" nor type:effectType:value");
        return new Effects(parts[0], parts[1], CsvTable.ParseFloat(parts[2], column));
    }
}
