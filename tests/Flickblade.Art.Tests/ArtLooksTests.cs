/*
 * Judges generated art by measuring it: opaque pixels for pictures, length and loudness for
 * sounds, and the join between end and start for music. Backgrounds and sounds come from the
 * shared store, which holds them all already. The boss test needs looks of its own choosing, so it
 * goes through Paint, which registers a single look in a new store and loads one monster from it.
 */
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

public class ArtLooksTests
{
    private readonly GeneratedArt art = GeneratedArt.Shared;

    private static double OpaqueShare(Sprite sprite) => OpaqueCount(sprite) / (double)(sprite.width * sprite.height);

    private static int OpaqueCount(Sprite sprite)
    {
        int count = 0;
        // Alpha is the last of a pixel's four bytes, hence the start at 3 and the step of 4. Faint
        // or half-clear edge pixels, at 230 or below, are not counted.
        for (int i = 3; i < sprite.pixels.Length; i += 4) if (sprite.pixels[i] > 230) count++;
        return count;
    }

    private static Sprite Paint(MonsterLook look)
    {
        // A new store for each look: the path is the same each time, so a store used twice could
        // answer with the earlier look's picture.
        var store = new ResourceStore(null, new MemoryLog());
        ArtGenerators.Register(store, _ => look);
        return store.Load<Sprite>("Monster/1")!;
    }

    [Theory]
    [MemberData(nameof(Tribes))]
    public void A_boss_covers_more_of_the_picture_than_the_same_creature_as_an_ordinary_monster(string tribe)
    {
        foreach (int seed in new[] { 3, 40, 512 })
        {
            int ordinary = OpaqueCount(Paint(new MonsterLook(tribe, "火属性", 0, false, seed)));
            int boss = OpaqueCount(Paint(new MonsterLook(tribe, "火属性", 2, false, seed)));
            // With an ordinary creature of 10000 pixels, the boss must cover more than 11500. The
            // two looks differ in their third argument alone, so tribe and seed cannot account for
            // the gap.
            Assert.True(boss > ordinary * 1.15, $"{tribe} seed {seed}: boss {boss} pixels, ordinary {ordinary}");
        }
    }

    public static TheoryData<string> Tribes => new(ArtVocabulary.Tribes);

    [Fact]
    public void Backgrounds_fill_the_whole_picture()
    {
        foreach (int map in ArtPaths.MapNumbers)
            Assert.Equal(1.0, OpaqueShare(art.store.Load<Sprite>(ArtPaths.Map + map)!));
    }

    [Fact]
    public void Sound_effects_are_short_and_audible()
    {
        foreach (string path in GeneratedArt.SoundPaths)
        {
            var clip = art.store.Load<AudioClip>(path)!;
            Assert.InRange(clip.lengthSeconds, 0.03f, 2.5f);
            Assert.True(Rms(clip.samples) > 1500, $"{path} is nearly silent");
        }
    }

    [Fact]
    public void Music_pieces_are_long_audible_loops_and_differ_from_each_other()
    {
        var seen = new HashSet<string>();
        foreach (string path in GeneratedArt.MusicPaths)
        {
            var clip = art.store.Load<AudioClip>(path)!;
            Assert.Equal(1, clip.channels);
            Assert.InRange(clip.lengthSeconds, 15.9f, 30.5f);
            Assert.True(Rms(clip.samples) > 2000, $"{path} is nearly silent");
            // The hash is kept as text because a set compares byte arrays by reference and would
            // miss equal ones. Add returns false for a hash already there.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(WavCodec.Encode(clip)))), $"{path} repeats another piece");
        }
    }

    // A seamless loop joins its last sample to its first no more sharply than the samples around the
    // join follow each other (a drum roll is rough everywhere); a click is a jump of thousands out of nowhere.
    [Fact]
    public void Music_loops_without_a_click()
    {
        const int window = 256;
        foreach (string path in GeneratedArt.MusicPaths)
        {
            short[] s = art.store.Load<AudioClip>(path)!.samples;
            var steps = new List<int>();
            // Collects 255 steps from each end of the piece, 510 in all, so a piece must have at
            // least 256 samples.
            for (int i = 1; i < window; i++)
            {
                steps.Add(Math.Abs(s[i] - s[i - 1]));
                steps.Add(Math.Abs(s[^i] - s[^(i + 1)]));
            }
            steps.Sort();
            // The median, so that a few sharp steps near the join do not widen what is allowed.
            int usual = steps[steps.Count / 2];
            int seam = Math.Abs(s[0] - s[^1]);
            // A usual step of 100 allows a jump of 730. The fixed 330 leaves room where the music
            // is almost still around the join and the median is near 0.
            Assert.True(seam <= 4 * usual + 330, $"{path}: jump of {seam} at the loop point, usually {usual} around it");
        }
    }

    /// <summary>
    /// Average throws on an empty array, so a clip without samples fails its test with an
    /// exception.
    /// </summary>
    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(v => (double)v * v));
}
