/*
 * Turns the argument list into one ParsedCommandLine: help, version, an error or the options to
 * run with. Parse looks for help and version first, then walks the arguments from left to right,
 * and Apply checks each value and returns an updated copy of the options. The first error ends the
 * walk. Conflict judges combinations only after all arguments are read, so their order on the line
 * doesn't matter to it.
 */
using System.Globalization;

namespace Flickblade.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="Options"/>. Pure: no files are touched and
/// nothing is printed, so every rule here is checked by unit tests.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Both ends of the range are allowed, and the same constants feed the check and the error
    /// message.
    /// </summary>
    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 16384;
    public const int MaxReplaySpeed = 10000;

    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        // Asking for help is never an error, whatever else is on the line.
        if (Has(args, "--help", "-h")) return ParsedCommandLine.Help();
        // Checked after help, so a line holding both shows the help.
        if (Has(args, "--version", "-V")) return ParsedCommandLine.Version();
        var options = new Options();
        // Holds names without their values, so --seed=1 followed by --seed 2 is caught as a
        // repeat.
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Values given as separate arguments are consumed further down and don't reach this
            // test, so what fails here is a stray word or a single-dash option.
            if (!arg.StartsWith("--", StringComparison.Ordinal)) return ParsedCommandLine.Fail($"unexpected argument '{arg}' (options start with --)");

            string name = arg;
            string? inline = null;
            int equals = arg.IndexOf('=');
            // Splits at the first equals sign only: --data-dir=a=b gives the value a=b. With
            // --seed= the value is empty but not null, so the next argument isn't taken in its
            // place and Apply refuses it.
            if (equals > 0)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }
            if (!seen.Add(name)) return ParsedCommandLine.Fail($"{name} is given twice");

            if (name is "--headless" or "--bench-replay" or "--real-time")
            {
                // Even --headless=true is refused; a switch is turned on by its presence alone.
                if (inline != null) return ParsedCommandLine.Fail($"{name} takes no value");
                options = name switch
                {
                    "--headless" => options with { headless = true },
                    "--bench-replay" => options with { benchReplay = true },
                    _ => options with { realTime = true },
                };
                continue;
            }
            if (!TakesValue(name)) return ParsedCommandLine.Fail($"unknown option '{name}'");

            string? value = inline;
            if (value == null)
            {
                if (i + 1 >= args.Count) return ParsedCommandLine.Fail($"{name} needs a value");
                // Taken whatever it starts with, which lets --seed -5 work. Advancing i keeps the
                // loop from reading the value as an option.
                value = args[++i];
            }
            var (updated, error) = Apply(options, name, value);
            if (error != null) return ParsedCommandLine.Fail(error);
            options = updated;
        }
        string? conflict = Conflict(options);
        return conflict != null ? ParsedCommandLine.Fail(conflict) : ParsedCommandLine.Run(options);
    }

    // A plain loop: the main thread reads the line before it opens the window, and loading the query
    // library there would hold the window up.
    private static bool Has(IReadOnlyList<string> args, string name, string shortName)
    {
        for (int i = 0; i < args.Count; i++)
            if (args[i] == name || args[i] == shortName) return true;
        return false;
    }

    /// <summary>
    /// A new option with a value needs its name here and a case in Apply; without the name here it
    /// is reported as unknown.
    /// </summary>
    private static bool TakesValue(string name) =>
        name is "--frames" or "--seed" or "--data-dir" or "--scene" or "--screenshot" or "--window" or "--contact-sheet" or "--record" or "--replay" or "--replay-speed" or "--language";

    /// <summary>
    /// Options is immutable, so success returns a changed copy with a null error, and failure
    /// returns the options untouched with a message.
    /// </summary>
    private static (Options options, string? error) Apply(Options options, string name, string value)
    {
        switch (name)
        {
            case "--frames":
                // NumberStyles.None accepts digits alone, so "+5", "-5" and " 5" fail, as does a
                // number too large for an int. Zero parses and is refused by the second test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return (options, $"--frames needs a whole number of at least 1, not '{value}'");
                return (options with { frames = frames }, null);
            case "--seed":
                // Unlike the counts, a seed may carry a sign, so negative numbers are valid.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return (options, $"--seed needs a whole number, not '{value}'");
                return (options with { seed = seed }, null);
            case "--data-dir":
                // Trimming serves the blank test only; the folder is stored exactly as given,
                // spaces included.
                if (value.Trim().Length == 0) return (options, "--data-dir needs a folder");
                return (options with { dataDir = value }, null);
            case "--scene":
                if (value.Trim().Length == 0) return (options, "--scene needs a scene name");
                return (options with { scene = value }, null);
            case "--contact-sheet":
                if (value.Trim().Length == 0) return (options, "--contact-sheet needs a folder");
                return (options with { contactSheetDir = value }, null);
            case "--record":
                if (value.Trim().Length == 0) return (options, "--record needs a file");
                return (options with { recordPath = value }, null);
            case "--replay":
                if (value.Trim().Length == 0) return (options, "--replay needs a file");
                return (options with { replayPath = value }, null);
            case "--replay-speed":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int speed) || speed is < 1 or > MaxReplaySpeed)
                    return (options, $"--replay-speed needs a whole number of steps a frame, 1 to {MaxReplaySpeed}, not '{value}'");
                return (options with { replaySpeed = speed }, null);
            case "--language":
                // The match is case-sensitive: "JA" is an error.
                return value switch
                {
                    "ja" => (options with { language = Flickblade.Game.Rules.Language.Japanese }, null),
                    "en" => (options with { language = Flickblade.Game.Rules.Language.English }, null),
                    _ => (options, $"--language needs ja or en, not '{value}'"),
                };
            case "--screenshot":
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return (options, $"--screenshot needs a file ending in .png, not '{value}'");
                return (options with { screenshotPath = value }, null);
            // Handles --window, the one name TakesValue admits that has no case above. A name
            // added there without a case here would be read as a window size.
            default:
                return ParseWindow(value) is { } size
                    ? (options with { windowSize = size }, null)
                    : (options, $"--window needs WIDTHxHEIGHT in pixels, each {MinWindowSide} to {MaxWindowSide}, not '{value}'");
        }
    }

    private static WindowSize? ParseWindow(string value)
    {
        // "540x960" gives two parts. "540x" also gives two, but the empty second one fails to
        // parse, and "1x2x3" is refused for having three.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        // Both sides must fit: 100x100 passes, while 99x500 returns null and becomes the caller's
        // error.
        bool inRange = w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide;
        return inRange ? new WindowSize(w, h) : null;
    }

    /// <summary>
    /// Returns the message of the first broken rule, or null when the options fit together. Where
    /// several are broken, the order of the tests decides which one the player reads.
    /// </summary>
    private static string? Conflict(Options o)
    {
        if (o.contactSheetDir != null && (o.headless || o.frames != null || o.scene != null || o.screenshotPath != null || o.windowSize != null || o.benchReplay || o.realTime || o.recordPath != null || o.replayPath != null))
            return "--contact-sheet runs on its own: it writes the pictures and sounds and exits";
        if (o.screenshotPath != null && o.frames == null) return "--screenshot needs --frames N (the picture is the last frame)";
        if (o.screenshotPath != null && o.headless) return "--screenshot needs the window; it cannot be used with --headless";
        if (o.replayPath != null && o.recordPath != null) return "--record and --replay cannot be used together";
        // The recording sets the length, so --frames is refused here. As --screenshot requires
        // --frames, a replay can't be combined with a screenshot either.
        if (o.replayPath != null && (o.seed != null || o.scene != null || o.frames != null || o.realTime || o.benchReplay))
            return "--replay takes its seed, scene and length from the recording: --seed, --scene, --frames, --real-time and --bench-replay cannot be used with it";
        // A replay is exempt because it ends with its recording, so a headless one needs no frame
        // count.
        if (o.headless && o.frames == null && o.replayPath == null) return "--headless needs --frames N (without a window nothing else ends the run)";
        if (o.headless && o.windowSize != null) return "--window cannot be used with --headless";
        if (o.realTime && o.frames == null) return "--real-time needs --frames N (a window without a frame count keeps real time already)";
        if (o.realTime && o.headless) return "--real-time needs the window; it cannot be used with --headless";
        if (o.replaySpeed != null && o.replayPath == null) return "--replay-speed needs --replay FILE";
        if (o.replaySpeed != null && o.headless) return "--replay-speed needs the window; a headless replay runs as fast as it can already";
        if (o.headless && o.benchReplay) return "--bench-replay needs the window; it cannot be used with --headless";
        return null;
    }
}
