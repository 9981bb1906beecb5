namespace Flickblade.Engine;

/// <summary>Plays a clip through the host's audio backend, with volume, pitch and looping.</summary>
public sealed class AudioSource : Behaviour
{
    private int voice;
    private float volumeValue = 1f, pitchValue = 1f;
    private readonly List<int> oneShots = new();

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }

    /// <summary>The mix group whose volume applies to what this source plays (from its next play).</summary>
    public AudioGroup group { get; set; }

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = System.Math.Clamp(value, 0f, 1f);
            if (voice != 0) host.Audio.SetVolume(voice, volumeValue);
        }
    }

    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = value;
            if (voice != 0) host.Audio.SetPitch(voice, pitchValue);
        }
    }

    public bool isPlaying => voice != 0 && host.Audio.IsPlaying(voice);

    /// <summary>Starts the clip from its beginning, replacing what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (clip != null) voice = host.Audio.Play(clip, volumeValue, pitchValue, loop, group);
    }

    public void Stop()
    {
        if (voice != 0) host.Audio.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's pitch.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        oneShots.RemoveAll(v => !host.Audio.IsPlaying(v));
        oneShots.Add(host.Audio.Play(oneShot, System.Math.Clamp(volumeValue * volumeScale, 0f, 1f), pitchValue, loop: false, group));
    }

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => StopAll();

    protected internal override void OnDestroy() => StopAll();

    private void StopAll()
    {
        Stop();
        foreach (int v in oneShots) host.Audio.Stop(v);
        oneShots.Clear();
    }
}
