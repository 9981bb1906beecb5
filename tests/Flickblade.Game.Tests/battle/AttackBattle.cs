using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>A running battle with the player's own attacks held, so a test launches the monster's
/// attacks it wants and watches the field. Every effect that lands deals <see cref="Hit"/>, and
/// the player has hit points to spare.</summary>
public sealed class AttackBattle : BattleFixture
{
    public const int Hit = 32;

    private AttackBattle(BattleHarness battle) : base(battle)
    {
        Marks = H.Get("Canvas/Field/PositionView");
        Effects = H.Get("Canvas/Field/PlayerView");
    }

    public GameObject Marks { get; }
    public GameObject Effects { get; }

    /// <summary>A battle on map 1 (or the tutorial battle), at the first frame of its clock. The
    /// monster's burst timer is held too unless <paramref name="bursts"/>.</summary>
    public static AttackBattle Start(bool tutorial = false, bool bursts = false, int seed = 1)
    {
        var battle = new AttackBattle((tutorial ? BattleHarness.Tutorial(seed) : BattleHarness.Open(1, seed: seed)).Fighting().HoldPlayerAttacks());
        var player = battle.Player;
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
}
