namespace Flickblade.Desktop.CommandLine;

/// <summary>What the command line asked for. Null means "not given": the program's default applies.</summary>
public sealed record Options
{
    public bool headless { get; init; }
    public int? frames { get; init; }
    public int? seed { get; init; }
    public string? dataDir { get; init; }
    public string? scene { get; init; }
    public string? screenshotPath { get; init; }
    public WindowSize? windowSize { get; init; }

    /// <summary>Replays one recorded frame of raw drawing calls instead of running the game (a measurement aid).</summary>
    public bool benchReplay { get; init; }
}

public readonly record struct WindowSize(int width, int height);
