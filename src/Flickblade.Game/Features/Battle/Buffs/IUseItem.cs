namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>Something the player can use in battle.</summary>
public interface IUseItem
{
    void UseItem(Player player);
}
