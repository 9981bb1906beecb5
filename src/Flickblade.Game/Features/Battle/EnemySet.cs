using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>On the monster's picture: its entrance animation ends by starting the battle clock.</summary>
public sealed class EnemySet : Behaviour
{
    public BattleManager? battleManager;
    public InputManager? inputManager;
    public Player? player;

    public void GameTimeOn()
    {
        if (battleManager == null) return;
        battleManager.gameTime = true;
        inputManager?.SetAttackButton(player?.range ?? 1, true);
    }
}
