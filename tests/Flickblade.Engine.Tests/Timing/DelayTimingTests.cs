/*
 * Checks that five ways of waiting agree on the frame in which a delay is over. Timer starts one
 * wait of each kind in Awake and again in frame 3, and each wait adds its kind and the current
 * frame to a shared list when it ends. The test groups that list by kind and expects the same pair
 * of frames for all five, at several frame steps.
 */
using System.Collections;

namespace Flickblade.Engine.Tests;

public class DelayTimingTests
{
    /// <summary>
    /// A start from Update in a running game must take as many frames as one made before the first
    /// frame.
    /// </summary>
    private const int LaterFrame = 3;

    // Frame step, delay, and the first frame whose accumulated time reaches the delay.
    public static TheoryData<float, float, int> Steps => new()
    {
        { 0.1f, 0.5f, 5 },      // the step divides the delay
        { 0.06f, 0.3f, 5 },     // divides, though 0.06f is a hair under 0.06
        { 1f / 60, 1f, 60 },
        { 0.04f, 0.25f, 7 },    // does not divide it
        { 0.03f, 0.1f, 4 },
        { 0.1f, 0.05f, 1 },     // longer than the delay
    };

    /// <summary>
    /// With a step of 0.04 and a delay of 0.25, six frames reach 0.24 and seven reach 0.28, so the
    /// waits end in frames 7 and 3 + 7 = 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_kind_of_wait_ends_on_the_first_frame_that_reaches_it(float stepSeconds, float delaySeconds, int expectedFrame)
    {
        var fired = new List<(string what, int frame)>();
        var headless = TestScene.Load(() => Timer.Make(delaySeconds, fired), stepSeconds);

        // The two spare frames let a wait that ends late, or twice, show up in the list.
        headless.Step(LaterFrame + expectedFrame + 2);

        string[] kinds = ["invoke by name", "invoke", "coroutine", "destroy", "animation event"];
        string Frames(Func<string, IEnumerable<int>> framesOf) => string.Join("\n", kinds.Select(k => $"{k}: {string.Join(" ", framesOf(k))}"));
        // Compared as text, one line a kind, so a failure shows all kinds at once; the first row
        // expects "5 8" on each line.
        Assert.Equal(Frames(_ => [expectedFrame, LaterFrame + expectedFrame]),
            Frames(kind => fired.Where(f => f.what == kind).Select(f => f.frame)));
    }

    /// <summary>Starts every kind of wait once when it wakes (before the first frame) and once in frame 3.</summary>
    private sealed class Timer : Behaviour
    {
        private float delaySeconds;
        private List<(string what, int frame)> fired = null!;
        private readonly Queue<GameObject> victims = new();
        private readonly Queue<Animator> animators = new();

        public static void Make(float delaySeconds, List<(string, int)> fired)
        {
            // Awake takes a victim and an animator from the queues, so it must run after this
            // method has filled them, not within AddComponent.
            var timer = new GameObject("Timer").AddComponent<Timer>();
            timer.delaySeconds = delaySeconds;
            timer.fired = fired;
            // Two of each, one for each call of StartEveryWait: a destroyed victim cannot serve
            // again, and the two clips may overlap.
            for (int i = 0; i < 2; i++)
            {
                timer.victims.Enqueue(new GameObject("Victim").AddComponent<Reporter>().Watch(fired));
                // The clip is twice as long as the delay, so the event falls in its middle and not
                // at its end.
                timer.animators.Enqueue(new GameObject("Animated").AddComponent<Animator>().AddClip(
                    new AnimationClip("Clip", delaySeconds * 2).Event(delaySeconds, () => fired.Add(("animation event", Time.frameCount)))));
            }
        }

        protected internal override void Awake() => StartEveryWait();

        protected internal override void Update()
        {
            if (Time.frameCount == LaterFrame) StartEveryWait();
        }

        private void StartEveryWait()
        {
            Invoke(nameof(ByName), delaySeconds);
            Invoke(() => fired.Add(("invoke", Time.frameCount)), delaySeconds);
            StartCoroutine(Wait());
            // Ends in Reporter.OnDestroy, which notes the frame of the actual destruction.
            Destroy(victims.Dequeue(), delaySeconds);
            animators.Dequeue().Play("Clip");
        }

        private void ByName() => fired.Add(("invoke by name", Time.frameCount));

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(delaySeconds);
            fired.Add(("coroutine", Time.frameCount));
        }
    }

    private sealed class Reporter : Behaviour
    {
        private List<(string, int)> fired = null!;

        /// <summary>
        /// Returns the game object so that the call can be passed straight to Enqueue.
        /// </summary>
        public GameObject Watch(List<(string, int)> into)
        {
            fired = into;
            return gameObject;
        }

        protected internal override void OnDestroy() => fired.Add(("destroy", Time.frameCount));
    }
}
