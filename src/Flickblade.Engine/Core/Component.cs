namespace Flickblade.Engine;

/// <summary>A part of a <see cref="GameObject"/>. Plain components hold data or draw; behaviours
/// (<see cref="Behaviour"/>) also take part in the lifecycle.</summary>
public abstract class Component
{
    protected Component() => renderPart = RenderPartsExtensions.Of(this);

    /// <summary>What the drawing pass does with this component, known from its type once.</summary>
    internal readonly RenderParts renderPart;

    public GameObject gameObject { get; private set; } = null!;
    public RectTransform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;
    public bool isDestroyed { get; internal set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Tells the drawing pass the object's own records changed (before attaching: nothing to tell).</summary>
    private protected void MarkRedraw() => gameObject?.MarkRedraw();

    /// <summary>Tells the drawing pass the object and all under it moved, showed, hid or faded.</summary>
    private protected void MarkMoved() => gameObject?.MarkMoved();

    /// <summary>A detached copy of every field, for putting a pooled instance back as it was built.</summary>
    internal Component CopyOfFields() => (Component)MemberwiseClone();

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public static void Destroy(GameObject? obj) => GameObject.Destroy(obj);
    public static void Destroy(GameObject obj, float delaySeconds) => GameObject.Destroy(obj, delaySeconds);

    public static GameObject Instantiate(Prefab prefab, GameObject? parent) => prefab.Instantiate(parent);
    public static GameObject Instantiate(Prefab prefab, GameObject? parent, Vector2 worldPosition) => prefab.Instantiate(parent, worldPosition);

    public static void DontDestroyOnLoad(GameObject obj) => GameObject.DontDestroyOnLoad(obj);

    /// <summary>Called when the component is added, before any lifecycle step.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Makes now what the component's first life would make lazily (a warmed pool's
    /// instance then allocates nothing when it is first used).</summary>
    internal virtual void PrepareFirstLife() { }
}
