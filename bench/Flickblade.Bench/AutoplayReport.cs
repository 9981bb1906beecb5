namespace Flickblade.Bench;

/// <summary>The `autoplay` command: a dodging run to the ending and on for some hours after it, a
/// never-dodging run for comparison, and into the named folder the CSV files, the plots, the goals and
/// the save the dodging run ended with; with a recording path, the dodging run is also recorded there,
/// for the desktop program's --replay. Its exit code is 1 when a goal was missed.</summary>
internal static class AutoplayReport
{
    private const double NonDodgingHours = 1;
    /// <summary>How long the story may take before the run gives up on the ending.</summary>
    private const double StoryHours = 6;

    public static int Run(string folder, double hoursAfterEnding, int seed, string? recordPath)
    {
        Directory.CreateDirectory(folder);
        var run = new AutoplayRun(seed, StoryHours + hoursAfterEnding)
        {
            RecordPath = recordPath, SavePath = Path.Combine(folder, "save.json"), HoursAfterEnding = hoursAfterEnding,
        };
        run.Play();
        Console.WriteLine($"quests completed: {run.Progress.QuestsCompleted}");
        if (recordPath != null) Console.WriteLine($"recording in {Path.GetFullPath(recordPath)} ({new FileInfo(recordPath).Length} bytes)");
        run.Progress.WriteCsv(folder);
        BalancePlots.Write(run.Progress, folder, seed);

        Console.WriteLine("a player who never dodges:");
        var still = new AutoplayRun(seed, NonDodgingHours, dodges: false);
        still.Play();
        var stillFolder = Path.Combine(folder, "never-dodging");
        Directory.CreateDirectory(stillFolder);
        still.Progress.WriteCsv(stillFolder);

        var worth = RebirthWorth(run.Progress, seed, hoursAfterEnding);
        var goals = Goals.Check(run.Progress, still.Progress, hoursAfterEnding, worth);
        File.WriteAllLines(Path.Combine(folder, "goals.txt"), goals);
        foreach (var line in goals) Console.WriteLine(line);
        Console.WriteLine($"report in {Path.GetFullPath(folder)}: areas.csv, timeline.csv, defeats.csv, home_actions.csv, postgame.csv, " +
            "postgame_events.csv, progress.png, area_minutes.png, postgame.png, postgame_floors.png, goals.txt, save.json");
        return goals.Any(g => g.StartsWith("MISSED", StringComparison.Ordinal)) ? 1 : 0;
    }

    /// <summary>What each rebirth was worth: the same seed played again with one rebirth fewer is the
    /// same game up to that rebirth; from there, how soon each sets a new endless record in the area
    /// the rebirth was for, and the achievements each has claimed one, two and three hours on.</summary>
    private static List<Goals.Rebirth> RebirthWorth(Progress run, int seed, double hoursAfterEnding)
    {
        var worth = new List<Goals.Rebirth>();
        if (run.PostGame is not { } post) return worth;
        int k = 0;
        foreach (var rebirth in post.Rebirths.ToList())
        {
            k++;
            double? reborn = post.NextRecord(rebirth.Area, rebirth.Minutes) - rebirth.Minutes;
            double end = post.EndingMinutes + hoursAfterEnding * 60;
            double watch = System.Math.Min(end, rebirth.Minutes + Goals.RebirthHours.Max() * 60);
            Console.WriteLine($"rebirth {k} (minute {rebirth.Minutes:0.0}, for area {rebirth.Area}): playing it again without");
            var without = new AutoplayRun(seed, StoryHours + hoursAfterEnding)
            {
                HoursAfterEnding = hoursAfterEnding, MaxRebirths = k - 1,
                StopWhen = (_, minutes) => minutes > watch,
            };
            without.Play();
            double? notReborn = without.Progress.PostGame?.NextRecord(rebirth.Area, rebirth.Minutes) - rebirth.Minutes;
            var later = without.Progress.PostGame;
            int[] Claimed(PostGameLog? log) => Goals.RebirthHours.Select(h => log?.ClaimedBy(rebirth.Minutes + 60 * h) ?? 0).ToArray();
            worth.Add(new Goals.Rebirth(k, rebirth.Minutes - post.EndingMinutes, rebirth.Area, reborn, notReborn, watch - rebirth.Minutes, Claimed(post), Claimed(later)));
        }
        return worth;
    }
}
