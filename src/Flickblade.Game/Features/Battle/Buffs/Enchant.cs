using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>Ten per cent more damage against every element for 20 seconds. It changes the battle's
/// own copy of the element list, so nothing stays in the character if the battle ends first.</summary>
public sealed class Enchant() : AbstractBuff(itemID: 4, intValue: 0, floatValue: 10, time: 20)
{
    public override BuffKind BuffKind => BuffKind.Enchant;

    public override void Appear(Player player)
    {
        for (int i = 0; i < player.elementRatio.Length; i++) player.elementRatio[i] += floatValue;
    }

    public override void Disappear(Player player)
    {
        for (int i = 0; i < player.elementRatio.Length; i++) player.elementRatio[i] -= floatValue;
    }
}
