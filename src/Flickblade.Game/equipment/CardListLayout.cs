using Flickblade.Engine;
using Flickblade.Game.UI;

namespace Flickblade.Game.Equipment;

/// <summary>A scrolling column of card rows, shared by the three card lists.</summary>
public static class CardListLayout
{
    public const float Spacing = 6, Padding = 8;

    /// <summary>The viewport (clipping, scrolled by wheel and drag) and the content that holds the rows.</summary>
    public static (GameObject viewport, GameObject content) Scroll(GameObject parent, float x, float y, float width, float height)
    {
        var viewport = UiKit.Node(parent, "List", x, y, width, height);
        viewport.AddComponent<Image>().color = Palette.Background;
        viewport.GetComponent<Image>()!.cornerRadius = UiKit.Corner;
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = new GameObject("Content", viewport);
        content.transform.anchorMin = new(0, 1);
        content.transform.anchorMax = new(1, 1);
        content.transform.pivot = new(0.5f, 1);
        content.transform.sizeDelta = Vector2.Zero;
        var rows = content.AddComponent<VerticalLayoutGroup>();
        rows.paddingLeft = rows.paddingRight = rows.paddingTop = rows.paddingBottom = Padding;
        rows.spacing = Spacing;
        rows.fitHeight = true;
        scroll.content = content.transform;
        return (viewport, content);
    }
}
