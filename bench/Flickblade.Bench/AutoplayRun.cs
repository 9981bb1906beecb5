using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game;

namespace Flickblade.Bench;

/// <summary>A new game played headless from the title on, seeded, on the device days of an
/// <see cref="AutoplayCalendar"/>: at home it spends by <see cref="HomePolicy"/>, goes out through the
/// map screen to <see cref="MapRoute.SortieArea"/>, fights with <see cref="DodgingPlayer"/> until it falls
/// or a sortie's ten minutes pass (or, back in an earlier area for a quest, its kills are made; then it
/// leaves through the pause menu), and goes again, until the ending (or on past it) or the simulated
/// hours run out. Everything it does goes through the game's input, so the run can be recorded for the
/// desktop program's replay. It prints a progress line each simulated ten minutes and hands each
/// simulated minute to <see cref="EveryMinute"/>.</summary>
internal sealed class AutoplayRun(int seed, double maxHours, bool dodges = true)
{
    private const int FramesPerSecond = 60;
    private const float SortieSeconds = 10 * 60;
    private const string SaveFileName = "save.json";

    public Progress Progress { get; } = new();
    public Action<GameHost, double>? EveryMinute { get; init; }
    /// <summary>False to play on after the ending (area 13 and the rest of the hours), as the soak does.</summary>
    public bool StopAtEnding { get; init; } = true;
    /// <summary>Where to write the run as a recording the desktop program replays, or null.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Where to copy the save the run ends with, or null.</summary>
    public string? SavePath { get; init; }
    /// <summary>Wall time spent in battle frames and their count, for the frame cost.</summary>
    public long BattleFrameTicks { get; private set; }
    public long BattleFrames { get; private set; }
    private int nextMinute;
    private int sortieArea;
    private bool fellInTarget;

    public bool Play()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-autoplay-").FullName;
        try
        {
            bool ended = Play(folder);
            if (SavePath != null) File.Copy(Path.Combine(folder, SaveFileName), SavePath, overwrite: true);
            return ended;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private bool Play(string folder)
    {
        var calendar = new AutoplayCalendar();
        var recorder = RecordPath == null ? null : new InputRecorder(new RunRecording
        {
            seed = seed, scene = null, clock = AutoplayCalendar.FirstDay, networkReachable = BenchGame.NetworkReachable, startSave = "none",
        }, RecordPath, calendar);
        var headless = BenchGame.NewGame(seed, folder, calendar, recorder);
        var host = headless.Host;
        calendar.playTime = host.Clock;
        sortieArea = MapRoute.Target(GameData.instanceGD!);
        try
        {
            return PlayOn(headless);
        }
        finally
        {
            // As the desktop program ends a run: through the game's quit, which saves.
            GameSetup.Quit(host);
            recorder?.Save(host.Store);
        }
    }

    private bool PlayOn(HeadlessHost headless)
    {
        var host = headless.Host;
        var player = new DodgingPlayer(headless, seed, dodges);
        double Minutes() => host.Clock.timeSeconds / 60;

        while (Minutes() < maxHours * 60)
        {
            host.MakeCurrent();
            Tick(host, Minutes());
            if (Progress.EndingMinutes == null && (host.Scene.name == SceneNames.Ending || GameData.instanceGD!.clearFlag > 0))
            {
                Progress.EndingMinutes = Minutes();
                Console.WriteLine($"ending reached at {Minutes():0.0} simulated minutes");
                if (StopAtEnding) return true;
            }
            if (host.Scene.name == SceneNames.Battle)
            {
                Sortie(headless, player);
                continue;
            }
            if (host.Scene.name != SceneNames.Top && !SceneButtons.Open(headless, SceneNames.Top))
            {
                // No button leads home from here; a recording cannot show a scene loaded by hand.
                if (RecordPath != null) throw new InvalidOperationException($"no button leads home from scene '{host.Scene.name}'; the recording would not replay");
                headless.LoadScene(SceneNames.Top);
            }
            headless.Step(2);
            if (headless.TryGet("Canvas/TutorialPanel") is { activeSelf: true }) headless.Tap("Canvas/TutorialPanel/Panel/CloseButton");
            SceneButtons.CloseHelp(headless);
            HomePolicy.Spend(headless, Progress);
            sortieArea = MapRoute.SortieArea(GameData.instanceGD!, fellInTarget);
            if (!MapRoute.Enter(headless, sortieArea)) throw new InvalidOperationException($"the map screen did not lead into area {sortieArea}");
        }
        return Progress.EndingMinutes != null;
    }

    private void Sortie(HeadlessHost headless, DodgingPlayer player)
    {
        var host = headless.Host;
        var battle = host.Scene.FindByPath("Canvas")?.GetComponentInChildren<BattleManager>();
        long frames = 0;
        // Decided as it sets out: a sortie to the area it pushes into walks on into the next one and plays on,
        // though that makes the next one the target.
        bool forQuest = sortieArea != MapRoute.Target(GameData.instanceGD!);
        while (host.Scene.name == SceneNames.Battle && !BenchGame.Fell(host) && frames < SortieSeconds * FramesPerSecond
            // Until the battle has started it names no area (0).
            && !(forQuest && MapRoute.QuestSortieDone(GameData.instanceGD!, sortieArea, battle is { dungeonID: > 0 } ? battle.dungeonID : sortieArea)))
        {
            if (headless.TryGet("Canvas/TutorialBattlePanel") is { activeSelf: true }) headless.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            player.Frame();
            BattleFrameTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
            BattleFrames++;
            frames++;
            Tick(host, host.Clock.timeSeconds / 60);
            Progress.Arrive(host.Clock.timeSeconds / 60, LevelNow(host));
        }
        if (BenchGame.Fell(host))
        {
            // A sortie walks on into the next area after each boss: the battle knows where it ended.
            Progress.Fell(battle?.dungeonID ?? MapManager.mapID, battle?.Floor ?? 0, host.Clock.timeSeconds / 60);
        }
        fellInTarget = BenchGame.Fell(host) && sortieArea == MapRoute.Target(GameData.instanceGD!);
        BenchGame.LeaveBattle(headless);
    }

    private void Tick(GameHost host, double minutes)
    {
        if (minutes < nextMinute) return;
        nextMinute = (int)minutes + 1;
        Progress.Record(minutes, LevelNow(host));
        EveryMinute?.Invoke(host, minutes);
        if ((int)minutes % 10 == 0)
        {
            var s = Progress.Samples[^1];
            Console.WriteLine($"[{minutes,6:0.0} min] area {s.Area}, level {s.Level}, floors {s.FloorSum}, equipment {s.EquipmentSum}, gold {s.Gold}, " +
                $"defeats {Progress.Falls.Values.Sum()}, quests completed {Progress.QuestsCompleted}, day {host.DeviceClock.DayOfMonth}");
        }
    }

    // Mid-battle the battle's own copy holds the level; the character gets it back on leaving.
    private static int LevelNow(GameHost host) =>
        host.Scene.FindByPath("Canvas/Field/Player")?.GetComponent<Player>()?.level ?? CharaData.instanceCD!.level;
}
