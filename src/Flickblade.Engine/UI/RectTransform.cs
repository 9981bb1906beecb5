namespace Flickblade.Engine;

/// <summary>Where an object sits: anchors in its parent's rectangle (0..1), a pivot in its own
/// (0..1), an anchored position of the pivot from the anchors' reference point, a size added to
/// the anchors' span, and a scale around the pivot that also scales its children. Layout space
/// is the canvas, 540 × 960 units with y growing upwards; a top-level object's parent is the canvas.</summary>
public sealed class RectTransform : Component
{
    public static readonly Rect CanvasRect = new(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight);

    private Vector2 minAnchor = new(0.5f, 0.5f), maxAnchor = new(0.5f, 0.5f), pivotValue = new(0.5f, 0.5f);
    private Vector2 positionValue, sizeDeltaValue = new(100, 100), scaleValue = Vector2.One;

    // Layout groups and scroll clamps write the same values every frame: only a change marks.
    public Vector2 anchorMin { get => minAnchor; set => Set(ref minAnchor, value); }
    public Vector2 anchorMax { get => maxAnchor; set => Set(ref maxAnchor, value); }
    public Vector2 pivot { get => pivotValue; set => Set(ref pivotValue, value); }
    public Vector2 anchoredPosition { get => positionValue; set => Set(ref positionValue, value); }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => Set(ref sizeDeltaValue, value); }
    public Vector2 localScale { get => scaleValue; set => Set(ref scaleValue, value); }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkMoved();
    }

    /// <summary>Anchors and pivot at one point of the parent, with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new(0.5f, 0.5f);
        sizeDelta = new(-(left + right), -(bottom + top));
        anchoredPosition = new((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>The object's size in its own (unscaled) units.</summary>
    public Vector2 size
    {
        get
        {
            var parentSize = ParentSize();
            return new((anchorMax.X - anchorMin.X) * parentSize.X + sizeDelta.X,
                (anchorMax.Y - anchorMin.Y) * parentSize.Y + sizeDelta.Y);
        }
    }

    /// <summary>The rectangle in its own units, relative to its pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 worldPivot
    {
        get
        {
            Compute(out var p, out _, out _);
            return p;
        }
        set
        {
            var parentT = gameObject.parent?.transform;
            Vector2 parentPivot = Vector2.Zero, parentScale = Vector2.One;
            if (parentT != null) parentT.Compute(out parentPivot, out parentScale, out _);
            var local = (value - parentPivot) / parentScale;
            anchoredPosition = local - AnchorReference();
        }
    }

    public Vector2 lossyScale
    {
        get
        {
            Compute(out _, out var s, out _);
            return s;
        }
    }

    /// <summary>The rectangle on the canvas (layout space, y up), with every scale applied.</summary>
    public Rect worldRect
    {
        get
        {
            Compute(out var p, out var s, out var sz);
            return WorldRectOf(p, s, sz);
        }
    }

    /// <summary>The rectangle as the draw list and screenshots see it (origin top left, y down).</summary>
    public Rect screenRect => ToScreen(worldRect);

    public static Rect ToScreen(Rect world) => new(world.x, DrawList.CanvasHeight - world.yMax, world.width, world.height);

    internal Rect WorldRectOf(Vector2 worldPivotPoint, Vector2 scale, Vector2 ownSize)
    {
        var scaled = ownSize * scale;
        var corner = worldPivotPoint - pivot * scaled;
        float w = scaled.X, h = scaled.Y, x = corner.X, y = corner.Y;
        // A negative scale mirrors; keep the rectangle's size positive.
        if (w < 0) { x += w; w = -w; }
        if (h < 0) { y += h; h = -h; }
        return new(x, y, w, h);
    }

    /// <summary>Pivot, scale and size on the canvas, given the parent's (top-down, no recursion).</summary>
    internal void ComputeFromParent(Vector2 parentPivot, Vector2 parentScale, Vector2 parentSize, Vector2 parentPivotFraction,
        out Vector2 worldPivotPoint, out Vector2 worldScale, out Vector2 ownSize)
    {
        // Whole vectors: the same operations on each axis as one by one, done side by side.
        ownSize = (anchorMax - anchorMin) * parentSize + sizeDelta;
        var local = AnchorReference(parentSize, parentPivotFraction) + anchoredPosition;
        worldPivotPoint = parentPivot + local * parentScale;
        worldScale = parentScale * localScale;
    }

    private void Compute(out Vector2 worldPivotPoint, out Vector2 worldScale, out Vector2 ownSize)
    {
        var parentT = gameObject.parent?.transform;
        if (parentT == null)
        {
            ComputeFromParent(Vector2.Zero, Vector2.One, new(CanvasRect.width, CanvasRect.height), Vector2.Zero,
                out worldPivotPoint, out worldScale, out ownSize);
            return;
        }
        parentT.Compute(out var pp, out var ps, out var psize);
        ComputeFromParent(pp, ps, psize, parentT.pivot, out worldPivotPoint, out worldScale, out ownSize);
    }

    private Vector2 ParentSize() => gameObject.parent?.transform.size ?? new(CanvasRect.width, CanvasRect.height);

    private Vector2 AnchorReference()
    {
        var parentT = gameObject.parent?.transform;
        return parentT == null
            ? AnchorReference(new(CanvasRect.width, CanvasRect.height), Vector2.Zero)
            : AnchorReference(parentT.size, parentT.pivot);
    }

    /// <summary>The point the anchored position is measured from, in the parent's units relative to its pivot.</summary>
    private Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivotFraction)
    {
        var from = (anchorMin - parentPivotFraction) * parentSize;
        var to = (anchorMax - parentPivotFraction) * parentSize;
        return from + (to - from) * pivot;
    }
}
