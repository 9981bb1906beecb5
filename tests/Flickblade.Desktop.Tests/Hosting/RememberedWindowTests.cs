/*
 * Checks RememberedWindow against a fresh settings store for each case. Most tests first Write a
 * good window and then overwrite single keys, so that Read meets one bad value among good ones.
 * Size, position and fullscreen are judged apart: a bad size leaves the position standing, and the
 * other way round.
 */
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Hosting;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>The window's keys in the settings file: what one run writes the next reads, and values
/// no window can have are read as nothing, so the defaults apply.</summary>
public sealed class RememberedWindowTests
{
    private static KeyValueStore Settings() => new(null, new MemoryLog());

    [Fact]
    public void What_a_run_writes_the_next_reads()
    {
        var settings = Settings();

        // A negative x is a real place, on a monitor to the left of the primary one, and must
        // survive the round trip.
        RememberedWindow.Write(settings, new DesktopRect(-1200, 35, 700, 1200), fullscreen: true);

        Assert.Equal(new RememberedWindow(new WindowSize(700, 1200), (-1200, 35), true), RememberedWindow.Read(settings));
    }

    [Fact]
    public void Nothing_stored_is_nothing_remembered()
    {
        Assert.Equal(default, RememberedWindow.Read(Settings()));
    }

    /// <summary>
    /// One bad side is enough to drop the whole size. 99 and 16385 are just outside the range of
    /// sides, and the extremes of int must be turned down without overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 960)]
    [InlineData(-540, 960)]
    [InlineData(540, 99)]
    [InlineData(540, 16385)]
    [InlineData(int.MaxValue, 960)]
    [InlineData(int.MinValue, int.MinValue)]
    public void A_side_no_window_can_have_leaves_the_size_unremembered(int width, int height)
    {
        var settings = Settings();
        RememberedWindow.Write(settings, new DesktopRect(10, 20, 540, 960), fullscreen: false);
        settings.SetInt(RememberedWindow.WidthKey, width);
        settings.SetInt(RememberedWindow.HeightKey, height);

        var remembered = RememberedWindow.Read(settings);

        Assert.Null(remembered.size);
        Assert.Equal((10, 20), remembered.position);
    }

    /// <summary>
    /// The last case is 1048577, one past 1 &lt;&lt; 20. One bad coordinate drops both.
    /// </summary>
    [Theory]
    [InlineData(RememberedWindow.XKey, int.MaxValue)]
    [InlineData(RememberedWindow.YKey, int.MinValue)]
    [InlineData(RememberedWindow.XKey, (1 << 20) + 1)]
    public void A_place_off_any_desktop_leaves_the_place_unremembered(string key, int value)
    {
        var settings = Settings();
        RememberedWindow.Write(settings, new DesktopRect(10, 20, 540, 960), fullscreen: false);
        settings.SetInt(key, value);

        var remembered = RememberedWindow.Read(settings);

        Assert.Null(remembered.position);
        Assert.Equal(new WindowSize(540, 960), remembered.size);
    }

    [Fact]
    public void Values_of_another_type_count_as_nothing()
    {
        var settings = Settings();
        settings.SetFloat(RememberedWindow.WidthKey, float.NaN);
        settings.SetFloat(RememberedWindow.HeightKey, 960f);
        settings.SetIntList(RememberedWindow.XKey, [1]);
        // The only sound value here, yet a y without an x makes no position, so the result is
        // still the default.
        settings.SetInt(RememberedWindow.YKey, 5);
        // A float 1 is not the integer 1 that means fullscreen.
        settings.SetFloat(RememberedWindow.FullscreenKey, 1f);

        Assert.Equal(default, RememberedWindow.Read(settings));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_one_means_fullscreen(int stored, bool fullscreen)
    {
        // Anything but 1 reads as windowed, not just zero: 2 and -1 are no truer than 0.
        var settings = Settings();
        settings.SetInt(RememberedWindow.FullscreenKey, stored);

        Assert.Equal(fullscreen, RememberedWindow.Read(settings).fullscreen);
    }
}
