/*
 * Checks that DurationHistogram reads percentiles from bins but keeps the maximum and the mean
 * exact. Every test fills a histogram through Of and then reads its figures.
 */
using Flickblade.Desktop.Diagnostics;

namespace Flickblade.Desktop.Tests.Diagnostics;

public class DurationHistogramTests
{
    private static DurationHistogram Of(IEnumerable<double> ms)
    {
        var histogram = new DurationHistogram(ceilingMs: 100);
        foreach (double d in ms) histogram.Add(d);
        return histogram;
    }

    [Fact]
    public void OneSlowFrameInAHundredIsTheMaximumButNotTheNinetyNinthPercentile()
    {
        // The 99th of the 100 sorted values is still 16.67, so the 50 ms frame shows only in the
        // maximum and in the mean, which is 17.0033.
        var frames = Of(Enumerable.Repeat(16.67, 99).Append(50.0));
        Assert.InRange(frames.PercentileMs(99), 16.67, 16.68);
        Assert.Equal(50.0, frames.maxMs);
        Assert.Equal((99 * 16.67 + 50) / 100, frames.meanMs, 9);
    }

    [Theory]
    [InlineData(50, 50.0)]
    [InlineData(99, 99.0)]
    [InlineData(100, 100.0)]
    public void PercentilesOfEvenlySpreadDurations(double percent, double expectedMs)
    {
        // 1, 2, ... 100 ms: a percentile is read to the bin's upper edge, 0.01 ms above.
        var frames = Of(Enumerable.Range(1, 100).Select(i => (double)i));
        Assert.InRange(frames.PercentileMs(percent), expectedMs, expectedMs + 0.01);
    }

    [Fact]
    public void DurationsOverTheCeilingKeepTheirExactMaximumAndMean()
    {
        // 2500 ms is far above the 100 ms ceiling, yet the percentile must give the real maximum
        // and not stop at the ceiling.
        var frames = Of([10, 2500]);
        Assert.Equal(2500, frames.maxMs);
        Assert.Equal(1255, frames.meanMs);
        Assert.Equal(2500, frames.PercentileMs(99));
    }

    [Fact]
    public void NothingCountedReadsZero()
    {
        var frames = Of([]);
        // With a count of zero the mean must read 0, not the NaN that dividing zero by zero would
        // give.
        Assert.Equal((0, 0.0, 0.0, 0.0), (frames.count, frames.meanMs, frames.maxMs, frames.PercentileMs(99)));
    }
}
