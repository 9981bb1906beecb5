namespace Flickblade.Art;

/// <summary>A resonant two-pole filter (state-variable), for drums and sweeps.</summary>
internal sealed class Filter
{
    private float low, band;

    /// <summary>Filters one sample; cutoff as a fraction of the sample rate (below about 0.2).</summary>
    public (float low, float band, float high) Step(float input, float cutoff, float resonance)
    {
        float f = 2 * DetMath.Sin(DetMath.PiF * MathF.Min(cutoff, 0.2f));
        float q = 1 - resonance;
        low += f * band;
        float high = input - low - q * band;
        band += f * high;
        return (low, band, high);
    }
}
