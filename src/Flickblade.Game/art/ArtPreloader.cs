using Flickblade.Engine;

namespace Flickblade.Game.Art;

/// <summary>Generates resources ahead of need on one background thread, so a music piece or a
/// background is ready before the frame that shows it. The store keeps what it made.</summary>
public sealed class ArtPreloader(ResourceStore store) : IDisposable
{
    private readonly Queue<string> queue = new();
    private readonly object gate = new();
    private readonly CancellationTokenSource stop = new();
    private Task worker = Task.CompletedTask;
    private bool draining;

    /// <summary>Queues paths to load; the task completes when the queue has run dry.</summary>
    public Task Warm(IEnumerable<string> paths)
    {
        lock (gate)
        {
            foreach (string path in paths) queue.Enqueue(path);
            if (!draining && !stop.IsCancellationRequested)
            {
                draining = true;
                worker = Task.Factory.StartNew(Drain, stop.Token, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
            return worker;
        }
    }

    public bool IsBusy
    {
        get { lock (gate) return draining; }
    }

    private void Drain()
    {
        while (!stop.IsCancellationRequested)
        {
            string? path;
            lock (gate)
            {
                if (!queue.TryDequeue(out path))
                {
                    draining = false;
                    return;
                }
            }
            if (IsSound(path)) LoadOnce<AudioClip>(path);
            else LoadOnce<Sprite>(path);
        }
        lock (gate) draining = false;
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
        stop.Cancel();
        stop.Dispose();
    }
}
