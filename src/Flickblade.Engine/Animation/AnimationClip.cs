namespace Flickblade.Engine;

/// <summary>What a track of a clip changes.</summary>
public enum TrackProperty : byte
{
    /// <summary>The anchored position (x, y).</summary>
    Position,
    /// <summary>The local scale (x, y).</summary>
    Scale,
    /// <summary>The graphic's colour (r, g, b, a).</summary>
    Color,
    /// <summary>The alpha of the object and its children (a <see cref="CanvasGroup"/>).</summary>
    Alpha,
}

/// <summary>A key of a track: a time and up to four numbers.</summary>
public readonly record struct Keyframe(float timeSeconds, float x, float y = 0, float z = 0, float w = 0);

/// <summary>Key-framed values of one property of one object (the animator's own, or a child at a path).</summary>
public sealed class AnimationTrack(TrackProperty property, string? childPath, Keyframe[] keys)
{
    public TrackProperty property { get; } = property;
    public string? childPath { get; } = childPath;
    public Keyframe[] keys { get; } = SortedByTime(keys);

    /// <summary>Linear interpolation between the keys around the time; held before the first and after the last.</summary>
    public Keyframe Sample(float timeSeconds)
    {
        if (keys.Length == 0) return default;
        if (timeSeconds <= keys[0].timeSeconds) return keys[0];
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (timeSeconds > b.timeSeconds) continue;
            var a = keys[i - 1];
            float span = b.timeSeconds - a.timeSeconds;
            float f = span <= 0 ? 1 : (timeSeconds - a.timeSeconds) / span;
            return new(timeSeconds, a.x + (b.x - a.x) * f, a.y + (b.y - a.y) * f, a.z + (b.z - a.z) * f, a.w + (b.w - a.w) * f);
        }
        return keys[^1];
    }

    /// <summary>A copy in time order, keys at the same time kept as given (insertion sort: tracks are short and mostly sorted).</summary>
    private static Keyframe[] SortedByTime(Keyframe[] given)
    {
        var sorted = (Keyframe[])given.Clone();
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].timeSeconds > key.timeSeconds)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = key;
        }
        return sorted;
    }
}

/// <summary>A named animation: tracks and events (calls at given times), once or looping.</summary>
public sealed class AnimationClip(string name, float lengthSeconds, bool loop = false)
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<(float timeSeconds, Action action)> events = new();

    public string name { get; } = name;
    public float lengthSeconds { get; } = lengthSeconds;
    public bool loop { get; } = loop;
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    public IReadOnlyList<(float timeSeconds, Action action)> Events => events;

    public AnimationClip Track(TrackProperty property, params Keyframe[] keys) => TrackOf(null, property, keys);

    public AnimationClip TrackOf(string? childPath, TrackProperty property, params Keyframe[] keys)
    {
        tracks.Add(new AnimationTrack(property, childPath, keys));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when playback passes the time (at the end: when it ends).</summary>
    public AnimationClip Event(float timeSeconds, Action action)
    {
        // After the last one with an earlier or equal time: events at one time run in the order given.
        int at = events.Count;
        while (at > 0 && events[at - 1].timeSeconds > timeSeconds) at--;
        events.Insert(at, (timeSeconds, action));
        return this;
    }
}
