/*
 * Checks that a worker which is destroyed, deactivated or disabled falls silent and that its
 * pending work is dropped, not paused. The worker and its routines write to one journal, which is
 * cleared at each turning point so that the assertions see only what came afterwards. Where the
 * worker can return, it is switched on again to show that only its updates resume.
 */
using System.Collections;

namespace Flickblade.Engine.Tests;

public class StoppedOwnerTests
{
    // The worker runs a ticking routine, a 0.5 s wait and a 0.5 s delayed call, and is stopped
    // three frames later, long before the wait is over.
    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("disable")]
    public void A_destroyed_or_inactive_owner_runs_no_update_routine_or_delayed_call(string how)
    {
        var journal = new List<string>();
        Probe worker = null!;
        var headless = TestScene.Load(() => worker = Probe.On("Worker", journal, new GameObject("Parent")));
        headless.Step();
        worker.StartCoroutine(Tick(worker));
        worker.StartCoroutine(WaitThenNote(worker));
        worker.Invoke(() => worker.Note("delayed"), 0.5f);
        headless.Step(3);

        switch (how)
        {
            case "destroy": GameObject.Destroy(worker.gameObject); break;
            case "deactivate": worker.gameObject.SetActive(false); break;
            // The worker's own active flag stays set; it is inactive only through its parent.
            case "deactivate parent": worker.gameObject.parent!.SetActive(false); break;
            case "disable": worker.enabled = false; break;
        }
        // Drops the ticks so far and whatever the switch itself caused to be noted.
        journal.Clear();
        // 60 frames make one second, well past the 0.5 s of the wait and the delayed call.
        headless.Step(60);

        Assert.DoesNotContain(journal, e => e != "Worker.OnDestroy");
        // The counters show that the work is gone from the host, not merely silent.
        Assert.Equal(0, headless.Host.RunningCoroutines);
        Assert.Equal(0, headless.Host.PendingDelayedCalls);

        if (how == "destroy") return;
        // Turns on all three switches whatever the case, since setting one that is already on
        // changes nothing here.
        worker.gameObject.SetActive(true);
        worker.gameObject.parent!.SetActive(true);
        worker.enabled = true;
        journal.Clear();
        headless.Step(2);
        // No tick, "waited" or "delayed" among the entries: coming back does not revive the old
        // routines.
        Assert.Equal(["Worker.Update", "Worker.Update"], journal.Where(e => e != "Worker.OnEnable"));
    }

    private static IEnumerator Tick(Probe owner)
    {
        while (true)
        {
            owner.Note("tick");
            yield return null;
        }
    }

    private static IEnumerator WaitThenNote(Probe owner)
    {
        yield return new WaitForSeconds(0.5f);
        owner.Note("waited");
    }
}
