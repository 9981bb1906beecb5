using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

/// <summary>The levels the sounds are made at, checked on the samples: effects are heard over the
/// music, and the ones that start together stay under full scale even on the music's loudest sample.</summary>
public class MixHeadroomTests
{
    private readonly GeneratedArt art = GeneratedArt.Shared;

    private const float FullScale = 32767;

    private AudioClip Sound(string name) => art.store.Load<AudioClip>(ArtPaths.Sound + name)!;

    private static float Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs) / FullScale;

    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / Math.Max(1, samples.Length)) / FullScale;
    }

    /// <summary>The loudest 100 ms of a sound, in steps of 10 ms.</summary>
    private static double LoudestTenth(AudioClip clip)
    {
        var samples = clip.samples;
        int window = clip.sampleRate / 10, step = clip.sampleRate / 100;
        double best = 0;
        for (int at = 0; at == 0 || at + window <= samples.Length; at += step)
            best = Math.Max(best, Rms(samples.AsSpan(at, Math.Min(window, samples.Length - at))));
        return best;
    }

    // At least as loud as the music, a sound raises the level of the two together by 3 dB or more.
    [Fact]
    public void Every_battle_sound_is_louder_over_a_tenth_of_a_second_than_any_music_on_average()
    {
        double loudestMusic = GeneratedArt.MusicPaths.Max(p => Rms(art.store.Load<AudioClip>(p)!.samples));
        foreach (string name in ArtPaths.BattleSoundNames.Where(n => n != "Tap"))
            Assert.True(LoudestTenth(Sound(name)) > loudestMusic, $"{name} would be lost under the music: {LoudestTenth(Sound(name)):0.000} against {loudestMusic:0.000}");
    }

    // A tap always brings its blow in the same frame; the blow that fells a monster spreads its drops,
    // which come down a quarter of a second later with the level-up.
    [Theory]
    [InlineData("Tap Hit")]
    [InlineData("Tap Critical")]
    [InlineData("Tap Blocked")]
    [InlineData("LevelUp Drop")]
    public void Sounds_that_start_together_stay_under_full_scale_on_the_loudest_music(string together)
    {
        float musicPeak = GeneratedArt.MusicPaths.Max(p => Peak(art.store.Load<AudioClip>(p)!.samples.Select(s => (float)s)));
        var sounds = together.Split(' ').Select(n => Sound(n).samples).ToList();
        var sum = new float[sounds.Max(s => s.Length)];
        foreach (var s in sounds)
            for (int i = 0; i < s.Length; i++) sum[i] += s[i];
        Assert.True(musicPeak + Peak(sum) < 0.9f, $"{together} over the music peaks at {musicPeak + Peak(sum):0.00} of full scale");
    }
}
