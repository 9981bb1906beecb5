using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Generates resources ahead of need on a background thread, so a music piece or a
/// background is ready before the frame that shows it. The store keeps what it made. Queuing
/// allocates nothing once the queue has grown: the preloader is its own pool work item.</summary>
public sealed class ArtPreloader(ResourceStore store) : IThreadPoolWorkItem, IDisposable
{
    private readonly Queue<string> queue = new();
    private readonly object gate = new();
    private bool draining, stopped;

    /// <summary>Queues paths to load, after what is queued already.</summary>
    public void Warm(IReadOnlyList<string> paths)
    {
        lock (gate)
        {
            for (int i = 0; i < paths.Count; i++) queue.Enqueue(paths[i]);
            if (draining || stopped || queue.Count == 0) return;
            draining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>True while paths are queued or one is being made.</summary>
    public bool IsBusy
    {
        get { lock (gate) return draining; }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            string? path;
            lock (gate)
            {
                if (stopped || !queue.TryDequeue(out path))
                {
                    draining = false;
                    return;
                }
            }
            if (IsSound(path)) LoadOnce<AudioClip>(path);
            else LoadOnce<Sprite>(path);
        }
    }

    private void LoadOnce<T>(string path) where T : class
    {
        if (!store.IsLoaded<T>(path)) store.Load<T>(path);
    }

    private static bool IsSound(string path) =>
        path.StartsWith(ArtPaths.Music, StringComparison.Ordinal) || path.StartsWith(ArtPaths.Sound, StringComparison.Ordinal);

    /// <summary>Stops after the resource being made; what is queued is dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            queue.Clear();
        }
    }
}
