/*
 * Records input into a text file, plays it back and checks the reader of that file. In the main
 * test a FixedStepper turns uneven frames into steps while an InputRecorder notes the input;
 * RunRecording.Load then reads the saved file and an InputPlayback feeds a second game. An
 * InputJournal in each game gives the lists that are compared. The other tests run no game: they
 * capture bare input, build a recording by hand or write the lines themselves, then look at what
 * Load returns or refuses.
 */
using Flickblade.Desktop.Hosting;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Replay;

/// <summary>A run recorded at an uneven frame rate, with the device clock moving now and then, written
/// to a file, read back and played one or several steps a frame: every step must see the very input
/// and clock reading it saw when recorded.</summary>
public class InputReplayTests
{
    /// <summary>Notes, each step, everything the input state shows the game.</summary>
    private sealed class InputJournal : Behaviour
    {
        /// <summary>
        /// One string per Update, so the list index stands for the step, and a lost or doubled step
        /// shows up as a shifted list.
        /// </summary>
        public readonly List<string> steps = [];

        protected override void Update()
        {
            var input = host.Input;
            // A key that went down this step gets a '!', so a press held for two steps reads
            // Space! and then Space; a replay that held the key but missed its edge would differ.
            var keys = Enum.GetValues<Key>().Where(k => input.GetKey(k)).Select(k => $"{k}{(input.GetKeyDown(k) ? "!" : "")}");
            var pads = Enum.GetValues<GamepadButton>().Where(input.GetButton).Select(b => $"{b}{(input.GetButtonDown(b) ? "!" : "")}");
            var touches = Enumerable.Range(0, input.touchCount).Select(i => input.GetTouch(i)).Select(t => $"{t.fingerId}@{t.position.X},{t.position.Y}:{t.phase}");
            steps.Add($"{Device.DayOfMonth} {host.DeviceClock.LocalTime:s} {input.mousePosition.X},{input.mousePosition.Y} {input.mouseButtonDown}/{input.mouseButton}/{input.mouseButtonUp} " +
                $"focus {input.hasFocus}/{input.focusLost} wheel {input.mouseScrollDelta} [{string.Join(' ', keys)}] [{string.Join(' ', pads)}] [{string.Join(' ', touches)}]");
        }
    }

    /// <summary>
    /// The scene's factory sets made while LoadScene runs, so the journal can be returned straight
    /// after it. The caller keeps the clock and can move it while the game runs.
    /// </summary>
    private static (HeadlessHost headless, InputJournal journal) Game(RecordedClock clock)
    {
        var headless = new HeadlessHost(new HostServices { clock = clock });
        InputJournal? made = null;
        headless.RegisterScene("Journal", () => made = new GameObject("Journal").AddComponent<InputJournal>());
        headless.LoadScene("Journal");
        return (headless, made!);
    }

    private static RunRecording NewRecording() => new()
    {
        seed = 5, scene = "Journal", clock = new DateTime(2026, 3, 4, 5, 6, 7), networkReachable = true, startSave = "none",
    };

    /// <summary>
    /// The speed is the most steps one Run may take: with 1 they come singly, with 7 up to seven
    /// share a frame, and the journals must match either way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_replayed_run_shows_every_step_what_the_recorded_run_showed(int replaySpeed)
    {
        string path = Path.Combine(Path.GetTempPath(), $"flickblade-replay-{Guid.NewGuid():N}.run");
        try
        {
            var recording = NewRecording();
            // The host and the recorder share this clock, so a change made in the loop below
            // reaches both.
            var recordedClock = new RecordedClock(recording.clock);
            var (recorded, recordedJournal) = Game(recordedClock);
            var recorder = new InputRecorder(recording, path, recordedClock);
            // Attached before the first Run: a step taken without the recorder would be in the
            // journal but not in the file.
            recorded.Host.Recorder = recorder;
            var window = new FixedStepper(recorded.Host, onePerFrame: false);
            var random = new System.Random(11);
            for (int frame = 0; frame < 600; frame++)
            {
                var latch = window.input;
                // An odd pointer path, so floats must come back to the bit.
                latch.ReadPointer(new Vector2(frame * 0.37f + 0.1f, 960f / (frame + 3)), frame % 23 < 4);
                // The inputs have different periods, so that their edges meet in shifting ways:
                // Space is down for the first two frames of each 31, Left for the last six of each
                // 57.
                latch.ReadKey(Key.Space, frame % 31 < 2);
                latch.ReadKey(Key.Left, frame % 57 > 50);
                latch.ReadGamepadButton(GamepadButton.FaceDown, frame % 41 == 0);
                latch.ReadFocus(frame % 200 != 150);
                if (frame % 37 == 0) latch.ReadWheel(-1.5f);
                // Days and odd seconds; the file keeps whole seconds, so the clock is read to the second.
                if (frame % 130 == 7) recordedClock.LocalTime = recordedClock.LocalTime.AddDays(1).AddSeconds(frame);
                // Fingers 3 and 8 are down for eight frames in fifty; the empty lists of the other
                // branch lift them, so touches begin and end many times in the run.
                if (frame % 50 < 8) latch.ReadTouches([3, 8], [new Vector2(frame, 10.25f), new Vector2(400, frame * 1.5f)]);
                else latch.ReadTouches([], []);
                // 30 to 144 frames a second with the odd stall: none, one or several steps a frame.
                window.Run(frame % 97 == 0 ? 0.2 : 1.0 / random.Next(30, 145));
            }
            recorder.Save(recorded.Host.Store);

            var loaded = RunRecording.Load(path);
            var replayedClock = new RecordedClock(loaded.clock);
            var (replayed, replayedJournal) = Game(replayedClock);
            var playback = new InputPlayback(loaded, replayedClock);
            // Until the replay ends, each Run must take from 1 to replaySpeed steps; the lower
            // bound makes a stalled replay fail rather than loop for ever. Frames here are an even
            // 1/60 second, unlike the recorded ones.
            var player = new FixedStepper(replayed.Host, onePerFrame: false, playback, replaySpeed);
            while (!player.replayEnded) Assert.InRange(player.Run(1.0 / 60), 1, replaySpeed);

            // Two empty journals would be equal too, so the run must first prove long enough.
            Assert.True(recordedJournal.steps.Count > 500, $"only {recordedJournal.steps.Count} steps were recorded");
            Assert.Equal(recordedJournal.steps, replayedJournal.steps);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_run_left_without_input_for_longer_than_a_replay_allows_is_recorded_so_that_it_replays()
    {
        string path = Path.Combine(Path.GetTempPath(), $"flickblade-replay-{Guid.NewGuid():N}.run");
        try
        {
            var recording = NewRecording();
            var recorder = new InputRecorder(recording, path, new RecordedClock(recording.clock));
            var input = new InputState();
            // Unchanged input gets no new line until MaxStepsWithoutLine steps have gone by, so
            // lines fall at step 0 and at that step. Going two over the limit leaves one step
            // after the repeated line, as steps run from 0 to the limit plus 1.
            long steps = RunRecording.MaxStepsWithoutLine + 2;
            for (long step = 0; step < steps; step++) recorder.Capture(input);
            recorder.Save(new KeyValueStore(null, new MemoryLog()));

            var loaded = RunRecording.Load(path);
            Assert.Equal(steps, loaded.steps);
            Assert.Equal([0L, RunRecording.MaxStepsWithoutLine], loaded.inputs.Keys);
            Assert.Equal(loaded.inputs[0].Format(), loaded.inputs[RunRecording.MaxStepsWithoutLine].Format());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_recording_of_the_first_format_still_reads()
    {
        string path = Path.Combine(Path.GetTempPath(), $"flickblade-replay-{Guid.NewGuid():N}.run");
        try
        {
            // Format 1 goes from the save line straight to the steps, with no controls line, and
            // ends at its end line. A step line has the step number first and the keys, buttons
            // and touches last, with '-' for none.
            File.WriteAllLines(path, ["flickblade-run 1", "seed 7", "scene -", "clock 2026-01-02T03:04:05", "network 1", "save none", "0 12.5 30 1 1 0 Space - -", "5 12.5 30 0 1 0 - - -", "end 9"]);
            var recording = RunRecording.Load(path);
            Assert.Equal((7, 9L, new DateTime(2026, 1, 2, 3, 4, 5)), (recording.seed, recording.steps, recording.clock));
            Assert.Equal([0L, 5L], recording.inputs.Keys);
            Assert.Equal([Key.Space], recording.inputs[0].keys);
            Assert.Empty(recording.clocks);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Keys_whose_names_hold_digits_and_the_bindings_the_run_began_with_read_back()
    {
        string path = Path.Combine(Path.GetTempPath(), $"flickblade-replay-{Guid.NewGuid():N}.run");
        try
        {
            var bindings = new ControlBindings();
            // D5 is a name with a digit in it, while a bare '7' is refused as a Key in the damaged
            // files below; the reader must tell the two apart.
            bindings.Rebind(InputAction.Attack, Key.D5);
            var recording = NewRecording();
            recording.controls = BindingsText.Format(bindings);
            recording.inputs.Add(0, new StepInput(Vector2.Zero, false, true, 0f, [Key.F1, Key.D5], [], []));
            // The count must lie above the last input's step, here 0, or Load would refuse the
            // file with 'input after the last step'.
            recording.steps = 3;
            recording.Save(path);

            var loaded = RunRecording.Load(path);
            Assert.Equal([Key.F1, Key.D5], loaded.inputs[0].keys);
            var replayed = new ControlBindings();
            new InputPlayback(loaded, new RecordedClock(loaded.clock)).SetControls(replayed);
            Assert.Equal([Key.D5], replayed.KeysOf(InputAction.Attack));
            Assert.Equal(BindingsText.Format(bindings), BindingsText.Format(replayed));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The first argument is the start of the message, with lines counted from 1. A clock line and
    /// an input line may share step 4, but a second clock or input line for step 4 is refused, and
    /// so is step 3 after it. The limit of 5184000 steps is 24 hours at 60 a second (24 × 3600 ×
    /// 60), so 'end 5184001' is one too many.
    /// </summary>
    [Theory]
    [InlineData("line 1: the first line", "flickblade-run 0")]
    [InlineData("line 1: the first line names format '5', which this build cannot read", "flickblade-run 5")]
    [InlineData("line 7: expected 'controls ...'", "flickblade-run 4", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 - - -")]
    [InlineData("line 7: 'Jump' is no InputAction", "flickblade-run 4", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "controls MoveLeft=J/ Jump=K/")]
    [InlineData("line 7: 'Spcae' is no Key", "flickblade-run 4", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "controls Attack=Spcae/FaceDown")]
    [InlineData("line 7: 'MoveLeft' is no action=keys/buttons", "flickblade-run 4", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "controls MoveLeft")]
    [InlineData("line 7: MoveLeft is bound twice", "flickblade-run 4", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "controls MoveLeft=J/ MoveLeft=K/")]
    [InlineData("line 7: the bindings of MoveLeft cannot be taken", "flickblade-run 4", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "controls MoveLeft=W/")]
    [InlineData("line 4: 'today' is no clock reading", "flickblade-run 2", "seed 1", "scene -", "clock today")]
    [InlineData("line 7: '2026-01-02' is no clock reading", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "3 clock 2026-01-02")]
    [InlineData("line 9: steps out of order", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "4 clock 2026-01-03T03:04:05", "4 1 1 0 1 0 - - -", "3 clock 2026-01-04T03:04:05", "end 10")]
    [InlineData("line 8: steps out of order", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "4 clock 2026-01-03T03:04:05", "4 clock 2026-01-04T03:04:05", "end 10")]
    [InlineData("line 8: input after the last step", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "10 clock 2026-01-03T03:04:05", "end 10")]
    [InlineData("line 2: expected 'seed ...'", "flickblade-run 1", "sed 1")]
    [InlineData("line 1: the file is empty")]
    [InlineData("line 4: the file ends before its 'clock ...' line: it was cut short", "flickblade-run 2", "seed 1", "scene -")]
    [InlineData("line 7: the recording stops after its header, with no input and no 'end' line", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none")]
    [InlineData("line 9: the file ends after its 'end' line, with no 'end-save ...' line: it was cut short", "flickblade-run 3", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 - - -", "end 10")]
    [InlineData("line 9: the file ends before its 'end' line: it was cut short", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 - - -", "5 1 1 0 1 0 - -")]
    [InlineData("line 5: network 'yes' is neither 1 (the network was up) nor 0 (it was down)", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network yes")]
    [InlineData("line 3: '\\u001B[2J\\u001B]0;x' is no scene name", "flickblade-run 2", "seed 1", "scene \u001b[2J\u001b]0;x")]
    [InlineData("line 7: '\\u001B[31mRED' is no Key", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 \u001b[31mRED - -")]
    [InlineData("line 7: 'xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx…' is no finite number", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx 1 0 1 0 - - -")]
    [InlineData("line 8: 1000000000000 steps from step 0 to its end, more than the 5184000 (24 hours)", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 - - -", "end 1000000000000")]
    [InlineData("line 8: 999999999999 steps from step 0 to the next line", "flickblade-run 2", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 - - -", "999999999999 1 1 0 1 0 - - -", "end 1000000000000")]
    [InlineData("line 8: 5184001 steps from step 0 to its end", "flickblade-run 1", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 - - -", "end 5184001")]
    [InlineData("line 7: 'NaN' is no finite number", "flickblade-run 1", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 NaN 1 0 1 0 - - -")]
    [InlineData("line 7: 'Jump' is no Key", "flickblade-run 1", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 Jump - -")]
    [InlineData("line 7: '7' is no Key", "flickblade-run 1", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 7 - -")]
    [InlineData("line 8: steps out of order", "flickblade-run 1", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "4 1 1 0 1 0 - - -", "4 1 1 0 1 0 - - -", "end 10")]
    [InlineData("line 7: bad touch", "flickblade-run 1", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "0 1 1 0 1 0 - - 1:2:Began")]
    [InlineData("line 8: input after the last step", "flickblade-run 1", "seed 1", "scene -", "clock 2026-01-02T03:04:05", "network 0", "save none", "9 1 1 0 1 0 - - -", "end 9")]
    public void A_damaged_recording_is_refused_naming_the_line(string expected, params string[] lines)
    {
        string path = Path.Combine(Path.GetTempPath(), $"flickblade-replay-{Guid.NewGuid():N}.run");
        try
        {
            // The padding below hangs on this wording: a case whose message says 'cut short' needs
            // its file left as it is, so rewording one can change what is written.
            bool cutShort = expected.Contains("cut short");
            File.WriteAllLines(path, lines.Length is > 1 and < 6 && !cutShort ? [.. lines, "x", "x", "x", "x", "x", "x"] : lines.Length == 7 ? [.. lines, "end 10"] : lines);
            var error = Assert.Throws<FormatException>(() => RunRecording.Load(path));
            Assert.StartsWith(expected, error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
