/*
 * Builds the title and home screen in one pass from code. Build gets the root object and the scene
 * changer from MenuScreen, lays three tabs between the header and the navigation bar, fills them,
 * and then adds the TopManager. Order matters, because later steps use the objects made by earlier
 * ones: the equipment page needs the status view, and the tutorial panel needs the manager.
 * Nothing is kept here between calls.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Features.Items;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game;

/// <summary>The title and home screen, with the first-visit tutorial panel.</summary>
public static class TopScene
{
    public const string TutorialText =
        "モンスターと1対1で戦い、フロアを登っていこう。\n\n" +
        "・キャラクターは3×3のマスに立つ。立っている列で武器が決まる（左：剣　中：槍　右：弓）。\n" +
        "・攻撃は自動。武器ボタンをタップするたびに追加で攻撃！\n" +
        "・敵の攻撃はマスに予告が出る。フリックして別のマスへ避けよう。\n" +
        "・避け続けるとチェインが伸びて、与えるダメージが上がる。\n" +
        "・倒した敵から経験値・ゴールド・素材・アイテム・カードが手に入る。\n" +
        "・10階に中ボス、20階にエリアボス。倒すと次のエリアへ進める。";

    /// <summary>
    /// Aliases of HomeTab's constants, so the tab taken from HomeTab.Current and the pages filled
    /// in Build share one numbering.
    /// </summary>
    public const int StatusTab = HomeTab.Status, EquipmentTab = HomeTab.Equipment, ItemTab = HomeTab.Item;

    /// <summary>The home screen is the character's hub: the header, then tabs for the status, the
    /// equipment and the item bag; the navigation bar leads everywhere else.</summary>
    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();

        const float top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight;
        var tabs = TabGroup.Build(root, "Tabs", top, ScreenLayout.Height - ScreenLayout.NavBarHeight, T("ステータス"), T("装備"), T("アイテム"));
        tabs.StartOn(HomeTab.Current.Take());
        var status = tabs.Page(StatusTab);
        var statusView = StatusView.Build(status);
        UiKit.Button(status, "MapButton", T("冒険に出る"), 60, StatusView.Height + 28, ScreenLayout.Width - 120, 64, ButtonStyle.Main, scenes.MapSceneChange, TextSize.Heading).StartsFocus();
        // The equipment page is handed the status view and the header, so both must exist by now;
        // the header is looked up under root.
        var equipment = EquipmentScreen.Build(tabs.Page(EquipmentTab), root);
        equipment.statusView = statusView;
        equipment.header = root.GetComponentInChildren<HeaderView>();
        ItemBagPage.Build(tabs.Page(ItemTab), root);

        NavBar.Build(root, scenes, SceneNames.Top);

        // The manager comes before the panel because the panel's close button is bound to its
        // TutorialPanelOff. The panel is then handed back to the manager; nothing here decides
        // whether it shows.
        var manager = root.AddComponent<TopManager>();
        manager.tutorialPanel = BuildTutorialPanel(root, manager);
    }

    private static GameObject BuildTutorialPanel(GameObject root, TopManager manager)
    {
        var overlay = UiKit.Overlay(root, "TutorialPanel");
        // Widths inside follow from the panel's own, Width - 60: the body keeps 24 free on each
        // side (Width - 108) and the button 100 (Width - 260).
        var panel = UiKit.Panel(overlay, "Panel", 30, 190, ScreenLayout.Width - 60, 540, Palette.PanelLight);
        UiKit.Label(panel, "Heading", T("遊び方"), 0, 20, ScreenLayout.Width - 60, 44, TextSize.Title, Palette.Accent, TextAnchor.MiddleCenter);
        var body = UiKit.Label(panel, "Body", T(TutorialText), 24, 80, ScreenLayout.Width - 108, 360, TextSize.Body, Palette.Text, TextAnchor.UpperLeft);
        body.wrap = true;
        UiKit.Button(panel, "CloseButton", T("はじめる"), 100, 456, ScreenLayout.Width - 260, 60, ButtonStyle.Main, manager.TutorialPanelOff, TextSize.Heading).StartsFocus();
        return overlay;
    }
}
