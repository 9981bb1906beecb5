/*
 * Pins how AdSettings.Parse turns the name=value text of Config/ads into settings, which lines it
 * rejects and which defaults remain. Parse reports through the log it is given, so a MemoryLog
 * catches the messages and the tests compare them with the resulting values.
 */
using Flickblade.Engine;
using Flickblade.Game.Shell;

namespace Flickblade.Game.Tests;

public class AdSettingsTests
{
    [Fact]
    public void The_shipped_settings_read_without_complaint()
    {
        var log = new MemoryLog();
        // Reads the file from the built resources, so a bad line in the shipped text fails here.
        var settings = AdSettings.Parse(File.ReadAllText(Path.Combine(GameHarness.BuiltResources, "Config", "ads.txt")), log);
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
        // The spaces around the name and the value were trimmed.
        Assert.Equal("video-7", settings.rewardUnit);
        // 2.5 counts although two bad rewardAmount lines came before it, and 0 is accepted as the
        // lower end of the range for loadSeconds.
        Assert.Equal((2.5f, 0f), (settings.rewardAmount, settings.loadSeconds));
    }

    [Fact]
    public void Without_the_resource_every_setting_has_its_default()
    {
        var settings = AdSettings.Parse(null, new MemoryLog());
        Assert.Equal((true, "house-interstitial", 3f), (settings.enabled, settings.interstitialUnit, settings.rewardAmount));
    }
}
