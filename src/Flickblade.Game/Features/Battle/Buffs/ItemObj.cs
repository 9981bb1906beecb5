using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>One button of the battle's item row: the item at <see cref="index"/> of the bag.</summary>
public sealed class ItemObj : Behaviour, IUseItem
{
    public GameData? gameData;
    public Player? player;
    public int itemID;
    public int index;

    protected override void Start() => gameData = GameData.instanceGD;

    /// <summary>The button's press: the item goes to the player of the row.</summary>
    public void Press()
    {
        if (player != null) UseItem(player);
    }

    public void UseItem(Player player)
    {
        player.CreateBuff(itemID);
        // A press in the frame the row was rebuilt comes before this button's start.
        var bag = (gameData ?? GameData.instanceGD)?.itemInventory;
        if (bag != null && index < bag.Count) bag.RemoveAt(index);
        // The row shows the bag again, this button included.
        player.InventoryLoad();
    }
}
