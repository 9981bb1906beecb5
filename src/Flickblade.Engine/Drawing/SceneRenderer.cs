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
        var canvasSize = new Vector2(DrawList.CanvasWidth, DrawList.CanvasHeight);
        // The canvas is every top-level object's parent, walked at every render from the lists' starts.
        var canvas = new Walk(render, ++render, default, default, false);
        foreach (var root in ordered)
            DrawChild(root, canvas, Vector2.Zero, Vector2.One, canvasSize, Vector2.Zero, 1f, RectTransform.CanvasRect, true, false, null);
        list.drawingCached = false;
        focus.DrawFrame(list);
        list.Finish();
    }

    /// <summary>Where a parent's walk stands: its walk before this one, this one, where its records
    /// and targets started then and start now, and whether everything under it is drawn afresh.</summary>
    private readonly record struct Walk(int before, int now, Starts previous, Starts current, bool afresh);

    private readonly record struct Starts(int record, int hit, int focus);

    /// <summary>Draws a child of the walk, or repeats last frame's drawing of it when nothing in it
    /// changed; notes where its drawing lies for the next frame. False when it cannot be repeated.</summary>
    private bool DrawChild(GameObject obj, in Walk parent, Vector2 parentPivot, Vector2 parentScale, Vector2 parentSize, Vector2 parentPivotFraction,
        float alpha, Rect clip, bool raycasts, bool cached, ScrollRect? parentScroll)
    {
        var start = new Starts(list.Count, hits.Count, focus.Targets.Count);
        // Its offsets hold only when the parent's last walk drew it, from starts this walk knows.
        bool known = parent.before != 0 && obj.drawnIn == parent.before && parent.previous.record >= 0;
        var before = new Starts(parent.previous.record + obj.recordOffset, parent.previous.hit + obj.hitOffset, parent.previous.focus + obj.focusOffset);
        if (known && !parent.afresh && obj.drawMarks == DrawMarks.None && obj.drawnRetainable)
        {
            list.Repeat(before.record, obj.recordCount);
            hits.Repeat(before.hit, obj.hitCount);
            focus.Targets.Repeat(before.focus, obj.focusCount);
        }
        else
            obj.drawnRetainable = DrawNode(obj, new Walk(obj.walkedIn, parent.now, known ? before : new Starts(-1, -1, -1), start,
                parent.afresh || (obj.drawMarks & DrawMarks.Moved) != 0), parentPivot, parentScale, parentSize, parentPivotFraction,
                alpha, clip, raycasts, cached, parentScroll);
        obj.drawnIn = parent.now;
        obj.recordOffset = start.record - parent.current.record;
        obj.recordCount = list.Count - start.record;
        obj.hitOffset = start.hit - parent.current.hit;
        obj.hitCount = hits.Count - start.hit;
        obj.focusOffset = start.focus - parent.current.focus;
        obj.focusCount = focus.Targets.Count - start.focus;
        return obj.drawnRetainable;
    }

    /// <summary>Walks an object: <paramref name="walk"/> is its own (what its children are drawn under).
    /// False when its drawing cannot be repeated as it stands.</summary>
    private bool DrawNode(GameObject obj, Walk walk, Vector2 parentPivot, Vector2 parentScale, Vector2 parentSize, Vector2 parentPivotFraction,
        float alpha, Rect clip, bool raycasts, bool cached, ScrollRect? parentScroll)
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

        t.ComputeFromParent(parentPivot, parentScale, parentSize, parentPivotFraction, out var pivot, out var scale, out var size);

        if ((parts & RenderParts.Group) != 0)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup cg)
                {
                    alpha *= cg.alpha;
                    raycasts &= cg.blocksRaycasts;
                }
        if (alpha <= 0f) return true;

        bool cachedHere = cached;
        if ((parts & RenderParts.Cached) != 0)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CachedLayer layer)
                {
                    cachedHere = true;
                    cached |= layer.includeChildren;
                }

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

        // A scrolling list's content: each child is a row that may join the list's picture.
        bool rows = parentScroll != null && ReferenceEquals(parentScroll.content, t)
            && list.BeginScrollContent(parentScroll, RectTransform.ToScreen(t.WorldRectOf(pivot, scale, size)).y);
        var children = obj.ChildList;
        bool retainable = !cachedHere && !clipped && !rows;
        for (int i = 0; i < children.Count; i++)
        {
            if (rows) list.NextScrollRow();
            retainable &= DrawChild(children[i], walk, pivot, scale, size, t.pivot, alpha, clip, raycasts, cached, scrolling);
        }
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
