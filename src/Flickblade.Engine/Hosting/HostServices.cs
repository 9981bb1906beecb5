namespace Flickblade.Engine;

/// <summary>What a host is given from outside. Every member has a headless default, so a test
/// names only what it cares about.</summary>
public sealed class HostServices
{
    public IRandom random { get; init; } = new SeededRandom(1);
    public IDeviceClock clock { get; init; } = new FixedClock(1);
    public IBrowser browser { get; init; } = new RecordingBrowser();
    public INetwork network { get; init; } = new FixedNetwork(true);
    public ILog log { get; init; } = new MemoryLog();
    public IAudioBackend audio { get; init; } = new RecordingAudioBackend();
    public ITextMeasurer textMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>The folder holding resource files, or null for generated resources only.</summary>
    public string? resourceFolder { get; init; }

    /// <summary>The folder holding the save file, or null for a store kept in memory.</summary>
    public string? dataFolder { get; init; }

    /// <summary>The program's log file, for the player to be pointed at; null where there is none.</summary>
    public string? logFile { get; init; }

    /// <summary>The player's settings (window, controls, comfort), when the program opened them
    /// itself before the host; null opens <c>settings.json</c> in <see cref="dataFolder"/>.</summary>
    public KeyValueStore? settings { get; init; }
}
