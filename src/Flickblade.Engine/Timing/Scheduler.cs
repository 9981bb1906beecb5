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
        /// <summary>The call, or null for a method of the behaviour or for destroying the owner.</summary>
        public Action? action;
        /// <summary>A method of the behaviour, called on it.</summary>
        public Action<Behaviour>? method;
    }

    private readonly List<Entry> entries = new();

    public int Count => entries.Count;

    public void Schedule(Behaviour? behaviour, float delaySeconds, Action action, GameObject? owner) =>
        entries.Add(new Entry { behaviour = behaviour, owner = owner, dueSeconds = clock.timeSeconds + System.Math.Max(0f, delaySeconds), action = action });

    public void Schedule(Behaviour behaviour, float delaySeconds, Action<Behaviour> method, GameObject owner) =>
        entries.Add(new Entry { behaviour = behaviour, owner = owner, dueSeconds = clock.timeSeconds + System.Math.Max(0f, delaySeconds), method = method });

    /// <summary>Destroys the object when the delay is over, unless it is gone by then; no closure
    /// to allocate, as objects that live a moment are destroyed this way all the time.</summary>
    public void ScheduleDestroy(GameObject obj, float delaySeconds) =>
        entries.Add(new Entry { owner = obj, dueSeconds = clock.timeSeconds + System.Math.Max(0f, delaySeconds) });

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
                if (IsAlive(e))
                {
                    if (e.method != null) e.method(e.behaviour!);
                    else if (e.action != null) e.action();
                    else e.owner!.MarkDestroyed();
                }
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
