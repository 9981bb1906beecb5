/*
 * Build sets up the menu frame and the manager, stacks the two views in one node, and adds the
 * tabs, the navigation bar and the dialogs after it. Sibling order carries the state: the last
 * child of Views is the one in front, and CardManager reads it back to mark the tabs. The owned
 * list gets its references to the slot dialog, the sell confirmation and the header at the end.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The card screen: two tabs over two views drawn one over the other (the owned cards in
/// front when the screen opens, the binder behind), and the card-to-slot dialog.</summary>
public static class CardScene
{
    private const float Top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight;
    private const float ViewsTop = Top + TabGroup.BarHeight;
    /// <summary>
    /// What remains between the tab bar and the navigation bar; both views and their lists are
    /// sized from it.
    /// </summary>
    private const float ViewsHeight = ScreenLayout.Height - ScreenLayout.NavBarHeight - ViewsTop;
    private const float ListX = 12, ListWidth = ScreenLayout.Width - 2 * ListX;
    private const float RowWidth = ListWidth - 2 * CardListLayout.Padding;

    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();
        var manager = root.AddComponent<CardManager>();
        var views = UiKit.Node(root, "Views", 0, ViewsTop, ScreenLayout.Width, ViewsHeight);
        // The binder has to be built first: the node added last is drawn in front, and the screen
        // opens on the owned cards.
        var binder = BuildBinder(views);
        var have = BuildHave(views);
        manager.binderList = binder.gameObject;
        manager.haveList = have.gameObject;
        Tab(root, manager, CardManager.Have, T("所持カード"), 0);
        Tab(root, manager, CardManager.Binder, T("図鑑"), 1);
        NavBar.Build(root, scenes, SceneNames.Card);
        // The dialogs are built after the tabs and the navigation bar, so they come later among
        // the root's children and are drawn over them.
        have.equipmentPanel = CardSlotDialog.Build(root, have, scenes).gameObject;
        have.confirmDialog = ConfirmDialog.Build(root, "SellConfirm");
        have.header = root.GetComponentInChildren<HeaderView>();
    }

    private static void Tab(GameObject root, CardManager manager, int look, string label, int place)
    {
        const float width = ScreenLayout.Width / 2;
        var tab = UiKit.Button(root, look == CardManager.Binder ? "BinderTab" : "HaveTab", label, place * width, Top, width,
            TabGroup.BarHeight, ButtonStyle.Nav, () => manager.ViewChange(look));
        // CardManager.MarkTabs finds this stripe by the name Current and shows it on the front
        // view's tab.
        UiKit.Node(tab.gameObject, "Current", 12, TabGroup.BarHeight - 4, width - 24, 4).AddComponent<Image>().color = Palette.Accent;
        // Stored by look, not by place: the owned tab stands first on screen but sits at index 1,
        // as MarkTabs expects.
        manager.tabs[look] = tab;
    }

    private static HaveView BuildHave(GameObject views)
    {
        var node = View(views, "HaveList");
        var view = node.AddComponent<HaveView>();
        var (viewport, content) = CardListLayout.Scroll(node, ListX, 10, ListWidth, ViewsHeight - 20);
        view.content = content;
        view.haveCardObj = CardRows.Have(RowWidth);
        view.emptyText = UiKit.Label(viewport, "Empty", T("カードを持っていません。\nモンスターを倒すと手に入ります。"),
            0, 0, ListWidth, 120, TextSize.Body, Palette.TextMuted, TextAnchor.MiddleCenter).gameObject;
        return view;
    }

    private static BinderView BuildBinder(GameObject views)
    {
        var node = View(views, "BinderList");
        var view = node.AddComponent<BinderView>();
        UiKit.Label(node, "CollectionLabel", T("収集したカード"), ListX + 8, 8, 200, 32, TextSize.Body, Palette.TextMuted);
        view.collectionText = UiKit.Label(node, "Collection", "0 / 0", ListX + 200, 8, ListWidth - 208, 32,
            TextSize.Heading, Palette.Accent, TextAnchor.MiddleRight);
        // Starts below the collection line, which ends at 8 + 32 = 40, and with 56 taken off the
        // height ends 10 above the bottom.
        var (_, content) = CardListLayout.Scroll(node, ListX, 46, ListWidth, ViewsHeight - 56);
        view.content = content;
        view.binderCardObj = CardRows.Binder(RowWidth);
        return view;
    }

    /// <summary>A view fills the band and is opaque, so the one in front hides and shields the other.</summary>
    private static GameObject View(GameObject views, string name)
    {
        var node = UiKit.Node(views, name, 0, 0, ScreenLayout.Width, ViewsHeight);
        node.AddComponent<Image>().color = Palette.Background;
        return node;
    }
}
