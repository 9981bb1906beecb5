/*
 * Checks the headless host's fixed frame step and what survives a restart. Bad steps must fail at
 * construction, whole frames must add up to the expected game time, and services must outlast the
 * singletons that a restart clears.
 */
namespace Flickblade.Engine.Tests;

public class HeadlessHostTests
{
    // The clock cuts frames to 0.1 s, so a longer fixed step would quietly slow the game down.
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    [InlineData(0.25f)]
    [InlineData(float.NaN)]
    public void A_frame_step_the_clock_would_not_honour_is_refused(float frameSeconds)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost(frameSeconds: frameSeconds));
        Assert.Equal("frameSeconds", error.ParamName);
        // The constructor that takes a ready-made host must make the same check under the same
        // parameter name.
        var madeElsewhere = Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost(new GameHost(), frameSeconds));
        Assert.Equal("frameSeconds", madeElsewhere.ParamName);
    }

    [Fact]
    public void Stepping_seconds_advances_game_time_by_whole_frames_of_the_fixed_step()
    {
        var headless = new HeadlessHost(frameSeconds: FrameClock.MaxFrameSeconds);

        // At 0.1 s a frame, 0.35 s is 3.5 steps, which become 4 whole frames and so 0.4 s.
        headless.StepSeconds(0.35f);

        Assert.Equal(4, headless.Host.Clock.frameCount);
        Assert.Equal(0.4, headless.Host.Clock.timeSeconds, 1e-6);
    }

    [Fact]
    public void Installed_services_outlive_a_restart_while_single_instances_do_not()
    {
        var headless = new HeadlessHost();
        headless.RegisterScene("Empty", () => { });
        var service = new List<string>();
        headless.Host.Services.Add(service);
        headless.Host.Singletons.Set(new object());

        headless.Host.Restart("Empty");

        Assert.Same(service, headless.Host.Services.Get<List<string>>());
        Assert.Null(headless.Host.Singletons.Get<object>());
        Assert.Throws<InvalidOperationException>(() => headless.Host.Services.Add(new List<string>()));
        // The message tells a service that was never installed from other failures of the same
        // exception type.
        Assert.Contains("never installed", Assert.Throws<InvalidOperationException>(() => headless.Host.Services.Get<string>()).Message);
    }
}
