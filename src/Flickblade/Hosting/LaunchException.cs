namespace Flickblade.Desktop.Hosting;

/// <summary>A reason the game cannot start, with the message for the player and the exit code.</summary>
public sealed class LaunchException(string message, int exitCode) : Exception(message)
{
    public const int BadCommandLine = 2;
    public const int Failed = 1;

    public int exitCode { get; } = exitCode;

    /// <summary>Worth a window of its own: a player who started the game from a desktop sees no terminal.</summary>
    public bool showInWindow { get; init; }
}
