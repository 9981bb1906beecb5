/*
 * Pins the order of the phases within one frame. The scene gives each phase one thing that falls
 * due in the first frame, and each writes a line to a shared journal as it runs. A single step
 * must then yield the lines in phase order. Drawing leaves no line; it is checked through a label
 * whose text the removal changes.
 */
using System.Collections;

namespace Flickblade.Engine.Tests;

public class FramePhaseTests
{
    /// <summary>
    /// Equal to the default frame length of TestScene.Load, so whatever is delayed by this much is
    /// due in the first frame.
    /// </summary>
    private const float Step = 1f / 60;

    [Fact]
    public void One_frame_runs_input_updates_delayed_calls_routines_animations_contacts_removals_then_drawing()
    {
        var journal = new List<string>();
        Text label = null!;
        var headless = TestScene.Load(() =>
        {
            label = new GameObject("Label").AddComponent<Text>();
            label.text = "before removal";
            var worker = new GameObject("Worker").AddComponent<Worker>();
            worker.journal = journal;
            worker.label = label;
            var other = new GameObject("Other");
            other.AddComponent<TriggerArea>();
            // Both areas keep their default place and size and so overlap from the start. Only
            // Worker writes down the contact, which gives one line for the pair.
            worker.gameObject.AddComponent<TriggerArea>();
            var animator = other.AddComponent<Animator>();
            animator.AddClip(new AnimationClip("Clip", 1f).Event(Step, () => journal.Add("animation event")));
            animator.Play("Clip");
        });

        headless.Input.SetKey(Key.Space, true);
        headless.Step();

        Assert.Equal(["update, key pressed: True", "delayed call", "routine step", "animation event", "trigger contact", "removal"], journal);
        // The new text is set in OnDestroy, so finding it drawn shows that drawing comes after
        // removals.
        Assert.Contains("after removal", headless.DrawnTexts());
    }

    /// <summary>Sets up one thing for each phase, all due in the first frame.</summary>
    private sealed class Worker : Behaviour
    {
        public List<string> journal = null!;
        public Text label = null!;

        protected internal override void Awake()
        {
            // Everything below is timed from Awake with the same delay, so only the phase order
            // decides which line comes first.
            Invoke(() => journal.Add("delayed call"), Step);
            StartCoroutine(Routine());
            var doomed = new GameObject("Doomed").AddComponent<Doomed>();
            doomed.onDestroy = () =>
            {
                journal.Add("removal");
                label.text = "after removal";
            };
            Destroy(doomed.gameObject, Step);
        }

        protected internal override void Update() => journal.Add($"update, key pressed: {Input.GetKeyDown(Key.Space)}");

        protected internal override void OnTriggerEnter(GameObject other) => journal.Add("trigger contact");

        private IEnumerator Routine()
        {
            yield return new WaitForSeconds(Step);
            journal.Add("routine step");
        }
    }

    private sealed class Doomed : Behaviour
    {
        public Action onDestroy = () => { };

        protected internal override void OnDestroy() => onDestroy();
    }
}
