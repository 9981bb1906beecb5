using System.Runtime.CompilerServices;
using Flickblade.Art;
using Flickblade.Desktop.Audio;
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Input;
using Flickblade.Desktop.Replay;
using Flickblade.Desktop.Services;
using Flickblade.Engine;

namespace Flickblade.Desktop.Hosting;

/// <summary>What a window run needs before its window shows that touches no window: the data folder
/// claimed and its log started, the recording, the settings and the window they remember, the game
/// loading and the icon painted. Made on a worker thread while the main thread opens the window,
/// which takes most of the start-up.</summary>
internal sealed class RunStart
{
    private const int IconSize = 128;

    private RunStart(DataFolderLock heldFolder, string dataFolder, RunTape tape, KeyValueStore settings, GameLoader loader, Sprite icon)
    {
        this.heldFolder = heldFolder;
        this.dataFolder = dataFolder;
        this.tape = tape;
        this.settings = settings;
        this.loader = loader;
        this.icon = icon;
        // Before the loader hands the store to the game on its own thread.
        remembered = RememberedWindow.Read(settings);
    }

    public DataFolderLock heldFolder { get; }
    public string dataFolder { get; }
    public RunTape tape { get; }
    public KeyValueStore settings { get; }
    public RememberedWindow remembered { get; }
    public GameLoader loader { get; }
    public Sprite icon { get; }

    /// <exception cref="LaunchException">From the task: the data folder is held by another copy or
    /// cannot be used, or the recording cannot be read or written.</exception>
    public static Task<RunStart> Begin(Options options, StopSignals signals, RaylibAudio audio, RunLog log)
    {
        var made = new TaskCompletionSource<RunStart>(TaskCreationOptions.RunContinuationsAsynchronously);
        // A thread of its own: starting the pool's first worker costs the main thread about as much again.
        new Thread(() =>
        {
            try
            {
                signals.Listen();
                made.SetResult(Make(options, audio, log));
            }
            catch (Exception e)
            {
                made.SetException(e);
            }
        }) { IsBackground = true, Name = "Flickblade start" }.Start();
        return made.Task;
    }

    private static RunStart Make(Options options, RaylibAudio audio, RunLog log)
    {
        var font = Task.Run(GameFont.Load);
        string dataFolder = DataFolder.Resolve(options.dataDir);
        var heldFolder = DataFolder.Claim(dataFolder, log);
        try
        {
            log.KeepIn(dataFolder);
            // Only in a folder this copy holds: a copy that stops because another runs writes nothing there.
            StartupProfile.Start(dataFolder);
            log.OpenStandardError();
            // Before the working folder moves: the recording's name may be relative.
            var tape = RunTape.Open(options, dataFolder);
            KeepRaylibScreenshotsInDataFolder(dataFolder);
            // Opened here, not by the host, because the window opens as the settings say.
            var settings = GameHost.OpenSettings(dataFolder, log, tape.clock);
            var start = new RunStart(heldFolder, dataFolder, tape, settings, new GameLoader(font, tape, dataFolder, settings, options.language, audio, log), GameIcon.Paint(IconSize));
            // The key tables the first frame reads input through, built here rather than on the window's thread.
            RuntimeHelpers.RunClassConstructor(typeof(DesktopInput).TypeHandle);
            if (tape.network is DesktopNetwork network) network.WaitForFirstAnswer();
            return start;
        }
        catch
        {
            heldFolder.Dispose();
            throw;
        }
    }

    /// <summary>raylib saves a screenshot into the working folder whenever F12 is pressed, and that
    /// cannot be switched off: make the working folder the data folder, so they land beside the save.</summary>
    private static void KeepRaylibScreenshotsInDataFolder(string dataFolder)
    {
        try
        {
            Directory.SetCurrentDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot use the data folder {dataFolder}: {e.Message}", LaunchException.BadCommandLine);
        }
    }
}
