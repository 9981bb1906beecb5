/*
 * Runs RaylibAudio without opening a device and moves its clock by hand through Update, so voices
 * end by counted time and not by real playback. The tests follow a voice from Play, which returns
 * its number, to its end by time or by Stop. The last one checks that voices are reused without
 * allocating.
 */
using Flickblade.Desktop.Audio;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Audio;

/// <summary>Before the device opens, or on a machine without one, voices still start and end on
/// time, so the game behaves the same with and without sound.</summary>
[Collection(AllocationMeasurements.Name)]
public class SilentVoicesTests
{
    /// <summary>
    /// 4000 samples at 8000 a second in one channel last 0.5 seconds.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("beep", 8000, 1, new short[4000]);

    /// <summary>
    /// Length is divided by pitch: 0.5 seconds last 0.25 at pitch 2 and 1 second at pitch 0.5. Each
    /// pair of times brackets that end by about one step of 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.95f, 1.05f)]
    public void AClipEndsAfterItsLengthAtItsPitch(float pitch, float stillPlayingAt, float endedAt)
    {
        var audio = new RaylibAudio(new MemoryLog());
        int voice = audio.Play(HalfSecond, 1f, pitch, loop: false);
        float elapsed = 0;
        // Looks one step ahead, so the clock does not pass the moment at which the voice must
        // still be heard.
        while (elapsed + 0.05f <= stillPlayingAt)
        {
            audio.Update(0.05f);
            elapsed += 0.05f;
        }
        Assert.True(audio.IsPlaying(voice));
        while (elapsed < endedAt)
        {
            audio.Update(0.05f);
            elapsed += 0.05f;
        }
        Assert.False(audio.IsPlaying(voice));
    }

    [Fact]
    public void ALoopPlaysUntilStopped()
    {
        var audio = new RaylibAudio(new MemoryLog());
        int music = audio.Play(HalfSecond, 0.5f, 1f, loop: true);
        // Ten seconds, twenty times the clip's length.
        for (int i = 0; i < 100; i++) audio.Update(0.1f);
        Assert.True(audio.IsPlaying(music));
        audio.Stop(music);
        Assert.False(audio.IsPlaying(music));
    }

    [Fact]
    public void VoicesAreKeptApartAndUnknownOnesAreIgnored()
    {
        var audio = new RaylibAudio(new MemoryLog());
        int a = audio.Play(HalfSecond, 1f, 1f, loop: false), b = audio.Play(HalfSecond, 1f, 1f, loop: true);
        Assert.NotEqual(a, b);
        audio.Stop(a);
        Assert.True(audio.IsPlaying(b));
        // Calls on a stopped voice or an unknown number must neither throw nor bring the voice
        // back, as the last line checks.
        audio.SetVolume(a, 0.3f);
        audio.SetPitch(12345, 2f);
        audio.Stop(12345);
        Assert.False(audio.IsPlaying(a));
    }

    [Fact]
    public void GroupVolumesAreKeptWithoutADeviceAndMissingVoicesAreIgnored()
    {
        var audio = new RaylibAudio(new MemoryLog());
        int music = audio.Play(HalfSecond, 0.5f, 1f, loop: true, AudioGroup.Music);
        audio.SetGroupVolume(AudioGroup.Music, 0.3f);
        audio.Stop(music);
        // A volume of 2 is held down to 1. The group's only voice has been stopped by now, so the
        // setting must not need one.
        audio.SetGroupVolume(AudioGroup.Music, 2f);
        Assert.Equal((1f, 1f), (audio.GetGroupVolume(AudioGroup.Music), audio.GetGroupVolume(AudioGroup.Effects)));
    }

    [Fact]
    public void AnEndedVoiceServesTheNextSoundSoPlayingMakesNothing() => OwnThread.Run(() =>
    {
        var audio = new RaylibAudio(new MemoryLog());
        void Burst()
        {
            // A few hits at once, heard out.
            for (int i = 0; i < 3; i++) audio.Play(HalfSecond, 1f, 1f, loop: false);
            // Twelve steps make 0.6 seconds, past the clip's 0.5, so all three voices have ended
            // before the next burst asks for some.
            for (int i = 0; i < 12; i++) audio.Update(0.05f);
        }
        // Left out of the measurement: the first burst may allocate its voices and whatever first
        // calls need.
        Burst();

        // The counter covers the calling thread alone, so the bursts must run on the thread that
        // reads it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Burst();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
