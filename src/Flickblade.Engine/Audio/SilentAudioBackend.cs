namespace Flickblade.Engine;

/// <summary>An audio backend that plays nothing and remembers nothing: voices end when their clip
/// would have, in fixed slots (the oldest gives way when all are sounding). Unlike the headless
/// recorder, which keeps every voice for tests to read, it allocates nothing, so a measurement of
/// the game's allocations sees the game's alone.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private const int Slots = 64;

    private readonly AudioClip?[] clips = new AudioClip?[Slots];
    private readonly bool[] loops = new bool[Slots];
    private readonly float[] pitches = new float[Slots];
    private readonly float[] playedSeconds = new float[Slots];
    private readonly int[] ids = new int[Slots];
    private readonly float[] groupVolumes = [1, 1];
    private int nextId = 1;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, AudioGroup group = AudioGroup.Effects)
    {
        int slot = FreeSlot();
        clips[slot] = clip;
        loops[slot] = loop;
        pitches[slot] = pitch;
        playedSeconds[slot] = 0;
        ids[slot] = nextId++;
        return ids[slot];
    }

    public void Stop(int voice)
    {
        int slot = SlotOf(voice);
        if (slot >= 0) clips[slot] = null;
    }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch)
    {
        int slot = SlotOf(voice);
        if (slot >= 0) pitches[slot] = pitch;
    }

    public bool IsPlaying(int voice) => SlotOf(voice) >= 0;

    public void SetGroupVolume(AudioGroup group, float volume) => groupVolumes[(int)group] = volume;

    public float GetGroupVolume(AudioGroup group) => groupVolumes[(int)group];

    public void Update(float unscaledDeltaSeconds)
    {
        for (int i = 0; i < Slots; i++)
        {
            if (clips[i] is not { } clip) continue;
            playedSeconds[i] += unscaledDeltaSeconds * System.Math.Max(pitches[i], 0f);
            if (!loops[i] && playedSeconds[i] >= clip.lengthSeconds) clips[i] = null;
        }
    }

    private int SlotOf(int voice)
    {
        for (int i = 0; i < Slots; i++)
            if (ids[i] == voice && clips[i] != null) return i;
        return -1;
    }

    /// <summary>A free slot, or the oldest voice's when all are sounding.</summary>
    private int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < Slots; i++)
        {
            if (clips[i] == null) return i;
            if (ids[i] < ids[oldest]) oldest = i;
        }
        return oldest;
    }
}
