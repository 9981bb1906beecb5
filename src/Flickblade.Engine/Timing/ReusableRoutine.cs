using System.Collections;

namespace Flickblade.Engine;

/// <summary>A routine written as a class so that it can run again: a routine made by `yield` is a
/// new object at every call. The runner disposes it when its coroutine ends, finished or stopped,
/// and that frees it for its <see cref="RoutinePool{T}"/>. <see cref="Step"/> gets 0 at the first
/// step, then 1, 2…; it yields by setting <see cref="Current"/> and returning true.</summary>
public abstract class ReusableRoutine : IEnumerator, IDisposable
{
    private int nextStep;

    internal bool inUse;

    public object? Current { get; protected set; }

    public bool MoveNext() => Step(nextStep++);

    protected abstract bool Step(int step);

    public void Reset() => throw new NotSupportedException("a reusable routine starts over only from its pool");

    public void Dispose() => inUse = false;

    internal void Begin()
    {
        nextStep = 0;
        Current = null;
        inUse = true;
    }
}

/// <summary>Routines of one kind, each reused once its coroutine has ended; there are as many as
/// ever ran at once.</summary>
public sealed class RoutinePool<T> where T : ReusableRoutine, new()
{
    private readonly List<T> all = new();

    /// <summary>Makes routines until there are <paramref name="count"/>, for an owner that knows how
    /// many may run at once, so that reaching that many in play allocates nothing.</summary>
    public void Prewarm(int count)
    {
        while (all.Count < count) all.Add(new T());
    }

    /// <summary>A routine not running now, ready for its first step.</summary>
    public T Rent()
    {
        T? free = null;
        foreach (var routine in all)
            if (!routine.inUse) { free = routine; break; }
        if (free == null) all.Add(free = new T());
        free.Begin();
        return free;
    }
}
