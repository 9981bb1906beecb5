using System.Runtime.CompilerServices;

namespace Flickblade.Engine;

/// <summary>A template: a named function that builds a fresh object tree. Instantiating runs it
/// and then wakes the new objects together, so the builder can set every field first.
/// A <see cref="pooled"/> template keeps its destroyed instances: at the end of the frame in which
/// one is destroyed (after its OnDestroy) it comes back here, and a later Instantiate puts it back
/// exactly as its builder left it and wakes it as a new one (Awake, OnEnable, Start), so effects
/// made many times a second allocate nothing. The kept ones belong to the template and its host:
/// a template made by a scene's builder goes with its scene, and one that lasts (a static) serves
/// every later scene too, so its builder must take nothing from the scene it is first built in
/// (not even from the parent it is built under); its scripts find what they need when they wake.</summary>
public sealed class Prefab(string name, Func<GameObject?, GameObject> build)
{
    public string name { get; } = name;

    /// <summary>Destroyed instances come back for reuse. Only for templates whose scripts set their
    /// state in the builder, in their lifecycle steps or right after Instantiate, as a fresh build needs.</summary>
    public bool pooled { get; init; }

    public GameObject Instantiate(GameObject? parent) => Instantiate(parent, null);

    /// <summary>Builds the template under <paramref name="parent"/> with its pivot at a canvas position.</summary>
    public GameObject Instantiate(GameObject? parent, Vector2 worldPosition) => Instantiate(parent, (Vector2?)worldPosition);

    private GameObject Instantiate(GameObject? parent, Vector2? worldPosition)
    {
        var host = GameHost.Current;
        host.Lifecycle.BeginBuild();
        try
        {
            var reused = TakeIdle(host);
            var obj = reused?.root ?? Build(parent);
            if (obj.parent != parent) obj.SetParent(parent, worldPositionStays: false);
            // A reused root goes where its builder put it among its siblings, and is switched on
            // only now, under its parent, so that its behaviours wake as a fresh build's would.
            if (reused != null)
            {
                if (reused.builtSiblingIndex is { } index) obj.MoveSibling(index);
                obj.SetActive(reused.rootActive);
            }
            if (worldPosition is { } at) obj.transform.worldPivot = at;
            return obj;
        }
        finally
        {
            host.Lifecycle.EndBuild();
        }
    }

    /// <summary>Builds instances, without waking them, until this host keeps <paramref name="count"/>
    /// of them, each with what its first life would make lazily made now (the canvas groups its
    /// clips fade): for a scene that knows how many it may need at once, so that play
    /// reaching that many allocates nothing. They are kept from the end of the frame, as destroyed
    /// instances are; call it once, when the scene is built.</summary>
    public void Prewarm(int count)
    {
        if (!pooled) throw new InvalidOperationException($"{this} is not pooled");
        var host = GameHost.Current;
        int missing = count - KeptBy(host).Count;
        if (missing <= 0) return;
        host.Lifecycle.BeginBuild();
        try
        {
            for (int i = 0; i < missing; i++)
            {
                var obj = Build(null);
                // Switched off before the build ends, so nothing of it wakes.
                obj.SetActive(false);
                obj.pooledIn!.PrepareFirstLife();
                GameObject.Destroy(obj);
            }
        }
        finally
        {
            host.Lifecycle.EndBuild();
        }
    }

    private GameObject Build(GameObject? parent)
    {
        var obj = build(parent);
        // The instance's objects point at it from now on; it comes back here when they are destroyed.
        if (pooled) _ = new PooledInstance(KeptBy(obj.host), obj);
        return obj;
    }

    /// <summary>The destroyed instances kept for each host that built this template, by the host's
    /// <see cref="GameHost.PoolOwner"/>: they go with the host, and with the template.</summary>
    private readonly ConditionalWeakTable<object, List<PooledInstance>> kept = new();

    private List<PooledInstance> KeptBy(GameHost host) => kept.GetValue(host.PoolOwner, static _ => new());

    /// <summary>A kept instance of this host, put back as new, still detached and switched off.</summary>
    private PooledInstance? TakeIdle(GameHost host)
    {
        if (!pooled) return null;
        if (!kept.TryGetValue(host.PoolOwner, out var idle) || idle.Count == 0) return null;
        var instance = idle[^1];
        idle.RemoveAt(idle.Count - 1);
        instance.Restore();
        host.Lifecycle.Reused(instance);
        return instance;
    }

    public override string ToString() => $"Prefab({name})";
}
