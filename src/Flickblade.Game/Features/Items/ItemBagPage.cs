/*
 * Builds the bag's widgets once and hands them to two behaviours that do the work afterwards.
 * Build puts an ItemView on the page and gives it the grid, the entry prefab, the empty notice and
 * the detail dialog; ItemView.ItemLoad then fills the grid from the held items. Tapping an entry
 * fills and shows the dialog, whose ItemInfoView holds a reference back to the same ItemView, so a
 * confirmed discard can rebuild the grid. The view must therefore exist before InfoPanel is
 * called.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Items;

/// <summary>Lays out the item bag: a scrolling grid of item pictures on its page, and the detail
/// panel and the discard's confirm step as dialogs over the whole screen.</summary>
public static class ItemBagPage
{
    public const float Cell = 88, CellGap = 10;
    public const int Columns = 5;
    private const float PanelWidth = 440;

    public static ItemView Build(GameObject page, GameObject screen)
    {
        float width = ScreenLayout.Width - 2 * ScreenLayout.Margin, height = page.transform.size.Y;
        UiKit.Label(page, "Heading", T("所持アイテム"), ScreenLayout.Margin, 14, 300, 36, TextSize.Heading, Palette.Text);
        var view = page.AddComponent<ItemView>();
        view.countText = UiKit.Label(page, "ItemCount", "", ScreenLayout.Width - ScreenLayout.Margin - 120, 14, 120, 36, TextSize.Heading, Palette.Accent, TextAnchor.MiddleRight);
        UiKit.Label(page, "Hint", T("タップで詳細。アイテムは戦闘中に使えます。"), ScreenLayout.Margin, 52, width, 24, TextSize.Small, Palette.TextMuted);

        const float listTop = 86;
        var (viewport, content) = UiKit.ScrollList(page, ScreenLayout.Margin, listTop, width, height - listTop - ScreenLayout.Margin, Palette.Panel);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new(Cell, Cell);
        grid.cellSpacing = new(CellGap, CellGap);
        grid.columns = Columns;
        // The columns sit in the middle of the list, with the same margin at both sides.
        float padding = (width - Columns * Cell - (Columns - 1) * CellGap) / 2;
        // Five cells and four gaps take 5 * 88 + 4 * 10 = 480, so a list 500 wide would leave 10
        // on each side; a list narrower than 480 would make the padding negative.
        grid.paddingLeft = grid.paddingTop = grid.paddingBottom = grid.paddingRight = padding;
        grid.fitHeight = true;

        // Hangs on the viewport, not on the content: ItemLoad destroys every child of the content
        // on each rebuild and would take this notice with it.
        var empty = UiKit.Label(viewport, "Empty", T("アイテムを持っていません。\n戦闘で手に入ります。"), 0, 24, width, 60, TextSize.Body, Palette.TextMuted, TextAnchor.UpperCenter);
        empty.wrap = true;

        // ItemLoad returns without listing anything while this is null.
        view.content = content;
        view.itemObj = Entry();
        view.emptyText = empty.gameObject;
        view.itemInfoPanel = InfoPanel(screen, view);
        return view;
    }

    /// <summary>One entry: a tile button with the item's picture as its child "Image".</summary>
    private static Prefab Entry() => new("ItemObj", parent =>
    {
        // The press action is empty because ItemView adds a listener to each copy, carrying that
        // entry's id and bag position.
        var tile = UiKit.Button(parent!, "ItemObj", "", 0, 0, Cell, Cell, ButtonStyle.Plain, () => { });
        tile.GetComponent<Image>()!.color = Palette.Row;
        // ItemView finds this child by the name "Image" without a null check, so renaming it
        // breaks filling the grid.
        var picture = UiKit.Node(tile.gameObject, "Image", 10, 10, Cell - 20, Cell - 20).AddComponent<Image>();
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        return tile.gameObject;
    });

    private static GameObject InfoPanel(GameObject screen, ItemView view)
    {
        var overlay = UiKit.Overlay(screen, "ItemInfoPanel");
        var info = overlay.AddComponent<ItemInfoView>();
        info.itemView = view;
        float x = (ScreenLayout.Width - PanelWidth) / 2, inner = PanelWidth - 48;
        var panel = UiKit.Panel(overlay, "Panel", x, 260, PanelWidth, 392, Palette.PanelLight);
        var frame = UiKit.Panel(panel, "IconFrame", (PanelWidth - 132) / 2, 24, 132, 132, Palette.Row);
        info.icon = UiKit.Node(frame, "Icon", 10, 10, 112, 112).AddComponent<Image>();
        info.icon.preserveAspect = true;
        info.icon.raycastTarget = false;
        info.itemName = UiKit.Label(panel, "ItemName", "", 24, 172, inner, 36, TextSize.Heading, Palette.Accent, TextAnchor.MiddleCenter);
        info.itemDetail = UiKit.Label(panel, "ItemDetail", "", 24, 216, inner, 64, TextSize.Body, Palette.Text, TextAnchor.UpperCenter);
        info.itemDetail.wrap = true;
        // Two buttons and a 16 gap fill the inner width: (392 - 16) / 2 = 188 each, so the second
        // starts at 228 and ends at 416, 24 short of the panel's edge.
        float button = (inner - 16) / 2;
        UiKit.Button(panel, "TrashButton", T(ItemInfoView.TrashText), 24, 304, button, 64, ButtonStyle.Danger, info.TrashPressed, TextSize.Heading);
        var close = UiKit.Button(panel, "CloseButton", T("閉じる"), 24 + button + 16, 304, button, 64, ButtonStyle.Plain, info.Close, TextSize.Heading).StartsFocus().PressedByBack();
        close.GetComponent<Image>()!.color = Palette.Row;
        info.confirmDialog = ConfirmDialog.Build(screen, "TrashConfirm");
        return overlay;
    }
}
