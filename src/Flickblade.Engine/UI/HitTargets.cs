namespace Flickblade.Engine;

/// <summary>The graphics the pointer can hit, in the order they were drawn last frame, each with
/// its rectangle and clip (layout space).</summary>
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

    public void Clear()
    {
        Array.Clear(targets, 0, count);
        count = 0;
    }

    public void Add(Graphic graphic, Rect worldRect, Rect worldClip)
    {
        if (count == targets.Length) Array.Resize(ref targets, count * 2);
        targets[count++] = new Target { graphic = graphic, rect = worldRect, clip = worldClip };
    }

    /// <summary>The topmost live graphic under a canvas point (y up), or null.</summary>
    public Graphic? Hit(Vector2 point)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var t = ref targets[i];
            if (t.graphic.isDestroyed || !t.graphic.gameObject.activeInHierarchy) continue;
            if (t.rect.Contains(point) && t.clip.Contains(point)) return t.graphic;
        }
        return null;
    }
}
