using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The player's item row and buffs.</summary>
public sealed partial class Player
{
    public GameObject? itemWindow;
    public Prefab? itemObj;
    public Prefab? buffObj;
    public GameObject? buffView;
    public Prefab?[] itemEffectObj = new Prefab?[8];

    /// <summary>Shows the bag on the item row, one button per entry, in bag order. The row keeps its
    /// buttons and puts the entries on them, so a use or a drop changes pictures, not the row. A
    /// stored bag can hold more than the bag's size (an edited save); only the first entries get a
    /// button, and the rest stay in the bag untouched.</summary>
    public void InventoryLoad()
    {
        if (itemWindow == null) return;
        var bag = (gameData ?? GameData.instanceGD)?.itemInventory;
        int shown = itemObj == null || bag == null ? 0 : System.Math.Min(bag.Count, GameData.BagSize);
        for (int i = itemWindow.childCount - 1; i >= shown; i--) Destroy(itemWindow.GetChild(i));
        for (int i = 0; i < shown; i++)
        {
            var button = i < itemWindow.childCount ? itemWindow.GetChild(i) : Instantiate(itemObj!, itemWindow);
            var item = button.GetComponent<ItemObj>()!;
            item.player = this;
            item.itemID = bag![i];
            item.index = i;
            if (button.Find("Image")?.GetComponent<Image>() is { } picture) ItemPrefabs.ShowItem(picture, item.itemID);
        }
    }

    /// <summary>Starts a buff for an item id: its icon on the buff display and its effect on the
    /// figure. <paramref name="bagFull"/>: it starts untapped, its item picked up into a full bag.</summary>
    public void CreateBuff(int _itemID, bool bagFull = false)
    {
        if (buffObj != null && buffView != null)
        {
            var buff = Instantiate(buffObj, buffView).GetComponent<Buff>()!;
            buff.itemID = _itemID;
            buff.bagFullBadge?.SetActive(bagFull);
        }
        if ((uint)_itemID < itemEffectObj.Length && itemEffectObj[_itemID] is { } effect) Instantiate(effect, gameObject);
    }
}
