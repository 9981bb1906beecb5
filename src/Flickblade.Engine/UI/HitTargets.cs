namespace Flickblade.Engine;

/// <summary>The graphics the pointer can hit, in the order they were drawn last frame, each with
/// its rectangle and clip (layout space). One wholly outside its clip (off the canvas, scrolled out
/// of its list) can be hit nowhere and is not kept, so a point is tested against what is in view.</summary>
internal sealed class HitTargets
{
    private struct Target
    {
        public Graphic graphic;
        public Rect rect;
        public Rect clip;
    }

    private Target[] targets = new Target[128];
    private int count;
    // Last frame's, for a subtree that repeats them.
    private Target[] previous = new Target[128];
    private int previousCount, staleCount;

    public int Count => count;

    public void Clear()
    {
        (previous, targets) = (targets, previous);
        (previousCount, staleCount) = (count, previousCount);
        count = 0;
    }

    /// <summary>The frame's targets are all in: drops what is left of the frame before last's, so
    /// that released objects can be collected (the rest were written over).</summary>
    public void Finish()
    {
        if (staleCount > count) Array.Clear(targets, count, staleCount - count);
        staleCount = 0;
    }

    /// <summary>Adds again last frame's targets from <paramref name="start"/> on.</summary>
    public void Repeat(int start, int length)
    {
        if (length == 0) return;
        if (count + length > targets.Length) Array.Resize(ref targets, System.Math.Max(targets.Length * 2, count + length));
        previous.AsSpan(start, length).CopyTo(targets.AsSpan(count));
        count += length;
    }

    public void Add(Graphic graphic, Rect worldRect, Rect worldClip)
    {
        if (!worldRect.Overlaps(worldClip)) return;
        if (count == targets.Length) Array.Resize(ref targets, count * 2);
        // Field by field: a whole struct with a reference in it is copied through a slower barrier.
        ref var t = ref targets[count++];
        t.graphic = graphic;
        t.rect = worldRect;
        t.clip = worldClip;
    }

    /// <summary>The topmost live graphic under a canvas point (y up), or null.</summary>
    public Graphic? Hit(Vector2 point)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var t = ref targets[i];
            // Rectangles first: they sit in the array, liveness is a walk up the objects.
            if (!t.rect.Contains(point) || !t.clip.Contains(point)) continue;
            if (t.graphic.isDestroyed || !t.graphic.gameObject.activeInHierarchy) continue;
            return t.graphic;
        }
        return null;
    }
}
