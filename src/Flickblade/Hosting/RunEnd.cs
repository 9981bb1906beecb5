using Flickblade.Desktop.Replay;
using Flickblade.Engine;
using Flickblade.Game;

namespace Flickblade.Desktop.Hosting;

/// <summary>How a run ends, in the window and headless alike: the game saves, the recording is
/// written, and whatever went wrong is said in one line on standard error (and in the log file) and shows in the exit code:
/// a last save that failed, a recording that could not be written, a replay that ended elsewhere
/// than its recording.</summary>
internal static class RunEnd
{
    /// <param name="replayEnded">The replay played every recorded step: only then must it end where its recording did.</param>
    /// <returns>The exit code: 0, or <see cref="LaunchException.Failed"/>.</returns>
    public static int Finish(GameHost host, RunTape tape, bool replayEnded)
    {
        GameSetup.Quit(host);
        var store = host.Store;
        int code = 0;
        if (store.WritesFailing)
        {
            Say(host.Log, $"the progress could not be saved in {store.FilePath} ({store.WriteProblem}); the file there holds only what was saved before");
            code = LaunchException.Failed;
        }
        if (tape.recorder != null && !TryWrite(tape.recorder, store, tape.path!, host.Log)) code = LaunchException.Failed;
        if (replayEnded && tape.replayEndSave is { } recorded && store.Fingerprint() != recorded)
        {
            Say(host.Log, $"the replay of {tape.path} ended elsewhere than its run did (the stored progress differs): the recording was changed, or this build plays it differently");
            code = LaunchException.Failed;
        }
        return code;
    }

    private static bool TryWrite(InputRecorder recorder, KeyValueStore store, string path, ILog log)
    {
        try
        {
            recorder.Save(store);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say(log, $"cannot write the recording {path}: {e.Message.TrimEnd('.')}; the save is not touched");
            return false;
        }
    }

    private static void Say(ILog log, string line) => log.Write($"flickblade: {line.ReplaceLineEndings(" ")}");
}
