namespace Flickblade.Game.Rules;

/// <summary>One of the six pieces of equipment, by <c>equipmentType</c>: its name on screen, the
/// materials its upgrade takes (material codes) and its level on the character.</summary>
public sealed record EquipmentKind(int equipmentType, string label, int[] materials,
    Func<CharaData, int> levelOf, Action<CharaData, int> setLevel)
{
    public const int MaxLevel = 100;

    public static readonly EquipmentKind[] All =
    [
        new(0, "剣", [0, 1], c => c.swordLevel, (c, v) => c.swordLevel = v),
        new(1, "槍", [0, 3], c => c.spearLevel, (c, v) => c.spearLevel = v),
        new(2, "弓", [0, 2], c => c.bowLevel, (c, v) => c.bowLevel = v),
        new(3, "兜", [3], c => c.helmetLevel, (c, v) => c.helmetLevel = v),
        new(4, "鎧", [2], c => c.armorLevel, (c, v) => c.armorLevel = v),
        new(5, "靴", [1], c => c.bootsLevel, (c, v) => c.bootsLevel = v),
    ];

    /// <summary>The name on screen in the language in use.</summary>
    public string shownLabel => Texts.T(label);

    public bool isWeapon => equipmentType < 3;

    public int slotCount => isWeapon ? CharaData.WeaponSlots : CharaData.ArmourSlots;

    /// <summary>Of each needed material, for one level up from <paramref name="level"/>.</summary>
    public static int MaterialCost(int level) => level / 10 + 1;

    public static int GoldCost(int level) => level * 10;

    /// <summary>What opening a slot takes, by its place: the weapons' slots grow dearer, an armour piece has one.</summary>
    public int RemodelPrice(int index) => isWeapon ? WeaponRemodelPrices[index] : 5000;

    private static readonly int[] WeaponRemodelPrices = [100, 1000, 2000, 5000];

    /// <summary>One level up from <paramref name="level"/>: its gold and n of each material the kind needs.</summary>
    public Price UpgradePrice(int level)
    {
        var price = Price.Gold(GoldCost(level));
        foreach (int material in materials) price = price.And(Price.Material(material, MaterialCost(level)));
        return price;
    }
}
