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

    private readonly FrameTargets<Target> targets = new(128);

    public int Count => targets.Count;

    public void Clear() => targets.Clear();

    /// <inheritdoc cref="FrameTargets{T}.Finish"/>
    public void Finish() => targets.Finish();

    /// <inheritdoc cref="FrameTargets{T}.Repeat"/>
    public void Repeat(int start, int length) => targets.Repeat(start, length);

    public void Add(Graphic graphic, Rect worldRect, Rect worldClip)
    {
        if (!worldRect.Overlaps(worldClip)) return;
        ref var t = ref targets.Add();
        t.graphic = graphic;
        t.rect = worldRect;
        t.clip = worldClip;
    }

    /// <summary>The topmost live graphic under a canvas point (y up), or null.</summary>
    public Graphic? Hit(Vector2 point)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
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
