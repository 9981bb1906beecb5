namespace Flickblade.Engine;

/// <summary>A node of the scene: a name, a tag, an active flag, ordered children and components.
/// Every object has a <see cref="RectTransform"/>; objects without a parent are laid out on the
/// 540 × 960 canvas. An object belongs to the host that was running when it was made.</summary>
public sealed partial class GameObject
{
    // Made with the first child: most objects are leaves.
    private List<GameObject>? childList;
    private static readonly List<GameObject> NoChildren = new();
    private List<GameObject> children => childList ?? NoChildren;
    private readonly List<Component> components = new();
    private bool selfActive = true;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        host = GameHost.Current;
        this.name = name;
        transform = new RectTransform();
        transform.Attach(this);
        components.Add(transform);
        host.Scene.AddRoot(this);
        if (parent != null) SetParent(parent, worldPositionStays: false);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public GameHost host { get; }
    public RectTransform transform { get; }
    public GameObject? parent { get; private set; }
    public bool isDestroyed { get; private set; }

    /// <summary>Survives scene loads (only meaningful for a root object).</summary>
    public bool dontDestroyOnLoad { get; internal set; }

    /// <summary>Whether the object is on by itself, whatever its parents are.</summary>
    public bool activeSelf => selfActive;

    /// <summary>On, and every parent on too.</summary>
    public bool activeInHierarchy => !isDestroyed && selfActive && (parent == null || parent.activeInHierarchy);

    public int childCount => children.Count;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Room for <paramref name="count"/> children, for a layer that a busy moment fills
    /// with short-lived ones (effects, marks), so that filling it allocates nothing.</summary>
    public void ReserveChildren(int count) => (childList ??= new()).EnsureCapacity(count);

    /// <summary>The components themselves, for the engine's per-frame loops (no interface calls).</summary>
    internal List<Component> ComponentList => components;

    /// <summary>What the drawing pass has to look at on this object, kept as components come.</summary>
    internal RenderParts renderParts;

    /// <summary>The children, for reading (a leaf's list is shared: never write to it).</summary>
    internal List<GameObject> ChildList => children;

    /// <summary>Puts back the children a pooled instance was built with.</summary>
    internal void RestoreChildren(GameObject[] built)
    {
        if (childList == null && built.Length == 0) return;
        childList ??= new(built.Length);
        childList.Clear();
        childList.AddRange(built);
    }

    /// <summary>The pooled prefab instance this object is part of, if any.</summary>
    internal PooledInstance? pooledIn;

    /// <summary>Back from the pool: alive again, with the flag, name and tag it was built with.</summary>
    internal void Revive(bool active, string builtName, string builtTag)
    {
        isDestroyed = false;
        selfActive = active;
        name = builtName;
        tag = builtTag;
        MarkMoved();
    }

    public GameObject GetChild(int index) => children[index];

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? host.Scene.RootIndex(this);

    public void SetAsFirstSibling() => MoveSibling(0);
    public void SetAsLastSibling() => MoveSibling(int.MaxValue);

    /// <summary>Moves the object to a place among its siblings (past the end: to the end).</summary>
    internal void MoveSibling(int index)
    {
        var list = parent?.children ?? host.Scene.Roots;
        list.Remove(this);
        list.Insert(System.Math.Min(index, list.Count), this);
        parent?.MarkRedraw();
    }

    /// <summary>Moves the object under <paramref name="newParent"/> (null: to the top level), as its
    /// last child. With <paramref name="worldPositionStays"/> it keeps its place on the screen.</summary>
    public void SetParent(GameObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == this || (newParent != null && newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{name}' cannot become a child of itself or of its own child");
        bool wasActive = activeInHierarchy;
        Vector2 worldPivot = worldPositionStays ? transform.worldPivot : default;
        Vector2 worldScale = worldPositionStays ? transform.lossyScale : default;
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.MarkRedraw();
        }
        else host.Scene.RemoveRoot(this);
        parent = newParent;
        if (newParent != null) (newParent.childList ??= new()).Add(this);
        else host.Scene.AddRoot(this);
        MarkMoved();
        if (worldPositionStays)
        {
            transform.worldPivot = worldPivot;
            var parentScale = newParent?.transform.lossyScale ?? Vector2.One;
            transform.localScale = new Vector2(worldScale.X / parentScale.X, worldScale.Y / parentScale.Y);
        }
        host.Lifecycle.ActiveChanged(this, wasActive);
    }

    public bool IsDescendantOf(GameObject ancestor)
    {
        for (var p = parent; p != null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    public void SetActive(bool value)
    {
        if (selfActive == value || isDestroyed) return;
        bool wasActive = activeInHierarchy;
        selfActive = value;
        MarkMoved();
        host.Lifecycle.ActiveChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        pooledIn?.Added(component);
        components.Add(component);
        renderParts |= component.renderPart;
        MarkMoved();
        host.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component that is a T (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) found.Add(t);
        return found;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>() is { } t) return t;
        return null;
    }

    /// <summary>Adds every component that is a T, on this object and below it, active or not, in
    /// hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> found) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) found.Add(t);
        foreach (var child in children) child.GetComponentsInChildren(found);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>The child with this name, or the descendant at a path of names ("Reward/RewardNum").</summary>
    public GameObject? Find(string path) => Find(path.AsSpan());

    /// <summary>Walks the path a name at a time, without cutting it into strings.</summary>
    internal GameObject? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        while (true)
        {
            int slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            GameObject? next = null;
            foreach (var child in current.children)
                if (part.SequenceEqual(child.name)) { next = child; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            path = path[(slash + 1)..];
        }
    }

    /// <summary>The object's path from its top-level object, e.g. "Canvas/Panel/Button".</summary>
    public string path => parent == null ? name : parent.path + "/" + name;

    /// <summary>Marks this object and its children destroyed: detached from its parent at once,
    /// inert from now on, finalised (OnDestroy) at the end of the frame.</summary>
    internal void MarkDestroyed()
    {
        if (isDestroyed) return;
        bool wasActive = activeInHierarchy;
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.MarkRedraw();
        }
        else host.Scene.RemoveRoot(this);
        host.Lifecycle.Deactivating(this, wasActive);
        MarkSubtree();
        parent = null;
    }

    private void MarkSubtree()
    {
        isDestroyed = true;
        foreach (var c in components) c.isDestroyed = true;
        host.Lifecycle.Destroyed(this);
        foreach (var child in children) child.MarkSubtree();
    }

    /// <summary>Leaves a parent destroyed with it, as an object destroyed alone leaves its parent.</summary>
    internal void LeaveDestroyedParent()
    {
        if (parent is not { isDestroyed: true }) return;
        parent.children.Remove(this);
        parent = null;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        MarkMoved();
    }

    public override string ToString() => $"GameObject({path})";

    /// <summary>Destroys an object: see <see cref="MarkDestroyed"/>.</summary>
    public static void Destroy(GameObject? obj)
    {
        obj?.MarkDestroyed();
    }

    /// <summary>Destroys an object after some seconds of game time.</summary>
    public static void Destroy(GameObject obj, float delaySeconds) =>
        obj.host.Scheduler.ScheduleDestroy(obj, delaySeconds);

    /// <summary>The first active object with this name anywhere in the running host's scene.</summary>
    public static GameObject? Find(string name, bool includeInactive = false) =>
        GameHost.Current.Scene.FindByName(name, includeInactive);

    public static GameObject? FindWithTag(string tag) => GameHost.Current.Scene.FindByTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => GameHost.Current.Scene.FindAllByTag(tag);

    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj;
        while (root.parent != null) root = root.parent;
        root.dontDestroyOnLoad = true;
    }
}
