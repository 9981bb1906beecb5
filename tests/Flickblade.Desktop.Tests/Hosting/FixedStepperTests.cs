/*
 * Checks how FixedStepper turns drawn frames into fixed game steps without losing or repeating
 * input. Window plays the part of the real window: it feeds the stepper's input latch once a
 * frame, then calls Run, which takes no step, one or several. StepJournal sits in the scene and
 * writes down what each step saw. The tests compare that journal with what the player did.
 */
using Flickblade.Desktop.Hosting;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Hosting;

/// <summary>Drawn frames at various display rates, each reading the input once as the window does,
/// against what the game's steps see.</summary>
public class FixedStepperTests
{
    private const double At144Hz = 1.0 / 144, At60Hz = 1.0 / 60, At30Hz = 1.0 / 30;

    private sealed class StepJournal : Behaviour
    {
        public readonly List<string> steps = [];

        protected override void Update()
        {
            var input = host.Input;
            string touch = input.touchCount == 0 ? "" : $" touch {input.GetTouch(0).phase}";
            // The first three letters are the space key and the next three the mouse button, each
            // as down, held and up. DH---- is therefore a step in which space went down and is
            // held while the mouse does nothing.
            steps.Add(Edges(input.GetKeyDown(Key.Space), input.GetKey(Key.Space), input.GetKeyUp(Key.Space)) +
                Edges(input.mouseButtonDown, input.mouseButton, input.mouseButtonUp) +
                (input.focusLost ? " lost" : "") + (input.mouseScrollDelta != 0 ? $" wheel {input.mouseScrollDelta}" : "") + touch);
        }

        private static string Edges(bool down, bool held, bool up) => $"{(down ? "D" : "-")}{(held ? "H" : "-")}{(up ? "U" : "-")}";
    }

    private sealed class Window
    {
        private readonly FixedStepper stepper;
        private readonly StepJournal journal;

        public readonly HeadlessHost headless = new();

        public Window(bool onePerFrame = false)
        {
            StepJournal? made = null;
            // The journal is picked up from the scene factory, so LoadScene has to run it before
            // the field below is set.
            headless.RegisterScene("Journal", () => made = new GameObject("Journal").AddComponent<StepJournal>());
            headless.LoadScene("Journal");
            journal = made!;
            stepper = new FixedStepper(headless.Host, onePerFrame);
            // The first frame takes a step of its own. It is spent here and its entry cleared, so
            // that tests count from a settled stepper.
            Frame(0);
            journal.steps.Clear();
        }

        /// <summary>One drawn frame: what the player is doing as it is read, then the steps it takes.</summary>
        public int Frame(double sincePreviousFrameSeconds, bool space = false, bool mouse = false, bool focused = true,
            float wheel = 0, int? finger = null)
        {
            // All input is read before Run, because the steps taken there see only what the latch
            // holds by then.
            var latch = stepper.input;
            latch.ReadKey(Key.Space, space);
            latch.ReadPointer(new Vector2(100, 100), mouse);
            latch.ReadFocus(focused);
            if (wheel != 0) latch.ReadWheel(wheel);
            if (finger is { } id) latch.ReadTouches([id], [new Vector2(50, 50)]);
            else latch.ReadTouches([], []);
            // Returns the number of steps taken, which may be zero.
            return stepper.Run(sincePreviousFrameSeconds);
        }

        public List<string> steps => journal.steps;
    }

    // After the first frame, 144 Hz frames step on every other one: none, one, none, one...

    [Fact]
    public void APressAndReleaseBetweenTwoStepsAreBothSeen()
    {
        var window = new Window();
        // Space is already up when the first step runs in the second frame, so the press is seen
        // only if the latch has kept it.
        int[] taken = [window.Frame(At144Hz, space: true), window.Frame(At144Hz), window.Frame(At144Hz), window.Frame(At144Hz)];
        Assert.Equal([0, 1, 0, 1], taken);
        // The press waited through a frame without a step; its release follows a step later.
        Assert.Equal(["DH----", "--U---"], window.steps);
    }

    [Fact]
    public void AReleaseAndPressBetweenTwoStepsAreBothSeen()
    {
        var window = new Window();
        // Steps fall on frames two, four and six. The button goes up in frame three and down again
        // in frame four, so step two shows the release and the new press waits for step three.
        foreach (bool mouse in new[] { true, true, false, true, true, true }) window.Frame(At144Hz, mouse: mouse);
        Assert.Equal(["---DH-", "-----U", "---DH-"], window.steps);
    }

    [Fact]
    public void AFrameOfSeveralStepsShowsAPressDownOnceThenHeld()
    {
        var window = new Window();
        Assert.Equal(2, window.Frame(At30Hz, space: true, mouse: true, wheel: 1, finger: 2));
        Assert.Equal(2, window.Frame(At30Hz, finger: 2));
        Assert.Equal(2, window.Frame(At30Hz));
        // Each frame gives two entries. Presses, releases, wheel turns and a finger's beginning or
        // end belong to the first; the second shows only what lasts.
        Assert.Equal(["DH-DH- wheel 1 touch Began", "-H--H- touch Stationary", "--U--U touch Stationary", "------ touch Stationary",
            "------ touch Ended", "------"], window.steps);
    }

    [Fact]
    public void AStallDoesNotRepeatAPress()
    {
        var window = new Window();
        // Five seconds give several steps in one frame, and just the first may show the key going
        // down.
        window.Frame(5.0, space: true);
        window.Frame(At60Hz, space: true);
        Assert.Equal(["DH----"], window.steps.Take(1));
        Assert.All(window.steps.Skip(1), s => Assert.Equal("-H----", s));
    }

    [Fact]
    public void FocusLostAndRegainedBetweenTwoStepsIsStillALoss()
    {
        var window = new Window();
        // Focus is back by the second frame, when the first step runs, yet that step must still
        // report the loss.
        window.Frame(At144Hz, focused: false);
        window.Frame(At144Hz, focused: true);
        window.Frame(At144Hz, focused: true);
        window.Frame(At144Hz, focused: true);
        Assert.Equal(["------ lost", "------"], window.steps);
    }

    [Fact]
    public void WheelTurnsBetweenTwoStepsAddUpForTheNextStep()
    {
        var window = new Window();
        window.Frame(At144Hz, wheel: 1);
        window.Frame(At144Hz, wheel: 2);
        window.Frame(At144Hz);
        window.Frame(At144Hz);
        // 1 and 2 arrive before the first step and are summed to 3; the second step must not see
        // them again.
        Assert.Equal(["------ wheel 3", "------"], window.steps);
    }

    [Fact]
    public void AFingerSeenOnlyInAFrameWithoutAStepBeginsAndEnds()
    {
        var window = new Window();
        Assert.Equal(0, window.Frame(At144Hz, finger: 4));
        window.Frame(At144Hz);
        window.Frame(At144Hz);
        window.Frame(At144Hz);
        // The finger has left before any step runs, so its beginning and its end are spread over
        // two steps.
        Assert.Equal(["------ touch Began", "------ touch Ended"], window.steps);
    }

    [Fact]
    public void EveryStepIsTheHeadlessHostsFrame()
    {
        var window = new Window();
        double before = window.headless.Host.Clock.unscaledTimeSeconds;
        window.Frame(At30Hz);
        Assert.Equal(window.headless.FrameSeconds, window.headless.Host.Clock.unscaledDeltaTime);
        // One thirtieth of a second makes two steps, and each must advance the clock by the host's
        // fixed frame time.
        Assert.Equal(2.0 * window.headless.FrameSeconds, window.headless.Host.Clock.unscaledTimeSeconds - before, 12);
    }

    [Fact]
    public void AutomatedRunsStepOnceAFrameWhateverTheClock()
    {
        var window = new Window(onePerFrame: true);
        // Gaps of 0, 1/30 and 5 seconds all give one step, so an automated run does not depend on
        // the machine's speed.
        Assert.Equal([1, 1, 1], new[] { window.Frame(0), window.Frame(At30Hz), window.Frame(5.0) });
        Assert.Equal(3, window.steps.Count);
    }
}
