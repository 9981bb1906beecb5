using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Diagnostics;
using Flickblade.Desktop.Replay;
using Flickblade.Engine;

namespace Flickblade.Desktop.Hosting;

/// <summary>The game without a window: the engine's headless host at a fixed 60 frames a second,
/// with the real save folder, font metrics and log; sounds and pages are only recorded.</summary>
internal static class HeadlessRun
{
    public static int Run(Options options, RunLog log)
    {
        // From the first moment: a signal while the game loads still ends through its save.
        using var signals = new StopSignals();
        signals.Listen();
        string dataFolder = DataFolder.Resolve(options.dataDir);
        using var heldFolder = DataFolder.Claim(dataFolder, log);
        log.KeepIn(dataFolder);
        var font = GameFont.Load();
        var tape = RunTape.Open(options, dataFolder);
        var services = GameLaunch.Services(tape, dataFolder, font.metrics, new RecordingAudioBackend(), new RecordingBrowser(), log);
        var headless = new HeadlessHost(GameLaunch.Boot(tape, services, options.language));
        var host = headless.Host;
        int frames = options.frames ?? 0;
        long stepped = 0;
        if (tape.playback is { } playback)
        {
            for (; !playback.ended && !signals.stopAsked; stepped++)
            {
                playback.Next(host.Input);
                headless.Step();
            }
        }
        else
        {
            for (; stepped < frames && !signals.stopAsked; stepped++) headless.Step();
        }
        int code = RunEnd.Finish(host, tape, tape.playback?.ended == true);
        if (signals.signalName is { } signal) Console.WriteLine($"headless: stopped by {signal}, {(host.Store.WritesFailing ? "progress not saved" : "progress saved")}");
        Console.WriteLine($"headless: {stepped} frames, ending in scene '{host.Scene.name}'");
        return code;
    }
}
