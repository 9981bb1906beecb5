/*
 * Judges what Progress recorded in an autoplay run and returns one line of text per goal, in a
 * fixed order.
 */
namespace Flickblade.Bench;

/// <summary>The balance goals an autoplay run is checked against; each line says met or missed and why.</summary>
internal static class Goals
{
    public const double MaxGrowthPerArea = 3;
    public const double MaxStallMinutes = 30;

    public static List<string> Check(Progress run, Progress? nonDodging)
    {
        var lines = new List<string>();
        void Goal(bool met, string text) => lines.Add((met ? "met:    " : "MISSED: ") + text);
        Goal(run.EndingMinutes != null, run.EndingMinutes is { } e ? $"reaches the ending, at {e:0.0} simulated minutes"
            : $"reaches the ending (stopped in area {run.Arrivals.LastOrDefault()?.Area})");
        var times = run.AreaMinutes().ToList();
        // Pairs each area with the next. An area that took no time gives no basis for a ratio and
        // is skipped; after 10 minutes, 30 still pass and 31 count as a wall.
        var walls = times.Zip(times.Skip(1)).Where(p => p.First.minutes > 0 && p.Second.minutes > MaxGrowthPerArea * p.First.minutes).ToList();
        Goal(walls.Count == 0, "no area takes more than three times the one before" +
            string.Concat(walls.Select(w => $"; area {w.Second.area} {w.Second.minutes:0.0} min after {w.First.minutes:0.0}")));
        Goal(run.LongestStallMinutes <= MaxStallMinutes, $"longest stretch without a new floor record, level or equipment level: {run.LongestStallMinutes:0.0} min");
        if (nonDodging != null)
        {
            // If area 3 was never reached the limit is the largest double, so any recorded fall in
            // area 2 counts as one before clearing it.
            double leftArea2 = nonDodging.Arrivals.FirstOrDefault(a => a.Area >= 3)?.Minutes ?? double.MaxValue;
            var early = nonDodging.Defeats.FirstOrDefault(d => d.area == 2 && d.minutes < leftArea2);
            int dodgerFalls = run.Falls.GetValueOrDefault(2);
            // A fall found here has area 2, so the default tuple can only mean there was none. The
            // dodging player must have no fall in area 2 at all, even a later one.
            Goal(early != default && dodgerFalls == 0, early != default
                ? $"a player who never dodges falls in area 2 before clearing it (floor {early.floor}, minute {early.minutes:0.0}); the dodging player falls there {dodgerFalls} times"
                : "a player who never dodges falls in area 2 before clearing it (it did not)");
        }
        return lines;
    }
}
