using Flickblade.Game.Rules;
using Flickblade.Game.Services.Ads;

namespace Flickblade.Game.Tests;

/// <summary>One run of random play: where it started, the actions, what each did on the screen up to
/// the first problem, what the ledger saw bought and earned, and that problem (a broken ledger or a
/// throw), if any.</summary>
public sealed record PlayRun(int seed, PlayStart start, Language language, PlayerAction[] actions, List<string> done, List<string> seen, string? problem, Exception? thrown)
{
    private const string DeleteConfirmed = "DeleteConfirm/Panel/ConfirmButton";

    public bool failed => problem != null;

    /// <summary>The problem without its figures, to tell whether a shorter run fails the same way.</summary>
    public string? kind => problem is null ? null
        : thrown != null ? $"threw {thrown.GetType().Name}: {thrown.Message}"
        : new string([.. problem.TakeWhile(c => !char.IsDigit(c) && c != '-')]);

    /// <summary>Plays <paramref name="actions"/> on a game prepared as <paramref name="start"/> says,
    /// checking the ledger after each; stops at the first problem.</summary>
    public static PlayRun Play(int seed, PlayStart start, PlayerAction[] actions, Language language)
    {
        using var game = new GameHarness(seed: seed, language: language).Boot();
        PlayStarts.Prepare(game, start, seed);
        int videoAmount = (int)AdSettings.Load(game.Host.Resources, game.Host.Log).rewardAmount;
        var done = new List<string>();
        var seen = new List<string>();
        var before = GameLedger.Of(game);
        foreach (var action in actions)
        {
            string what;
            try
            {
                what = action.Perform(game);
            }
            catch (Exception e)
            {
                return new PlayRun(seed, start, language, actions, done, seen, $"{action} threw", e);
            }
            done.Add(what);
            var after = GameLedger.Of(game);
            // Deleting the save on purpose starts a new game: nothing carries over to check against.
            if (what.EndsWith(DeleteConfirmed, StringComparison.Ordinal)) before = after;
            if (after.ProblemAfter(before, action, game, videoAmount, seen) is { } problem)
                return new PlayRun(seed, start, language, actions, done, seen, problem, null);
            before = after;
        }
        return new PlayRun(seed, start, language, actions, done, seen, null, null);
    }

    /// <summary>The actions as the generator gave them: with the seed and start, enough to play the run again.</summary>
    public string Inputs => $"seed {seed}, {start}, in {language}: {string.Join(", ", actions)}";

    /// <summary>Each action with what it did, then the problem.</summary>
    public override string ToString()
    {
        var lines = new List<string> { Inputs };
        for (int i = 0; i < done.Count; i++) lines.Add($"  {i + 1}. {actions[i]}: {done[i]}");
        if (problem != null) lines.Add($"  then: {problem}");
        return string.Join("\n", lines);
    }
}
