using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The stage banner: when its animation has played, the monster is shown.</summary>
public sealed class StagePanel : Behaviour
{
    public GameObject? enemyImage;
    public Enemy? enemy;

    public void BattleStart() => enemyImage?.SetActive(true);
}
