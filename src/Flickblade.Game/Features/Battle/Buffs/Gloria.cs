using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>More luck for a minute: the property recomputes critical and dodge chances.</summary>
public sealed class Gloria() : AbstractBuff(itemID: 3, intValue: 20, floatValue: 0, time: 60)
{
    public override BuffKind BuffKind => BuffKind.Gloria;

    public override void Appear(Player player) => player.BuffLuk += intValue;

    public override void Disappear(Player player) => player.BuffLuk -= intValue;
}
