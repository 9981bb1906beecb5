using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Hosting;
using Flickblade.Desktop.Services;
using Flickblade.Engine;

namespace Flickblade.Desktop.Replay;

/// <summary>What a run starts from and where its input goes: a live run's seed, clock and network;
/// a recorded run's the same but fixed and written down; a replayed run's read back from the file.</summary>
internal sealed class RunTape
{
    public const string SaveFileName = "save.json";

    public required int seed { get; init; }
    public required string? scene { get; init; }
    public required IDeviceClock clock { get; init; }
    public required INetwork network { get; init; }
    public InputRecorder? recorder { get; init; }
    /// <summary>The recording's full path, when recording or replaying.</summary>
    public string? path { get; init; }
    public InputPlayback? playback { get; init; }
    /// <summary>What the game had stored when the replayed run ended; null for a recording that did not note it.</summary>
    public string? replayEndSave { get; init; }

    /// <exception cref="LaunchException">The recording cannot be read or written, names one of the
    /// save files, or the data folder holds another save than the recording began with.</exception>
    public static RunTape Open(Options options, string dataFolder)
    {
        if (options.replayPath != null) return Replay(Path.GetFullPath(options.replayPath), dataFolder);
        int seed = options.seed ?? System.Random.Shared.Next();
        if (options.recordPath == null)
            return new RunTape { seed = seed, scene = options.scene, clock = new DesktopClock(), network = new DesktopNetwork() };

        string path = Path.GetFullPath(options.recordPath);
        RecordTarget.Check(path, dataFolder);
        var now = DateTime.Now;
        var recording = new RunRecording
        {
            seed = seed,
            scene = options.scene,
            clock = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Local),
            networkReachable = DesktopNetwork.AskSystem(),
            startSave = SaveFingerprint(dataFolder),
        };
        var clock = new RecordedClock(recording.clock);
        return new RunTape
        {
            seed = seed,
            scene = options.scene,
            clock = clock,
            network = new FixedNetwork(recording.networkReachable),
            recorder = new InputRecorder(recording, path, clock),
            path = path,
        };
    }

    private static RunTape Replay(string path, string dataFolder)
    {
        RunRecording recording;
        try
        {
            recording = RunRecording.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new LaunchException($"cannot replay {path}: {e.Message.TrimEnd('.')}", LaunchException.BadCommandLine);
        }
        string found = SaveFingerprint(dataFolder);
        if (found != recording.startSave)
            throw new LaunchException($"cannot replay {path}: it began from another save than the one in {dataFolder} " +
                "(replay into a copy of the data folder as it was when recording began, or into a new folder for a run begun as a new game)", LaunchException.BadCommandLine);
        var clock = new RecordedClock(recording.clock);
        return new RunTape
        {
            seed = recording.seed,
            scene = recording.scene,
            clock = clock,
            network = new FixedNetwork(recording.networkReachable),
            playback = new InputPlayback(recording, clock),
            path = path,
            replayEndSave = recording.endSave,
        };
    }

    /// <summary>"none" without a save, else the save's SHA-256. A folder in the save's place is no
    /// save (the game sets it aside); a pipe or a device there is refused unread.</summary>
    private static string SaveFingerprint(string dataFolder)
    {
        string save = Path.Combine(dataFolder, SaveFileName);
        try
        {
            if (FileKind.Of(save) is { } kind && kind is not FileKind.Regular and not FileKind.Directory)
                throw new IOException($"it is {FileKind.Describe(kind)}, not a file; move it out of the data folder");
            if (!File.Exists(save)) return "none";
            using var file = new FileStream(save, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Convert.ToHexStringLower(Sha256.HashData(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot read the save {save}: {e.Message.TrimEnd('.')}", LaunchException.BadCommandLine);
        }
    }
}
