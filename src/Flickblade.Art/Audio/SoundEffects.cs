/*
 * Makes each menu sound as a buffer of samples and turns it into a clip. Generate picks a recipe
 * by name, and the recipes combine Synth's waves with seeded, filtered noise. SongRenderer.ToClip
 * then scales the buffer to one peak, so volumes inside a recipe set only the balance between its
 * parts. Noise and filter carry state from sample to sample, so samples must be made in order.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The nine menu and event sounds, each short and shaped for its moment.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// ToClip marks its clips with the renderer's rate; a different one here would shift pitch and
    /// length.
    /// </summary>
    private const int Rate = SongRenderer.SampleRate;

    /// <summary>Leaves room for the music under a menu sound, so the two together stay under full scale.</summary>
    private const float Peak = 0.5f;

    public static bool Knows(string name) => ArtPaths.SoundNames.Contains(name);

    /// <summary>
    /// The path seeds the noise and names the clip. A name with no arm of its own gets Whoosh, not
    /// an error.
    /// </summary>
    public static AudioClip Generate(string name, string path)
    {
        var noise = new NoiseSource((uint)ArtRandom.SeedOf(path));
        float[] mix = name switch
        {
            "Select" => Sweep(0.07f, 880, 1320, Voice.Square, 0.5f),
            "Cash" => Notes([(0, 0.06f, 88), (0.06f, 0.35f, 93)], Voice.Square, 0.45f, 0.45f),
            "Tensei" => Shimmer(noise),
            "Trash" => Crunch(noise),
            "Receive" => Notes([(0, 0.5f, 84), (0.08f, 0.5f, 88), (0.16f, 0.5f, 91), (0.24f, 0.7f, 96)], Voice.Bell, 0.4f, 1f),
            "Update" => Rise(),
            "Equip" => Clank(noise),
            "Cancel" => Sweep(0.13f, 660, 330, Voice.Square, 0.45f),
            _ => Whoosh(noise),
        };
        return SongRenderer.ToClip(mix, path, Peak);
    }

    /// <summary>A tone gliding from one pitch to another with a quick fade.</summary>
    private static float[] Sweep(float seconds, double from, double to, Voice voice, float volume)
    {
        var mix = new float[(int)(seconds * Rate)];
        double phase = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate, u = t / seconds;
            // Adds up the pitch sample by sample; multiplying the current pitch by the time would
            // make the glide overshoot.
            phase += (from + (to - from) * u) / Rate;
            // The release starts at 60% and takes 40%, so the sound reaches zero as the buffer
            // ends.
            mix[i] = Synth.Wave(voice, phase, t) * volume * Synth.Envelope(t, seconds * 0.6f, 0.003f, seconds * 0.3f, 0.7f, seconds * 0.4f);
        }
        return mix;
    }

    /// <summary>A few notes (start seconds, length seconds, MIDI pitch), mixed.</summary>
    internal static float[] Notes((float start, float length, int midi)[] notes, Voice voice, float volume, float release)
    {
        // Leaves room for the latest note to fade: for Cash 0.06 + 0.35 + 0.45 = 0.86 seconds. Max
        // throws on an empty array, so at least one note is needed.
        float end = notes.Max(n => n.start + n.length) + release;
        var mix = new float[(int)(end * Rate)];
        foreach (var (start, length, midi) in notes)
        {
            double frequency = Synth.Frequency(midi), phase = 0;
            int from = (int)(start * Rate);
            for (int i = from; i < mix.Length; i++)
            {
                float t = (i - from) / (float)Rate;
                phase += frequency / Rate;
                mix[i] += Synth.Wave(voice, phase, t) * volume * Synth.Envelope(t, length, 0.003f, length * 0.5f, 0.4f, release);
            }
        }
        return mix;
    }

    private static float[] Shimmer(NoiseSource noise)
    {
        int[] pitches = [72, 76, 79, 84, 88, 91, 96, 100];
        var notes = pitches.Select((p, i) => (i * 0.11f, 0.5f, p)).ToArray();
        var mix = Notes(notes, Voice.Bell, 0.28f, 0.8f);
        var filter = new Filter();
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate, u = t / (mix.Length / (float)Rate);
            // The cutoff climbs from 0.05 to 0.18, below the 0.2 where Filter caps it.
            mix[i] += filter.Step(noise.Next(), 0.05f + 0.13f * u, 0.6f).band * 0.12f * DetMath.SmoothStep(0, 0.3f, u) * (1 - u);
        }
        return mix;
    }

    private static float[] Crunch(NoiseSource noise)
    {
        var mix = new float[(int)(0.38f * Rate)];
        var filter = new Filter();
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate;
            // Three bursts, each a little lower: paper crumpled and dropped.
            float burst = 0;
            foreach (float at in new[] { 0f, 0.09f, 0.2f })
                if (t >= at) burst += DetMath.Exp(-(t - at) * 28);
            // The second draw exceeds 0.2 about 40% of the time; the other samples are cut to 0.3,
            // which makes the noise uneven.
            float grit = noise.Next() * (noise.Next() > 0.2f ? 1 : 0.3f);
            mix[i] = filter.Step(grit, 0.09f - 0.05f * t / 0.38f, 0.4f).low * burst * 0.8f * MathF.Min(1, i / 30f);
        }
        return mix;
    }

    private static float[] Rise()
    {
        var sweep = Sweep(0.28f, 330, 990, Voice.Pulse, 0.35f);
        var ding = Notes([(0, 0.2f, 96), (0.05f, 0.3f, 100)], Voice.Bell, 0.4f, 0.35f);
        var mix = new float[sweep.Length + ding.Length];
        sweep.CopyTo(mix, 0);
        // The ding starts 441 samples (20 ms) before the sweep ends and adds to its tail, so the
        // buffer's last 441 samples stay silent.
        for (int i = 0; i < ding.Length; i++) mix[sweep.Length - Rate / 50 + i] += ding[i];
        return mix;
    }

    private static float[] Clank(NoiseSource noise)
    {
        var mix = new float[(int)(0.32f * Rate)];
        double[] partials = [420, 1159, 2268, 3310];
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate;
            float ring = 0;
            // The pitches are constant, so phase is simply pitch times time. Higher partials are
            // weaker and fade sooner, at rates 14, 22, 30 and 38.
            for (int p = 0; p < partials.Length; p++) ring += Synth.Sine(partials[p] * t) * DetMath.Exp(-t * (14 + p * 8)) / (p + 1);
            float click = noise.Next() * DetMath.Exp(-t * 120);
            mix[i] = (ring * 0.6f + click * 0.5f) * MathF.Min(1, i / 20f);
        }
        return mix;
    }

    private static float[] Whoosh(NoiseSource noise)
    {
        float seconds = 0.85f;
        var mix = new float[(int)(seconds * Rate)];
        var filter = new Filter();
        for (int i = 0; i < mix.Length; i++)
        {
            float u = i / (float)mix.Length;
            float swell = DetMath.SmoothStep(0, 0.35f, u) * (1 - DetMath.SmoothStep(0.45f, 1, u));
            // The cutoff rises from 0.015 to 0.105 at the middle and falls back, while the swell
            // fades the noise in and out.
            mix[i] = filter.Step(noise.Next(), 0.015f + 0.09f * DetMath.Sin(DetMath.PiF * u), 0.75f).band * swell;
        }
        return mix;
    }
}
