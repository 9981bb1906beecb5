using System.Globalization;
using System.Text;

namespace Flickblade.Desktop.Replay;

/// <summary>A run as a file: what it started from (seed, scene, the clock's reading, whether the
/// network was up, a fingerprint of the save it began with) and the input handed to the game
/// by step, a line where it changed; the last line says how many steps the run took.</summary>
public sealed class RunRecording
{
    public const string FirstLine = "flickblade-run 1";

    /// <summary>Larger files are refused unread; an hour of constant input is a few megabytes.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    public required int seed { get; init; }
    public required string? scene { get; init; }
    public required DateTime clock { get; init; }
    public required bool networkReachable { get; init; }
    public required string startSave { get; init; }
    public SortedList<long, StepInput> inputs { get; } = new();
    public long steps { get; set; }

    public void Save(string path)
    {
        var text = new StringBuilder();
        text.Append(FirstLine).Append('\n');
        text.Append("seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("scene ").Append(scene ?? "-").Append('\n');
        text.Append("clock ").Append(clock.ToString("s", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("network ").Append(networkReachable ? '1' : '0').Append('\n');
        text.Append("save ").Append(startSave).Append('\n');
        foreach (var (step, input) in inputs) text.Append(step.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(input.Format()).Append('\n');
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
            if (lines.Length < 7 || lines[0] != FirstLine) throw new FormatException($"the first line is not '{FirstLine}'");
            number = 1;
            var recording = new RunRecording
            {
                seed = int.Parse(Header(lines[1], "seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
                scene = Header(lines[2], "scene") is var s && s == "-" ? null : s,
                clock = DateTime.ParseExact(Header(lines[3], "clock"), "s", CultureInfo.InvariantCulture),
                networkReachable = Header(lines[4], "network") == "1",
                startSave = Header(lines[5], "save"),
            };
            for (number = 6; number < lines.Length - 1; number++)
            {
                string line = lines[number];
                int space = line.IndexOf(' ');
                if (space < 0 || !long.TryParse(line[..space], NumberStyles.None, CultureInfo.InvariantCulture, out long step))
                    throw new FormatException("expected a step number");
                if (recording.inputs.Count > 0 && step <= recording.inputs.Keys[^1]) throw new FormatException("steps out of order");
                recording.inputs.Add(step, StepInput.Parse(line[(space + 1)..]));
            }
            recording.steps = long.Parse(Header(lines[^1], "end"), NumberStyles.None, CultureInfo.InvariantCulture);
            if (recording.inputs.Count > 0 && recording.inputs.Keys[^1] >= recording.steps) throw new FormatException("input after the last step");
            return recording;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new FormatException($"line {number + 1}: {e.Message}", e);
        }
    }

    private static string Header(string line, string name) =>
        line.StartsWith(name + " ", StringComparison.Ordinal) && line.Length > name.Length + 1
            ? line[(name.Length + 1)..] : throw new FormatException($"expected '{name} ...'");
}
