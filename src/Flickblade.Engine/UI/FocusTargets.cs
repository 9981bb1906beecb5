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

    private readonly FrameTargets<Target> targets = new(64);

    public int Count => targets.Count;

    public ref Target this[int index] => ref targets[index];

    public void Clear() => targets.Clear();

    /// <inheritdoc cref="FrameTargets{T}.Finish"/>
    public void Finish() => targets.Finish();

    /// <inheritdoc cref="FrameTargets{T}.Repeat"/>
    public void Repeat(int start, int length) => targets.Repeat(start, length);

    public void Add(Component component, Rect worldRect, Rect worldClip)
    {
        ref var t = ref targets.Add();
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
