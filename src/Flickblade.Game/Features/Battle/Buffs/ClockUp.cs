/*
 * Adds 0.33 to the player's RatioAspd and later subtracts it, so overlapping runs sum: two give
 * 0.66, and one ending leaves 0.33.
 */
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>A third off the attack interval for 20 seconds.</summary>
public sealed class ClockUp() : AbstractBuff(itemID: 5, intValue: 0, floatValue: 0.33f, time: 20)
{
    public override BuffKind BuffKind => BuffKind.ClockUp;

    public override void Appear(Player player) => player.RatioAspd += floatValue;

    public override void Disappear(Player player) => player.RatioAspd -= floatValue;
}
