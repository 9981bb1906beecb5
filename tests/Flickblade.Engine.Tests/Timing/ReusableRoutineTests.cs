/*
 * Checks how pooled coroutine routines are lent, run and got back. Tests rent a Countdown through
 * Rent, start it on an owner in a headless scene, step the frames by hand, then look at what the
 * pool hands out next or at the list of steps. No test returns a routine itself: the end of its
 * coroutine has to do that. Two further tests count the bytes a warm pool allocates and watch an
 * ordinary iterator being disposed.
 */
using System.Collections;

namespace Flickblade.Engine.Tests;

/// <summary>Routines that run again: a pooled routine is free once its coroutine has ended, however
/// it ended, and a warm pool started without handles allocates nothing.</summary>
[Collection(AllocationMeasurements.Name)]
public class ReusableRoutineTests
{
    /// <summary>Notes its steps in the frames they run, when given a list; waits a frame between them.</summary>
    private sealed class Countdown : ReusableRoutine
    {
        public List<string>? steps;
        public string name = "";
        public int frames;

        /// <summary>
        /// Steps count from 0 and the result says whether another follows, so a routine takes
        /// frames + 1 of them: with frames = 1, step 0 returns true and step 1 returns false, which
        /// ends it.
        /// </summary>
        protected override bool Step(int step)
        {
            // With a null list the argument is not evaluated either, so no string is built; the
            // allocation test relies on this.
            steps?.Add($"{name} {step} @{Time.frameCount}");
            Current = WaitForSeconds.Of(0);
            return step < frames;
        }
    }

    /// <summary>
    /// Sets all three fields on each rental, since a reused routine still carries the values of its
    /// last run.
    /// </summary>
    private static Countdown Rent(RoutinePool<Countdown> pool, List<string>? steps, string name, int frames)
    {
        var routine = pool.Rent();
        (routine.steps, routine.name, routine.frames) = (steps, name, frames);
        return routine;
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("stopped")]
    [InlineData("all of its owner's stopped")]
    [InlineData("owner disabled")]
    [InlineData("owner destroyed")]
    [InlineData("owner could not run it")]
    public void A_routine_is_free_for_its_pool_once_its_coroutine_has_ended(string how)
    {
        Probe owner = null!;
        var headless = TestScene.Load(() => owner = Probe.On("Owner", new()));
        var pool = new RoutinePool<Countdown>();
        var steps = new List<string>();
        // Only the finished case may run out by itself; 100 frames outlast the two stepped here,
        // so in the other cases nothing but the named event can end the routine.
        var first = Rent(pool, steps, "first", frames: how == "finished" ? 1 : 100);
        if (how == "owner could not run it") owner.enabled = false;
        var coroutine = owner.StartCoroutine(first);
        headless.Step(1);
        switch (how)
        {
            case "stopped": owner.StopCoroutine(coroutine); break;
            case "all of its owner's stopped": owner.StopAllCoroutines(); break;
            case "owner disabled": owner.enabled = false; break;
            case "owner destroyed": GameObject.Destroy(owner.gameObject); break;
        }
        headless.Step(1);

        Assert.Same(first, pool.Rent());
    }

    [Fact]
    public void A_running_routine_is_not_handed_out_again_and_a_reused_one_starts_from_its_first_step()
    {
        Probe owner = null!;
        var headless = TestScene.Load(() => owner = Probe.On("Owner", new()));
        var pool = new RoutinePool<Countdown>();
        var steps = new List<string>();
        var a = Rent(pool, steps, "a", frames: 1);
        owner.StartCoroutineUnheld(a);
        var b = Rent(pool, steps, "b", frames: 3);
        owner.StartCoroutineUnheld(b);
        // After two frames a has ended (its last step was on frame 1) while b, with steps 0 to 3,
        // is still running, so the next rental must give a back and its steps must count from 0
        // again.
        headless.Step(2);
        var c = Rent(pool, steps, "c", frames: 1);
        owner.StartCoroutineUnheld(c);
        headless.Step(3);

        Assert.NotSame(a, b);
        Assert.Same(a, c);
        Assert.Equal(["a 0 @0", "b 0 @0", "a 1 @1", "b 1 @1", "b 2 @2", "c 0 @2", "b 3 @3", "c 1 @3"], steps);
    }

    /// <summary>An owner that does nothing of its own: a probe's journal would allocate.</summary>
    private sealed class QuietOwner : Behaviour;

    [Fact]
    public void Routines_started_unheld_from_a_warm_pool_allocate_nothing() => OwnThread.Run(() =>
    {
        QuietOwner owner = null!;
        var headless = TestScene.Load(() => owner = new GameObject("Owner").AddComponent<QuietOwner>());
        var pool = new RoutinePool<Countdown>();
        void Burst()
        {
            // Overlapping runs, as a monster's strikes overlap.
            for (int i = 0; i < 3; i++) owner.StartCoroutineUnheld(Rent(pool, null, "r", frames: 2 + i));
            // The longest of the three has frames = 4 and takes five steps, so six frames end them
            // all and the next burst finds the whole pool free.
            headless.Step(6);
        }
        // The first bursts fill the pool and the runner's records and compile what they run.
        for (int i = 0; i < 3; i++) Burst();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Burst();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    [Fact]
    public void A_routine_made_by_yield_is_disposed_when_stopped_so_its_finally_runs()
    {
        bool cleanedUp = false;
        IEnumerator Holding()
        {
            try
            {
                while (true) yield return null;
            }
            finally
            {
                cleanedUp = true;
            }
        }
        Probe owner = null!;
        var headless = TestScene.Load(() => owner = Probe.On("Owner", new()));
        var coroutine = owner.StartCoroutine(Holding());
        // The iterator must have been advanced into its try block before it is stopped: disposing
        // one that never started would skip the finally.
        headless.Step(2);
        owner.StopCoroutine(coroutine);
        headless.Step(1);

        Assert.True(cleanedUp);
    }
}
