using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>A running battle with the player's own attacks held, so a test launches the monster's
/// attacks it wants and watches the field. Every effect that lands deals <see cref="Hit"/>, and
/// the player has hit points to spare.</summary>
public sealed class AttackBattle : IDisposable
{
    public const int Hit = 32;

    private AttackBattle(GameHarness game)
    {
        Game = game;
        var h = game.Headless;
        Bm = h.Get("Canvas").GetComponent<BattleManager>()!;
        Enemy = h.Get("Canvas/Enemy").GetComponent<Enemy>()!;
        Player = h.Get("Canvas/Field/Player").GetComponent<Player>()!;
        Marks = h.Get("Canvas/Field/PositionView");
        Effects = h.Get("Canvas/Field/PlayerView");

    }

    public GameHarness Game { get; }
    public HeadlessHost H => Game.Headless;
    public BattleManager Bm { get; }
    public Enemy Enemy { get; }
    public Player Player { get; }
    public GameObject Marks { get; }
    public GameObject Effects { get; }

    /// <summary>A battle on map 1 (or the tutorial battle), at the first frame of its clock. The
    /// monster's burst timer is held too unless <paramref name="bursts"/>.</summary>
    public static AttackBattle Start(bool tutorial = false, bool bursts = false, int seed = 1)
    {
        var game = new GameHarness(seed: seed).Boot();
        if (!tutorial)
        {
            game.GameData.tutorialFlag = 1;
            MapManager.mapID = 1;
            MapManager.infinity = false;
            MapManager.startFloor = 0;
            game.Open(SceneNames.Battle);
        }
        var battle = new AttackBattle(game);
        if (tutorial) game.Headless.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
        if (!game.Headless.StepUntil(() => battle.Bm.gameTime, 3f)) throw new InvalidOperationException("the battle clock never started");

        var player = battle.Player;
        player.span = float.MaxValue;
        player.maxHP = 100_000;
        player.Hp = 100_000;
        player.avoid = 0;
        player.vit = 10;
        player.minDef = player.maxDef = 20;
        battle.Enemy.attack = 50;
        battle.Enemy.enemyBattleTime = bursts;
        return battle;
    }

    public Vector2 PlayerCell => Player.transform.anchoredPosition;

    /// <summary>Hits the player has taken since the fixture started.</summary>
    public int HitsTaken => (100_000 - Player.hp) / Hit;

    public List<Vector2> MarkCells() => Marks.Children.Select(m => m.transform.anchoredPosition).ToList();

    public List<(string name, Vector2 cell)> PlacedEffects() => Effects.Children.Select(e => (e.name, e.transform.anchoredPosition)).ToList();

    /// <summary>Walks the player to a cell with the arrow keys, one cell per press.</summary>
    public void MoveTo(Vector2 cell)
    {
        while (PlayerCell != cell)
        {
            var at = PlayerCell;
            H.PressKey(cell.X < at.X ? Key.Left : cell.X > at.X ? Key.Right : cell.Y < at.Y ? Key.Down : Key.Up);
        }
    }

    /// <summary>Steps until the condition holds and returns the seconds it took (or fails after a limit).</summary>
    public float SecondsUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        int frames = 0;
        while (!condition())
        {
            if (frames * H.FrameSeconds > maxSeconds) throw new TimeoutException($"not within {maxSeconds} s");
            H.Step();
            frames++;
        }
        return frames * H.FrameSeconds;
    }

    public void Dispose() => Game.Dispose();
}
