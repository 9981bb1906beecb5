using System.Text;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>This run's log in the data folder's logs folder. Starting one moves the runs before it
/// along (flickblade.1.log is the last run, the oldest kept is dropped), so a player can send the
/// run that went wrong even after starting again; each file stops at a bound, with one line saying
/// so, so that a run that logs without end cannot fill the disk.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "flickblade.log";
    /// <summary>This run and the four before it.</summary>
    public const int KeptRuns = 5;
    public const long MaxBytes = 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly StreamWriter writer;
    private readonly long roomForLines;
    private readonly string leftOut;
    private long written;
    private bool full;

    private LogFile(string path, StreamWriter writer, long maxBytes)
    {
        this.path = path;
        this.writer = writer;
        leftOut = $"(the rest of this run's log was left out: the file reached its bound of {maxBytes} bytes)";
        roomForLines = maxBytes - LineBytes(leftOut);
    }

    public string path { get; }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FolderName, FileName);

    /// <summary>Moves the earlier runs' files along and starts this run's, empty.</summary>
    /// <exception cref="IOException">The logs folder or a file in it cannot be made, moved or written.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise, refused by the system.</exception>
    public static LogFile Start(string dataFolder, int keptRuns = KeptRuns, long maxBytes = MaxBytes)
    {
        string folder = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(folder);
        for (int age = keptRuns - 1; age >= 1; age--)
        {
            string younger = RunFile(folder, age - 1);
            if (File.Exists(younger)) File.Move(younger, RunFile(folder, age), overwrite: true);
        }
        string path = RunFile(folder, 0);
        // Others may read it while the game runs: a player looking, or a bug report being made.
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete);
        return new LogFile(path, new StreamWriter(stream, Utf8), maxBytes);
    }

    /// <summary>The file of the run <paramref name="age"/> runs back: 0 is this one.</summary>
    public static string RunFile(string folder, int age) => Path.Combine(folder, age == 0 ? FileName : $"flickblade.{age}.log");

    /// <summary>Writes the line and flushes it, so that a run that crashes keeps it; past the bound,
    /// writes the one line saying the rest is left out, then nothing.</summary>
    /// <exception cref="IOException">The disk refused it.</exception>
    public void Write(string line)
    {
        if (full) return;
        long bytes = LineBytes(line);
        if (written + bytes > roomForLines)
        {
            full = true;
            line = leftOut;
        }
        writer.Write(line);
        writer.Write('\n');
        writer.Flush();
        written += bytes;
    }

    private static long LineBytes(string line) => Utf8.GetByteCount(line) + 1;

    public void Dispose() => writer.Dispose();
}
