/*
 * Lays out the exchange screen and wires it to one ExchangeManager, which holds the state and does
 * the trading. Build makes the menu frame, then the manager, then a grid of trade buttons whose
 * handlers call the manager's method for the target with the source as argument. Each button also
 * carries an ExchangeCheck with its price, which the manager's ButtonCheck compares with the
 * amounts held. The dialog and result layers are built last and handed to the manager, which shows
 * and hides them.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The exchange screen: a panel per material to be made, with a button for each of the
/// other three to pay with; under them the offer of a rewarded video, its dialog and result panel.</summary>
public static class ExchangeScene
{
    private const float Top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight;
    private const float X = ScreenLayout.Margin, Width = ScreenLayout.Width - 2 * ScreenLayout.Margin;
    /// <summary>
    /// PanelStep is the panel height plus a gap of 10. Inside a panel the buttons run from 52 to
    /// 112, leaving 16 below them.
    /// </summary>
    private const float PanelTop = Top + 60, PanelHeight = 128, PanelStep = 138;
    private const float ButtonGap = 10, ButtonHeight = 60;

    /// <summary>A trade button's words: one line in Japanese, two in English, whose names are longer.</summary>
    private const string TradeLabel = "{0} x{1} → {2} x1";

    /// <summary>
    /// The manager must exist before any button, because the handlers are bound to its methods.
    /// </summary>
    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();
        // The object's name matters: the advertising controller looks it up by that name to pay
        // out a video.
        var managerObject = new GameObject(ExchangeManager.ObjectName, root);
        var manager = managerObject.AddComponent<ExchangeManager>();
        // The header comes from the menu frame just built; the manager's DataLoad skips it if none
        // is found.
        manager.headerView = root.GetComponentInChildren<HeaderView>();

        UiKit.Label(root, "Heading", T("素材交換"), X, Top + 8, 200, 44, TextSize.Title, Palette.Text);
        UiKit.Label(root, "Rate", F("素材 x{0} を別の素材 x1 に", ExchangeManager.Cost), X + 200, Top + 8, Width - 200, 44,
            TextSize.Small, Palette.TextMuted, TextAnchor.MiddleRight);

        // Must follow the order of the material numbers: the same index picks the panel's icon and
        // title and the method that gives the material.
        Action<int>[] targets = [manager.IronExchange, manager.LeatherExchange, manager.WoodExchange, manager.BoneExchange];
        // Runs on across the panels: four targets with three sources each fill places 0 to 11 of
        // exchangeButton. A fifth material would make 20 trades, more than that array holds, and
        // need its own entry in targets.
        int index = 0;
        for (int target = 0; target < Materials.Count; target++)
        {
            var panel = UiKit.Panel(root, "To" + target, X, PanelTop + target * PanelStep, Width, PanelHeight);
            var icon = UiKit.Node(panel, "Icon", 16, 12, 28, 28).AddComponent<Image>();
            icon.sprite = Resources.Load<Sprite>("Icon/Material/" + target);
            icon.raycastTarget = false;
            UiKit.Label(panel, "Title", F("{0}を手に入れる", T(Materials.Names[target])), 52, 10, Width - 68, 32, TextSize.Body, Palette.Text);
            // Counts the buttons drawn, not the sources, so skipping the target leaves no hole:
            // for target 1, sources 0, 2 and 3 take places 0, 1 and 2.
            int place = 0;
            for (int source = 0; source < Materials.Count; source++)
            {
                if (source == target) continue;
                manager.exchangeButton[index++] = TradeButton(panel, source, target, place++, targets[target]);
            }
        }

        // The last panel ends at PanelTop + 3 * 138 + 128 = PanelTop + 542 and the offer starts at
        // PanelTop + 556, 14 below it.
        float offerTop = PanelTop + Materials.Count * PanelStep + 4;
        UiKit.Button(root, "VideoButton", T("動画を見て素材をもらう"), X, offerTop, Width, 60, ButtonStyle.Reward, manager.DialogOn, TextSize.Heading);

        NavBar.Build(root, scenes, SceneNames.Exchange);
        manager.dialog = BuildDialog(root, manager);
        (manager.resultPanel, manager.resultText) = BuildResultPanel(root, manager);
        // On the result's dimmed layer, so the icons show over it.
        manager.rewardToast = RewardToast.Build(manager.resultPanel);
    }

    private static Button TradeButton(GameObject panel, int source, int target, int place, Action<int> exchange)
    {
        // Three buttons and two gaps between margins of 16, so the button at place 2 ends 16 short
        // of the panel's right edge.
        const float width = (Width - 32 - 2 * ButtonGap) / 3;
        var button = UiKit.Button(panel, "From" + source, F(TradeLabel, T(Materials.Names[source]), ExchangeManager.Cost, T(Materials.Names[target])),
            16 + place * (width + ButtonGap), 52, width, ButtonHeight, ButtonStyle.Main, () => exchange(source));
        var check = button.gameObject.AddComponent<ExchangeCheck>();
        // Only the source's cost is set. The other three stay 0, which any amount from zero up
        // meets, so the source alone decides: with 1 iron the iron button is off, with 2 it is on.
        switch (source)
        {
            case Materials.Iron: check.iron = ExchangeManager.Cost; break;
            case Materials.Leather: check.leather = ExchangeManager.Cost; break;
            case Materials.Wood: check.wood = ExchangeManager.Cost; break;
            case Materials.Bone: check.bone = ExchangeManager.Cost; break;
        }
        return button;
    }

    /// <summary>
    /// The back action presses Cancel, so leaving the dialog that way runs DialogOff and starts no
    /// video, while focus begins on the watch button.
    /// </summary>
    private static GameObject BuildDialog(GameObject root, ExchangeManager manager)
    {
        var overlay = UiKit.Overlay(root, "Dialog");
        const float width = ScreenLayout.Width - 80;
        var panel = UiKit.Panel(overlay, "Panel", 40, 300, width, 280);
        UiKit.Label(panel, "Text", T("動画を最後まで見ると\n鉄・革・木・骨がそれぞれ手に入ります。\n動画を見ますか？"),
            24, 24, width - 48, 150, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);
        UiKit.Button(panel, "CancelButton", T("やめる"), 24, 192, 190, 64, ButtonStyle.Plain, manager.DialogOff).PressedByBack();
        UiKit.Button(panel, "WatchButton", T("見る"), width - 24 - 190, 192, 190, 64, ButtonStyle.Reward, manager.AddShow).StartsFocus();
        return overlay;
    }

    /// <summary>
    /// Returns the layer, which the manager shows and hides, and the text, left empty because
    /// ResultPanelOn writes the amount when a video pays out.
    /// </summary>
    private static (GameObject, Text) BuildResultPanel(GameObject root, ExchangeManager manager)
    {
        var overlay = UiKit.Overlay(root, "ResultPanel");
        const float width = ScreenLayout.Width - 80;
        var panel = UiKit.Panel(overlay, "Panel", 40, 300, width, 280);
        UiKit.Label(panel, "Heading", T("報酬"), 24, 20, width - 48, 44, TextSize.Title, Palette.Accent, TextAnchor.MiddleCenter);
        var text = UiKit.Label(panel, "Text", "", 24, 72, width - 48, 100, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);
        // The panel's single button takes both the starting focus and the back action, so either
        // way of closing runs ResultPanelOff.
        UiKit.Button(panel, "CloseButton", T("閉じる"), (width - 190) / 2, 192, 190, 64, ButtonStyle.Main, manager.ResultPanelOff).StartsFocus().PressedByBack();
        return (overlay, text);
    }
}
