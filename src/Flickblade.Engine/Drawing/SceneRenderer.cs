using System.Runtime.CompilerServices;

namespace Flickblade.Engine;

/// <summary>Lays out and draws the scene into the draw list, top-level objects by sorting order,
/// each subtree in hierarchy order, and notes what the pointer can hit. A subtree with no mark
/// since its last walk (see <see cref="DrawMarks"/>) repeats last frame's records and targets.</summary>
internal sealed class SceneRenderer(Scene scene, DrawList list, HitTargets hits, FocusNavigator focus)
{
    private readonly List<GameObject> ordered = new();
    private int render;

    public void Render()
    {
        list.Clear();
        hits.Clear();
        focus.Targets.Clear();
        ordered.Clear();
        foreach (var root in scene.Roots) ordered.Add(root);
        SortBySortingOrder(ordered);
        // The canvas is every top-level object's parent, walked at every render from the lists' starts.
        var canvas = new Walk(render, ++render, default, default, false);
        DrawChildren(ordered, canvas, Place.Canvas, rows: false);
        hits.Finish();
        focus.Targets.Finish();
        list.drawingCached = false;
        focus.DrawFrame(list);
        list.Finish();
    }

    /// <summary>Where a parent's walk stands: its walk before this one, this one, where its records
    /// and targets started then and start now, and whether everything under it is drawn afresh.</summary>
    private readonly record struct Walk(int before, int now, DrawPositions previous, DrawPositions current, bool afresh);

    /// <summary>What a parent hands its children: its pivot, scale and size on the canvas, its pivot
    /// fraction, the fade, clip, hittability and caching in force, and its scroll view if it is one.</summary>
    private readonly record struct Place(Vector2 pivot, Vector2 scale, Vector2 size, Vector2 pivotFraction,
        float alpha, Rect clip, bool raycasts, bool cached, ScrollRect? scroll)
    {
        public static readonly Place Canvas = new(Vector2.Zero, Vector2.One, new(DrawList.CanvasWidth, DrawList.CanvasHeight),
            Vector2.Zero, 1f, RectTransform.CanvasRect, true, false, null);
    }

    private DrawPositions Now => new(list.Count, hits.Count, focus.Targets.Count);

    /// <summary>Draws the children of a walk; each one with no mark whose drawing last frame is known
    /// repeats it instead, next ones at once. Notes where each one's drawing lies, for the next
    /// frame. False when one of them cannot be repeated.</summary>
    private bool DrawChildren(List<GameObject> children, in Walk walk, in Place place, bool rows)
    {
        if (place.cached) return DrawCachedChildren(children, walk.now, place, rows);
        bool retainable = true;
        // Last frame's records and targets of the children repeated since the last one drawn.
        DrawPositions runFrom = default, runLength = default;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (rows)
            {
                Repeat(runFrom, ref runLength);
                list.NextScrollRow();
            }
            // Its offsets hold only when the parent's last walk drew it, from starts this walk knows.
            bool known = walk.before != 0 && child.drawnIn == walk.before && walk.previous.record >= 0;
            var before = walk.previous + child.drawnOffset;
            var count = child.drawnCount;
            if (known && !walk.afresh && child.drawMarks == DrawMarks.None && child.drawnRetainable)
            {
                if (runFrom + runLength != before)
                {
                    Repeat(runFrom, ref runLength);
                    runFrom = before;
                }
                child.drawnOffset = Now + runLength - walk.current;
                runLength += count;
            }
            else
            {
                Repeat(runFrom, ref runLength);
                var start = Now;
                child.drawnRetainable = DrawNode(child, new Walk(child.walkedIn, walk.now, known ? before : DrawPositions.Unknown, start,
                    walk.afresh || (child.drawMarks & DrawMarks.Moved) != 0), place);
                child.drawnOffset = start - walk.current;
                child.drawnCount = Now - start;
                retainable &= child.drawnRetainable;
            }
            child.drawnIn = walk.now;
        }
        Repeat(runFrom, ref runLength);
        return retainable;
    }

    /// <summary>Children whose graphics may join the cached layer: that depends on what is drawn
    /// live before them, so they are never repeated, and their places are not noted.</summary>
    private bool DrawCachedChildren(List<GameObject> children, int now, in Place place, bool rows)
    {
        var unknown = new Walk(0, now, DrawPositions.Unknown, default, true);
        for (int i = 0; i < children.Count; i++)
        {
            if (rows) list.NextScrollRow();
            DrawNode(children[i], unknown, place);
        }
        return false;
    }

    private void Repeat(DrawPositions from, ref DrawPositions length)
    {
        list.Repeat(from.record, length.record);
        hits.Repeat(from.hit, length.hit);
        focus.Targets.Repeat(from.focus, length.focus);
        length = default;
    }

    /// <summary>Walks an object: <paramref name="walk"/> is its own (what its children are drawn under).
    /// False when its drawing cannot be repeated as it stands.</summary>
    private bool DrawNode(GameObject obj, in Walk walk, in Place parent)
    {
        // Marks made from here on (a layout group placing the children) are seen at the next render.
        obj.drawMarks = DrawMarks.None;
        obj.walkedIn = walk.now;
        if (!obj.activeSelf) return true;
        var t = obj.transform;
        var parts = obj.renderParts;
        var components = obj.ComponentList;

        // Layout first: a group places its children before anyone reads their rectangles.
        if ((parts & RenderParts.Layout) != 0)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is LayoutGroup group) group.Arrange();

        t.ComputeFromParent(parent.pivot, parent.scale, parent.size, parent.pivotFraction, out var pivot, out var scale, out var size);

        float alpha = parent.alpha;
        bool raycasts = parent.raycasts;
        if ((parts & RenderParts.Group) != 0)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup cg)
                {
                    alpha *= cg.alpha;
                    raycasts &= cg.blocksRaycasts;
                }
        if (alpha <= 0f) return true;

        bool cached = parent.cached, cachedHere = cached;
        if ((parts & RenderParts.Cached) != 0)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CachedLayer layer)
                {
                    cachedHere = true;
                    cached |= layer.includeChildren;
                }

        var clip = parent.clip;
        bool clipped = false;
        ScrollRect? scrolling = null;
        if ((parts & (RenderParts.Graphic | RenderParts.Scroll | RenderParts.Focus)) != 0)
        {
            var world = t.WorldRectOf(pivot, scale, size);
            if (raycasts && (parts & RenderParts.Focus) != 0)
                for (int i = 0; i < components.Count; i++)
                    if (components[i].renderPart == RenderParts.Focus) focus.Targets.Add(components[i], world, clip);
            var screen = RectTransform.ToScreen(world);
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // The part tells the kind without a cast through the class hierarchy.
                if (c.renderPart == RenderParts.Graphic)
                {
                    var g = Unsafe.As<Graphic>(c);
                    list.drawingCached = cachedHere;
                    g.Draw(list, screen, alpha, scale.Y);
                    if (g.raycastTarget && raycasts) hits.Add(g, world, clip);
                    if (g is Slider { interactable: true } && raycasts) focus.Targets.Add(g, world, clip);
                }
                else if (c.renderPart == RenderParts.Scroll && !clipped)
                {
                    var scroll = Unsafe.As<ScrollRect>(c);
                    scroll.Clamp();
                    list.PushClip(screen);
                    clip = clip.Intersect(world);
                    clipped = true;
                    scrolling = scroll;
                }
            }
        }

        var children = obj.ChildList;
        if (children.Count == 0) return !cachedHere && !clipped;
        // A scrolling list's content: each child is a row that may join the list's picture.
        bool rows = parent.scroll != null && ReferenceEquals(parent.scroll.content, t)
            && list.BeginScrollContent(parent.scroll, RectTransform.ToScreen(t.WorldRectOf(pivot, scale, size)).y);
        bool retainable = DrawChildren(children, walk, new Place(pivot, scale, size, t.pivot, alpha, clip, raycasts, cached, scrolling), rows)
            && !cachedHere && !clipped && !rows;
        if (rows) list.EndScrollContent();

        if (clipped) list.PopClip();
        return retainable;
    }

    private static void SortBySortingOrder(List<GameObject> roots)
    {
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < roots.Count; i++)
        {
            var item = roots[i];
            int order = Order(item), j = i - 1;
            while (j >= 0 && Order(roots[j]) > order)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = item;
        }
    }

    private static int Order(GameObject root)
    {
        if ((root.renderParts & RenderParts.Sorting) == 0) return 0;
        var components = root.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas canvas) return canvas.sortingOrder;
        return 0;
    }
}
