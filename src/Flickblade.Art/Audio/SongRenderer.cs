using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Turns a written piece into samples. The buffer is one loop long and every note's tail,
/// and every echo, wraps round to its start, so the piece loops without a seam.</summary>
internal static class SongRenderer
{
    public const int SampleRate = 22050;

    /// <summary>The music's loudest sample as a share of full scale: low enough that effects played
    /// over it are heard clearly and the two together stay under full scale.</summary>
    public const float MusicPeak = 0.46f;

    public static AudioClip Render(SongStyle style, List<Note> notes, string name, uint seed)
    {
        int samplesPerBeat = (int)Math.Round(SampleRate * 60.0 / style.bpm);
        int length = Composer.BarsFor(style) * 4 * samplesPerBeat;
        // Loop-long mixing buffers of megabytes each, borrowed: every piece made would otherwise leave
        // two of them behind for the collector, and the game makes its music while it starts.
        float[] dryBuffer = ArtBuffers.Floats.Rent(length), wetBuffer = ArtBuffers.Floats.Rent(length);
        try
        {
            var dry = dryBuffer.AsSpan(0, length);
            var wet = wetBuffer.AsSpan(0, length);
            dry.Clear();
            wet.Clear();
            Mix(style, notes, seed, samplesPerBeat, dry, wet);
            Echo(wet, dry, samplesPerBeat * 3 / 4, style.echo);
            return ToClip(dry, name, MusicPeak);
        }
        finally
        {
            ArtBuffers.Floats.Return(dryBuffer);
            ArtBuffers.Floats.Return(wetBuffer);
        }
    }

    private static void Mix(SongStyle style, List<Note> notes, uint seed, int samplesPerBeat, Span<float> dry, Span<float> wet)
    {
        var noise = new NoiseSource(seed);
        foreach (var note in notes)
        {
            int start = (int)Math.Round(note.beat * samplesPerBeat);
            float seconds = (float)(note.length * samplesPerBeat / SampleRate);
            switch (note.track)
            {
                case Track.Lead: Tone(wet, start, seconds, note.midi, style.lead, 0.3f * note.volume, vibrato: true); break;
                case Track.Harmony: Tone(wet, start, seconds, note.midi, style.pad && note.volume < 0.4f ? Voice.Pluck : Voice.Pad, 0.14f * note.volume, vibrato: false); break;
                case Track.Bass: Tone(dry, start, seconds, note.midi, Voice.Bass, 0.34f * note.volume, vibrato: false); break;
                default: Drum(dry, start, note.track, note.volume, noise); break;
            }
        }
    }

    private static void Tone(Span<float> buffer, int start, float seconds, int midi, Voice voice, float volume, bool vibrato)
    {
        var (attack, decay, sustain, release) = voice switch
        {
            Voice.Pad => (0.25f, 0.3f, 0.8f, 0.4f),
            Voice.Bell or Voice.Pluck => (0.004f, 0.35f, 0.25f, 0.3f),
            Voice.Bass => (0.006f, 0.15f, 0.7f, 0.06f),
            _ => (0.01f, 0.12f, 0.65f, 0.08f),
        };
        double frequency = Synth.Frequency(midi), phase = 0;
        int total = (int)((seconds + release) * SampleRate);
        for (int i = 0; i < total; i++)
        {
            float t = i / (float)SampleRate;
            double wobble = vibrato && t > 0.15f ? 1 + 0.004 * Synth.Sine(t * 5.5) : 1;
            phase += frequency * wobble / SampleRate;
            float level = Synth.Envelope(t, seconds, attack, decay, sustain, release);
            buffer[(start + i) % buffer.Length] += Synth.Wave(voice, phase, t) * level * volume;
        }
    }

    private static void Drum(Span<float> buffer, int start, Track track, float volume, NoiseSource noise)
    {
        var filter = new Filter();
        float seconds = track switch { Track.Kick => 0.28f, Track.Snare => 0.2f, Track.Hat => 0.05f, _ => 1.2f };
        int total = (int)(seconds * SampleRate);
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            float t = i / (float)SampleRate;
            float fade = MathF.Min(1, i / 40f) * (1 - t / seconds);
            float sample;
            switch (track)
            {
                case Track.Kick:
                    phase += (48 + 110 * DetMath.Exp(-t * 30)) / SampleRate;
                    sample = Synth.Sine(phase) * 0.9f * fade * fade;
                    break;
                case Track.Snare:
                    phase += 185.0 / SampleRate;
                    var (_, band, _) = filter.Step(noise.Next(), 0.12f, 0.3f);
                    sample = (band * 0.8f + Synth.Sine(phase) * 0.3f * DetMath.Exp(-t * 25)) * fade * fade;
                    break;
                case Track.Hat:
                    sample = filter.Step(noise.Next(), 0.18f, 0.2f).high * 0.35f * fade * fade;
                    break;
                default:
                    sample = filter.Step(noise.Next(), 0.16f, 0.1f).high * 0.3f * fade * fade * fade;
                    break;
            }
            buffer[(start + i) % buffer.Length] += sample * volume * 0.5f;
        }
    }

    /// <summary>Adds the melodic tracks and two fading echoes of them, wrapping round the loop.</summary>
    private static void Echo(ReadOnlySpan<float> wet, Span<float> mix, int delay, float amount)
    {
        int n = mix.Length;
        for (int i = 0; i < n; i++)
            mix[i] += wet[i] + amount * wet[((i - delay) % n + n) % n] + amount * amount * wet[((i - 2 * delay) % n + n) % n];
    }

    /// <summary>Scales to a fixed peak and converts to 16-bit samples.</summary>
    public static AudioClip ToClip(ReadOnlySpan<float> mix, string name, float peak)
    {
        float max = 1e-6f;
        foreach (float v in mix) max = MathF.Max(max, MathF.Abs(v));
        float gain = peak / max * 32767;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)Math.Clamp((int)MathF.Round(mix[i] * gain), -32767, 32767);
        return new AudioClip(name, SampleRate, 1, samples);
    }
}
