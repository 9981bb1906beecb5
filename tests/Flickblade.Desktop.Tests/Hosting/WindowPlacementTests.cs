/*
 * Checks WindowPlacement.Plan, which turns a remembered window, a command line size, the monitors'
 * rectangles and a scale into a size, a position and a fullscreen flag. A table covers single
 * situations at scale 1, and further tests cover the scale of a first start and a size from the
 * command line. The last test sweeps many sizes and places over three desks for the one rule that
 * a restored window lies wholly on a monitor.
 */
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>How the window opens from what the settings remember, the monitors there are now and the command line.</summary>
public sealed class WindowPlacementTests
{
    private static readonly DesktopRect FullHd = new(0, 0, 1920, 1080);
    private static readonly DesktopRect Tall = new(0, 0, 1920, 2400);
    // A second monitor to the right of the first, larger.
    private static readonly DesktopRect RightOfFullHd = new(1920, 0, 2560, 1440);

    private static RememberedWindow Remembered(int width, int height, int x, int y, bool fullscreen = false) =>
        new(new WindowSize(width, height), (x, y), fullscreen);

    /// <summary>
    /// Centring halves the space left: (1920 - 540) / 2 = 690. A first start keeps 120 units of
    /// height free, so a monitor 768 high gives 648, and 648 * 540 / 960 = 364.5 is cut to 364. A
    /// window off the edge moves just far enough: 1920 - 600 = 1320 and 1080 - 900 = 180. Shrinking
    /// takes the smaller ratio: 4000 by 3000 on 1920 by 1080 uses 0.36, not 0.48, and gives 1440 by
    /// 1080.
    /// </summary>
    public static TheoryData<string, RememberedWindow, DesktopRect[], WindowPlan> Cases() => new()
    {
        { "nothing remembered: the default, centred", default, [Tall], new WindowPlan(540, 960, (690, 720), false) },
        { "nothing remembered on a monitor just tall enough: the default", default, [FullHd], new WindowPlan(540, 960, (690, 60), false) },
        { "nothing remembered on a short monitor: as tall as leaves room for the title bar", default, [new DesktopRect(0, 0, 1366, 768)], new WindowPlan(364, 648, (501, 60), false) },
        { "remembered on the monitor: as it was", Remembered(600, 900, 100, 50), [FullHd], new WindowPlan(600, 900, (100, 50), false) },
        { "remembered on the second monitor: there", Remembered(600, 900, 2500, 100), [FullHd, RightOfFullHd], new WindowPlan(600, 900, (2500, 100), false) },
        { "that monitor gone: centred on the primary one", Remembered(600, 900, 2500, 100), [FullHd], new WindowPlan(600, 900, (660, 90), false) },
        { "above every monitor: centred", Remembered(600, 900, 100, -400), [FullHd], new WindowPlan(600, 900, (660, 90), false) },
        { "only a sliver on the monitor: centred", Remembered(600, 900, 1880, 100), [FullHd], new WindowPlan(600, 900, (660, 90), false) },
        { "hanging off the edge: pulled onto the monitor", Remembered(600, 900, 1500, 400), [FullHd], new WindowPlan(600, 900, (1320, 180), false) },
        { "larger than its monitor now: shrunk to it, its shape kept", Remembered(1080, 1920, 0, 0), [FullHd], new WindowPlan(607, 1080, (0, 0), false) },
        { "larger and elsewhere: shrunk and centred", Remembered(4000, 3000, 99999, 0), [FullHd], new WindowPlan(1440, 1080, (240, 0), false) },
        { "fullscreen remembered: fullscreen, over its windowed place", Remembered(600, 900, 100, 50, fullscreen: true), [FullHd], new WindowPlan(600, 900, (100, 50), true) },
        { "no size remembered: the default at the remembered place", new RememberedWindow(null, (100, 50), false), [Tall], new WindowPlan(540, 960, (100, 50), false) },
        { "no monitor known: the size alone", Remembered(600, 900, 100, 50), [], new WindowPlan(600, 900, null, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_it_was_when_that_is_on_a_monitor_and_never_larger_than_it(string why, RememberedWindow remembered, DesktopRect[] monitors, WindowPlan expected)
    {
        // WindowPlan is compared as a whole, so size, position and fullscreen must all agree.
        Assert.True(expected == WindowPlacement.Plan(remembered, commandLine: null, monitors, unitsPerPoint: 1), why);
    }

    /// <summary>
    /// The room kept free grows with the scale: at 2 it is 240, so a monitor 1440 high leaves 1200,
    /// and 1200 * 540 / 960 = 675. On one 2400 high the full 1920 fits.
    /// </summary>
    [Theory]
    [InlineData(2f, 2400, 1080, 1920)]   // at twice the density, twice the pixels
    [InlineData(1.5f, 2400, 810, 1440)]
    [InlineData(2f, 1440, 675, 1200)]    // and still as tall as fits, less room for the title bar at that scale
    public void A_first_start_opens_at_the_monitors_scale(float scale, int monitorHeight, int width, int height)
    {
        var plan = WindowPlacement.Plan(default, null, [new DesktopRect(0, 0, 3840, monitorHeight)], scale);

        Assert.Equal((width, height), (plan.width, plan.height));
    }

    [Fact]
    public void The_command_line_size_wins_for_its_run_windowed_centred_and_as_asked_even_past_the_monitor()
    {
        // The scale of 2 must not double the size asked for, and the remembered fullscreen is
        // dropped. Centring gives x = (1920 - 2000) / 2 = -40, which is raised to 0, and y = (1080
        // - 700) / 2 = 190.
        var plan = WindowPlacement.Plan(Remembered(600, 900, 100, 50, fullscreen: true), new WindowSize(2000, 700), [FullHd], 2f);

        // Wider than the monitor: from its left edge, so the title bar stays on it.
        Assert.Equal(new WindowPlan(2000, 700, (0, 190), false), plan);
    }

    [Fact]
    public void A_restored_window_fits_every_monitor_it_may_land_on()
    {
        // The third desk has a monitor left of and above the primary one's origin, so negative
        // coordinates are valid places there.
        DesktopRect[][] desks = [[FullHd], [FullHd, RightOfFullHd], [new DesktopRect(-1280, -200, 1280, 1024), FullHd]];
        // From the smallest side to the largest that can be remembered, with windows both wider
        // and taller than any monitor here.
        int[] sides = [100, 135, 540, 960, 1080, 1920, 4000, 16384];
        // 4470 is ten units short of the right edge of the pair of monitors, 1920 + 2560 = 4480; 1
        // << 20 is the furthest place still remembered.
        int[] places = [-100000, -1500, -1, 0, 1, 700, 1900, 2000, 4470, 1 << 20];
        foreach (var monitors in desks)
            foreach (int w in sides)
                foreach (int h in sides)
                    foreach (int x in places)
                        foreach (int y in places)
                        {
                            var plan = WindowPlacement.Plan(Remembered(w, h, x, y), null, monitors, 1);
                            // There is always a monitor in these desks, so a position is always
                            // planned; it is null only when no monitor is known.
                            var (px, py) = plan.position!.Value;
                            // One and the same monitor must hold all four edges: a window
                            // straddling two monitors fails.
                            Assert.Contains(monitors, m => px >= m.x && py >= m.y && px + plan.width <= m.right && py + plan.height <= m.bottom);
                        }
    }
}
