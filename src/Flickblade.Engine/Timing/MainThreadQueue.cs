using System.Collections.Concurrent;

namespace Flickblade.Engine;

/// <summary>Work handed in from any thread or moment (a service's events) and run later, on the
/// main thread, when its owner runs what is pending: in posting order.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Count => pending.Count;

    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next.</summary>
    public void RunPending()
    {
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var work); n--) work();
    }
}
