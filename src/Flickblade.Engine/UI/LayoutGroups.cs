/*
 * Positions a group's children by rewriting their anchors, pivot, size and position, as a column
 * or as a grid. The property setters here only store a changed value and mark a redraw; children
 * move when Arrange next runs. Arrange walks the children in order, skips inactive ones so that
 * they leave no gap, then, if fitHeight is set, sizes the group from the total it has just laid
 * out.
 */
namespace Flickblade.Engine;

/// <summary>Arranges the active children of its object; runs before every drawing.</summary>
public abstract class LayoutGroup : Component
{
    public float paddingLeft { get => paddingLeftValue; set { if (paddingLeftValue != value) { paddingLeftValue = value; MarkRedraw(); } } }
    private float paddingLeftValue;
    public float paddingRight { get => paddingRightValue; set { if (paddingRightValue != value) { paddingRightValue = value; MarkRedraw(); } } }
    private float paddingRightValue;
    public float paddingTop { get => paddingTopValue; set { if (paddingTopValue != value) { paddingTopValue = value; MarkRedraw(); } } }
    private float paddingTopValue;
    public float paddingBottom { get => paddingBottomValue; set { if (paddingBottomValue != value) { paddingBottomValue = value; MarkRedraw(); } } }
    private float paddingBottomValue;
    public float spacing { get => spacingValue; set { if (spacingValue != value) { spacingValue = value; MarkRedraw(); } } }
    private float spacingValue;

    /// <summary>Grows or shrinks its own height to hold every child (for scroll view contents).</summary>
    public bool fitHeight { get => fitHeightValue; set { if (fitHeightValue != value) { fitHeightValue = value; MarkRedraw(); } } }
    private bool fitHeightValue;

    internal abstract void Arrange();
}

/// <summary>Stacks children from the top down, each as wide as the group less its padding and
/// keeping its own height.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    internal override void Arrange()
    {
        float y = paddingTop;
        bool first = true;
        for (int i = 0; i < gameObject.childCount; i++)
        {
            var child = gameObject.GetChild(i);
            if (!child.activeSelf) continue;
            // Spacing goes only between shown children: heights 40 and 60 with top padding 10 and
            // spacing 5 put their tops at 10 and 55, and y ends at 115.
            if (!first) y += spacing;
            first = false;
            var t = child.transform;
            // Becomes the child's whole height, since both vertical anchors are put on the group's
            // top edge and add no span.
            float h = t.sizeDelta.Y;
            t.anchorMin = new(0, 1);
            t.anchorMax = new(1, 1);
            t.pivot = new(0.5f, 1);
            // The anchors span the full width, so padding is taken off here and the centre shifted
            // by half the difference: in a group 300 wide with 20 left and 10 right, the child is
            // 270 wide and covers 20 to 290.
            t.sizeDelta = new(-(paddingLeft + paddingRight), h);
            t.anchoredPosition = new((paddingLeft - paddingRight) / 2, -y);
            y += h;
        }
        if (fitHeight) FitHeight(y + paddingBottom);
    }

    private void FitHeight(float height)
    {
        var t = transform;
        float span = (t.anchorMax.Y - t.anchorMin.Y) * (gameObject.parent?.transform.size.Y ?? DrawList.CanvasHeight);
        // Size is the anchors' span plus sizeDelta, so a height of 600 stretched over a parent 400
        // high needs a delta of 200.
        t.sizeDelta = t.sizeDelta with { Y = height - span };
    }
}

/// <summary>Places children in a grid of equal cells, left to right, top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get => cellSizeValue; set { if (cellSizeValue != value) { cellSizeValue = value; MarkRedraw(); } } }
    private Vector2 cellSizeValue = new(100, 100);
    public Vector2 cellSpacing { get => cellSpacingValue; set { if (cellSpacingValue != value) { cellSpacingValue = value; MarkRedraw(); } } }
    private Vector2 cellSpacingValue;

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int columns { get => columnsValue; set { if (columnsValue != value) { columnsValue = value; MarkRedraw(); } } }
    private int columnsValue;

    internal override void Arrange()
    {
        float width = transform.size.X - paddingLeft - paddingRight;
        // The extra spacing offsets the gap the last cell does not need: width 320, cells 100 and
        // gaps 10 give 330 / 110 = 3. At least 1, as perRow divides below.
        int perRow = columns > 0 ? columns : System.Math.Max(1, (int)((width + cellSpacing.X) / (cellSize.X + cellSpacing.X)));
        int index = 0;
        for (int i = 0; i < gameObject.childCount; i++)
        {
            var child = gameObject.GetChild(i);
            if (!child.activeSelf) continue;
            int row = index / perRow, col = index % perRow;
            var t = child.transform;
            t.anchorMin = t.anchorMax = new(0, 1);
            t.pivot = new(0, 1);
            t.sizeDelta = cellSize;
            t.anchoredPosition = new(paddingLeft + col * (cellSize.X + cellSpacing.X), -(paddingTop + row * (cellSize.Y + cellSpacing.Y)));
            index++;
        }
        if (!fitHeight) return;
        // Rounds up: 7 children at 3 per row make 3 rows. With none, rows is 0 and the Max below
        // keeps the gaps from going negative.
        int rows = (index + perRow - 1) / perRow;
        float height = paddingTop + paddingBottom + rows * cellSize.Y + System.Math.Max(0, rows - 1) * cellSpacing.Y;
        var own = transform;
        float span = (own.anchorMax.Y - own.anchorMin.Y) * (gameObject.parent?.transform.size.Y ?? DrawList.CanvasHeight);
        own.sizeDelta = own.sizeDelta with { Y = height - span };
    }
}
