using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>Half again the experience of fallen monsters for five minutes.</summary>
public sealed class Training() : AbstractBuff(itemID: 6, intValue: 0, floatValue: 0.5f, time: 300)
{
    public override BuffKind BuffKind => BuffKind.Training;

    public override void Appear(Player player) => player.buffExp += floatValue;

    public override void Disappear(Player player) => player.buffExp -= floatValue;
}
