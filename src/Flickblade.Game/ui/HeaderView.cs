/*
 * Shows the player's level, experience, gold and materials across the top of a menu screen. Build
 * creates the widgets and stores them in the view's fields; from then on Update calls Refresh,
 * which reads the GameData and CharaData instances and compares them with the values last shown.
 * Only a difference reaches a widget, so an idle frame formats no strings.
 */
using Flickblade.Engine;
using Flickblade.Game.Core;

namespace Flickblade.Game.UI;

/// <summary>The menu screens' header: level and experience on the left, gold and the four
/// materials on the right. Texts change only when the values do.</summary>
public sealed class HeaderView : Behaviour
{
    public Text? levelText;
    public Slider? expBar;
    public Text? goldText;
    public Text?[] materialTexts = new Text?[4];

    /// <summary>
    /// Last value drawn per slot: 0 level, 1 gold, 2 to 5 the materials, 6 experience, 7 its
    /// maximum. int.MinValue stands for "nothing drawn yet", so a first value of 0 still counts as
    /// a change.
    /// </summary>
    private readonly int[] shown = Enumerable.Repeat(int.MinValue, 8).ToArray();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var gd = GameData.instanceGD;
        var cd = CharaData.instanceCD;
        // Until both instances exist the texts keep what Build gave them, such as "Lv 1" and "x0".
        if (gd == null || cd == null) return;
        Show(0, cd.level, levelText, v => "Lv " + v);
        Show(1, gd.gold, goldText, v => v.ToString("N0"));
        Show(2, gd.iron, materialTexts[0], Count);
        Show(3, gd.leather, materialTexts[1], Count);
        Show(4, gd.wood, materialTexts[2], Count);
        Show(5, gd.bone, materialTexts[3], Count);
        // Both numbers are compared because the bar's fill depends on both: going from 50 of 100
        // to 50 of 200 must redraw it.
        if (expBar != null && (shown[6] != cd.exp || shown[7] != cd.maxExp))
        {
            shown[6] = cd.exp;
            shown[7] = cd.maxExp;
            // At least 1, so a maximum of 0 doesn't leave the bar with an empty range.
            expBar.maxValue = System.Math.Max(cd.maxExp, 1);
            expBar.value = cd.exp;
        }
    }

    private static string Count(int v) => "x" + v;

    private void Show(int slot, int value, Text? text, Func<int, string> format)
    {
        // A missing text returns before the slot is recorded, so a text assigned later still
        // receives the current value.
        if (text == null || shown[slot] == value) return;
        shown[slot] = value;
        text.text = format(value);
    }

    /// <summary>Builds the header band under the advert strip.</summary>
    public static HeaderView Build(GameObject root)
    {
        var band = UiKit.Node(root, "Header", 0, ScreenLayout.AdStripHeight, ScreenLayout.Width, ScreenLayout.HeaderHeight);
        band.AddComponent<Image>().color = Palette.Panel;
        var view = band.AddComponent<HeaderView>();
        view.levelText = UiKit.Label(band, "Level", "Lv 1", 16, 8, 110, 30, TextSize.Heading, Palette.Text);
        var bar = UiKit.Node(band, "Exp", 16, 44, 110, 10).AddComponent<Slider>();
        bar.color = Palette.Action;
        bar.cornerRadius = 5;
        view.expBar = bar;
        UiKit.Label(band, "ExpLabel", "EXP", 16, 56, 110, 16, TextSize.Small, Palette.TextMuted);

        var goldIcon = UiKit.Node(band, "GoldIcon", 140, 10, 24, 24).AddComponent<Image>();
        goldIcon.sprite = Resources.Load<Sprite>("Icon/Gold");
        goldIcon.color = goldIcon.sprite == null ? Palette.Accent : Color.white;
        goldIcon.raycastTarget = false;
        view.goldText = UiKit.Label(band, "Gold", "0", 170, 8, 120, 28, TextSize.Heading, Palette.Accent);

        // The order must match slots 2 to 5 in Refresh and the numbered icons 0 to 3, since all
        // are paired by index.
        string[] names = ["Iron", "Leather", "Wood", "Bone"];
        for (int i = 0; i < 4; i++)
        {
            float x = 140 + i * 96;
            var icon = UiKit.Node(band, names[i] + "Icon", x, 44, 22, 22).AddComponent<Image>();
            icon.sprite = Resources.Load<Sprite>("Icon/Material/" + i);
            icon.color = icon.sprite == null ? Palette.TextMuted : Color.white;
            icon.raycastTarget = false;
            view.materialTexts[i] = UiKit.Label(band, names[i], "x0", x + 26, 42, 66, 26, TextSize.Body, Palette.Text);
        }
        return view;
    }
}
