using System.Globalization;
using System.Text;

namespace Flickblade.Engine;

/// <summary>A run as a file: what it started from (seed, scene, the clock's reading, whether the
/// network was up, a fingerprint of the save it began with) and, by step, the input handed to the
/// game and the clock's reading, a line where either changed; then how many steps the run took and
/// a fingerprint of what the game had stored when it ended. Format 1 had no clock lines, formats 1
/// and 2 no end fingerprint, and formats 1 to 3 no bindings (their runs had the defaults); they still read.</summary>
public sealed class RunRecording
{
    public const int Format = 4;
    private const string Magic = "flickblade-run ";
    public static readonly string FirstLine = Magic + Format;
    private const string ClockLine = "clock ";
    private const int FirstFormatWithEndSave = 3, FirstFormatWithControls = 4;
    private const int MaxSceneChars = 100;

    /// <summary>Larger files are refused unread; a whole game (some 500,000 steps) is 1 to 2 MB.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>The most steps a run may go on without a line: 24 hours at 60 steps a second, a
    /// window left open overnight. A longer stretch is no run anyone played, and replaying it would
    /// take hours (a headless replay takes some 40,000 steps a second).</summary>
    public const long MaxStepsWithoutLine = 24L * 60 * 60 * 60;

    public required int seed { get; init; }
    public required string? scene { get; init; }
    public required DateTime clock { get; init; }
    public required bool networkReachable { get; init; }
    public required string startSave { get; init; }
    /// <summary>The key and pad bindings the run began with (see <see cref="BindingsText"/>); null for
    /// the defaults, as a recording made before recordings noted them had.</summary>
    public string? controls { get; set; }
    public SortedList<long, StepInput> inputs { get; } = new();
    /// <summary>Where the device clock moved while the run went on, and to what.</summary>
    public SortedList<long, DateTime> clocks { get; } = new();
    public long steps { get; set; }

    /// <summary>What the game had stored when the run ended (see <see cref="KeyValueStore.Fingerprint"/>);
    /// null for a recording made before recordings noted it.</summary>
    public string? endSave { get; set; }

    /// <summary>Writes the file whole beside <paramref name="path"/>, then gives it that name: a
    /// failed write leaves whatever was there before.</summary>
    /// <exception cref="IOException">Nothing was written under the name.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public void Save(string path)
    {
        var text = new StringBuilder();
        text.Append(FirstLine).Append('\n');
        text.Append("seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("scene ").Append(scene ?? "-").Append('\n');
        text.Append(ClockLine).Append(Time(clock)).Append('\n');
        text.Append("network ").Append(networkReachable ? '1' : '0').Append('\n');
        text.Append("save ").Append(startSave).Append('\n');
        text.Append("controls ").Append(controls ?? BindingsText.Format(new ControlBindings())).Append('\n');
        var moves = clocks.GetEnumerator();
        bool moreMoves = moves.MoveNext();
        foreach (var (step, input) in inputs)
        {
            for (; moreMoves && moves.Current.Key <= step; moreMoves = moves.MoveNext()) AppendClock(text, moves.Current);
            text.Append(step.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(input.Format()).Append('\n');
        }
        for (; moreMoves; moreMoves = moves.MoveNext()) AppendClock(text, moves.Current);
        text.Append("end ").Append(steps.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("end-save ").Append(endSave ?? "-").Append('\n');
        AtomicFileWriter.Replace(path, new UTF8Encoding(false).GetBytes(text.ToString()));
    }

    /// <summary>Finds out at the start of a run whether <see cref="Save"/> can write <paramref name="path"/> at its end.</summary>
    /// <exception cref="IOException">It cannot; nothing is left behind.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public static void CheckWritable(string path) => AtomicFileWriter.CheckReplaceable(path);

    /// <exception cref="FormatException">The file is no recording; the message names the line.</exception>
    /// <exception cref="IOException">The file cannot be read, is no regular file, or is too large.</exception>
    public static RunRecording Load(string path) => Parse(ReadLines(path));

    private static string[] ReadLines(string path)
    {
        using var file = SaveFileOpener.OpenRegularFile(path);
        if (file.Length > MaxFileBytes)
            throw new IOException($"it is {file.Length / (1024 * 1024)} MB, larger than the {MaxFileBytes / (1024 * 1024)} MB a recording may be");
        // No more than the size just checked, however the file grows meanwhile.
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        var lines = new List<string>();
        for (string? line; (line = reader.ReadLine()) != null;) lines.Add(line);
        return lines.ToArray();
    }

    private static RunRecording Parse(string[] lines)
    {
        int number = 0;
        try
        {
            if (lines.Length == 0) throw new FormatException("the file is empty, no recording");
            if (!lines[0].StartsWith(Magic, StringComparison.Ordinal)) throw new FormatException($"the first line is not '{FirstLine}'");
            if (!int.TryParse(lines[0][Magic.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int format) || format is < 1 or > Format)
                throw new FormatException($"the first line names format {Quoted.Of(lines[0][Magic.Length..])}, which this build cannot read (it reads 1 to {Format}); a newer build may");
            // Read in order, so that an error names its line.
            string Next(string name) => ++number < lines.Length ? Header(lines[number], name) : throw new FormatException($"the file ends before its '{name} ...' line: it was cut short");
            int seed = int.Parse(Next("seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            string? scene = Next("scene") is var s && s == "-" ? null : s;
            if (scene != null && (scene.Length > MaxSceneChars || scene.Any(char.IsControl))) throw new FormatException($"{Quoted.Of(scene)} is no scene name");
            var clock = ParseTime(Next("clock"));
            bool networkReachable = Next("network") switch
            {
                "1" => true,
                "0" => false,
                var other => throw new FormatException($"network {Quoted.Of(other)} is neither 1 (the network was up) nor 0 (it was down)"),
            };
            var recording = new RunRecording { seed = seed, scene = scene, clock = clock, networkReachable = networkReachable, startSave = Next("save") };
            if (format >= FirstFormatWithControls)
            {
                recording.controls = Next("controls");
                BindingsText.Parse(recording.controls);
            }
            int headerLines = number + 1, trailer = format >= FirstFormatWithEndSave ? 2 : 1;
            if (CutShort(lines, headerLines, trailer) is var (cutLine, problem))
            {
                number = cutLine;
                throw new FormatException(problem);
            }
            long lastStep = 0;
            for (number = headerLines; number < lines.Length - trailer; number++)
            {
                string line = lines[number];
                int space = line.IndexOf(' ');
                if (space < 0 || !long.TryParse(line[..space], NumberStyles.None, CultureInfo.InvariantCulture, out long step))
                    throw new FormatException(line.StartsWith("end ", StringComparison.Ordinal) ? "lines after the 'end' line" : "expected a step number");
                string rest = line[(space + 1)..];
                bool isClock = rest.StartsWith(ClockLine, StringComparison.Ordinal);
                // A clock line and an input line may share a step; two of a kind may not.
                var sameKind = isClock ? recording.clocks.Keys : recording.inputs.Keys;
                if (step < lastStep || (sameKind.Count > 0 && step <= sameKind[^1])) throw new FormatException("steps out of order");
                CheckStretch(lastStep, step, "the next line");
                lastStep = step;
                if (isClock) recording.clocks.Add(step, ParseTime(rest[ClockLine.Length..]));
                else recording.inputs.Add(step, StepInput.Parse(rest));
            }
            number = lines.Length - trailer;
            recording.steps = long.Parse(Header(lines[number], "end"), NumberStyles.None, CultureInfo.InvariantCulture);
            if (recording.inputs.Count + recording.clocks.Count > 0 && lastStep >= recording.steps) throw new FormatException("input after the last step");
            CheckStretch(lastStep, recording.steps, "its end");
            if (trailer == 2)
            {
                number++;
                string endSave = Header(lines[number], "end-save");
                recording.endSave = endSave == "-" ? null : endSave;
            }
            return recording;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new FormatException($"line {number + 1}: {e.Message}", e);
        }
    }

    /// <summary>A file cut short is said to be so, rather than found wrong at its last line: the
    /// line (from 0) where it stops, and how.</summary>
    private static (int line, string problem)? CutShort(string[] lines, int headerLines, int trailer)
    {
        if (lines.Length == headerLines)
            return (headerLines, "the recording stops after its header, with no input and no 'end' line: it was cut short, or its run never ended");
        bool endLast = lines[^1].StartsWith("end ", StringComparison.Ordinal);
        if (trailer == 2 && endLast) return (lines.Length, "the file ends after its 'end' line, with no 'end-save ...' line: it was cut short");
        bool trailerLast = trailer == 2 ? lines[^1].StartsWith("end-save ", StringComparison.Ordinal) && lines.Length > headerLines + 1 : endLast;
        return trailerLast ? null : (lines.Length, "the file ends before its 'end' line: it was cut short");
    }

    private static void CheckStretch(long from, long to, string what)
    {
        if (to - from > MaxStepsWithoutLine)
            throw new FormatException($"{to - from} steps from step {from} to {what}, more than the {MaxStepsWithoutLine} (24 hours) a run may go without input");
    }

    /// <summary>A clock reading as the file holds it: to the whole second.</summary>
    public static DateTime ToSeconds(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    private static string Time(DateTime time) => time.ToString("s", CultureInfo.InvariantCulture);

    private static DateTime ParseTime(string text) =>
        DateTime.TryParseExact(text, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time : throw new FormatException($"{Quoted.Of(text)} is no clock reading (year-month-dayThour:minute:second)");

    private static void AppendClock(StringBuilder text, KeyValuePair<long, DateTime> move) =>
        text.Append(move.Key.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(ClockLine).Append(Time(move.Value)).Append('\n');

    private static string Header(string line, string name) =>
        line.StartsWith(name + " ", StringComparison.Ordinal) && line.Length > name.Length + 1
            ? line[(name.Length + 1)..] : throw new FormatException($"expected '{name} ...'");
}
