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
/// leaves through the pause menu), and goes again, until the ending or the simulated hours run out.
/// After the ending it plays on for <see cref="HoursAfterEnding"/> by <see cref="PostGamePolicy"/>.
/// Everything it does goes through the game's input, so the run can be recorded for the desktop
/// program's replay. It prints a progress line each simulated ten minutes and hands each
/// simulated minute to <see cref="EveryMinute"/>.</summary>
internal sealed class AutoplayRun(int seed, double maxHours, bool dodges = true)
{
    private const int FramesPerSecond = 60;
    private const float SortieSeconds = 10 * 60;
    private const string SaveFileName = "save.json";
    private const float EndingWatchSeconds = 60;

    public Progress Progress { get; } = new();
    public Action<GameHost, double>? EveryMinute { get; init; }
    /// <summary>How long to play on after the ending; 0 stops there. The run still ends when
    /// <c>maxHours</c> of play have passed.</summary>
    public double HoursAfterEnding { get; init; }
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
    private PostGamePolicy.Sortie? postGameSortie;
    /// <summary>At most this many rebirths: a run with one fewer than another shows what its last one was worth.</summary>
    public int MaxRebirths { get; init; } = int.MaxValue;
    private PostGamePolicy? postGame;
    /// <summary>Asked each simulated minute: true ends the run there.</summary>
    public Func<Progress, double, bool>? StopWhen { get; init; }
    private bool stopped;

    public bool Play()
    {
        MenuPress.Forget();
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

        while (!stopped && Minutes() < EndMinutes())
        {
            host.MakeCurrent();
            Tick(host, Minutes());
            if (Progress.EndingMinutes == null && (host.Scene.name == SceneNames.Ending || GameData.instanceGD!.clearFlag > 0))
            {
                Progress.Ended(Minutes(), LevelNow(host));
                postGame = new PostGamePolicy { MaxRebirths = MaxRebirths };
                Console.WriteLine($"ending reached at {Minutes():0.0} simulated minutes");
                if (HoursAfterEnding <= 0) return true;
            }
            if (host.Scene.name == SceneNames.Battle)
            {
                Sortie(headless, player);
                continue;
            }
            if (host.Scene.name == SceneNames.Ending)
            {
                // A person watches the credits roll for a while, then goes back to the map.
                headless.StepSeconds(EndingWatchSeconds);
                MenuPress.Tap(headless, "Canvas/BackButton");
            }
            if (host.Scene.name != SceneNames.Top && !SceneButtons.Open(headless, SceneNames.Top))
            {
                // No button leads home from here; a recording cannot show a scene loaded by hand.
                if (RecordPath != null) throw new InvalidOperationException($"no button leads home from scene '{host.Scene.name}'; the recording would not replay");
                headless.LoadScene(SceneNames.Top);
            }
            headless.Step(2);
            if (headless.TryGet("Canvas/TutorialPanel") is { activeSelf: true }) MenuPress.Tap(headless, "Canvas/TutorialPanel/Panel/CloseButton");
            SceneButtons.CloseHelp(headless);
            HomePolicy.Spend(headless, Progress, postGame);
            var gd = GameData.instanceGD!;
            postGameSortie = postGame?.Next(gd);
            if (postGameSortie is { } chosen) postGame!.SetOut(gd, chosen);
            sortieArea = postGameSortie?.Area ?? MapRoute.SortieArea(gd, fellInTarget);
            bool endless = postGameSortie?.Endless ?? false;
            if (!MapRoute.Enter(headless, sortieArea, endless))
                throw new InvalidOperationException($"the map screen did not lead into area {sortieArea}{(endless ? "'s endless dungeon" : "")}");
        }
        Progress.PostGame?.Finish(Minutes(), GameData.instanceGD!, LevelNow(host));
        return Progress.EndingMinutes != null;
    }

    private double EndMinutes() =>
        Progress.EndingMinutes is { } ending ? System.Math.Min(ending + HoursAfterEnding * 60, maxHours * 60) : maxHours * 60;

    private void Sortie(HeadlessHost headless, DodgingPlayer player)
    {
        var host = headless.Host;
        var battle = host.Scene.FindByPath("Canvas")?.GetComponentInChildren<BattleManager>();
        var gd = GameData.instanceGD!;
        long frames = 0;
        // Decided as it sets out: a sortie to the area it pushes into walks on into the next one and plays on,
        // though that makes the next one the target.
        bool forQuest = postGameSortie == null && sortieArea != MapRoute.Target(gd);
        var post = postGameSortie;
        float seconds = post is { Endless: true } ? PostGamePolicy.EndlessSortieSeconds : SortieSeconds;
        int itemsBefore = player.ItemsUsed;
        while (!stopped && host.Clock.timeSeconds / 60 < EndMinutes() && host.Scene.name == SceneNames.Battle && !BenchGame.Fell(host) && frames < seconds * FramesPerSecond
            // Until the battle has started it names no area (0).
            && !(forQuest && MapRoute.QuestSortieDone(gd, sortieArea, battle is { dungeonID: > 0 } ? battle.dungeonID : sortieArea))
            && !(post is { } p && PostGamePolicy.SortieDone(gd, p)))
        {
            if (headless.TryGet("Canvas/TutorialBattlePanel") is { activeSelf: true }) MenuPress.Tap(headless, "Canvas/TutorialBattlePanel/Panel/StartButton");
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
        fellInTarget = BenchGame.Fell(host) && sortieArea == MapRoute.Target(gd);
        Progress.Add(Progress.ItemUsed, player.ItemsUsed - itemsBefore);
        if (post is { } done) postGame!.CameBack(gd, done);
        BenchGame.LeaveBattle(headless);
    }

    private void Tick(GameHost host, double minutes)
    {
        if (minutes < nextMinute) return;
        nextMinute = (int)minutes + 1;
        Progress.Record(minutes, LevelNow(host));
        EveryMinute?.Invoke(host, minutes);
        stopped = StopWhen?.Invoke(Progress, minutes) ?? false;
        if ((int)minutes % 10 == 0)
        {
            var s = Progress.Samples[^1];
            var gd = GameData.instanceGD!;
            string post = Progress.PostGame == null ? "" : $", endless best {string.Join(" ", Enumerable.Range(1, PostGameLog.Areas).Select(a => gd.floors[a]))}, " +
                $"achievements {gd.getReward.Count(r => r >= 1)}, rebirths {gd.tenseiCount}, cards known {gd.cardHaveList.Count}";
            Console.WriteLine($"[{minutes,6:0.0} min] area {s.Area}, level {s.Level}, floors {s.FloorSum}, equipment {s.EquipmentSum}, gold {s.Gold}, " +
                $"defeats {Progress.Falls.Values.Sum()}, quests completed {Progress.QuestsCompleted}, day {host.DeviceClock.DayOfMonth}{post}");
        }
    }

    // Mid-battle the battle's own copy holds the level, once it has copied it (0 before); the character
    // gets it back on leaving.
    private static int LevelNow(GameHost host) =>
        host.Scene.FindByPath("Canvas/Field/Player")?.GetComponent<Player>() is { level: > 0 } player ? player.level : CharaData.instanceCD!.level;
}
