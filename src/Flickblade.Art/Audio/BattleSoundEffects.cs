using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The battle's sounds, each short and with a character of its own: a light swish for a
/// tap, a thud for a hit, a brighter crack for a critical, a dull clank off armour for a blocked
/// hit, a rush of air for a dodge, a harsh buzz
/// for a hit taken, a rising arpeggio for a level-up, a coin for a drop and a low swell for a boss.
/// Each is made at its own peak (<see cref="PeakOf"/>) so they sit in the mix under the music's.</summary>
internal static class BattleSoundEffects
{
    private const int Rate = SongRenderer.SampleRate;

    public static bool Knows(string name) => ArtPaths.BattleSoundNames.Contains(name);

    /// <summary>The loudest sample of each sound as a share of full scale. Ones that start in the same
    /// frame (a tap with its hit or critical, the last hit with the drops) and the music's peak
    /// stay together under full scale; the boss and level-up come on their own.</summary>
    public static float PeakOf(string name) => name switch
    {
        "Tap" => 0.12f,
        "Hit" => 0.26f,
        "Critical" => 0.3f,
        "Blocked" => 0.24f,
        "Dodge" => 0.25f,
        "Damage" => 0.28f,
        "LevelUp" => 0.27f,
        "Drop" => 0.18f,
        _ => 0.34f,
    };

    public static AudioClip Generate(string name, string path)
    {
        var noise = new NoiseSource((uint)ArtRandom.SeedOf(path));
        float[] mix = name switch
        {
            "Tap" => Dense(Swish(noise), 5),
            "Hit" => Dense(Thud(noise), 4),
            "Critical" => Dense(Crack(noise), 6),
            "Blocked" => Dense(Clank(noise), 8),
            "Dodge" => Dense(Rush(noise), 4),
            "Damage" => Buzz(noise),
            "LevelUp" => SoundEffects.Notes([(0, 0.08f, 72), (0.07f, 0.08f, 76), (0.14f, 0.08f, 79), (0.21f, 0.3f, 84)], Voice.Square, 0.4f, 0.25f),
            "Drop" => Dense(SoundEffects.Notes([(0, 0.05f, 93), (0.05f, 0.2f, 98)], Voice.Bell, 0.5f, 0.2f), 8),
            _ => Dense(Swell(noise), 2),
        };
        return SongRenderer.ToClip(FadeOutTail(mix), path, PeakOf(name));
    }

    private static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Brings the last 20 ms down to silence, so no sound ends on a click.</summary>
    private static float[] FadeOutTail(float[] mix)
    {
        int tail = System.Math.Min(mix.Length, Rate / 50);
        for (int i = 0; i < tail; i++) mix[mix.Length - 1 - i] *= i / (float)tail;
        return mix;
    }

    /// <summary>Soft-clips a sound, so its body comes nearer its peak: a short effect then reads
    /// over the music without being made any louder at its peak.</summary>
    private static float[] Dense(float[] mix, float drive)
    {
        float max = 1e-6f;
        foreach (float v in mix) max = MathF.Max(max, MathF.Abs(v));
        for (int i = 0; i < mix.Length; i++)
        {
            float x = mix[i] / max * drive;
            mix[i] = x / (1 + MathF.Abs(x));
        }
        return mix;
    }

    /// <summary>A quick band of noise sweeping upwards: the blade through the air.</summary>
    private static float[] Swish(NoiseSource noise)
    {
        var mix = Buffer(0.09f);
        var filter = new Filter();
        for (int i = 0; i < mix.Length; i++)
        {
            float u = i / (float)mix.Length;
            float shape = DetMath.SmoothStep(0, 0.15f, u) * (1 - u) * (1 - u);
            mix[i] = filter.Step(noise.Next(), 0.06f + 0.12f * u, 0.7f).band * shape;
        }
        return mix;
    }

    /// <summary>A falling low tone under a short burst of dull noise.</summary>
    private static float[] Thud(NoiseSource noise)
    {
        var mix = Buffer(0.22f);
        var filter = new Filter();
        double phase = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (70 + 130 * DetMath.Exp(-t * 35)) / Rate;
            float body = Synth.Sine(phase) * DetMath.Exp(-t * 11);
            float grit = filter.Step(noise.Next(), 0.05f, 0.3f).low * 2.2f * DetMath.Exp(-t * 45);
            mix[i] = (body + grit) * MathF.Min(1, i / 25f);
        }
        return mix;
    }

    /// <summary>The thud with a bright metallic ring and a sharp crack on top.</summary>
    private static float[] Crack(NoiseSource noise)
    {
        var mix = Thud(noise);
        System.Array.Resize(ref mix, (int)(0.34f * Rate));
        var filter = new Filter();
        double[] partials = [1480, 2220, 3330, 4410];
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate;
            float ring = 0;
            for (int p = 0; p < partials.Length; p++) ring += Synth.Sine(partials[p] * t) * DetMath.Exp(-t * (9 + p * 5)) / (p + 1.5f);
            float crack = filter.Step(noise.Next(), 0.19f, 0.2f).high * DetMath.Exp(-t * 60);
            mix[i] = mix[i] * 0.7f + (ring * 0.8f + crack * 0.9f) * MathF.Min(1, i / 12f);
        }
        return mix;
    }

    /// <summary>A blade stopped by plate: a short tick, then a few inharmonic mid partials that die
    /// fast, with no low body, so it reads as metal that gave nothing, unlike the hit's thud.</summary>
    private static float[] Clank(NoiseSource noise)
    {
        var mix = Buffer(0.2f);
        var filter = new Filter();
        double[] partials = [620, 1013, 1497, 2210];
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate;
            float ring = 0;
            for (int p = 0; p < partials.Length; p++) ring += Synth.Sine(partials[p] * t) * DetMath.Exp(-t * (12 + p * 6)) / (p + 1);
            float tick = filter.Step(noise.Next(), 0.12f, 0.4f).band * 1.6f * DetMath.Exp(-t * 90);
            mix[i] = (ring + tick) * MathF.Min(1, i / 10f);
        }
        return mix;
    }

    /// <summary>Air rushing past: noise through a band that rises and falls, softly in and out.</summary>
    private static float[] Rush(NoiseSource noise)
    {
        var mix = Buffer(0.24f);
        var filter = new Filter();
        for (int i = 0; i < mix.Length; i++)
        {
            float u = i / (float)mix.Length;
            float swell = DetMath.SmoothStep(0, 0.3f, u) * (1 - DetMath.SmoothStep(0.4f, 1, u));
            mix[i] = filter.Step(noise.Next(), 0.03f + 0.1f * DetMath.Sin(DetMath.PiF * u), 0.8f).band * swell;
        }
        return mix;
    }

    /// <summary>Two rough, detuned low tones falling together, bent by soft clipping: a blow taken.</summary>
    private static float[] Buzz(NoiseSource noise)
    {
        var mix = Buffer(0.26f);
        double a = 0, b = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate, u = t / 0.26f;
            double f = 200 - 110 * u;
            a += f / Rate;
            b += f * 1.06 / Rate;
            float raw = (Synth.Wave(Voice.Saw, a, t) + Synth.Wave(Voice.Square, b, t) + noise.Next() * 0.3f * DetMath.Exp(-t * 30)) * 2.5f;
            float bent = raw / (1 + MathF.Abs(raw));
            mix[i] = bent * MathF.Min(1, i / 30f) * (1 - u) * (1 - u);
        }
        return mix;
    }

    /// <summary>A low drone a tritone over a lower one, beating, with a rumble, swelling and dying away.</summary>
    private static float[] Swell(NoiseSource noise)
    {
        const float seconds = 1.6f;
        var mix = Buffer(seconds);
        var filter = new Filter();
        double low = Synth.Frequency(33), high = Synth.Frequency(39);
        double p1 = 0, p2 = 0, p3 = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate, u = t / seconds;
            p1 += low / Rate;
            p2 += low * 1.012 / Rate;
            p3 += high / Rate;
            float drone = Synth.Wave(Voice.Saw, p1, t) + Synth.Wave(Voice.Saw, p2, t) + Synth.Wave(Voice.Triangle, p3, t) * 0.6f * DetMath.SmoothStep(0.2f, 0.5f, u);
            float rumble = filter.Step(noise.Next(), 0.006f, 0.5f).low * 3f;
            float shape = DetMath.SmoothStep(0, 0.25f, u) * (1 - DetMath.SmoothStep(0.45f, 1, u));
            mix[i] = (drone + rumble) * shape;
        }
        return mix;
    }
}
