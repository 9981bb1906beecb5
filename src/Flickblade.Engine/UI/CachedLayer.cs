namespace Flickblade.Engine;

/// <summary>Marks what rarely changes: the object's graphics (and, unless told otherwise, all under
/// it) go into the screen's cached layer, which a backend composes once into a picture and redraws
/// whole until something in it changes. A graphic joins the layer only where that keeps the drawing
/// order: outside clips and clear of everything drawn live before it; otherwise it is drawn live.</summary>
public sealed class CachedLayer : Component
{
    /// <summary>False: only this object's own graphics join the layer (a background under live children).</summary>
    public bool includeChildren { get => includeChildrenValue; set { if (includeChildrenValue != value) { includeChildrenValue = value; MarkMoved(); } } }
    private bool includeChildrenValue = true;

    /// <summary>Marks <paramref name="obj"/>; returns it, for marking while building.</summary>
    public static GameObject Mark(GameObject obj, bool includeChildren = true)
    {
        obj.AddComponent<CachedLayer>().includeChildren = includeChildren;
        return obj;
    }
}
