using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>One more drop lottery per fallen monster for five minutes.</summary>
public sealed class Treasure() : AbstractBuff(itemID: 7, intValue: 1, floatValue: 0, time: 300)
{
    public override BuffKind BuffKind => BuffKind.Treasure;

    public override void Appear(Player player) => player.dropCount += intValue;

    public override void Disappear(Player player) => player.dropCount -= intValue;
}
