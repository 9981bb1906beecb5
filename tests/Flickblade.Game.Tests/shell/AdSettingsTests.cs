/*
 * Checks how the text of a settings resource is turned into values and how unusable lines are
 * complained about. Each test hands text straight to a parser with a fresh MemoryLog, then
 * compares the returned settings and the logged lines; no game is booted. The tests about damaged
 * or huge files run once per resource in SettingsFiles, through the local Parse helper, because
 * AdSettings and OutsidePages have to keep the same logging limits.
 */
using System.Text;
using Flickblade.Engine;
using Flickblade.Game.Services.Ads;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

public class AdSettingsTests
{
    [Fact]
    public void The_shipped_settings_read_without_complaint()
    {
        var log = new MemoryLog();
        var settings = AdSettings.Parse(File.ReadAllText(Path.Combine(GameHarness.BuiltResources, "Config", "ads.txt")), log);
        // The expected true and 3 are also the defaults, so only the empty log shows that no
        // shipped line was rejected.
        Assert.Empty(log.Lines);
        Assert.True(settings.enabled);
        Assert.Equal((3f, 1.5f), (settings.rewardAmount, settings.loadSeconds));
    }

    /// <summary>Each unusable line is reported by its number and leaves its setting as it was; usable lines still count.</summary>
    [Fact]
    public void Unusable_lines_are_logged_by_number_and_set_nothing()
    {
        var log = new MemoryLog();
        var settings = AdSettings.Parse(string.Join('\n',
            "# a comment",
            "enabled=maybe",
            "rewardAmount=-1",
            "rewardAmount=lots",
            "loadSeconds=1e9",
            "loadSeconds=NaN",
            "banner=",
            "colour=red",
            "just words",
            "=3",
            "",
            "reward = video-7 ",
            "rewardAmount=2.5",
            "loadSeconds=0"), log);
        // The comment, the blank line and the three usable lines at the end add nothing here.
        Assert.Equal(new[]
        {
            "Config/ads line 2: enabled must be true or false, not 'maybe'",
            "Config/ads line 3: rewardAmount must be a number from 0 to 100, not '-1'",
            "Config/ads line 4: rewardAmount must be a number from 0 to 100, not 'lots'",
            "Config/ads line 5: loadSeconds must be a number from 0 to 60, not '1e9'",
            "Config/ads line 6: loadSeconds must be a number from 0 to 60, not 'NaN'",
            "Config/ads line 7: an ad unit needs a name",
            "Config/ads line 8: unknown setting 'colour'",
            "Config/ads line 9: expected name=value",
            "Config/ads line 10: expected name=value",
        }, log.Lines);
        Assert.True(settings.enabled);
        Assert.Equal("house-banner", settings.bannerUnit);
        Assert.Equal("video-7", settings.rewardUnit);
        Assert.Equal((2.5f, 0f), (settings.rewardAmount, settings.loadSeconds));
    }

    [Fact]
    public void Without_the_resource_every_setting_has_its_default()
    {
        var settings = AdSettings.Parse(null, new MemoryLog());
        Assert.Equal((true, "house-interstitial", 3f), (settings.enabled, settings.interstitialUnit, settings.rewardAmount));
    }

    public static TheoryData<string> SettingsFiles => [AdSettings.ResourcePath, OutsidePages.ResourcePath];

    /// <summary>
    /// A path other than AdSettings' goes to OutsidePages, so a further entry in SettingsFiles
    /// needs its own branch here.
    /// </summary>
    private static void Parse(string resource, string text, ILog log)
    {
        if (resource == AdSettings.ResourcePath) AdSettings.Parse(text, log);
        else OutsidePages.Parse(text, log);
    }

    /// <summary>A settings file saved in UTF-16 without its mark, or replaced by binary garbage, reads as
    /// text full of NULs and escapes: nothing of it may reach the terminal as it is.</summary>
    [Theory]
    [MemberData(nameof(SettingsFiles))]
    public void Garbage_and_unmarked_utf16_are_logged_printable_and_short(string resource)
    {
        var garbage = new byte[20_000];
        // The fixed seed repeats the same bytes, so a failing run can be repeated.
        new Random(7).NextBytes(garbage);
        // GetBytes writes no byte order mark, and read as UTF-8 each of these letters is followed
        // by a NUL.
        var utf16 = Encoding.Unicode.GetBytes("enabled=\u001b[31mfalse\nbanner=x\u0007\n");
        var logged = new List<string>();
        foreach (var bytes in new[] { garbage, utf16, [.. "colour=\u001b]0;title\u0007\u009b"u8] })
        {
            var log = new MemoryLog();
            Parse(resource, Encoding.UTF8.GetString(bytes), log);
            logged.AddRange(log.Lines);
        }

        // Assert.All passes on an empty list, so without this a silent parser would pass too.
        Assert.NotEmpty(logged);
        Assert.All(logged, line => Assert.DoesNotContain(line, c => char.IsControl(c)));
        Assert.All(logged, line => Assert.True(line.Length < 250, line));
    }

    [Theory]
    [MemberData(nameof(SettingsFiles))]
    public void A_file_of_a_hundred_thousand_bad_lines_logs_the_first_ten_and_counts_the_rest(string resource)
    {
        var log = new MemoryLog();
        Parse(resource, string.Concat(Enumerable.Repeat("not a setting\n", 100_000)), log);

        // Ten complaints and one closing count make eleven lines; 100,000 - 10 leaves the 99,990
        // counted.
        Assert.Equal(SettingLines.MaxLoggedComplaints + 1, log.Lines.Count);
        Assert.Equal($"{resource} line 10: expected name=value", log.Lines[9]);
        Assert.Equal($"{resource}: 99990 more unusable lines, not shown", log.Lines[^1]);
    }

    [Fact]
    public void A_value_is_quoted_printable_and_cut_short()
    {
        var log = new MemoryLog();
        AdSettings.Parse("rewardAmount=\u001b[2J" + new string('9', 1000), log);

        var line = Assert.Single(log.Lines);
        Assert.StartsWith(@"Config/ads line 1: rewardAmount must be a number from 0 to 100, not '\u001B[2J999", line);
        Assert.EndsWith("9…", line);
    }
}
