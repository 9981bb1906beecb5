namespace Flickblade.Engine;

/// <summary>A frame's targets (what the pointer can hit, what the focus can reach) in drawing
/// order, beside the frame before's, which a subtree that did not change repeats. The two arrays
/// take turns and are written over in place, so a warm frame allocates nothing.</summary>
internal sealed class FrameTargets<T>(int capacity) where T : struct
{
    private T[] targets = new T[capacity];
    private T[] previous = new T[capacity];
    private int previousCount, staleCount;

    public int Count { get; private set; }

    public ref T this[int index] => ref targets[index];

    public void Clear()
    {
        (previous, targets) = (targets, previous);
        (previousCount, staleCount) = (Count, previousCount);
        Count = 0;
    }

    /// <summary>The frame's targets are all in: drops what is left of the frame before last's, so
    /// that released objects can be collected (the rest were written over).</summary>
    public void Finish()
    {
        if (staleCount > Count) Array.Clear(targets, Count, staleCount - Count);
        staleCount = 0;
    }

    /// <summary>Adds again last frame's targets from <paramref name="start"/> on.</summary>
    public void Repeat(int start, int length)
    {
        if (length == 0) return;
        if (Count + length > targets.Length) Array.Resize(ref targets, System.Math.Max(targets.Length * 2, Count + length));
        previous.AsSpan(start, length).CopyTo(targets.AsSpan(Count));
        Count += length;
    }

    /// <summary>The next target's place, for the caller to fill field by field: a whole struct with a
    /// reference in it is copied through a slower barrier.</summary>
    public ref T Add()
    {
        if (Count == targets.Length) Array.Resize(ref targets, Count * 2);
        return ref targets[Count++];
    }
}
