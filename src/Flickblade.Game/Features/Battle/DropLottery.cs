using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>One drop: which of the four kinds it is (the odds move from gold toward the rarer kinds
/// as the floor rises), its picture, and what it pays when collected.</summary>
public sealed class DropLottery : Behaviour, IGetDrop
{
    public const int GoldType = 0, MaterialType = 1, ItemType = 2, CardType = 3;

    /// <summary>Item id n is drawn for a roll below entry n (and not below the one before).</summary>
    public static readonly int[] ItemIdBounds = [20, 39, 58, 77, 87, 97, 99, 100];

    public int itemType;
    public int bounus;
    public int itemID;
    public Sprite? dropSprite;
    public Sprite? goldSprite;
    public Sprite?[] materials = new Sprite?[4];
    public Sprite? cardSprite;

    public void Drop(int _floor, int _id)
    {
        bounus = Bounus(_floor);
        itemType = DropTypeLottery();
        if (itemType == ItemType) itemID = ItemIdOf(Rng.Range(0, 100));
        dropSprite = itemType switch
        {
            GoldType => goldSprite,
            MaterialType => (uint)_id < materials.Length ? materials[_id] : null,
            ItemType => Resources.Load<Sprite>(ArtPaths.ItemOf(itemID)),
            _ => cardSprite,
        };
        if (GetComponent<Image>() is { } image)
        {
            image.sprite = dropSprite;
            image.color = dropSprite != null ? Color.white : DropPrefabs.ShapeColor(itemType);
        }
    }

    public int DropTypeLottery() => itemType = KindOf(bounus, Rng.Range(0, 100));

    /// <summary>The floor's bonus: a tenth of the floor, at most 10.</summary>
    public static int Bounus(int floor) => floor < 110 ? floor / 10 : 10;

    /// <summary>The kind a roll of 0 to 99 gives with bonus b.</summary>
    public static int KindOf(int b, int roll)
    {
        int t0 = 60 - 3 * b, t1 = t0 + b + 30, t2 = t1 + b + 9;
        return roll < t0 ? GoldType : roll < t1 ? MaterialType : roll < t2 ? ItemType : CardType;
    }

    /// <summary>The item id a roll of 0 to 99 gives.</summary>
    public static int ItemIdOf(int roll)
    {
        int id = 0;
        while (id < ItemIdBounds.Length - 1 && roll >= ItemIdBounds[id]) id++;
        return id;
    }

    public void GetGold(GameData gameData, int mapID) => gameData.gold = Saturating.Add(gameData.gold, mapID * 10);

    public void GetMaterial(GameData gameData, int materialType)
    {
        switch (materialType)
        {
            case 0: gameData.iron = Saturating.Add(gameData.iron, 1); break;
            case 1: gameData.leather = Saturating.Add(gameData.leather, 1); break;
            case 2: gameData.wood = Saturating.Add(gameData.wood, 1); break;
            default: gameData.bone = Saturating.Add(gameData.bone, 1); break;
        }
    }

    public void GetItem(GameData gameData)
    {
        if (gameData.itemInventory.Count < GameData.BagSize) gameData.itemInventory.Add(itemID);
        else GameObject.FindWithTag(Player.Tag)?.GetComponent<Player>()?.CreateBuff(itemID, bagFull: true);
    }

    public void GetCard(GameData gameData, int id) => CardGrant.Give(gameData, id);
}
