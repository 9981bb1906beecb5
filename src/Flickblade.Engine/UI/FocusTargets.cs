namespace Flickblade.Engine;

/// <summary>What the keyboard and pad can reach, as the last frame drew it: the usable buttons and
/// sliders, and the objects that answer Back and the tab keys, each with its rectangle and clip
/// (layout space), in drawing order.</summary>
internal sealed class FocusTargets
{
    internal struct Target
    {
        public Component component;
        public Rect rect;
        public Rect clip;
    }

    private Target[] targets = new Target[64];
    // Last frame's, for a subtree that repeats them.
    private Target[] previous = new Target[64];
    private int previousCount, staleCount;

    public int Count { get; private set; }

    public ref Target this[int index] => ref targets[index];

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

    public void Add(Component component, Rect worldRect, Rect worldClip)
    {
        if (Count == targets.Length) Array.Resize(ref targets, Count * 2);
        // Field by field: a whole struct with a reference in it is copied through a slower barrier.
        ref var t = ref targets[Count++];
        t.component = component;
        t.rect = worldRect;
        t.clip = worldClip;
    }

    // Each component is drawn once a frame, so it stands at one index; the focus asks for the same
    // one every frame, and a big screen would otherwise be searched whole each time.
    private int lastFound;

    public int IndexOf(Component? component)
    {
        if (component == null) return -1;
        if (lastFound < Count && targets[lastFound].component == component) return lastFound;
        for (int i = 0; i < Count; i++)
            if (targets[i].component == component) return lastFound = i;
        return -1;
    }
}
