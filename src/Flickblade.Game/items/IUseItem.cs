using Flickblade.Game.Battle;
namespace Flickblade.Game.Items;

/// <summary>Something the player can use in battle.</summary>
public interface IUseItem
{
    void UseItem(Player player);
}
