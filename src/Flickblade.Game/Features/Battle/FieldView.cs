/*
 * Builds the field's node tree once and hands its pieces back in Parts for the caller to wire up.
 * Build lays down the background grid and nine cells, then adds the effects layer, the figure and
 * the marks layer as later siblings. That order of creation is the drawing order, so moving a call
 * changes what covers what. Cells and both layers are centred on the field, so the same offset
 * means the same cell in each.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The 3 × 3 field: its cells, the layer the attacks land on, the player's figure (the
/// column's weapon on it), and over the figure the layer of warning marks, so a mark on the
/// player's own cell is seen whole.</summary>
public static class FieldView
{
    public sealed record Parts(GameObject node, Player player, RectTransform figure, GameObject effects, GameObject marks);

    public static Parts Build(GameObject root)
    {
        var field = UiKit.Node(root, "Field", BattleLayout.FieldLeft, BattleLayout.FieldTop, BattleLayout.FieldSize, BattleLayout.FieldSize);
        var grid = field.AddComponent<Image>();
        grid.color = new Color(0.05f, 0.07f, 0.1f, 0.55f);
        grid.cornerRadius = 12;
        grid.raycastTarget = false;
        // Marks only the field's own image, since the figure and both layers beneath it change
        // during battle.
        CachedLayer.Mark(field, includeChildren: false);
        for (int col = 0; col < 3; col++)
            for (int row = 0; row < 3; row++) Cell(field, col, row);
        var effects = CenteredLayer(field, "PlayerView");
        var (player, figure) = Figure(field);
        var marks = CenteredLayer(field, "PositionView");
        return new(field, player, figure, effects, marks);
    }

    /// <summary>
    /// Numbers run down each column: column 1, row 2 is Cell5, placed at x 0 and one cell below the
    /// centre. Taking 6 off the side leaves a gap between neighbours.
    /// </summary>
    private static void Cell(GameObject field, int col, int row)
    {
        const float cell = BattleLayout.CellSize;
        var node = new GameObject("Cell" + (3 * col + row), field);
        node.transform.Place(new(0.5f, 0.5f), new(cell - 6, cell - 6), new((col - 1) * cell, (1 - row) * cell));
        var look = node.AddComponent<Image>();
        // The spear's middle column a shade lighter, so the columns read as the three weapons.
        look.color = new Color(1, 1, 1, col == 1 ? 0.12f : 0.08f);
        look.cornerRadius = 10;
        look.raycastTarget = false;
        CachedLayer.Mark(node);
    }

    /// <summary>
    /// The outer node carries the tag and trigger area, and the picture is stretched inside it.
    /// Moving the outer transform, the one returned, carries both; moving the picture, which Player
    /// receives, leaves the trigger area behind.
    /// </summary>
    private static (Player player, RectTransform figure) Figure(GameObject field)
    {
        var figure = new GameObject("Player", field) { tag = Player.Tag };
        figure.transform.Place(new(0.5f, 0.5f), new(BattleLayout.FigureSize, BattleLayout.FigureSize));
        figure.AddComponent<TriggerArea>().inset = 6;
        var picture = new GameObject("Figure", figure);
        picture.transform.Stretch();
        var look = picture.AddComponent<Image>();
        look.color = Palette.Action;
        look.cornerRadius = BattleLayout.FigureSize / 2;
        look.raycastTarget = false;
        var weapon = UiKit.Caption(picture, "Weapon", T("槍"), TextSize.Heading, Palette.Text);
        weapon.outline = Color.black;
        weapon.wrap = false;
        weapon.Shrinking();
        picture.AddComponent<WeaponMark>().label = weapon;
        var player = figure.AddComponent<Player>();
        player.playerRectTransform = picture.transform;
        return (player, figure.transform);
    }

    private static GameObject CenteredLayer(GameObject field, string name)
    {
        var layer = new GameObject(name, field);
        layer.transform.Place(new(0.5f, 0.5f), new(BattleLayout.FieldSize, BattleLayout.FieldSize));
        return layer;
    }
}
