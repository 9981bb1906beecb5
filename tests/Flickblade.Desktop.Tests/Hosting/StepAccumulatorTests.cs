using Flickblade.Desktop.Hosting;

namespace Flickblade.Desktop.Tests.Hosting;

public class StepAccumulatorTests
{
    private const int Frames = 6000;

    /// <summary>Steps of each of the frames, after the first (which always takes one step).</summary>
    private static int[] Run(Func<int, double> frameSeconds, int frames = Frames)
    {
        var steps = new StepAccumulator();
        Assert.Equal(1, steps.StepsFor(0));
        return Enumerable.Range(0, frames).Select(i => steps.StepsFor(frameSeconds(i))).ToArray();
    }

    public static TheoryData<string, double, int, int> SteadyRates => new()
    {
        // display, frame seconds, fewest and most steps a frame takes
        { "60 Hz in double", 1.0 / 60, 1, 1 },
        { "60 Hz in float", 1f / 60f, 1, 1 },
        { "144 Hz", 1.0 / 144, 0, 1 },
        { "240 Hz", 1.0 / 240, 0, 1 },
        { "30 Hz", 1.0 / 30, 2, 2 },
        { "20 Hz", 1.0 / 20, 3, 3 },
        { "10 Hz", 0.1, 6, 6 },
    };

    [Theory]
    [MemberData(nameof(SteadyRates))]
    public void TheGameKeepsTheWallClocksPaceAtAnyDisplayRate(string display, double frameSeconds, int fewest, int most)
    {
        var steps = Run(_ => frameSeconds);
        Assert.True(steps.Min() == fewest && steps.Max() == most, $"{display}: {steps.Min()} to {steps.Max()} steps a frame");
        // Over the run the game time equals the wall time to within one step.
        Assert.InRange(steps.Sum() - Frames * frameSeconds * 60, -1, 1);
    }

    [Fact]
    public void A144HzDisplayStepsOnTwoOrThreeFramesOfEveryFive()
    {
        // 144 / 60 = 2.4 drawn frames a step: steps are never closer than two frames apart.
        var steps = Run(_ => 1.0 / 144, 720);
        Assert.Equal(300, steps.Sum());
        for (int i = 1; i < steps.Length; i++) Assert.False(steps[i] == 1 && steps[i - 1] == 1, $"frames {i - 1} and {i} both stepped");
    }

    [Fact]
    public void JitterAroundSixtyHertzNeverGivesAFrameNoneOrTwoSteps()
    {
        // A vsynced display measured by a busy clock: up to 5 ms early or late, evening out.
        double[] jitterSeconds = [0.005, -0.005, 0.003, -0.004, 0.001, -0.000];
        var steps = Run(i => 1.0 / 60 + jitterSeconds[i % jitterSeconds.Length]);
        Assert.All(steps, s => Assert.Equal(1, s));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(3.0)]
    [InlineData(3600.0)]
    [InlineData(double.PositiveInfinity)]
    public void AStallMovesTheGameOnByAFewStepsAndIsNotCaughtUpLater(double stallSeconds)
    {
        var steps = Run(i => i == 10 ? stallSeconds : 1.0 / 60, 100);
        Assert.Equal(StepAccumulator.MaxStepsPerFrame, steps[10]);
        Assert.All(steps.Where((_, i) => i != 10), s => Assert.Equal(1, s));
    }

    [Theory]
    [InlineData(-0.01)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    public void ABrokenClockAddsNoTime(double frameSeconds)
    {
        var steps = Run(i => i == 5 ? frameSeconds : 1.0 / 60, 20);
        Assert.Equal(0, steps[5]);
        Assert.Equal(19, steps.Sum());
    }
}
