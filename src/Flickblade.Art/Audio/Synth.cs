namespace Flickblade.Art;

internal enum Voice { Square, Pulse, Triangle, Saw, Sine, Bell, Pluck, Pad, Bass }

/// <summary>The sound sources: oscillators, a note envelope, noise and filters, all plain arithmetic
/// on doubles so every machine renders the same samples.</summary>
internal static class Synth
{
    private const int TableSize = 4096;

    // 2^(n/12) written out, so no power function is needed.
    private static readonly double[] semitones = [1, 1.0594630943592953, 1.122462048309373, 1.189207115002721, 1.2599210498948732,
        1.3348398541700344, 1.4142135623730951, 1.4983070768766815, 1.5874010519681994, 1.681792830507429, 1.7817974362806785, 1.887748625363387];
    private static readonly float[] SineTable = MakeSine();

    private static float[] MakeSine()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = (float)DetMath.Sin(DetMath.TwoPi * i / TableSize);
        return table;
    }

    /// <summary>Sine of a phase counted in cycles.</summary>
    public static float Sine(double phase)
    {
        double p = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)p;
        float f = (float)(p - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    /// <summary>One sample of a voice at a phase (cycles) and a time into the note (seconds).</summary>
    public static float Wave(Voice voice, double phase, float t)
    {
        double f = phase - Math.Floor(phase);
        return voice switch
        {
            Voice.Square => f < 0.5 ? 0.5f : -0.5f,
            Voice.Pulse => f < 0.25 ? 0.5f : -0.5f,
            Voice.Triangle => (float)(f < 0.5 ? 4 * f - 1 : 3 - 4 * f),
            Voice.Saw => (float)(2 * f - 1) * 0.6f,
            Voice.Sine => Sine(phase),
            Voice.Bell => Sine(phase) * 0.7f + Sine(phase * 2.76) * 0.3f * (float)DetMath.Exp(-t * 6) + Sine(phase * 5.4) * 0.15f * (float)DetMath.Exp(-t * 12),
            Voice.Pluck => (float)(2 * f - 1) * 0.5f * (float)DetMath.Exp(-t * 3) + Sine(phase) * 0.5f,
            Voice.Pad => ((float)(2 * f - 1) + (float)(2 * ((phase * 1.006) - Math.Floor(phase * 1.006)) - 1)) * 0.3f,
            _ => (float)(f < 0.5 ? 4 * f - 1 : 3 - 4 * f) * 0.8f + (f < 0.5 ? 0.15f : -0.15f),
        };
    }

    /// <summary>Loudness of a note at time t: attack, decay to sustain, release after its length.</summary>
    public static float Envelope(float t, float length, float attack, float decay, float sustain, float release)
    {
        float level = t < attack ? t / attack
            : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay
            : sustain;
        if (t > length) level *= MathF.Max(0, 1 - (t - length) / release);
        return level;
    }

    /// <summary>Equal-tempered frequency of a MIDI note number.</summary>
    public static double Frequency(int midi)
    {
        int octave = (int)Math.Floor((midi - 69) / 12.0);
        int step = midi - 69 - octave * 12;
        return Math.ScaleB(440 * semitones[step], octave);
    }
}
