using System.Globalization;
using Flickblade.Engine;

namespace Flickblade.Bench;

/// <summary>The `soak` command: autoplay for some simulated hours, and every ten simulated minutes the
/// live objects, coroutines, scheduled calls, cached pictures and sounds, managed memory and the mean battle
/// frame cost since the last line, as CSV; they should level off. The headless host's own log lines and
/// the number of sounds it played are counted beside them: those counts grow by design (the recorder
/// remembers only the latest sounds).</summary>
internal static class SoakRun
{
    private const int EveryMinutes = 10;

    public static int Run(double hours, int seed, string? csvPath)
    {
        var rows = new List<string> { "minutes,scene,live_objects,coroutines,scheduled_calls,cached_pictures,cached_sounds,managed_mb,battle_frame_us,headless_log_lines,headless_sounds_played" };
        AutoplayRun? run = null;
        long ticksBefore = 0, framesBefore = 0;
        run = new AutoplayRun(seed, hours)
        {
            HoursAfterEnding = hours,
            EveryMinute = (host, minutes) =>
            {
                if ((int)minutes % EveryMinutes != 0) return;
                // The headless host keeps every log line and counts every sound it played: its own growth, not the game's.
                var log = host.Log as MemoryLog;
                var audio = host.Audio as RecordingAudioBackend;
                long ticks = run!.BattleFrameTicks - ticksBefore, frames = run.BattleFrames - framesBefore;
                (ticksBefore, framesBefore) = (run.BattleFrameTicks, run.BattleFrames);
                double frameUs = frames == 0 ? 0 : ticks * 1e6 / System.Diagnostics.Stopwatch.Frequency / frames;
                string row = string.Join(",", ((int)minutes).ToString(CultureInfo.InvariantCulture), host.Scene.name, LiveObjects(host.Scene),
                    host.RunningCoroutines, host.PendingDelayedCalls, host.Resources.CachedCount<Sprite>(), host.Resources.CachedCount<AudioClip>(),
                    (GC.GetTotalMemory(forceFullCollection: true) / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture),
                    frameUs.ToString("0.0", CultureInfo.InvariantCulture), log?.Lines.Count ?? 0, audio?.PlayCount ?? 0);
                rows.Add(row);
                Console.WriteLine("soak " + row);
            },
        };
        run.Play();
        if (csvPath != null) File.WriteAllLines(csvPath, rows);
        return 0;
    }

    private static int LiveObjects(Scene scene)
    {
        int Count(GameObject node) => 1 + node.Children.Sum(Count);
        return scene.RootObjects.Sum(Count);
    }
}
