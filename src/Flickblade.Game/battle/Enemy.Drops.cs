/*
 * Both methods have empty bodies, so calling them changes nothing.
 */
namespace Flickblade.Game;

public sealed partial class Enemy
{
    public void ItemDrop() { }

    public void DropReset() { }
}
