/*
 * Runs a scene for 10 frames, freezes it with a time scale of zero, then lets it go on, to see
 * what follows scaled time. A delayed call, a waiting routine and an animation must stand still,
 * while a button press still changes a label that gets drawn. The final frame numbers and position
 * show that the waits resumed where they had stopped.
 */
using System.Collections;

namespace Flickblade.Engine.Tests;

public class TimeScaleTests
{
    [Fact]
    public void A_time_scale_of_zero_holds_waits_delayed_calls_and_animations_while_input_and_drawing_go_on()
    {
        var fired = new List<string>();
        var deltas = new List<(float scaled, float unscaled)>();
        GameObject moving = null!;
        var headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            var label = new GameObject("Label", canvas).AddComponent<Text>();
            label.text = "waiting";
            var press = new GameObject("Press", canvas);
            press.AddComponent<Image>();
            press.AddComponent<Button>().AddListener(() => label.text = "pressed");

            var clock = Probe.On("Clock", new());
            clock.onUpdate = _ => deltas.Add((Time.deltaTime, Time.unscaledDeltaTime));
            clock.Invoke(() => fired.Add($"delayed call {Time.frameCount}"), 0.5f);
            clock.StartCoroutine(Wait(fired));

            moving = new GameObject("Moving");
            var animator = moving.AddComponent<Animator>();
            // Moves 100 units in one second, so 0.5 s of scaled time gives the 50 expected at the
            // end.
            animator.AddClip(new AnimationClip("Slide", 1f).Track(TrackProperty.Position, new(0, 0), new(1, 100)));
            animator.playOnEnable = "Slide";
        });
        headless.Step(10);

        headless.Host.Clock.timeScale = 0;
        var heldAt = moving.transform.anchoredPosition;
        headless.Step(100);
        headless.Tap("Canvas/Press");

        Assert.Empty(fired);
        Assert.Equal(heldAt, moving.transform.anchoredPosition);
        // Skips the 10 frames before the freeze; in the rest scaled time stands still and unscaled
        // time keeps its normal step.
        Assert.All(deltas.Skip(10), d => Assert.Equal((0f, 1f / 60), d));
        Assert.Contains("pressed", headless.DrawnTexts());

        Time.timeScale = 1;
        headless.Step(20);
        // The 0.5 s take 30 running frames, 10 before the freeze and 20 after it. The 102 frozen
        // ones, 100 stepped and 2 from the tap, make it 132.
        Assert.Equal(["delayed call 132", "wait 132"], fired);
        Assert.Equal(50f, moving.transform.anchoredPosition.X, 0.01f);
    }

    private static IEnumerator Wait(List<string> fired)
    {
        yield return new WaitForSeconds(0.5f);
        fired.Add($"wait {Time.frameCount}");
    }
}
