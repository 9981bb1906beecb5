namespace Flickblade.Engine;

/// <summary>Keeps every behaviour's lifecycle: who is awake, who still has to start, who updates,
/// and who is finalised at the end of the frame.</summary>
internal sealed class Lifecycle(GameHost host)
{
    private readonly List<Behaviour> pendingAwake = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> updating = new();
    private readonly List<Behaviour> joiningUpdates = new();
    private readonly List<GameObject> destroyed = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<OrderKey> orderKeys = new();
    // Waking or finalising can build or destroy more, so each pass takes its own batch from here.
    private readonly Stack<List<Behaviour>> spareBehaviourBatches = new();
    private readonly Stack<List<GameObject>> spareObjectBatches = new();
    private int buildDepth;

    /// <summary>Components added inside a build wake together when the outermost build ends.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        while (pendingAwake.Count > 0)
        {
            var batch = spareBehaviourBatches.Count > 0 ? spareBehaviourBatches.Pop() : new List<Behaviour>();
            batch.AddRange(pendingAwake);
            pendingAwake.Clear();
            SortByOrder(batch);
            for (int i = 0; i < batch.Count; i++) WakeIfActive(batch[i]);
            batch.Clear();
            spareBehaviourBatches.Push(batch);
        }
    }

    public void ComponentAdded(Component component)
    {
        component.OnAttached();
        if (component is not Behaviour b) return;
        if (b.HasUpdate()) joiningUpdates.Add(b);
        if (!b.gameObject.activeInHierarchy) return;
        if (buildDepth > 0) pendingAwake.Add(b);
        else WakeIfActive(b);
    }

    /// <summary>The behaviours of a just-built instance that joined the updates, in the order they came.</summary>
    public void CollectJoining(PooledInstance instance, List<Behaviour> into)
    {
        foreach (var b in joiningUpdates)
            if (b.gameObject.pooledIn == instance) into.Add(b);
    }

    /// <summary>A pooled instance, put back as built, is about to be attached: its components
    /// register again and its behaviours rejoin the updates, as they did when first added.</summary>
    public void Reused(PooledInstance instance)
    {
        foreach (var (component, _, _) in instance.Components) component.OnAttached();
        foreach (var b in instance.Updaters) joiningUpdates.Add(b);
    }

    public void EnabledChanged(Behaviour b)
    {
        if (!b.awoken || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) Enable(b);
        else Disable(b);
    }

    /// <summary>The object's active state in the hierarchy may have changed: wake, enable or disable
    /// the behaviours of its subtree whose state did change.</summary>
    public void ActiveChanged(GameObject obj, bool wasActive)
    {
        bool now = obj.activeInHierarchy;
        if (now == wasActive) return;
        if (now) Activate(obj);
        else Deactivate(obj);
    }

    public void Deactivating(GameObject obj, bool wasActive)
    {
        if (wasActive) Deactivate(obj);
    }

    public void Destroyed(GameObject obj) => destroyed.Add(obj);

    private void Activate(GameObject obj)
    {
        if (!obj.activeSelf) return;
        // Index loops: a waking behaviour may add components to its own object.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b)
            {
                if (!b.awoken)
                {
                    if (buildDepth > 0) pendingAwake.Add(b);
                    else WakeIfActive(b);
                }
                else if (b.enabled) Enable(b);
            }
        for (int i = 0; i < obj.childCount; i++) Activate(obj.GetChild(i));
    }

    /// <summary>Disables the subtree of an object that just stopped being active (its own flag may
    /// already be off; children that were off by themselves were inactive before and are skipped).</summary>
    private void Deactivate(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { awoken: true, enabled: true } b) Disable(b);
        for (int i = 0; i < obj.childCount; i++)
            if (obj.GetChild(i).activeSelf) Deactivate(obj.GetChild(i));
    }

    private void WakeIfActive(Behaviour b)
    {
        if (b.awoken || b.isDestroyed || !b.gameObject.activeInHierarchy) return;
        b.awoken = true;
        b.Awake();
        if (b.enabled && !b.isDestroyed && b.gameObject.activeInHierarchy) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        if (b.enabledCalled) return;
        b.enabledCalled = true;
        b.OnEnable();
        if (!b.started && !pendingStart.Contains(b)) pendingStart.Add(b);
    }

    private void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        host.Coroutines.StopAll(b);
        b.OnDisable();
    }

    /// <summary>Starts everything waiting to start, in execution order, including behaviours that
    /// those starts create or activate.</summary>
    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            SortByOrder(startBatch);
            foreach (var b in startBatch)
            {
                if (b.started || !b.isActiveAndEnabled) continue;
                b.started = true;
                b.Start();
            }
        }
        startBatch.Clear();
    }

    public void RunUpdates()
    {
        // Behaviours added during a frame join here, so the list never shifts under the loop.
        foreach (var joining in joiningUpdates) InsertByOrder(updating, joining);
        joiningUpdates.Clear();
        int count = updating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updating[i];
            if (b.started && b.enabledCalled && !b.isDestroyed) b.Update();
        }
    }

    /// <summary>The end-of-frame removal point: destroyed objects get OnDestroy and leave every list.</summary>
    public void FinaliseDestroyed()
    {
        if (destroyed.Count == 0) return;
        var batch = spareObjectBatches.Count > 0 ? spareObjectBatches.Pop() : new List<GameObject>();
        batch.AddRange(destroyed);
        destroyed.Clear();
        foreach (var obj in batch)
        {
            var components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                host.Coroutines.StopAll(c as Behaviour);
                if (c is Behaviour { awoken: true } b) b.OnDestroy();
                host.Unregister(c);
            }
        }
        // An instance destroyed with what it was under (its scene went) comes back too; all leave
        // first, so that one holding another comes back whole.
        foreach (var obj in batch)
            if (obj.pooledIn is { } instance && instance.root == obj) obj.LeaveDestroyedParent();
        foreach (var obj in batch)
            if (obj.pooledIn is { } instance && instance.root == obj)
            {
                host.Scheduler.Forget(instance);
                instance.Return();
            }
        batch.Clear();
        spareObjectBatches.Push(batch);
        updating.RemoveAll(b => b.isDestroyed);
        joiningUpdates.RemoveAll(b => b.isDestroyed);
        pendingStart.RemoveAll(b => b.isDestroyed);
        if (destroyed.Count > 0) FinaliseDestroyed();
    }

    /// <summary>Execution order, then hierarchy order, then the order on the object, then the order
    /// they came in; sorted through reused keys so that building objects allocates no sorting garbage.</summary>
    private void SortByOrder(List<Behaviour> list)
    {
        if (list.Count < 2) return;
        var rank = host.Scene.HierarchyRanks();
        orderKeys.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            orderKeys.Add(new OrderKey(b, b.executionOrder, rank.TryGetValue(b.gameObject, out int r) ? r : int.MaxValue,
                b.gameObject.ComponentList.IndexOf(b), i));
        }
        orderKeys.Sort(OrderKey.Compare);
        for (int i = 0; i < list.Count; i++) list[i] = orderKeys[i].behaviour;
        orderKeys.Clear();
    }

    private readonly record struct OrderKey(Behaviour behaviour, int executionOrder, int hierarchyRank, int componentIndex, int arrival)
    {
        public static readonly Comparison<OrderKey> Compare = (a, b) =>
        {
            int c = a.executionOrder.CompareTo(b.executionOrder);
            if (c == 0) c = a.hierarchyRank.CompareTo(b.hierarchyRank);
            if (c == 0) c = a.componentIndex.CompareTo(b.componentIndex);
            return c != 0 ? c : a.arrival.CompareTo(b.arrival);
        };
    }

    private static void InsertByOrder(List<Behaviour> list, Behaviour b)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].executionOrder > b.executionOrder) i--;
        list.Insert(i, b);
    }
}

internal static class ListExtensions
{
    public static int IndexOf<T>(this IReadOnlyList<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }
}
