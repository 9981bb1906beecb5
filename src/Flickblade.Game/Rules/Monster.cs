namespace Flickblade.Game.Rules;

/// <summary>One row of the monster table. Numbers are per monster level where the battle scales
/// them (hit points, attack, experience); the rest are used as they stand.</summary>
public sealed class Monster
{
    public const string ResourcePath = "CSV/Monster - data";
    public const int Columns = 18;

    /// <summary>The id of the last boss, the one monster whose id is not its position.</summary>
    public const int LastBossID = 1000;

    private const int AttackPatternColumn = 15;
    private const int EnglishNameColumn = 17;

    public readonly string monsterName;
    public readonly int monsterID;
    public readonly string element;
    public readonly string trive;

    /// <summary>0 for an ordinary monster; above 0 a boss, and its number of extra drops.</summary>
    public readonly int boss;

    public readonly int hp;
    public readonly int attack;
    public readonly int vit;
    public readonly int sdef;
    public readonly int mdef;
    public readonly int ldef;
    public readonly int exp;

    /// <summary>Material dropped: 0 iron, 1 leather, 2 wood, 3 bone.</summary>
    public readonly int material;

    /// <summary>Seconds of pause between two attack bursts.</summary>
    public readonly float span;

    public readonly int attackCount;
    public readonly IReadOnlyList<int> attackPattern;
    public readonly string weak;
    public readonly string englishName;

    /// <summary>The name, element, tribe and weakness as the player reads them, in the language in use.</summary>
    public string shownName => Texts.Pick(monsterName, englishName);
    public string shownElement => Texts.T(element);
    public string shownTribe => Texts.T(trive);
    public string shownWeak => Texts.T(weak);

    /// <summary><paramref name="_attackPattern"/> is the raw cell: one or more integers separated by colons.</summary>
    public Monster(string _monsterName, int _monsterID, string _element, string _trive, int _boss,
        int _hp, int _attack, int _vit, int _sdef, int _mdef, int _ldef, int _exp, int _material,
        float _span, int _attackCount, string _attackPattern, string _weak, string _englishName)
    {
        monsterName = _monsterName;
        monsterID = _monsterID;
        element = _element;
        trive = _trive;
        boss = _boss;
        hp = _hp;
        attack = _attack;
        vit = _vit;
        sdef = _sdef;
        mdef = _mdef;
        ldef = _ldef;
        exp = _exp;
        material = _material;
        span = _span;
        attackCount = _attackCount;
        attackPattern = _attackPattern.Split(':').Select(p => CsvTable.ParseNonNegativeInt(p, AttackPatternColumn)).ToList();
        weak = _weak;
        englishName = _englishName;
    }

    /// <summary>The monster table from its text, one monster per line.</summary>
    public static List<Monster> ParseTable(string text) => CsvTable.Parse(ResourcePath, text, Columns, FromCells, m => m.monsterID);

    /// <summary>A monster from the eighteen cells of its table line, its English name last. Every
    /// number in it is an id, a count, an amount, a time or a code, and none of them can be negative.</summary>
    public static Monster FromCells(string[] cells) => new(
        cells[0], CsvTable.NonNegativeInt(cells, CsvTable.IdCell), cells[2], cells[3], CsvTable.NonNegativeInt(cells, 4),
        CsvTable.NonNegativeInt(cells, 5), CsvTable.NonNegativeInt(cells, 6), CsvTable.NonNegativeInt(cells, 7),
        CsvTable.NonNegativeInt(cells, 8), CsvTable.NonNegativeInt(cells, 9), CsvTable.NonNegativeInt(cells, 10),
        CsvTable.NonNegativeInt(cells, 11), CsvTable.NonNegativeInt(cells, 12), CsvTable.NonNegativeFloat(cells, 13),
        CsvTable.NonNegativeInt(cells, 14), cells[AttackPatternColumn], cells[16],
        CsvTable.ShownText(cells, EnglishNameColumn));
}
