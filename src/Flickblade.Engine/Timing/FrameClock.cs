namespace Flickblade.Engine;

/// <summary>One clock per host, fed fixed steps of 1/60 s by the headless host and by the window
/// alike. Game time stands still at a time scale of 0; real time never does.</summary>
public sealed class FrameClock
{
    /// <summary>Longest frame the game is allowed to see, so a stall does not become a jump.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Slack for comparing accumulated time with a wait, so 60 steps of 1/60 make 1 s.</summary>
    internal const double Epsilon = 1e-5;

    public float timeScale { get; set; } = 1f;
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double timeSeconds { get; private set; }
    public double unscaledTimeSeconds { get; private set; }
    public int frameCount { get; private set; }

    internal void Advance(float realSeconds)
    {
        unscaledDeltaTime = System.Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        deltaTime = unscaledDeltaTime * System.Math.Max(timeScale, 0f);
        timeSeconds += deltaTime;
        unscaledTimeSeconds += unscaledDeltaTime;
        frameCount++;
    }

    /// <summary>True once game time has reached <paramref name="dueSeconds"/>.</summary>
    public bool Reached(double dueSeconds) => timeSeconds + Epsilon >= dueSeconds;
}

/// <summary>The running host's clock, for game code.</summary>
public static class Time
{
    private static FrameClock Clock => GameHost.Current.Clock;
    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => (float)Clock.timeSeconds;
    public static float unscaledTime => (float)Clock.unscaledTimeSeconds;
    public static int frameCount => Clock.frameCount;
    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }
}
