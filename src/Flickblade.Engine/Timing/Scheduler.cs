namespace Flickblade.Engine;

/// <summary>Delayed calls. A call is due on the first frame whose game time reaches its time; it
/// is dropped, not run, when its behaviour is destroyed or inactive by then.</summary>
internal sealed class Scheduler(FrameClock clock)
{
    private struct Entry
    {
        public Behaviour? behaviour;
        public GameObject? owner;
        public double dueSeconds;
        public Action action;
    }

    private readonly List<Entry> entries = new();

    public int Count => entries.Count;

    public void Schedule(Behaviour? behaviour, float delaySeconds, Action action, GameObject? owner) =>
        entries.Add(new Entry { behaviour = behaviour, owner = owner, dueSeconds = clock.timeSeconds + System.Math.Max(0f, delaySeconds), action = action });

    /// <summary>Runs every due call in the order they were scheduled. Calls scheduled by these calls
    /// wait for the next frame even when due at once.</summary>
    public void RunDue()
    {
        int count = entries.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (clock.Reached(e.dueSeconds))
            {
                if (IsAlive(e)) e.action();
                continue;
            }
            if (e.owner is { isDestroyed: true }) continue;
            entries[kept++] = e;
        }
        // Calls added while running sit after `count`; keep them behind the survivors.
        for (int i = count; i < entries.Count; i++) entries[kept++] = entries[i];
        entries.RemoveRange(kept, entries.Count - kept);
    }

    private static bool IsAlive(in Entry e)
    {
        if (e.behaviour != null) return e.behaviour.isActiveAndEnabled;
        return e.owner is not { isDestroyed: true };
    }

    /// <summary>Drops the calls owned by a pooled instance's objects, which must not reach its next use.</summary>
    public void Forget(PooledInstance instance)
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].owner?.pooledIn != instance) entries[kept++] = entries[i];
        entries.RemoveRange(kept, entries.Count - kept);
    }

    public void Clear() => entries.Clear();
}
