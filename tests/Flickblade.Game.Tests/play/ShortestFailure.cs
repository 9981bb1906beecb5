namespace Flickblade.Game.Tests;

/// <summary>Cuts a failing run down to the fewest actions that still fail the same way: the actions
/// after the failure go, then runs of actions, halving in length down to single ones, are left out
/// while it still fails. CsCheck's own shrinking draws new random runs, which rarely hit again a
/// fault that needs a few presses in order; this finishes the job from the run it found, and the
/// same run always gives the same result.</summary>
public static class ShortestFailure
{
    public static PlayRun Of(PlayRun failed)
    {
        if (!failed.failed) return failed;
        var best = Truncated(failed);
        for (int chunk = best.actions.Length / 2; chunk >= 1; chunk /= 2)
        {
            int from = 0;
            while (from + chunk <= best.actions.Length && best.actions.Length > chunk)
            {
                var shorter = best.actions.Take(from).Concat(best.actions.Skip(from + chunk)).ToArray();
                var run = PlayRun.Play(best.seed, best.start, shorter, best.language);
                if (run.kind == failed.kind) best = Truncated(run);
                else from++;
            }
        }
        return best;
    }

    // A failing run plays only up to its failing action.
    private static PlayRun Truncated(PlayRun run) =>
        run with { actions = run.actions[..System.Math.Min(run.actions.Length, run.done.Count + (run.thrown != null ? 1 : 0))] };
}
