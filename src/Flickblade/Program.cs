/*
 * Parses the command line, answers help, version and bad-option requests at once, and otherwise
 * starts one of three runs: contact sheet, headless or window. The run's result becomes the
 * process exit code. Exceptions that escape a run end in Stopped, which logs the reason, shows the
 * stop window and passes the exit code back.
 */
using System.Diagnostics;
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Hosting;
using Flickblade.Game.Rules;

namespace Flickblade.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Taken before any other work, so the window run can count parsing and console set-up in
        // its timing.
        long started = Stopwatch.GetTimestamp();
        ParentConsole.AttachOnWindows();
        var parsed = OptionsParser.Parse(args);
        if (parsed.showHelp)
        {
            Console.WriteLine(HelpText.Usage);
            return 0;
        }
        if (parsed.showVersion)
        {
            Console.WriteLine($"Flickblade {GameVersion.Text}");
            return 0;
        }
        if (parsed.error != null)
        {
            Console.Error.WriteLine($"flickblade: {parsed.error}");
            Console.Error.WriteLine("Run with --help for the options.");
            return LaunchException.BadCommandLine;
        }
        // Relies on the parser supplying options whenever it reports neither help, version nor an
        // error.
        var options = parsed.options!;
        using var log = new RunLog();
        try
        {
            // A contact sheet directory takes precedence over headless.
            if (options.contactSheetDir != null) return ContactSheetRun.Run(options.contactSheetDir, log);
            return options.headless ? HeadlessRun.Run(options, log) : WindowRun.Run(options, RunTrace.FromEnvironment(), started, log);
        }
        catch (LaunchException e)
        {
            return Stopped(options, log, e.Message, e.exitCode);
        }
        catch (CsvFormatException e)
        {
            return Stopped(options, log, $"a table shipped with the game cannot be read: {e.Message}; reinstall the game", LaunchException.BadCommandLine);
        }
        catch (Exception e)
        {
            return Stopped(options, log, $"stopped by an error: {e}", LaunchException.Failed);
        }
    }

    private static int Stopped(Options options, RunLog log, string why, int exitCode)
    {
        log.Write($"flickblade: {why}");
        StopWindow.Show(options, log.filePath);
        return exitCode;
    }
}
