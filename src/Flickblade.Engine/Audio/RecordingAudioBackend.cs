namespace Flickblade.Engine;

/// <summary>The headless audio backend: plays nothing, remembers everything, and ends a voice
/// when its clip would have ended at its pitch.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed record Voice(int id, AudioClip clip, bool loop)
    {
        public float volume { get; set; }
        public float pitch { get; set; }
        public float playedSeconds { get; set; }
        public bool playing { get; set; } = true;
    }

    private readonly Dictionary<int, Voice> voices = new();
    private int nextId = 1;

    /// <summary>Every voice ever started, in order.</summary>
    public List<Voice> History { get; } = new();

    /// <summary>The voices sounding now.</summary>
    public IEnumerable<Voice> Playing => voices.Values.Where(v => v.playing);

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = new Voice(nextId++, clip, loop) { volume = volume, pitch = pitch };
        voices[v.id] = v;
        History.Add(v);
        return v.id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) v.playing = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.pitch = pitch;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.playing;

    public void Update(float unscaledDeltaSeconds)
    {
        List<int>? ended = null;
        foreach (var v in voices.Values)
        {
            v.playedSeconds += unscaledDeltaSeconds * System.Math.Max(v.pitch, 0f);
            if (!v.loop && v.playedSeconds >= v.clip.lengthSeconds)
            {
                v.playing = false;
                (ended ??= new()).Add(v.id);
            }
        }
        if (ended != null) foreach (int id in ended) voices.Remove(id);
    }
}
