/*
 * Neither method changes anything when called, and CreateBuff ignores the item id.
 */
namespace Flickblade.Game;

public sealed partial class Player
{
    public void InventoryLoad() { }

    public void CreateBuff(int _itemID) { }
}
