/*
 * Plays a silent clip through the recorder and checks that it hands back the latest voices in
 * order, keeps a full count of plays, and refuses a request that reaches back past what it
 * remembers.
 */
namespace Flickblade.Engine.Tests;

/// <summary>The headless recorder runs for hours in the headless program: it remembers the latest
/// voices and how many were started, never every one.</summary>
public class RecordingAudioBackendTests
{
    private static readonly AudioClip Blip = new("blip", 8000, 1, new short[400]);

    [Theory]
    [InlineData(3)]
    [InlineData(RecordingAudioBackend.RememberedVoices)]
    [InlineData(RecordingAudioBackend.RememberedVoices * 40 + 7)]
    public void The_latest_voices_are_remembered_in_order_and_every_one_is_counted(int plays)
    {
        var audio = new RecordingAudioBackend();
        for (int i = 0; i < plays; i++)
        {
            // The volume carries the play's index, so the checks below can tell which voices were
            // kept and in what order.
            audio.Play(Blip, volume: i, pitch: 1, loop: false);
            // 400 samples at 8000 a second last 0.05 s, so one second ends the voice and Playing
            // is empty at the end.
            audio.Update(1f);
        }

        Assert.Equal(plays, audio.PlayCount);
        Assert.Equal(plays - 1, audio.LastPlayed!.volume);
        int remembered = Math.Min(plays, RecordingAudioBackend.RememberedVoices);
        Assert.Equal(Enumerable.Range(plays - remembered, remembered).Select(i => (float)i),
            audio.PlayedSince(plays - remembered).Select(v => v.volume));
        Assert.Empty(audio.PlayedSince(plays));
        Assert.Empty(audio.Playing);
    }

    [Fact]
    public void Asking_further_back_than_is_remembered_says_so()
    {
        var audio = new RecordingAudioBackend();
        // One play more than is remembered pushes out voice 0, the very one asked for next.
        for (int i = 0; i < RecordingAudioBackend.RememberedVoices + 1; i++) audio.Play(Blip, 1, 1, loop: false);

        var e = Assert.Throws<InvalidOperationException>(() => audio.PlayedSince(0));
        Assert.Contains($"only the latest {RecordingAudioBackend.RememberedVoices}", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => audio.PlayedSince(audio.PlayCount + 1));
        Assert.Null(new RecordingAudioBackend().LastPlayed);
    }
}
