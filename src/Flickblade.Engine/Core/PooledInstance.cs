namespace Flickblade.Engine;

/// <summary>One instance of a pooled <see cref="Prefab"/> and the state it had when its builder
/// returned, before anything woke: every object's flags, name, tag and children, and a copy of
/// every component. Components added later (an animator adds the canvas group it fades) are
/// copied as they come, before their adder sets them up, so they go back to that. Putting the
/// instance back as new restores all of it, which makes a reused instance what a fresh build
/// would be.</summary>
internal sealed class PooledInstance
{
    private readonly record struct ObjectState(GameObject obj, bool active, string name, string tag, GameObject[] children);

    private readonly List<ObjectState> objects = new();
    private readonly List<(Component live, Component built, Action<Component, Component> copy)> components = new();
    private readonly List<Behaviour> updaters = new();

    /// <param name="keptIn">Where the instance waits, once destroyed, for its template to reuse it:
    /// the list its template keeps for the host. Not the template itself, which the wait would
    /// otherwise keep alive for as long as the host lives.</param>
    public PooledInstance(List<PooledInstance> keptIn, GameObject root)
    {
        this.keptIn = keptIn;
        this.root = root;
        Capture(root);
        root.host.Lifecycle.CollectJoining(this, updaters);
        int index = root.GetSiblingIndex();
        int siblings = root.parent?.childCount ?? root.host.Scene.Roots.Count;
        builtSiblingIndex = index == siblings - 1 ? null : index;
    }

    /// <summary>Where among its siblings the builder put the root, when not at the end (an aura
    /// that goes behind what it surrounds); null for the end, where attaching puts it anyway.</summary>
    public int? builtSiblingIndex { get; }

    private readonly List<PooledInstance> keptIn;

    public GameObject root { get; }

    private void Capture(GameObject obj)
    {
        obj.pooledIn = this;
        objects.Add(new ObjectState(obj, obj.activeSelf, obj.name, obj.tag, [.. obj.ChildList]));
        foreach (var c in obj.ComponentList) Added(c);
        foreach (var child in obj.ChildList) Capture(child);
    }

    /// <summary>A component joined one of the instance's objects.</summary>
    public void Added(Component c) => components.Add((c, c.CopyOfFields(), FieldCopier.For(c)));

    /// <summary>Whether the instance came back whole: every object still in its place, none added.</summary>
    public bool IsWhole()
    {
        if (root.parent != null) return false;
        foreach (var state in objects)
        {
            if (state.obj.ChildList.Count != state.children.Length) return false;
            foreach (var child in state.children)
                if (child.parent != state.obj) return false;
        }
        return true;
    }

    /// <summary>The instance was destroyed and finalised: it waits for reuse when it came back whole.</summary>
    public void Return()
    {
        if (IsWhole()) keptIn.Add(this);
    }

    /// <summary>Makes what the first life would make lazily; components it adds are copied as they come.</summary>
    public void PrepareFirstLife()
    {
        for (int i = 0; i < components.Count; i++) components[i].live.PrepareFirstLife();
    }

    /// <summary>Whether the builder left the root switched on.</summary>
    public bool rootActive => objects[0].active;

    /// <summary>Puts every object and component back as the builder left them, but for the root's
    /// switch: it stays off until the instance is under its new parent (see <see cref="rootActive"/>).</summary>
    public void Restore()
    {
        foreach (var state in objects)
        {
            state.obj.RestoreChildren(state.children);
            state.obj.Revive(state.obj != root && state.active, state.name, state.tag);
        }
        foreach (var (live, built, copy) in components) copy(built, live);
    }

    public List<(Component live, Component built, Action<Component, Component> copy)> Components => components;

    /// <summary>The behaviours that update, in the order they first joined the updates.</summary>
    public List<Behaviour> Updaters => updaters;
}
