using Flickblade.Game.Core;
namespace Flickblade.Game.Progression;

/// <summary>Rebirth: at level 100, for a gold price that grows with each rebirth, the character
/// starts again from level 1 with a larger, fresh pool of stat points.</summary>
public static class TenseiRules
{
    public const int LevelNeeded = 100;
    public const int GoldPerTensei = 5000;
    public const int PointsPerTensei = 300;

    /// <summary>The gold the next rebirth takes (the first one is free).</summary>
    public static int Price(int tenseiCount) => GoldPerTensei * tenseiCount;

    public static bool CanTensei(int level, int gold, int tenseiCount) => level >= LevelNeeded && gold >= Price(tenseiCount);

    /// <summary>The rebirth's changes, in their order. Equipment, cards, items, the other
    /// materials, quests and records stay as they are.</summary>
    public static void Apply(GameData gameData, CharaData charaData)
    {
        gameData.gold -= Price(gameData.tenseiCount);
        charaData.level = 1;
        charaData.maxExp = 10;
        charaData.exp = 0;
        charaData.equipStr = 1;
        charaData.equipAgi = 1;
        charaData.equipVit = 1;
        charaData.equipDex = 1;
        charaData.equipLuk = 1;
        gameData.tenseiCount += 1;
        // Spent and unspent points alike are replaced, never added to.
        charaData.point = PointsPerTensei * gameData.tenseiCount;
    }
}
