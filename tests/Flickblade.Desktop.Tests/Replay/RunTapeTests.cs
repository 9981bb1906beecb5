using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Hosting;
using Flickblade.Desktop.Replay;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Replay;

/// <summary>A replay must start from the save its recording started from, or it would end elsewhere.</summary>
public class RunTapeTests
{
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("{\"a\":1}", "{\"a\":1}", true)]
    [InlineData(null, "{\"a\":1}", false)]
    [InlineData("{\"a\":1}", null, false)]
    [InlineData("{\"a\":1}", "{\"a\":2}", false)]
    public void A_replay_needs_the_save_its_recording_began_with(string? saveWhenRecorded, string? saveWhenReplayed, bool accepted)
    {
        var recorded = Directory.CreateTempSubdirectory("flickblade-tape-");
        var replayed = Directory.CreateTempSubdirectory("flickblade-tape-");
        string run = Path.Combine(recorded.FullName, "run.txt");
        try
        {
            if (saveWhenRecorded != null) File.WriteAllText(Path.Combine(recorded.FullName, RunTape.SaveFileName), saveWhenRecorded);
            if (saveWhenReplayed != null) File.WriteAllText(Path.Combine(replayed.FullName, RunTape.SaveFileName), saveWhenReplayed);
            var tape = RunTape.Open(new Options { recordPath = run, seed = 42, scene = "Map" }, recorded.FullName);
            tape.recorder!.Save(new KeyValueStore(null, new MemoryLog()));

            var replay = new Options { replayPath = run };
            if (accepted)
            {
                var again = RunTape.Open(replay, replayed.FullName);
                Assert.Equal((42, "Map", tape.clock.LocalTime), (again.seed, again.scene, again.clock.LocalTime));
            }
            else
            {
                var refused = Assert.Throws<LaunchException>(() => RunTape.Open(replay, replayed.FullName));
                Assert.Equal(LaunchException.BadCommandLine, refused.exitCode);
                Assert.Contains("another save", refused.Message);
            }
        }
        finally
        {
            recorded.Delete(recursive: true);
            replayed.Delete(recursive: true);
        }
    }
}
