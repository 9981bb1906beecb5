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
        var options = parsed.options!;
        try
        {
            if (options.contactSheetDir != null) return ContactSheetRun.Run(options.contactSheetDir);
            return options.headless ? HeadlessRun.Run(options) : WindowRun.Run(options, RunTrace.FromEnvironment(), started);
        }
        catch (LaunchException e)
        {
            Console.Error.WriteLine($"flickblade: {e.Message}");
            return e.exitCode;
        }
        catch (CsvFormatException e)
        {
            Console.Error.WriteLine($"flickblade: a table shipped with the game cannot be read: {e.Message}; reinstall the game");
            return LaunchException.BadCommandLine;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"flickblade: stopped by an error: {e}");
            return LaunchException.Failed;
        }
    }
}
