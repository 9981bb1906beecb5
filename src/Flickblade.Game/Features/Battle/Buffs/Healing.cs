using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>Gives back a quarter of the maximum hit points at once.</summary>
public sealed class Healing() : AbstractBuff(itemID: 0, intValue: 0, floatValue: 25, time: 0)
{
    private const float Share = 0.25f;

    public override BuffKind BuffKind => BuffKind.Healing;

    // The hit-point property caps at the maximum and refreshes the bar.
    public override void Appear(Player player) => player.Hp = player.hp + (int)(player.maxHP * Share);
}
