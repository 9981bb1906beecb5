/*
 * Checks that a voice is heard at its source's volume times its group's volume, with a one-shot's
 * own scale multiplied in as well. TwoSources puts a looping music source and an effect source on
 * one object, and the tests read the heard volumes from the audio's list of playing voices. The
 * last test uses a RecordingAudioBackend without a scene to check the limits.
 */
namespace Flickblade.Engine.Tests;

public class MixGroupTests
{
    /// <summary>
    /// The samples are all zero, as only volumes matter here. The clip names tell the voices apart.
    /// </summary>
    private static readonly AudioClip Tune = new("tune", 8000, 1, new short[8000]);
    private static readonly AudioClip Blip = new("blip", 8000, 1, new short[4000]);

    private static (HeadlessHost headless, AudioSource music, AudioSource effect) TwoSources()
    {
        AudioSource? music = null, effect = null;
        var headless = TestScene.Load(() =>
        {
            var speaker = new GameObject("Speaker");
            music = speaker.AddComponent<AudioSource>();
            music.group = AudioGroup.Music;
            music.loop = true;
            music.clip = Tune;
            music.volume = 0.8f;
            // No group is set on this source, so it plays in Effects, as the first test confirms.
            effect = speaker.AddComponent<AudioSource>();
            effect.clip = Blip;
            effect.volume = 0.5f;
        });
        return (headless, music!, effect!);
    }

    [Fact]
    public void A_group_volume_reaches_the_voices_playing_in_it_at_once_and_only_those()
    {
        var (headless, music, effect) = TwoSources();
        var audio = headless.Audio!;
        music.Play();
        effect.Play();

        audio.SetGroupVolume(AudioGroup.Music, 0.25f);
        var heard = audio.Playing.ToDictionary(v => v.clip.name, v => (v.group, v.heardVolume));
        // 0.8 from the source times 0.25 from the group gives 0.2. The effect keeps its 0.5, since
        // its group was not touched.
        Assert.Equal((AudioGroup.Music, 0.2f), heard["tune"]);
        Assert.Equal((AudioGroup.Effects, 0.5f), heard["blip"]);

        // Later changes to the source's own volume keep the group's share.
        music.volume = 0.4f;
        // 0.4 times 0.25 gives 0.1. Only the music loops, so Single finds exactly its voice.
        Assert.Equal(0.1f, audio.Playing.Single(v => v.loop).heardVolume, 5);
    }

    [Fact]
    public void A_voice_started_after_the_change_starts_at_the_group_volume_and_one_shots_share_it()
    {
        var (headless, _, effect) = TwoSources();
        var audio = headless.Audio!;
        audio.SetGroupVolume(AudioGroup.Effects, 0.5f);
        effect.Play();
        effect.PlayOneShot(Blip, 0.5f);
        // Play gives 0.5 × 0.5 = 0.25. The one-shot adds its own scale, 0.5 × 0.5 × 0.5 = 0.125.
        Assert.Equal(new[] { 0.25f, 0.125f }, audio.Playing.Select(v => v.heardVolume).ToArray());
    }

    /// <summary>
    /// Values outside 0 to 1 are brought to the nearest limit. NaN has no nearest limit and must
    /// come out silent.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Group_volumes_stay_between_silent_and_full(float asked, float kept)
    {
        var audio = new RecordingAudioBackend();
        Assert.Equal(1f, audio.GetGroupVolume(AudioGroup.Music));
        audio.SetGroupVolume(AudioGroup.Music, asked);
        Assert.Equal(kept, audio.GetGroupVolume(AudioGroup.Music));
        // A group starts at full volume, and setting one leaves the other alone.
        Assert.Equal(1f, audio.GetGroupVolume(AudioGroup.Effects));
    }
}
