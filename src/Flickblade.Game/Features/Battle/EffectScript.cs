using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>A monster's attack effect on the field: the first touch of the player's figure
/// delivers its damage. The effect's own clip removes it when it has played.</summary>
public sealed class EffectScript : Behaviour
{
    public int damage;

    protected override void OnTriggerEnter(GameObject other)
    {
        if (other.tag == Player.Tag) other.GetComponent<Player>()?.Damaged(damage);
    }

    public void DestoryObject() => Destroy(gameObject);
}
