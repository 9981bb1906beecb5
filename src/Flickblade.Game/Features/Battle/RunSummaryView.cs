using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The run's summary at its end: floors climbed, gold, the four materials, cards and items
/// gained since the battle began. It reads the run's record each time it shows.</summary>
public sealed class RunSummary : Behaviour
{
    public BattleManager? battleManager;
    public Text? floors, gold, cards, items;
    public readonly Text?[] materials = new Text?[Materials.Count];

    protected override void OnEnable() => Fill();

    public void Fill()
    {
        if (battleManager == null || GameData.instanceGD is not { } gd) return;
        var run = battleManager.run;
        var gained = run.Gained(gd);
        Set(floors, run.floorsClimbed, "{0}階");
        Set(gold, gained.gold, "{0}");
        int[] amounts = [gained.iron, gained.leather, gained.wood, gained.bone];
        for (int i = 0; i < materials.Length; i++) Set(materials[i], amounts[i], "{0}");
        Set(cards, run.CardsGained(gd), "{0}枚");
        Set(items, run.itemsGained, "{0}個");
    }

    /// <param name="count">The number in its words, "{0}枚": English counts bare.</param>
    private static void Set(Text? text, int n, string count)
    {
        if (text != null) text.text = F(count, n);
    }
}

/// <summary>Builds the summary panel: on the defeat panel, and as the page shown on leaving by the pause menu.</summary>
public static class RunSummaryView
{
    public const string Heading = "今回の戦果";
    public const float Width = ScreenLayout.Width - 120, Height = 200;

    public static RunSummary Build(GameObject parent, BattleManager bm, float y)
    {
        var panel = UiKit.Panel(parent, "RunSummary", (ScreenLayout.Width - Width) / 2, y, Width, Height, Palette.Panel);
        var summary = panel.AddComponent<RunSummary>();
        summary.battleManager = bm;
        UiKit.Label(panel, "Heading", T(Heading), 0, 10, Width, 34, TextSize.Heading, Palette.Accent, TextAnchor.MiddleCenter);
        summary.floors = Row(panel, "Floors", "登った階", 0, 52, Width);
        summary.gold = IconCount(panel, "Gold", ArtPaths.GoldIcon, 24, 88, 150);
        for (int i = 0; i < summary.materials.Length; i++)
            summary.materials[i] = IconCount(panel, "Material" + i, ArtPaths.MaterialIcon + i, 24 + i * 96, 124, 90);
        summary.cards = Row(panel, "Cards", "カード", 0, 160, Width / 2);
        summary.items = Row(panel, "Items", "アイテム", Width / 2, 160, Width / 2);
        return summary;
    }

    /// <summary>The page after leaving by the pause menu: the summary and the way home.</summary>
    public static GameObject LeavePage(GameObject root, BattleManager bm, Action home)
    {
        var overlay = UiKit.Overlay(root, "RunSummaryPanel");
        Build(overlay, bm, 300);
        UiKit.Button(overlay, "HomeButton", T("ホームに戻る"), 100, 300 + Height + 24, ScreenLayout.Width - 200, 64, ButtonStyle.Main, () =>
        {
            SoundManager.instanceSM?.Select();
            home();
        }, TextSize.Heading).StartsFocus();
        return overlay;
    }

    private static Text Row(GameObject panel, string name, string label, float x, float y, float width)
    {
        UiKit.Label(panel, name + "Label", T(label), x + 24, y, 100, 30, TextSize.Body, Palette.TextMuted);
        return UiKit.Label(panel, name, "0", x + 110, y, width - 134, 30, TextSize.Body, Palette.Text, TextAnchor.MiddleRight).Shrinking();
    }

    private static Text IconCount(GameObject panel, string name, string icon, float x, float y, float width)
    {
        var image = UiKit.Node(panel, name + "Icon", x, y + 3, 24, 24).AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(icon);
        return UiKit.Label(panel, name, "0", x + 30, y, width - 30, 30, TextSize.Body, Palette.Text).Shrinking();
    }
}
