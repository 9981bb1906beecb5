namespace Flickblade.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options to run with, a request for help or
/// for the version, or an error to show.</summary>
public sealed record ParsedCommandLine(Options? options, bool showHelp, string? error, bool showVersion = false)
{
    public static ParsedCommandLine Run(Options options) => new(options, false, null);
    public static ParsedCommandLine Help() => new(null, true, null);
    public static ParsedCommandLine Version() => new(null, false, null, showVersion: true);
    public static ParsedCommandLine Fail(string error) => new(null, false, error);
}
