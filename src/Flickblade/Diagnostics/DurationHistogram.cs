namespace Flickblade.Desktop.Diagnostics;

/// <summary>Durations counted into 10 µs bins up to a ceiling, for a mean, a percentile and the
/// maximum of many frames without allocating per frame. The mean and the maximum are exact; a
/// percentile is the upper edge of its bin, and anything over the ceiling counts in the last bin.</summary>
public sealed class DurationHistogram(double ceilingMs = 1000)
{
    private const double BinMs = 0.01;

    private readonly int[] bins = new int[(int)System.Math.Ceiling(ceilingMs / BinMs)];
    private double sumMs;

    public int count { get; private set; }
    public double maxMs { get; private set; }
    public double meanMs => count == 0 ? 0 : sumMs / count;

    public void Add(double ms)
    {
        if (!(ms >= 0)) ms = 0;
        bins[System.Math.Min((int)(ms / BinMs), bins.Length - 1)]++;
        sumMs += ms;
        maxMs = System.Math.Max(maxMs, ms);
        count++;
    }

    /// <summary>The duration that <paramref name="percent"/> % of the counted ones do not exceed.</summary>
    public double PercentileMs(double percent)
    {
        if (count == 0) return 0;
        long wanted = (long)System.Math.Ceiling(count * percent / 100);
        long seen = 0;
        for (int i = 0; i < bins.Length - 1; i++)
        {
            seen += bins[i];
            if (seen >= wanted) return System.Math.Min((i + 1) * BinMs, maxMs);
        }
        return maxMs;
    }
}
