namespace Flickblade.Engine;

/// <summary>Plays named clips on its object: by name, by trigger, or on being shown. Runs in the
/// frame's animation phase on game time, so a paused game holds its animations. A clip started
/// during a frame shows its start in that frame and advances from the next, so its events keep
/// the timing of every other wait: an event at t fires on the first frame whose time reaches t.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private readonly Dictionary<string, string> triggers = new();
    [KeptWhenReused] private GameObject?[] targets = [];
    // Double, like the host's clock, so the playhead and the clock agree on when a time is reached.
    private double playhead;
    private int playedFrame = -1;

    public AnimationClip? currentClip { get; private set; }
    public bool isPlaying { get; private set; }
    public float speed { get; set; } = 1f;

    /// <summary>The clip that plays from its start whenever the object is shown.</summary>
    public string? playOnEnable { get; set; }

    public Animator AddClip(AnimationClip clip)
    {
        clips[clip.name] = clip;
        return this;
    }

    /// <summary>Makes <see cref="SetTrigger"/> with <paramref name="trigger"/> play the clip.</summary>
    public Animator AddTrigger(string trigger, string clipName)
    {
        triggers[trigger] = clipName;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (triggers.TryGetValue(trigger, out var clipName)) Play(clipName);
        else host.Log.Write($"animator on '{gameObject.name}' has no trigger '{trigger}'");
    }

    public void Play(string clipName)
    {
        if (!clips.TryGetValue(clipName, out var clip))
        {
            host.Log.Write($"animator on '{gameObject.name}' has no clip '{clipName}'");
            return;
        }
        currentClip = clip;
        playhead = 0;
        playedFrame = host.Clock.frameCount;
        isPlaying = true;
        ResolveTargets(clip);
        Apply(0);
        FireEvents(-1, 0);
    }

    public void Stop() => isPlaying = false;

    protected internal override void Awake() => host.Animators.Add(this);

    protected internal override void OnEnable()
    {
        if (playOnEnable != null) Play(playOnEnable);
    }

    protected internal override void OnDestroy() => host.Animators.Remove(this);

    internal void Advance(float deltaSeconds)
    {
        if (!isPlaying || currentClip == null || !isActiveAndEnabled || playedFrame == host.Clock.frameCount) return;
        var clip = currentClip;
        double before = playhead;
        playhead += (double)deltaSeconds * speed;
        if (playhead + FrameClock.Epsilon >= clip.lengthSeconds)
        {
            if (clip.loop && clip.lengthSeconds > 0)
            {
                Apply(clip.lengthSeconds);
                FireEvents(before, clip.lengthSeconds);
                if (currentClip != clip || !isPlaying) return;
                playhead = System.Math.Max(0, playhead - clip.lengthSeconds * System.Math.Floor((playhead + FrameClock.Epsilon) / clip.lengthSeconds));
                FireEvents(-1, playhead);
            }
            else
            {
                playhead = clip.lengthSeconds;
                isPlaying = false;
                Apply(playhead);
                FireEvents(before, playhead);
                return;
            }
        }
        Apply(playhead);
        if (currentClip == clip) FireEvents(before, playhead);
    }

    /// <summary>Fires the events in (after, upTo], both ends shifted by the clock's slack.</summary>
    private void FireEvents(double afterSeconds, double upToSeconds)
    {
        var clip = currentClip!;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var (at, action) = events[i];
            if (at <= afterSeconds + FrameClock.Epsilon || at > upToSeconds + FrameClock.Epsilon) continue;
            action();
            // An event may hide, destroy or restart the animation: stop firing this pass then.
            if (currentClip != clip || !isActiveAndEnabled) return;
        }
    }

    /// <summary>Every clip's targets found and the canvas groups its fades need added now.</summary>
    internal override void PrepareFirstLife()
    {
        foreach (var clip in clips.Values) ResolveTargets(clip);
    }

    private void ResolveTargets(AnimationClip clip)
    {
        if (targets.Length < clip.Tracks.Count) targets = new GameObject?[clip.Tracks.Count];
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            var target = track.childPath == null ? gameObject : gameObject.Find(track.childPath);
            if (target != null && track.property == TrackProperty.Alpha && target.GetComponent<CanvasGroup>() == null)
                target.AddComponent<CanvasGroup>();
            targets[i] = target;
        }
    }

    private void Apply(double timeSeconds)
    {
        var tracks = currentClip!.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target == null || target.isDestroyed) continue;
            var k = tracks[i].Sample((float)timeSeconds);
            switch (tracks[i].property)
            {
                case TrackProperty.Position:
                    target.transform.anchoredPosition = new(k.x, k.y);
                    break;
                case TrackProperty.Scale:
                    target.transform.localScale = new(k.x, k.y);
                    break;
                case TrackProperty.Color:
                    if (target.GetComponent<Graphic>() is { } g) g.color = new Color(k.x, k.y, k.z, k.w);
                    break;
                case TrackProperty.Alpha:
                    if (target.GetComponent<CanvasGroup>() is { } cg) cg.alpha = k.x;
                    break;
            }
        }
    }
}
