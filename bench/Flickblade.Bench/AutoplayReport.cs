namespace Flickblade.Bench;

/// <summary>The `autoplay` command: a dodging run to the ending (or the hours), a never-dodging run for
/// comparison, and into the named folder the CSV files, the plots, the goals and the save the dodging
/// run ended with; with a recording path, the dodging run is also recorded there, for the desktop
/// program's --replay.</summary>
internal static class AutoplayReport
{
    private const double NonDodgingHours = 1;

    public static int Run(string folder, double maxHours, int seed, string? recordPath)
    {
        Directory.CreateDirectory(folder);
        var run = new AutoplayRun(seed, maxHours) { RecordPath = recordPath, SavePath = Path.Combine(folder, "save.json") };
        run.Play();
        Console.WriteLine($"quests completed: {run.Progress.QuestsCompleted}");
        if (recordPath != null) Console.WriteLine($"recording in {Path.GetFullPath(recordPath)} ({new FileInfo(recordPath).Length} bytes)");
        run.Progress.WriteCsv(folder);
        BalancePlots.Write(run.Progress, folder);

        Console.WriteLine("a player who never dodges:");
        var still = new AutoplayRun(seed, NonDodgingHours, dodges: false);
        still.Play();
        var stillFolder = Path.Combine(folder, "never-dodging");
        Directory.CreateDirectory(stillFolder);
        still.Progress.WriteCsv(stillFolder);

        var goals = Goals.Check(run.Progress, still.Progress);
        File.WriteAllLines(Path.Combine(folder, "goals.txt"), goals);
        foreach (var line in goals) Console.WriteLine(line);
        Console.WriteLine($"report in {Path.GetFullPath(folder)}: areas.csv, timeline.csv, home_actions.csv, progress.png, area_minutes.png, goals.txt, save.json");
        return goals.All(g => g.StartsWith("met", StringComparison.Ordinal)) ? 0 : 1;
    }
}
