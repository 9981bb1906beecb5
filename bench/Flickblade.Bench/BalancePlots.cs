/*
 * Turns the figures a finished run gathered into PNG charts in a given folder. Write is the entry:
 * it always draws the progress and area charts, and the two post-game charts only when the run has
 * a post-game log. Each chart method builds its own plot, scales its series to share one value
 * axis, and hands the plot to Save for titles, legend and file. Nothing is kept between charts, so
 * their order doesn't matter.
 */
using System.Globalization;

namespace Flickblade.Bench;

/// <summary>The balance report's pictures: progress over play time with the falls marked, the minutes
/// each area took beside three times the one before, and after the ending, hour by hour, what the
/// post-game brought and the best endless floor of each area.</summary>
internal static class BalancePlots
{
    private const int Width = 1000, Height = 600;

    /// <summary>
    /// The folder must exist already: AutoplayReport.Run creates it before the run is played.
    /// </summary>
    public static void Write(Progress run, string folder, int seed)
    {
        WriteProgress(run, folder, seed);
        WriteAreaMinutes(run, folder, seed);
        // Without a post-game log these two pictures are not written, and any left in the folder
        // by an earlier run stay there.
        if (run.PostGame is { } post)
        {
            WritePostGame(post, folder, seed);
            WriteEndlessFloors(post, folder, seed);
        }
    }

    private static void WriteProgress(Progress run, string folder, int seed)
    {
        var plot = new ScottPlot.Plot();
        double[] minutes = run.Samples.Select(s => s.Minutes).ToArray();
        // Every series shares the minutes array, so each has one value per sample, in sample
        // order.
        void Line(string name, Func<Progress.Sample, double> value) =>
            Legend(plot.Add.Scatter(minutes, run.Samples.Select(value).ToArray()), name);
        Line("level", s => s.Level);
        Line("area x 10", s => s.Area * 10);
        // Dividing by 5.0 rather than 5 keeps the fraction: a sum of 123 is drawn at 24.6.
        Line("equipment levels / 5", s => s.EquipmentSum / 5.0);
        Line("best floors, summed / 10", s => s.FloorSum / 10.0);
        if (run.Defeats.Count > 0)
        {
            // The area is scaled by 10 like the area line, so a fall in area 7 is marked at height
            // 70, level with that line's value for area 7.
            var falls = plot.Add.Markers(run.Defeats.Select(d => d.minutes).ToArray(), run.Defeats.Select(d => d.area * 10.0).ToArray(),
                ScottPlot.MarkerShape.Eks, 8);
            falls.LegendText = "fall (at area x 10)";
        }
        if (run.EndingMinutes is { } ending) plot.Add.VerticalLine(ending).LegendText = "ending";
        Save(plot, $"Progress over simulated play time (seed {seed})", "simulated minutes", "value, scaled as the legend says", Path.Combine(folder, "progress.png"));
    }

    private static void WriteAreaMinutes(Progress run, string folder, int seed)
    {
        var plot = new ScottPlot.Plot();
        var areas = run.AreaMinutes().ToList();
        double[] positions = areas.Select(a => (double)a.area).ToArray();
        var bars = plot.Add.Bars(positions, areas.Select(a => a.minutes).ToArray());
        bars.LegendText = "minutes to clear";
        // The goal: no area more than three times the one before.
        if (areas.Count > 1)
        {
            // Skip(1) and Take(Count - 1) shift the two lists by one, so each mark stands over an
            // area but comes from the one before. With a factor of 3, areas 1, 2 and 3 taking 4,
            // 10 and 20 minutes get marks of 12 over area 2 and 30 over area 3.
            var limit = plot.Add.Scatter(positions.Skip(1).ToArray(), areas.Take(areas.Count - 1).Select(a => Goals.MaxGrowthPerArea * a.minutes).ToArray());
            Legend(limit, "three times the area before");
            // Legend sets the marker size to 0, so this must come after it; with the line width at
            // 0, only the dots show.
            limit.MarkerSize = 7;
            limit.LineWidth = 0;
        }
        // One tick under each bar: areas are whole numbers.
        plot.Axes.Bottom.SetTicks(positions, areas.Select(a => a.area.ToString(CultureInfo.InvariantCulture)).ToArray());
        plot.Axes.Margins(bottom: 0);
        Save(plot, $"Simulated minutes to clear each area (seed {seed})", "area", "simulated minutes", Path.Combine(folder, "area_minutes.png"));
    }

    private static void WritePostGame(PostGameLog post, string folder, int seed)
    {
        var plot = new ScottPlot.Plot();
        // Sample times count from the start of the run: with the ending at minute 200, a sample at
        // minute 320 is drawn at hour 2.
        double[] hours = post.Hours.Select(h => (h.Minutes - post.EndingMinutes) / 60).ToArray();
        void Line(string name, Func<PostGameLog.Hour, double> value) =>
            Legend(plot.Add.Scatter(hours, post.Hours.Select(value).ToArray()), name).MarkerSize = 5;
        Line("achievements claimed", h => h.Achievements);
        Line("rebirths x 10", h => h.Rebirths * 10);
        Line("cards known", h => h.CardsKnown);
        Line("level", h => h.Level);
        Line("gold / 10000", h => h.Gold / 10000.0);
        Line("materials, summed / 10", h => (h.Iron + h.Leather + h.Wood + h.Bone) / 10.0);
        Save(plot, $"After the ending, hour by hour (seed {seed})", "simulated hours after the ending", "count, scaled as the legend says", Path.Combine(folder, "postgame.png"));
    }

    private static void WriteEndlessFloors(PostGameLog post, string folder, int seed)
    {
        var plot = new ScottPlot.Plot();
        double[] hours = post.Hours.Select(h => (h.Minutes - post.EndingMinutes) / 60).ToArray();
        for (int area = 1; area <= PostGameLog.Areas; area++)
        {
            int a = area;
            // BestFloors is indexed from 0 while areas count from 1, so area 1 is entry 0.
            var line = Legend(plot.Add.Scatter(hours, post.Hours.Select(h => (double)h.BestFloors[a - 1]).ToArray()), $"area {a}");
            line.MarkerSize = 4;
            // The palette has ten colours: the last areas repeat the first ones' dashed.
            if (a > 10) line.LinePattern = ScottPlot.LinePattern.Dashed;
        }
        // The label spells the floor out, so it has to be changed together with AchievementFloor.
        plot.Add.HorizontalLine(PostGamePolicy.AchievementFloor).LegendText = "floor 101: the achievement";
        Save(plot, $"Best endless floor of each area after the ending (seed {seed})", "simulated hours after the ending", "best floor", Path.Combine(folder, "postgame_floors.png"));
    }

    private static void Save(ScottPlot.Plot plot, string title, string xLabel, string yLabel, string path)
    {
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        // Beside the data, so no line hides under it.
        plot.ShowLegend(ScottPlot.Edge.Right);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>
    /// Returns the same scatter it was given, so callers can go on styling it; markers are off
    /// unless a caller sets their size afterwards.
    /// </summary>
    private static ScottPlot.Plottables.Scatter Legend(ScottPlot.Plottables.Scatter line, string name)
    {
        line.LegendText = name;
        line.MarkerSize = 0;
        return line;
    }
}
