/*
 * Draws a run's samples and area times as two PNG charts in the given folder, each on its own
 * plot, the first saved before the second is begun.
 */
namespace Flickblade.Bench;

/// <summary>The balance report's pictures: progress over play time, and the minutes each area took.</summary>
internal static class BalancePlots
{
    private const int Width = 1000, Height = 600;

    public static void Write(Progress run, string folder)
    {
        var progress = new ScottPlot.Plot();
        double[] minutes = run.Samples.Select(s => s.Minutes).ToArray();
        // Pairs one value per sample with the shared minutes array, so both arrays keep the same
        // length and order.
        void Line(string name, Func<Progress.Sample, double> value)
        {
            var line = progress.Add.Scatter(minutes, run.Samples.Select(value).ToArray());
            line.LegendText = name;
            line.MarkerSize = 0;
        }
        Line("level", s => s.Level);
        // The scale factors let the curves share one vertical axis: area 6 draws at 60, as do 300
        // equipment levels or 600 floors.
        Line("area x 10", s => s.Area * 10);
        Line("equipment levels / 5", s => s.EquipmentSum / 5.0);
        Line("best floors, summed / 10", s => s.FloorSum / 10.0);
        progress.Title("Progress over simulated play time");
        progress.XLabel("simulated minutes");
        progress.ShowLegend(ScottPlot.Alignment.UpperLeft);
        progress.SavePng(Path.Combine(folder, "progress.png"), Width, Height);

        var perArea = new ScottPlot.Plot();
        var areas = run.AreaMinutes().ToList();
        // Bars and tick labels are matched to these positions by index, so all three come from the
        // same list.
        double[] positions = areas.Select(a => (double)a.area).ToArray();
        perArea.Add.Bars(positions, areas.Select(a => a.minutes).ToArray());
        // One tick under each bar: areas are whole numbers.
        perArea.Axes.Bottom.SetTicks(positions, areas.Select(a => a.area.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        perArea.Title("Simulated minutes to clear each area");
        perArea.XLabel("area");
        perArea.YLabel("simulated minutes");
        // With no margin below zero, the bars stand directly on the axis.
        perArea.Axes.Margins(bottom: 0);
        perArea.SavePng(Path.Combine(folder, "area_minutes.png"), Width, Height);
    }
}
