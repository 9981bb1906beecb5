/*
 * Lays out two panels and gives Player the containers it fills later: CreateBuff adds icons to
 * buffView, and InventoryLoad puts bag entries on the children of itemWindow. The captions sit on
 * the panels, outside those containers.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The running buffs in the column right of the field, and the row of held items under the
/// hit points; the player fills both.</summary>
public static class ItemRowView
{
    public static void Build(GameObject root, Player player)
    {
        const float side = BattleLayout.SideWidth;
        var right = UiKit.Panel(root, "BuffPanel", BattleLayout.FieldLeft + BattleLayout.FieldSize + BattleLayout.Margin, BattleLayout.FieldTop,
            side, BattleLayout.FieldSize, Palette.Panel.WithAlpha(BattleLayout.LightPanelAlpha));
        // The panel alone is marked, because the buffs inside it come and go.
        CachedLayer.Mark(right, includeChildren: false);
        BattleLayers.Still(UiKit.Label(right, "BuffLabel", T("バフ"), 0, 4, side, 20, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter));
        var buffs = UiKit.Node(right, "BuffView", 4, 26, side - 8, BattleLayout.FieldSize - 30);
        buffs.AddComponent<BuffShelf>();
        player.buffView = buffs;

        const float width = ScreenLayout.Width - 2 * BattleLayout.Margin;
        var items = UiKit.Panel(root, "ItemRow", BattleLayout.Margin, BattleLayout.ItemRowTop, width, BattleLayout.ItemRowHeight,
            Palette.Panel.WithAlpha(BattleLayout.LightPanelAlpha));
        CachedLayer.Mark(items, includeChildren: false);
        BattleLayers.Still(UiKit.Label(items, "ItemLabel", T("アイテム"), 8, 0, 80, BattleLayout.ItemRowHeight, TextSize.Small, Palette.TextMuted));
        // Keep this node free of other children: InventoryLoad and the number keys both take a
        // child's index as its place in the bag. The width leaves 84 for the caption and 12 at the
        // right.
        var window = UiKit.Node(items, "ItemWindow", 84, 4, width - 96, 52);
        var grid = window.AddComponent<GridLayoutGroup>();
        // Buttons start every 62 units, so the third begins at 124.
        grid.cellSize = new(52, 52);
        grid.cellSpacing = new(10, 0);
        player.itemWindow = window;
    }
}
