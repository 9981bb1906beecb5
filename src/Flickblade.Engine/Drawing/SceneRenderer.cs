using System.Runtime.CompilerServices;

namespace Flickblade.Engine;

/// <summary>Lays out and draws the scene into the draw list, top-level objects by sorting order,
/// each subtree in hierarchy order, and notes what the pointer can hit.</summary>
internal sealed class SceneRenderer(Scene scene, DrawList list, HitTargets hits, FocusNavigator focus)
{
    private readonly List<GameObject> ordered = new();

    public void Render()
    {
        list.Clear();
        hits.Clear();
        focus.Targets.Clear();
        ordered.Clear();
        foreach (var root in scene.Roots) ordered.Add(root);
        SortBySortingOrder(ordered);
        var canvasSize = new Vector2(DrawList.CanvasWidth, DrawList.CanvasHeight);
        foreach (var root in ordered)
            DrawNode(root, Vector2.Zero, Vector2.One, canvasSize, Vector2.Zero, 1f, RectTransform.CanvasRect, true, false, null);
        list.drawingCached = false;
        focus.DrawFrame(list);
        list.Finish();
    }

    private void DrawNode(GameObject obj, Vector2 parentPivot, Vector2 parentScale, Vector2 parentSize, Vector2 parentPivotFraction,
        float alpha, Rect clip, bool raycasts, bool cached, ScrollRect? parentScroll)
    {
        if (!obj.activeSelf) return;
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
        if (alpha <= 0f) return;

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
        for (int i = 0; i < children.Count; i++)
        {
            if (rows) list.NextScrollRow();
            DrawNode(children[i], pivot, scale, size, t.pivot, alpha, clip, raycasts, cached, scrolling);
        }
        if (rows) list.EndScrollContent();

        if (clipped) list.PopClip();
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
