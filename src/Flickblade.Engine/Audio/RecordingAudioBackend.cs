namespace Flickblade.Engine;

/// <summary>The headless audio backend: plays nothing, remembers the latest voices it started and
/// how many it started in all, and ends a voice when its clip would have ended at its pitch.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed record Voice(int id, AudioClip clip, bool loop, AudioGroup group)
    {
        public float volume { get; set; }
        public float pitch { get; set; }
        public float playedSeconds { get; set; }
        public bool playing { get; set; } = true;

        /// <summary>The volume the device would give it: its own times its group's.</summary>
        public float heardVolume { get; internal set; }
    }

    /// <summary>How many of the latest voices are remembered: far more than one action plays, and
    /// few enough that a run of many hours keeps the same memory as a minute's.</summary>
    public const int RememberedVoices = 256;

    private readonly Dictionary<int, Voice> voices = new();
    private readonly GroupVolumes groups = new();
    private readonly Voice[] latest = new Voice[RememberedVoices];
    private int nextId = 1;

    /// <summary>How many voices were started in all.</summary>
    public long PlayCount { get; private set; }

    /// <summary>The voice started last, or null before the first.</summary>
    public Voice? LastPlayed => PlayCount == 0 ? null : latest[(PlayCount - 1) % RememberedVoices];

    /// <summary>The voices started once <see cref="PlayCount"/> had reached <paramref name="playCount"/>, in order.</summary>
    /// <exception cref="InvalidOperationException">Some of them are no longer remembered.</exception>
    public List<Voice> PlayedSince(long playCount)
    {
        if (playCount < 0 || playCount > PlayCount) throw new ArgumentOutOfRangeException(nameof(playCount), playCount, $"{PlayCount} voices were started");
        if (PlayCount - playCount > RememberedVoices)
            throw new InvalidOperationException($"{PlayCount - playCount} voices were started since, only the latest {RememberedVoices} are remembered");
        var since = new List<Voice>((int)(PlayCount - playCount));
        for (long i = playCount; i < PlayCount; i++) since.Add(latest[i % RememberedVoices]);
        return since;
    }

    /// <summary>The voices sounding now.</summary>
    public IEnumerable<Voice> Playing => voices.Values.Where(v => v.playing);

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioGroup group = AudioGroup.Effects)
    {
        var v = new Voice(nextId++, clip, loop, group) { volume = volume, pitch = pitch, heardVolume = groups.Heard(group, volume) };
        voices[v.id] = v;
        latest[PlayCount++ % RememberedVoices] = v;
        return v.id;
    }

    public void Stop(int voice)
    {
        // The flag is cleared as well because History still holds this object; later calls with
        // the id do nothing.
        if (voices.Remove(voice, out var v)) v.playing = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.volume = volume;
        v.heardVolume = groups.Heard(v.group, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.pitch = pitch;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.playing;

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        groups[group] = volume;
        // Recomputed from the voice's own volume, so group changes do not compound: 0.5 in a group
        // at 0.4 is heard at 0.2, and at 0.5 again once the group returns to 1.
        foreach (var v in voices.Values)
            if (v.group == group) v.heardVolume = groups.Heard(group, v.volume);
    }

    public float GetGroupVolume(AudioGroup group) => groups[group];

    public void Update(float unscaledDeltaSeconds)
    {
        List<int>? ended = null;
        foreach (var v in voices.Values)
        {
            // At pitch 2 a 2 s clip ends after 1 s; at zero or below the time stands still.
            v.playedSeconds += unscaledDeltaSeconds * System.Math.Max(v.pitch, 0f);
            if (!v.loop && v.playedSeconds >= v.clip.lengthSeconds)
            {
                v.playing = false;
                (ended ??= new()).Add(v.id);
            }
        }
        // Removal waits until the walk over the table is done.
        if (ended != null) foreach (int id in ended) voices.Remove(id);
    }
}
