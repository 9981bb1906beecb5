namespace Flickblade.Engine;

/// <summary>Put on a top-level object to draw it (and be hit) above or below the others:
/// top-level objects draw by ascending sorting order, then in order.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = DrawList.CanvasWidth;
    public const float ReferenceHeight = DrawList.CanvasHeight;

    public int sortingOrder { get => sortingOrderValue; set { if (sortingOrderValue != value) { sortingOrderValue = value; MarkRedraw(); } } }
    private int sortingOrderValue;
}
