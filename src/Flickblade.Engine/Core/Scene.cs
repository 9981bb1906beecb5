namespace Flickblade.Engine;

/// <summary>The objects of one host: every top-level object in order, those of the loaded scene
/// and those kept across loads.</summary>
public sealed class Scene
{
    private readonly Dictionary<GameObject, int> ranks = new();

    internal List<GameObject> Roots { get; } = new();

    /// <summary>The name of the scene last loaded.</summary>
    public string name { get; internal set; } = "";

    public IReadOnlyList<GameObject> RootObjects => Roots;

    internal void AddRoot(GameObject obj) => Roots.Add(obj);
    internal void RemoveRoot(GameObject obj) => Roots.Remove(obj);
    internal int RootIndex(GameObject obj) => Roots.IndexOf(obj);

    /// <summary>Pre-order positions of every object, for ordering wakes and starts.</summary>
    internal Dictionary<GameObject, int> HierarchyRanks()
    {
        ranks.Clear();
        int next = 0;
        foreach (var root in Roots) Rank(root, ref next);
        return ranks;
    }

    private void Rank(GameObject obj, ref int next)
    {
        ranks[obj] = next++;
        for (int i = 0; i < obj.childCount; i++) Rank(obj.GetChild(i), ref next);
    }

    public GameObject? FindByName(string name, bool includeInactive = false)
    {
        foreach (var root in Roots)
            if (Search(root, name, byTag: false, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>The object at a path of names from a top-level object ("Canvas/Panel/Button").</summary>
    public GameObject? FindByPath(string path)
    {
        int slash = path.IndexOf('/');
        var head = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        foreach (var root in Roots)
            if (head.SequenceEqual(root.name))
            {
                var found = slash < 0 ? root : root.Find(path.AsSpan(slash + 1));
                if (found != null) return found;
            }
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var root in Roots)
            if (Search(root, tag, byTag: true, includeInactive: false) is { } found) return found;
        return null;
    }

    public List<GameObject> FindAllByTag(string tag)
    {
        var all = new List<GameObject>();
        foreach (var root in Roots) Collect(root, tag, all);
        return all;
    }

    private static void Collect(GameObject obj, string tag, List<GameObject> into)
    {
        if (!obj.activeInHierarchy) return;
        if (obj.tag == tag) into.Add(obj);
        for (int i = 0; i < obj.childCount; i++) Collect(obj.GetChild(i), tag, into);
    }

    /// <summary>The first object in pre-order with that name (or tag); no delegate, so a lookup allocates nothing.</summary>
    private static GameObject? Search(GameObject obj, string value, bool byTag, bool includeInactive)
    {
        if (!includeInactive && !obj.activeSelf) return null;
        if ((byTag ? obj.tag : obj.name) == value) return obj;
        for (int i = 0; i < obj.childCount; i++)
            if (Search(obj.GetChild(i), value, byTag, includeInactive) is { } found) return found;
        return null;
    }
}
