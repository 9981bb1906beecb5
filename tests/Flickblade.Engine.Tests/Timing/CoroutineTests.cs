/*
 * Pins down the frame in which a coroutine's steps run and the order among coroutines. Probes
 * start routines from their update callbacks in frame 2, the routines note the frame number as
 * they go, and the collected notes are compared with an exact list. The last test starts a routine
 * on an owner that cannot run it and checks the handle and the log instead.
 */
using System.Collections;

namespace Flickblade.Engine.Tests;

public class CoroutineTests
{
    [Fact]
    public void The_first_step_runs_at_start_and_each_yield_null_waits_exactly_one_frame()
    {
        var steps = new List<string>();
        IEnumerator Ticks()
        {
            for (int i = 0; i < 3; i++)
            {
                steps.Add($"step {Time.frameCount}");
                yield return null;
            }
            steps.Add($"end {Time.frameCount}");
        }
        var headless = TestScene.Load(() => Probe.On("Runner", new()).onUpdate = p =>
        {
            if (Time.frameCount != 2) return;
            // Runs the routine up to its first yield before returning, so "step 2" is noted ahead
            // of "started". The yields of frames 2, 3 and 4 then put the end in frame 5.
            p.StartCoroutine(Ticks());
            steps.Add("started");
        });

        headless.Step(8);

        Assert.Equal(["step 2", "started", "step 3", "step 4", "end 5"], steps);
    }

    // The awaited routine waits 0.25 s from frame 2 and so ends in frame 17.
    [Theory]
    [InlineData("started by the waiter")]
    [InlineData("nested routine")]
    [InlineData("started earlier elsewhere")]
    [InlineData("started later elsewhere")]
    public void A_routine_waiting_on_another_resumes_in_the_frame_the_other_ends(string how)
    {
        var steps = new List<string>();
        Coroutine? other = null;
        IEnumerator Awaited()
        {
            // At 60 frames a second 0.25 s is 15 frames, and 2 + 15 = 17.
            yield return new WaitForSeconds(0.25f);
            steps.Add($"awaited ends {Time.frameCount}");
        }
        IEnumerator Waiter(Behaviour owner)
        {
            // The "After" probe updates later in the same frame, so `other` is still null here; a
            // frame later it is set.
            if (how == "started later elsewhere") yield return null;
            // Evaluated only when the waiter gets this far, so the first case starts the awaited
            // routine from inside the waiter.
            yield return how switch
            {
                "started by the waiter" => owner.StartCoroutine(Awaited()),
                "nested routine" => Awaited(),
                _ => other,
            };
            steps.Add($"waiter resumes {Time.frameCount}");
        }
        void StartAt(Probe probe, int frame, Action<Probe> start) => probe.onUpdate = p =>
        {
            if (Time.frameCount == frame) start(p);
        };
        var headless = TestScene.Load(() =>
        {
            // The order values put this probe's update before the waiter's and "After" behind it,
            // so the awaited routine is started on either side of the waiter.
            StartAt(Probe.On("Before", new(), order: -1), 2, p => { if (how == "started earlier elsewhere") other = p.StartCoroutine(Awaited()); });
            StartAt(Probe.On("Waiter", new()), 2, p => p.StartCoroutine(Waiter(p)));
            StartAt(Probe.On("After", new(), order: 1), 2, p => { if (how == "started later elsewhere") other = p.StartCoroutine(Awaited()); });
        });

        headless.Step(20);

        // The awaited routine comes first even when it was started second, and the waiter does not
        // lose a frame.
        Assert.Equal(["awaited ends 17", "waiter resumes 17"], steps);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_routine_started_on_an_object_that_cannot_run_it_never_runs_and_the_log_says_why(string state)
    {
        bool ran = false;
        IEnumerator Routine()
        {
            ran = true;
            yield break;
        }
        Probe owner = null!;
        var headless = TestScene.Load(() => owner = Probe.On("Owner", new()));
        if (state == "inactive") owner.gameObject.SetActive(false);
        if (state == "disabled") owner.enabled = false;
        if (state == "destroyed") GameObject.Destroy(owner.gameObject);

        var coroutine = owner.StartCoroutine(Routine());
        headless.Step(3);

        Assert.False(ran);
        // A handle comes back even though nothing ran, and it already reports the end.
        Assert.True(coroutine.isDone);
        Assert.Contains(headless.Log!.Lines, line => line.Contains("'Owner'"));
    }
}
