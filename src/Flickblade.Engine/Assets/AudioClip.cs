namespace Flickblade.Engine;

/// <summary>A sound in memory: interleaved 16-bit PCM samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = channels;
        this.samples = samples;
    }

    public string name { get; }
    public int sampleRate { get; }
    public int channels { get; }
    public short[] samples { get; }

    public int frameCount => samples.Length / channels;
    public float lengthSeconds => (float)frameCount / sampleRate;

    /// <summary>Slot a backend may use to remember its native sound for this clip.</summary>
    public object? backendHandle { get; set; }

    public override string ToString() => $"AudioClip({name}, {lengthSeconds:0.00}s)";
}
