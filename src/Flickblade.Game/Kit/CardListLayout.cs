using Flickblade.Engine;

namespace Flickblade.Game.Kit;

/// <summary>A scrolling column of card rows, shared by the three card lists.</summary>
public static class CardListLayout
{
    public const float Spacing = 6, Padding = 8;

    /// <summary>The viewport (clipping, scrolled by wheel and drag) and the content that holds the rows.</summary>
    public static (GameObject viewport, GameObject content) Scroll(GameObject parent, float x, float y, float width, float height)
    {
        var (viewport, content) = UiKit.ScrollList(parent, x, y, width, height, Palette.Background);
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.paddingLeft = rows.paddingRight = rows.paddingTop = rows.paddingBottom = Padding;
        rows.spacing = Spacing;
        rows.fitHeight = true;
        return (viewport, content);
    }
}
