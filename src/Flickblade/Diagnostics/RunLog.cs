using System.Globalization;
using Flickblade.Engine;

namespace Flickblade.Desktop.Diagnostics;

/// <summary>What the program says on standard error, kept in the data folder's log file too, each
/// line there with its time: a player who started the game from a desktop sees no terminal. Lines
/// said before the data folder is claimed wait for the file, and are dropped if it never opens (a
/// second copy must not touch the log of the copy that holds the folder). A log file that cannot be
/// written is said once on standard error, and the run goes on without it.</summary>
internal sealed class RunLog(Func<TextWriter> openStandardError) : ILog, IDisposable
{
    /// <summary>Enough for everything said before the folder is claimed, which is a few lines.</summary>
    private const int MaxWaitingLines = 200;

    private readonly object gate = new();
    private List<string>? waiting = new();
    private LogFile? file;
    private TextWriter? openedStandardError;

    // Opening the console's error stream takes milliseconds: not before the window, only once something is said.
    public RunLog() : this(() => Console.Error)
    {
    }

    public RunLog(TextWriter standardError) : this(() => standardError)
    {
    }

    private TextWriter standardError => openedStandardError ??= openStandardError();

    /// <summary>Opens standard error now, on this thread, rather than at the first line said.</summary>
    public void OpenStandardError()
    {
        lock (gate) _ = standardError;
    }

    /// <summary>This run's log file, or null while it is not open or could not be.</summary>
    public string? filePath { get; private set; }

    public void Write(string line)
    {
        lock (gate)
        {
            standardError.WriteLine(line);
            string stamped = $"{DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture)} {line}";
            if (waiting != null)
            {
                if (waiting.Count < MaxWaitingLines) waiting.Add(stamped);
                return;
            }
            if (file == null) return;
            try
            {
                file.Write(stamped);
            }
            catch (IOException e)
            {
                GiveUp(file.path, e);
            }
        }
    }

    /// <summary>Starts this run's log file in <paramref name="dataFolder"/>, which this copy of the
    /// game holds, and writes the lines said so far into it.</summary>
    public void KeepIn(string dataFolder, int keptRuns = LogFile.KeptRuns, long maxBytes = LogFile.MaxBytes)
    {
        lock (gate)
        {
            var said = waiting ?? [];
            waiting = null;
            if (file != null) return;
            try
            {
                file = LogFile.Start(dataFolder, keptRuns, maxBytes);
                filePath = file.path;
                foreach (var line in said) file.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(file?.path ?? LogFile.PathIn(dataFolder), e);
            }
        }
    }

    private void GiveUp(string path, Exception e)
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // What it still held for the disk is lost with the file.
        }
        file = null;
        filePath = null;
        standardError.WriteLine($"flickblade: cannot write the log file {path} ({e.Message.TrimEnd('.')}); the game goes on without it");
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
