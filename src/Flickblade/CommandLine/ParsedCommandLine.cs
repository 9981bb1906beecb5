namespace Flickblade.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or an error to show.</summary>
public sealed record ParsedCommandLine(Options? options, bool showHelp, string? error)
{
    public static ParsedCommandLine Run(Options options) => new(options, false, null);
    public static ParsedCommandLine Help() => new(null, true, null);
    public static ParsedCommandLine Fail(string error) => new(null, false, error);
}
