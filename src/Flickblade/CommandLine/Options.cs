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

    /// <summary>The language for this run only; the player's own choice stays as it is.</summary>
    public Flickblade.Game.Rules.Language? language { get; init; }

    /// <summary>Writes pictures of every generated monster, icon, effect and background and every
    /// generated piece of music and sound effect into this folder, then exits.</summary>
    public string? contactSheetDir { get; init; }

    /// <summary>Replays one recorded frame of raw drawing calls instead of running the game (a measurement aid).</summary>
    public bool benchReplay { get; init; }

    /// <summary>With a frame count: step the game by the wall clock as a player's window does, instead
    /// of one fixed step a frame (a measurement aid).</summary>
    public bool realTime { get; init; }

    /// <summary>Writes the run (its seed and the input of every step) into this file when it ends.</summary>
    public string? recordPath { get; init; }

    /// <summary>Plays a recorded run again, from its seed and input, and ends where it ended.</summary>
    public string? replayPath { get; init; }

    /// <summary>Recorded steps a replay takes per drawn frame in the window, to skip ahead through a long run.</summary>
    public int? replaySpeed { get; init; }
}

public readonly record struct WindowSize(int width, int height);
