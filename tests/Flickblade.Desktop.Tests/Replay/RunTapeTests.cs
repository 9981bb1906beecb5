/*
 * Checks what RunTape.Open accepts as a recording to replay. One theory hands it paths that are no
 * readable recording and expects a prompt refusal that leaves the data folder empty. The other
 * makes a real recording in one folder, by opening a tape and saving its recorder, then opens it
 * for replay against a second folder whose save is the same, different or absent. Both use
 * temporary folders and delete them whether or not the checks pass.
 */
using Flickblade.Desktop.CommandLine;
using Flickblade.Desktop.Hosting;
using Flickblade.Desktop.Replay;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Replay;

/// <summary>A replay must start from the save its recording started from, or it would end elsewhere;
/// and it reads nothing but a recording's file, of a recording's size, without waiting or touching the save.</summary>
public class RunTapeTests
{
    [Theory]
    [InlineData("/dev/zero", "it is a character device, not a file")]
    [InlineData("a-pipe", "it is a named pipe, not a file")]
    [InlineData("a-folder", "it is a folder, not a file")]
    [InlineData("huge.run", "it is 100 MB, larger than the 64 MB a recording may be")]
    [InlineData("missing.run", "Could not find file")]
    public async Task A_replay_of_no_regular_file_or_a_huge_one_is_refused_unread(string name, string expected)
    {
        // The "or" belongs to the pattern, so both names are skipped only off Linux; the other
        // cases run everywhere.
        if (!OperatingSystem.IsLinux() && name is "/dev/zero" or "a-pipe") return;
        var folder = Directory.CreateTempSubdirectory("flickblade-tape-");
        var data = Directory.CreateTempSubdirectory("flickblade-tape-");
        try
        {
            string path = name.StartsWith('/') ? name : Path.Combine(folder.FullName, name);
            if (name == "a-folder") Directory.CreateDirectory(path);
            if (name == "a-pipe") System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
            if (name == "huge.run")
            {
                // SetLength gives the file its size without writing its content. 100 x 1024 x 1024
                // bytes is the "100 MB" of the expected message, and the using closes the file at
                // the end of this block, before Open tries it.
                using var huge = File.Create(path);
                huge.SetLength(100L * 1024 * 1024);
            }

            // A pipe without a writer would wait in open for ever.
            var opening = Task.Run(() => RunTape.Open(new Options { replayPath = path }, data.FullName));
            // If Open blocks, the delay finishes first and the test fails after 30 seconds instead
            // of hanging.
            Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(30))));
            // The task has ended by now, so awaiting it only brings out the exception it holds.
            var refused = await Assert.ThrowsAsync<LaunchException>(() => opening);
            Assert.Equal(LaunchException.BadCommandLine, refused.exitCode);
            Assert.StartsWith($"cannot replay {path}: {expected}", refused.Message);
            Assert.Empty(data.GetFileSystemInfos());
        }
        finally
        {
            folder.Delete(recursive: true);
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A null stands for no save file at all: two absent saves match, but an absent one never
    /// matches a present one.
    /// </summary>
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
            // Opening alone does not write the recording; without this Save there would be no
            // run.txt to replay.
            tape.recorder!.Save(new KeyValueStore(null, new MemoryLog()));

            // Neither seed nor scene is given here, so the 42 and "Map" checked below can only
            // have come from the recording.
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
