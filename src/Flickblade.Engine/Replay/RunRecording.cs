using System.Globalization;
using System.Text;

namespace Flickblade.Engine;

/// <summary>A run as a file: what it started from (seed, scene, the clock's reading, whether the
/// network was up, a fingerprint of the save it began with) and, by step, the input handed to the
/// game and the clock's reading, a line where either changed; the last line says how many steps
/// the run took. Format 1 had no clock lines; it still reads.</summary>
public sealed class RunRecording
{
    public const int Format = 2;
    private const string Magic = "flickblade-run ";
    public static readonly string FirstLine = Magic + Format;
    private const string ClockLine = "clock ";

    /// <summary>Larger files are refused unread; an hour of constant input is a few megabytes.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    public required int seed { get; init; }
    public required string? scene { get; init; }
    public required DateTime clock { get; init; }
    public required bool networkReachable { get; init; }
    public required string startSave { get; init; }
    public SortedList<long, StepInput> inputs { get; } = new();
    /// <summary>Where the device clock moved while the run went on, and to what.</summary>
    public SortedList<long, DateTime> clocks { get; } = new();
    public long steps { get; set; }

    public void Save(string path)
    {
        var text = new StringBuilder();
        text.Append(FirstLine).Append('\n');
        text.Append("seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("scene ").Append(scene ?? "-").Append('\n');
        text.Append(ClockLine).Append(Time(clock)).Append('\n');
        text.Append("network ").Append(networkReachable ? '1' : '0').Append('\n');
        text.Append("save ").Append(startSave).Append('\n');
        var moves = clocks.GetEnumerator();
        bool moreMoves = moves.MoveNext();
        foreach (var (step, input) in inputs)
        {
            for (; moreMoves && moves.Current.Key <= step; moreMoves = moves.MoveNext()) AppendClock(text, moves.Current);
            text.Append(step.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(input.Format()).Append('\n');
        }
        for (; moreMoves; moreMoves = moves.MoveNext()) AppendClock(text, moves.Current);
        text.Append("end ").Append(steps.ToString(CultureInfo.InvariantCulture)).Append('\n');
        File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
    }

    /// <exception cref="FormatException">The file is no recording; the message names the line.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static RunRecording Load(string path)
    {
        if (new FileInfo(path).Length > MaxFileBytes) throw new FormatException($"larger than {MaxFileBytes / (1024 * 1024)} MB");
        var lines = File.ReadAllLines(path);
        int number = 0;
        try
        {
            if (lines.Length < 7 || !lines[0].StartsWith(Magic, StringComparison.Ordinal)) throw new FormatException($"the first line is not '{FirstLine}'");
            if (!int.TryParse(lines[0][Magic.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int format) || format is < 1 or > Format)
                throw new FormatException($"the first line names format '{lines[0][Magic.Length..]}', which this build cannot read (it reads 1 to {Format}); a newer build may");
            // Read in order, so that an error names its line.
            string Next(string name) => Header(lines[++number], name);
            int seed = int.Parse(Next("seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            string? scene = Next("scene") is var s && s == "-" ? null : s;
            var clock = ParseTime(Next("clock"));
            bool networkReachable = Next("network") == "1";
            var recording = new RunRecording { seed = seed, scene = scene, clock = clock, networkReachable = networkReachable, startSave = Next("save") };
            long lastStep = -1;
            for (number = 6; number < lines.Length - 1; number++)
            {
                string line = lines[number];
                int space = line.IndexOf(' ');
                if (space < 0 || !long.TryParse(line[..space], NumberStyles.None, CultureInfo.InvariantCulture, out long step))
                    throw new FormatException("expected a step number");
                string rest = line[(space + 1)..];
                bool isClock = rest.StartsWith(ClockLine, StringComparison.Ordinal);
                // A clock line and an input line may share a step; two of a kind may not.
                var sameKind = isClock ? recording.clocks.Keys : recording.inputs.Keys;
                if (step < lastStep || (sameKind.Count > 0 && step <= sameKind[^1])) throw new FormatException("steps out of order");
                lastStep = step;
                if (isClock) recording.clocks.Add(step, ParseTime(rest[ClockLine.Length..]));
                else recording.inputs.Add(step, StepInput.Parse(rest));
            }
            recording.steps = long.Parse(Header(lines[^1], "end"), NumberStyles.None, CultureInfo.InvariantCulture);
            if (lastStep >= recording.steps) throw new FormatException("input after the last step");
            return recording;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new FormatException($"line {number + 1}: {e.Message}", e);
        }
    }

    /// <summary>A clock reading as the file holds it: to the whole second.</summary>
    public static DateTime ToSeconds(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    private static string Time(DateTime time) => time.ToString("s", CultureInfo.InvariantCulture);

    private static DateTime ParseTime(string text) =>
        DateTime.TryParseExact(text, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time : throw new FormatException($"'{text}' is no clock reading (year-month-dayThour:minute:second)");

    private static void AppendClock(StringBuilder text, KeyValuePair<long, DateTime> move) =>
        text.Append(move.Key.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(ClockLine).Append(Time(move.Value)).Append('\n');

    private static string Header(string line, string name) =>
        line.StartsWith(name + " ", StringComparison.Ordinal) && line.Length > name.Length + 1
            ? line[(name.Length + 1)..] : throw new FormatException($"expected '{name} ...'");
}
