using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>The beat of a warning mark: the fill and the rim swell and fade, slowly while the
/// strike is far off and faster as it nears, so the player can read the time left at a glance.
/// It starts at its strongest, the moment the mark appears.</summary>
public sealed class WarningPulse : Behaviour
{
    /// <summary>The beat while the strike is <see cref="CalmSeconds"/> or more away, and at the strike.
    /// Three beats a second at most: faster flashing is what sets off photosensitive seizures.</summary>
    public const float CalmHz = 1.2f, UrgentHz = 3f;
    public const float CalmSeconds = 1.6f;
    /// <summary>The strength a steady mark shows for its whole life: the one it appears at.</summary>
    public const float SteadyStrength = 1;

    public Image? rim;
    public Image? fill;
    public WarningLook look = WarningLook.Of(Color.white);
    /// <summary>The wait until the strike, from the mark's start.</summary>
    public float spanSeconds;
    /// <summary>No beat: the frame and the fill stay at <see cref="SteadyStrength"/>, for players
    /// whom flashing troubles. Set it before <see cref="Tint"/>.</summary>
    public bool steady;

    private float elapsedSeconds;
    private float beats;
    private bool held;

    /// <summary>The strength, 0 (weakest) to 1 (strongest), the pulse shows now.</summary>
    public float strength { get; private set; } = 1;

    /// <summary>The beat rate with this much time left before the strike.</summary>
    public static float RateHz(float remainingSeconds) =>
        UrgentHz + (CalmHz - UrgentHz) * System.Math.Clamp(remainingSeconds / CalmSeconds, 0f, 1f);

    public void Tint(Color tint)
    {
        look = WarningLook.Of(tint);
        Show(steady ? SteadyStrength : strength);
    }

    /// <summary>Stops the beat at a strength, for a still picture of the mark.</summary>
    public void Hold(float atStrength)
    {
        held = true;
        Show(atStrength);
    }

    protected override void Update()
    {
        if (held || steady) return;
        float dt = Time.deltaTime;
        beats += RateHz(spanSeconds - elapsedSeconds) * dt;
        elapsedSeconds += dt;
        Show(0.5f + 0.5f * MathF.Cos(2 * MathF.PI * beats));
    }

    private void Show(float atStrength)
    {
        strength = System.Math.Clamp(atStrength, 0f, 1f);
        if (rim != null) rim.color = look.RimAt(strength);
        if (fill != null) fill.color = look.FillAt(strength);
    }
}
