using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>More agility for a minute; the property recomputes the attack interval.</summary>
public sealed class SpeedUp() : AbstractBuff(itemID: 2, intValue: 10, floatValue: 0, time: 60)
{
    public override BuffKind BuffKind => BuffKind.SpeedUp;

    public override void Appear(Player player) => player.BuffAgi += intValue;

    public override void Disappear(Player player) => player.BuffAgi -= intValue;
}
