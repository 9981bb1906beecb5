namespace Flickblade.Engine.Tests;

/// <summary>A text set from characters: shown and read like a string, drawn from its own buffers
/// without a new string, and a frame's records keep what they drew even when the text is set
/// again before the next frame (the cached layer compares with last frame's records).</summary>
[Collection(AllocationMeasurements.Name)]
public class TextCharsTests
{
    private static (HeadlessHost headless, Text caption) CachedCaption()
    {
        Text caption = null!;
        var headless = TestScene.Load(() =>
        {
            var panel = new GameObject("Panel");
            panel.transform.Stretch();
            CachedLayer.Mark(panel);
            caption = new GameObject("Caption", panel).AddComponent<Text>();
            caption.transform.Stretch();
            caption.text = "HP";
        });
        headless.Step();
        return (headless, caption);
    }

    [Fact]
    public void Each_frame_draws_and_reads_the_characters_last_set_and_the_layer_changes_only_when_they_do()
    {
        var (headless, caption) = CachedCaption();
        // Each frame's settings; the last one of a frame is what it shows. Most keep the length,
        // so only the characters tell a change.
        var frames = new (string[] set, bool changed)[]
        {
            (["120 / 500"], true),
            (["120 / 500"], false),
            (["110 / 500"], true),
            (["100 / 500", "090 / 500"], true),
            (["080 / 500", "070 / 500"], true),
            (["080 / 500", "070 / 500"], false),
            (["050 / 500", "070 / 500"], false),
            (["12345678901234567890 / 500"], true),
            (["1 / 5"], true),
        };
        foreach (var (set, changed) in frames)
        {
            int version = headless.DrawList.LayerVersion;
            foreach (var shown in set) caption.SetChars(shown);
            Assert.Equal(set[^1], caption.text);
            headless.Step();
            Assert.Equal([set[^1]], headless.DrawnTexts());
            Assert.Equal(changed, headless.DrawList.LayerVersion != version);
        }

        caption.text = "HP";
        headless.Step();
        Assert.Equal(["HP"], headless.DrawnTexts());
    }

    [Fact]
    public void A_frames_records_keep_what_they_drew_when_the_text_is_set_again_before_the_next()
    {
        var (headless, caption) = CachedCaption();
        caption.SetChars("40 / 50");
        headless.Step();
        caption.SetChars("35 / 50");
        caption.SetChars("30 / 50");

        Assert.Equal(["40 / 50"], headless.DrawnTexts());
    }

    [Fact]
    public void Setting_characters_again_allocates_nothing_once_the_buffers_are_grown() => OwnThread.Run(() =>
    {
        var (headless, caption) = CachedCaption();
        var line = new char[16];
        void Frames()
        {
            for (int hp = 500; hp > 0; hp -= 7)
            {
                line.AsSpan().TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"{hp} / 500", out int length);
                caption.SetChars(line.AsSpan(0, length));
                headless.Step();
            }
        }
        Frames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
