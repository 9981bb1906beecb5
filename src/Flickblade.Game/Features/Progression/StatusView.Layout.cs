/*
 * Creates the status view's objects and stores the texts and buttons in the fields of this partial
 * class. Build adds the component first, then has BuildStats and BuildValues fill it, placing the
 * second panel 12 below the first. The texts start with placeholders such as "0" and "1pt". The
 * stat rows are tied together by index alone, across StatRows, the handlers and the arrays, so a
 * change to their order must be made in all of them.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>How the status view is laid out: the points and the five stat rows in one panel, the
/// battle values in two columns in another.</summary>
public sealed partial class StatusView
{
    public const float PanelWidth = ScreenLayout.Width - 2 * ScreenLayout.Margin;
    private const float StatRowHeight = 50, ValueRowHeight = 38;

    /// <summary>
    /// Each entry gives the row's object name, the label to translate and the tag, which is shown
    /// untranslated and not at all in English. The order must match the handlers and the field
    /// assignments in BuildStats.
    /// </summary>
    private static readonly (string name, string label, string tag)[] StatRows =
    [
        ("Str", "筋力", "STR"), ("Agi", "敏捷", "AGI"), ("Vit", "体力", "VIT"), ("Dex", "器用", "DEX"), ("Luk", "幸運", "LUK"),
    ];

    /// <summary>Builds the view at the top of <paramref name="page"/> and returns it; its height is <see cref="Height"/>.</summary>
    public static StatusView Build(GameObject page)
    {
        var root = UiKit.Node(page, "Status", ScreenLayout.Margin, 12, PanelWidth, Height);
        var view = root.AddComponent<StatusView>();
        view.BuildStats(root);
        view.BuildValues(root, StatsHeight + 12);
        return view;
    }

    /// <summary>
    /// Room for the points line, five rows and a margin of 6: 56 + 250 + 6 = 312. The 5 here is not
    /// taken from StatRows, so a sixth stat needs it raised too.
    /// </summary>
    private const float StatsHeight = 56 + 5 * StatRowHeight + 6;
    private const float ValuesHeight = 5 * ValueRowHeight + 16;
    /// <summary>
    /// Comes to 312 + 12 + 206 = 530. The 12 is the gap that Build passes to BuildValues, so change
    /// both together.
    /// </summary>
    public const float Height = StatsHeight + 12 + ValuesHeight;

    private void BuildStats(GameObject root)
    {
        var panel = UiKit.Panel(root, "Stats", 0, 0, PanelWidth, StatsHeight);
        var points = UiKit.Node(panel, "Point", 0, 8, PanelWidth, 40);
        UiKit.Label(points, "Label", T("ステータスポイント"), 16, 0, 240, 40, TextSize.Body, Palette.TextMuted);
        pointText = UiKit.Label(points, "Value", "0", 260, 0, PanelWidth - 276, 40, TextSize.Heading, Palette.Accent, TextAnchor.MiddleRight).Shrinking();

        // Plus and minus alternate: stat i has its plus at 2 * i and its minus at 2 * i + 1, and
        // statusButton uses the same numbering. Agi, at i = 1, takes 2 and 3.
        Action[] handlers = [StrPlus, StrMinus, AgiPlus, AgiMinus, VitPlus, VitMinus, DexPlus, DexMinus, LukPlus, LukMinus];
        var bases = new Text[5];
        var corrections = new Text[5];
        for (int i = 0; i < StatRows.Length; i++)
        {
            var (name, label, tag) = StatRows[i];
            var row = UiKit.Node(panel, name, 0, 56 + i * StatRowHeight, PanelWidth, StatRowHeight);
            // An English name says what its tag says, and takes the tag's room.
            UiKit.Label(row, "Label", T(label), 16, 0, InEnglish ? 104 : 60, StatRowHeight, TextSize.Body, Palette.Text);
            if (!InEnglish) UiKit.Label(row, "Tag", tag, 76, 0, 44, StatRowHeight, TextSize.Small, Palette.TextMuted);
            // Columns follow one another without overlap: base 120 to 180, correction 186 to 256,
            // price 256 to 328, then the buttons from 340. Widening one means moving those after
            // it.
            bases[i] = UiKit.Label(row, "Base", "1", 120, 0, 60, StatRowHeight, TextSize.Heading, Palette.Text, TextAnchor.MiddleRight).Shrinking();
            corrections[i] = UiKit.Label(row, "Correction", "", 186, 0, 70, StatRowHeight, TextSize.Body, Palette.Action).Shrinking();
            priceTexts[i] = UiKit.Label(row, "Price", "1pt", 256, 0, 72, StatRowHeight, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleRight).Shrinking();
            statusButton[2 * i + 1] = UiKit.Button(row, "Minus", "−", 340, 5, 70, StatRowHeight - 10, ButtonStyle.Plain, handlers[2 * i + 1], TextSize.Heading);
            statusButton[2 * i] = UiKit.Button(row, "Plus", T("＋"), 420, 5, 70, StatRowHeight - 10, ButtonStyle.Main, handlers[2 * i], TextSize.Heading);
        }
        (baseStrText, baseAgiText, baseVitText, baseDexText, baseLukText) = (bases[0], bases[1], bases[2], bases[3], bases[4]);
        (correctionStrText, correctionAgiText, correctionVitText, correctionDexText, correctionLukText) =
            (corrections[0], corrections[1], corrections[2], corrections[3], corrections[4]);
    }

    private void BuildValues(GameObject root, float top)
    {
        var panel = UiKit.Panel(root, "Values", 0, top, PanelWidth, ValuesHeight);
        const float column = PanelWidth / 2;
        // Places a cell by its index, five to a column. The division is between whole numbers and
        // must come before the multiplication: index 7 gives column 1 and row 2, at y 8 + 2 * 38 =
        // 84. An index of 10 would start at the panel's right edge.
        Text Cell(int index, string name, string label, string unit = "")
        {
            var row = UiKit.Node(panel, name, index / 5 * column, 8 + index % 5 * ValueRowHeight, column, ValueRowHeight);
            UiKit.Label(row, "Label", T(label), 16, 0, 110, ValueRowHeight, TextSize.Body, Palette.TextMuted).Shrinking();
            if (unit != "") UiKit.Label(row, "Unit", T(unit), column - 36, 0, 24, ValueRowHeight, TextSize.Small, Palette.TextMuted);
            // Ends at column - 44, which leaves the right end free for a unit or a correction.
            // Those two overlap, so a cell can have only one of them.
            return UiKit.Label(row, "Value", "0", 120, 0, column - 164, ValueRowHeight, TextSize.Body, Palette.Text, TextAnchor.MiddleRight).Shrinking();
        }
        // Finds the cell by its place among the panel's children. That holds only while cells are
        // made in index order, nothing else is added to the panel before them, and Cell(index) has
        // already run.
        Text Correction(int index) =>
            UiKit.Label(panel.Children[index], "Correction", "+0", column - 40, 0, 36, ValueRowHeight, TextSize.Small, Palette.Action).Shrinking();

        hpValueText = Cell(0, "MaxHP", "最大HP");
        satkText = Cell(1, "Satk", "剣攻撃力");
        satkCorrectionText = Correction(1);
        matkText = Cell(2, "Matk", "槍攻撃力");
        matkCorrectionText = Correction(2);
        latkText = Cell(3, "Latk", "弓攻撃力");
        latkCorrectionText = Correction(3);
        defText = Cell(4, "Def", "防御力");
        aspdText = Cell(5, "Aspd", "攻撃間隔", "秒");
        criText = Cell(6, "Cri", "クリティカル");
        avoidText = Cell(7, "Avoid", "回避");
        maxChainText = Cell(8, "MaxChain", "最大チェイン");
        maxDPSText = Cell(9, "MaxDPS", "最大DPS");
    }
}
