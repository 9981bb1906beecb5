namespace Flickblade.Game.Rules;

/// <summary>Rebirth: at level 100, for a gold price that grows with each rebirth, the character
/// starts again from level 1 with a larger, fresh pool of stat points.</summary>
public static class TenseiRules
{
    public const int LevelNeeded = 100;
    public const int GoldPerTensei = 5000;
    public const int PointsPerTensei = 300;

    /// <summary>The gold the next rebirth takes (the first one is free); it stops at the largest
    /// gold there can be.</summary>
    public static int Price(int tenseiCount) => Saturating.Multiply(GoldPerTensei, tenseiCount);

    /// <summary>At level 100 with the gold, and while the count can still grow.</summary>
    public static bool CanTensei(int level, int gold, int tenseiCount) =>
        level >= LevelNeeded && tenseiCount is >= 0 and < int.MaxValue && gold >= Price(tenseiCount);

    /// <summary>The rebirth's changes, in their order, or nothing at all when it cannot be paid for.
    /// Equipment, cards, items, the other materials, quests and records stay as they are.</summary>
    public static bool TryApply(GameData gameData, CharaData charaData)
    {
        if (!CanTensei(charaData.level, gameData.gold, gameData.tenseiCount)) return false;
        if (!Purse.TryPay(gameData, Rules.Price.Gold(Price(gameData.tenseiCount)))) return false;
        charaData.level = 1;
        charaData.maxExp = StatFormulas.FirstMaxExp;
        charaData.exp = 0;
        charaData.equipStr = 1;
        charaData.equipAgi = 1;
        charaData.equipVit = 1;
        charaData.equipDex = 1;
        charaData.equipLuk = 1;
        gameData.tenseiCount += 1;
        // Spent and unspent points alike are replaced, never added to.
        charaData.point = Saturating.Multiply(PointsPerTensei, gameData.tenseiCount);
        return true;
    }
}
