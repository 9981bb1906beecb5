/*
 * Turns the measurements of a finished autoplay run into report lines, one verdict or note per
 * line, in the order the checks are made. Check judges the way to the ending, then hands over to
 * PostGame when the run has a post-game log and hours were played after the ending. Both write to
 * one list: Check's local Goal function adds the met or missed prefix and is passed on as a
 * delegate, while PostGame adds its unjudged lines to the list directly. Nothing is played or
 * changed here.
 */
namespace Flickblade.Bench;

/// <summary>The balance goals an autoplay run is checked against; each line says met or missed and why.
/// A line starting "across seeds" is one seed's share of a goal over several seeds: it is listed,
/// and bench/autoplay/seeds.sh judges it, but it does not fail the run. A line starting "note" is a
/// measurement beside the goals.</summary>
internal static class Goals
{
    /// <summary>
    /// A ratio between neighbouring areas, not minutes. The goal's text spells the limit out in
    /// words, as do the two "first" goals below, so a new value needs new wording too.
    /// </summary>
    public const double MaxGrowthPerArea = 3;
    public const double MaxStallMinutes = 30;
    /// <summary>
    /// Counted from the ending, not from the start of the run.
    /// </summary>
    public const double FirstAchievementMinutes = 60;
    public const double FirstRebirthMinutes = 180;
    public const int CardsKnown = 50;
    public const string AcrossSeeds = "across seeds ";
    public const string Note = "note:   ";

    /// <summary>Rebirth <paramref name="Number"/>, <paramref name="After"/> minutes after the ending, for
    /// <paramref name="Area"/>: minutes to its next new endless record there, reborn and not (null: none
    /// within <paramref name="Watched"/> minutes), and the achievements claimed <see cref="RebirthHours"/> on.</summary>
    public sealed record Rebirth(int Number, double After, int Area, double? Reborn, double? NotReborn, double Watched,
        int[] ClaimedReborn, int[] ClaimedNot);

    public static readonly int[] RebirthHours = [1, 2, 3];

    public static List<string> Check(Progress run, Progress? nonDodging, double hoursAfterEnding, IReadOnlyList<Rebirth> rebirths)
    {
        var lines = new List<string>();
        void Goal(bool met, string text) => lines.Add((met ? "met:    " : "MISSED: ") + text);
        Goal(run.EndingMinutes != null, run.EndingMinutes is { } e ? $"reaches the ending, at {e:0.0} simulated minutes"
            : $"reaches the ending (stopped in area {run.Arrivals.LastOrDefault()?.Area})");
        var times = run.AreaMinutes().ToList();
        // Pairs each area with the next one. After a 4 minute area, 12 minutes still passes and
        // 12.1 is a wall; an area of zero minutes is no base for a ratio, so its pair is skipped.
        var walls = times.Zip(times.Skip(1)).Where(p => p.First.minutes > 0 && p.Second.minutes > MaxGrowthPerArea * p.First.minutes).ToList();
        Goal(walls.Count == 0, "no area takes more than three times the one before" +
            string.Concat(walls.Select(w => $"; area {w.Second.area} {w.Second.minutes:0.0} min after {w.First.minutes:0.0}")));
        if (nonDodging != null)
        {
            // If the player never got past area 2, the limit is the largest double, so a defeat
            // there at any minute counts as early.
            double leftArea2 = nonDodging.Arrivals.FirstOrDefault(a => a.Area >= 3)?.Minutes ?? double.MaxValue;
            // A defeat that is found has area 2, so it can't equal default; default therefore
            // means there was none.
            var early = nonDodging.Defeats.FirstOrDefault(d => d.area == 2 && d.minutes < leftArea2);
            int dodgerFalls = run.Falls.GetValueOrDefault(2);
            Goal(early != default && dodgerFalls == 0, early != default
                ? $"a player who never dodges falls in area 2 before clearing it (floor {early.floor}, minute {early.minutes:0.0}); the dodging player falls there {dodgerFalls} times"
                : "a player who never dodges falls in area 2 before clearing it (it did not)");
        }
        // The last sample's time closes the post-game window, so the run needs at least one
        // sample.
        if (run.PostGame is { } post && hoursAfterEnding > 0) PostGame(post, run.Samples[^1].Minutes, hoursAfterEnding, rebirths, Goal, lines);
        return lines;
    }

    private static void PostGame(PostGameLog post, double end, double hours, IReadOnlyList<Rebirth> rebirths, Action<bool, string> goal, List<string> lines)
    {
        // Something that never happened counts as infinitely late, so it fails the limits below
        // without a null test. With the ending at minute 200, an event at 245 gives 45.
        double After(double? minutes) => (minutes ?? double.PositiveInfinity) - post.EndingMinutes;
        string When(double? minutes) => minutes is { } m ? $"{m - post.EndingMinutes:0.0} min after the ending" : "never";
        double firstAchievement = After(post.First(PostGameLog.Kind.Achievement));
        goal(firstAchievement <= FirstAchievementMinutes, $"the first achievement within an hour of the ending: {When(post.First(PostGameLog.Kind.Achievement))}");
        var claimed = post.Happenings.Where(h => h.What == PostGameLog.Kind.Achievement).ToList();
        int all = post.Hours[^1].Achievements;
        // Added directly so that the line opens with the across-seeds prefix rather than the
        // verdict. The last claim is looked up only when the full number was reached.
        lines.Add(AcrossSeeds + (all == PostGameLog.Areas ? "met:    " : "MISSED: ") +
            $"all {PostGameLog.Areas} achievements within {hours:0} hours of the ending: {all} claimed" +
            (all == PostGameLog.Areas ? $", the last {When(claimed[^1].Minutes)}" : ""));
        goal(After(post.First(PostGameLog.Kind.Rebirth)) <= FirstRebirthMinutes, $"the first rebirth within three hours of the ending: {When(post.First(PostGameLog.Kind.Rebirth))}");
        var around = post.Rebirths.Select(r => (rebirth: r, around: post.AroundRebirth(r))).ToList();
        // The count test matters because All is true for an empty list. A rebirth with no later
        // record fails, and so does a tie: 8 minutes after 12 passes, 12 after 12 does not.
        goal(around.Count > 0 && around.All(r => r.around.after is { } a && a < r.around.before),
            "each rebirth brings the next new endless record sooner than the stretch without one that it ended: " +
            (around.Count == 0 ? "no rebirth" : string.Join("; ", around.Select(r =>
                $"at {r.rebirth.Minutes - post.EndingMinutes:0.0} min after {r.around.before:0.0} min without, the next in " +
                (r.around.after is { } a ? $"{a:0.0} min" : "never")))));
        static string Minutes(double? m, double watched) => m is { } v ? $"{v:0.0} min" : $"none in {watched:0.0} min";
        if (rebirths.Count > 0)
            lines.Add(Note + "each rebirth against the same game played again without it, minutes to the next new endless record in the area it was for: " +
                string.Join("; ", rebirths.Select(r => $"rebirth {r.Number} at {r.After:0.0} min (area {r.Area}): reborn {Minutes(r.Reborn, r.Watched)}, " +
                    $"not reborn {Minutes(r.NotReborn, r.Watched)}; achievements one, two, three hours on: reborn {string.Join("/", r.ClaimedReborn)}, " +
                    $"not reborn {string.Join("/", r.ClaimedNot)}")));
        int cards = post.Hours[^1].CardsKnown;
        goal(cards >= CardsKnown, $"at least {CardsKnown} of 79 cards known {hours:0} hours after the ending: {cards}");
        var (stall, from, to) = post.LongestStall(end);
        goal(stall <= MaxStallMinutes, $"longest stretch after the ending without a new endless record, card, achievement or rebirth: {stall:0.0} min " +
            $"(from {from - post.EndingMinutes:0.0} to {to - post.EndingMinutes:0.0} min after the ending)");
    }
}
