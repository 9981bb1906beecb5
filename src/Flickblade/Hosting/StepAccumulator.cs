namespace Flickblade.Desktop.Hosting;

/// <summary>How many fixed 1/60 s steps each drawn frame takes, so the game keeps the wall
/// clock's pace on any machine: none when the display is faster, several when it is slower.
/// Time is kept in whole millionths of a step, so 60 Hz frames never gain or lose a step from
/// rounding, however long the game runs.</summary>
public sealed class StepAccumulator
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>A stall (a dragged or restored window) moves the game on by at most this many steps;
    /// the rest of the stall is dropped, not caught up later.</summary>
    public const int MaxStepsPerFrame = 6;

    private const long UnitsPerStep = 1_000_000;
    private const double UnitsPerSecond = (double)UnitsPerStep * StepsPerSecond;

    // Half a step of slack each way, so frames that jitter around 1/60 s still take one step each.
    private const long Phase = UnitsPerStep / 2;

    // The first frame takes a step at once, as an automated run's first frame does.
    private long owedUnits = UnitsPerStep + Phase;

    /// <summary>The steps to take for a drawn frame that followed the previous one by <paramref name="frameSeconds"/>.</summary>
    public int StepsFor(double frameSeconds)
    {
        // Also catches NaN: a clock that went backwards or broke adds nothing.
        if (!(frameSeconds > 0)) frameSeconds = 0;
        double units = System.Math.Min(frameSeconds * UnitsPerSecond, (MaxStepsPerFrame + 1.0) * UnitsPerStep);
        owedUnits += (long)System.Math.Round(units);
        long steps = owedUnits / UnitsPerStep;
        if (steps > MaxStepsPerFrame)
        {
            owedUnits = Phase;
            return MaxStepsPerFrame;
        }
        owedUnits -= steps * UnitsPerStep;
        return (int)steps;
    }
}
