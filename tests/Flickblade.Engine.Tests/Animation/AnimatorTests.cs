/*
 * Runs Animator in headless scenes with a fixed frame time, so the expected pose at each frame can
 * be worked out by hand. Each test builds its objects inside TestScene.Load, starts a clip through
 * Play, a trigger or playOnEnable, steps the scene and then reads the transform, colour, clip or
 * log. Event callbacks note Time.frameCount, which shows when they fired as well as how often.
 */
namespace Flickblade.Engine.Tests;

public class AnimatorTests
{
    // Keys given out of order: x 0 → 10 over the first second, → 30 at 3 s; red fades out over 2 s.
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(5, 5, 0.75)]
    [InlineData(10, 10, 0.5)]
    [InlineData(20, 20, 0)]
    [InlineData(25, 25, 0)]
    [InlineData(50, 30, 0)]
    public void Tracks_interpolate_between_keys_and_hold_the_last(int frames, float x, float red)
    {
        Animator animator = null!;
        var headless = TestScene.Load(() =>
        {
            var obj = new GameObject("Moving");
            obj.AddComponent<Image>();
            animator = obj.AddComponent<Animator>();
            // The first number of a key is its time, the rest are values. At 0.1 s a frame, 20
            // frames are 2 s, halfway between the keys at 1 s and 3 s, so x is 20. After 5 frames
            // red has gone a quarter of its 2 s, which leaves 0.75.
            animator.AddClip(new AnimationClip("Clip", 3f)
                .Track(TrackProperty.Position, new(3, 30, 4), new(0, 0, 4), new(1, 10, 4))
                .Track(TrackProperty.Color, new(0, 1, 0, 0, 1), new(2, 0, 0, 0, 1)));
            animator.Play("Clip");
        }, frameSeconds: 0.1f);

        headless.Step(frames);

        var obj = headless.Get("Moving");
        Assert.Equal(new Vector2(x, 4), obj.transform.anchoredPosition, new Vector2Comparer(0.01f));
        Assert.Equal(red, obj.GetComponent<Image>()!.color.r, 0.01f);
        // The clip lasts 3 s, or 30 frames. At frame 50 it has stopped, yet x stays at its last
        // key.
        Assert.Equal(frames < 30, animator.isPlaying);
    }

    /// <summary>
    /// A pass takes 10 frames. When looping, frame 10 both ends one pass and starts the next, so
    /// "end 10" comes before "start 10". The 27 steps stop short of the third end at frame 30.
    /// </summary>
    [Theory]
    [InlineData(false, "start 0|middle 5|end 10")]
    [InlineData(true, "start 0|middle 5|end 10|start 10|middle 15|end 20|start 20|middle 25")]
    public void Events_fire_once_each_time_playback_passes_them(bool loop, string expected)
    {
        var fired = new List<string>();
        var headless = TestScene.Load(() =>
        {
            // The events are added out of time order, yet they must fire in time order.
            var clip = new AnimationClip("Clip", 1f, loop)
                .Event(1f, () => fired.Add($"end {Time.frameCount}"))
                .Event(0f, () => fired.Add($"start {Time.frameCount}"))
                .Event(0.5f, () => fired.Add($"middle {Time.frameCount}"));
            new GameObject("Animated").AddComponent<Animator>().AddClip(clip).Play("Clip");
        }, frameSeconds: 0.1f);

        headless.Step(27);

        Assert.Equal(expected, string.Join("|", fired));
    }

    [Fact]
    public void A_trigger_plays_its_clip_from_the_start_and_an_unknown_one_changes_nothing_but_the_log()
    {
        Animator animator = null!;
        var headless = TestScene.Load(() =>
        {
            animator = new GameObject("Enemy").AddComponent<Animator>();
            animator.AddClip(new AnimationClip("Idle", 1f, loop: true).Track(TrackProperty.Scale, new Keyframe(0, 1, 1)))
                .AddClip(new AnimationClip("Flash", 0.5f).Track(TrackProperty.Scale, new(0, 2, 2), new(0.5f, 1, 1)))
                .AddTrigger("Damage", "Flash");
            animator.Play("Idle");
        });
        headless.Step(3);

        animator.SetTrigger("Damage");
        // No step is taken after the trigger, so both the new clip and its first key must apply at
        // once.
        Assert.Equal(("Flash", new Vector2(2, 2)), (animator.currentClip!.name, headless.Get("Enemy").transform.localScale));

        animator.SetTrigger("Nonexistent");
        // The unknown trigger leaves Flash running, and its name must turn up in the log.
        Assert.Equal("Flash", animator.currentClip!.name);
        Assert.Contains(headless.Log!.Lines, line => line.Contains("'Nonexistent'"));
    }

    [Fact]
    public void A_clip_set_to_play_on_enable_restarts_every_time_its_object_is_shown()
    {
        var started = new List<int>();
        GameObject banner = null!;
        var headless = TestScene.Load(() =>
        {
            banner = new GameObject("Banner");
            var animator = banner.AddComponent<Animator>();
            animator.AddClip(new AnimationClip("Show", 1f)
                .Track(TrackProperty.Position, new(0, 0, -100), new(1, 0, 0))
                .Event(0, () => started.Add(Time.frameCount)));
            animator.playOnEnable = "Show";
        });
        headless.Step(30);
        // 30 steps reach the middle of a 1 s clip, so the default frame here is a sixtieth of a
        // second.
        Assert.Equal(-50, banner.transform.anchoredPosition.Y, 0.01f);

        banner.SetActive(false);
        headless.Step(5);
        banner.SetActive(true);

        // The first pose must be in place as soon as the object is shown, before any step;
        // otherwise the banner would still stand where it was hidden.
        Assert.Equal(-100, banner.transform.anchoredPosition.Y, 0.01f);
        // The second start is at frame 35: 30 steps shown plus 5 hidden.
        Assert.Equal([0, 35], started);
    }
}
