using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>A fixture that adds its own set-up and views to a <see cref="BattleHarness"/>.</summary>
public abstract class BattleFixture(BattleHarness battle) : IDisposable
{
    public BattleHarness Battle { get; } = battle;
    public GameHarness Game => Battle.Game;
    public HeadlessHost H => Battle.H;
    public GameData Data => Battle.Data;
    public BattleManager Bm => Battle.Bm;
    public Enemy Enemy => Battle.Enemy;
    public Player Player => Battle.Player;

    public void Dispose() => Battle.Dispose();
}
