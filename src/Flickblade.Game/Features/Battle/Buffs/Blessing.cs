/*
 * Raises the player's strength and dexterity bonuses by 5 each while it runs.
 */
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>More strength and dexterity for a minute.</summary>
public sealed class Blessing() : AbstractBuff(itemID: 1, intValue: 5, floatValue: 0, time: 60)
{
    public override BuffKind BuffKind => BuffKind.Blessing;

    public override void Appear(Player player)
    {
        player.BuffStr += intValue;
        player.BuffDex += intValue;
    }

    /// <summary>
    /// Subtracts the constant rather than restoring a saved value, so overlapping blessings end in
    /// any order: 10 falls to 5.
    /// </summary>
    public override void Disappear(Player player)
    {
        player.BuffStr -= intValue;
        player.BuffDex -= intValue;
    }
}
