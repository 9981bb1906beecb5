using Flickblade.Engine;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The quest held at a moment of play, as far as its reward goes.</summary>
public sealed record HeldQuest(int rewardType, int rewardNum, bool done)
{
    // A type outside 0 to 3 pays each of the four.
    public Holdings reward => rewardType is >= 0 and < 4 ? Holdings.Material(rewardType, rewardNum) : Holdings.EachMaterial(rewardNum);
}

/// <summary>What must add up from one moment of play to the next: money and materials against what
/// was bought and earned, the cards owned (in the list and in the slots), the bag, the floor
/// records and the long-lived objects.</summary>
public sealed record GameLedger(string scene, Holdings holdings, int cards, int[] floors,
    int tenseiCount, int[] equipmentLevels, int[][] slots, HeldQuest? quest)
{
    // Where cards may appear: drops in battle, rewards of quests and achievements.
    private static readonly string[] CardSources = [SceneNames.Battle, SceneNames.Mission, SceneNames.Achievement];

    public static GameLedger Of(GameHarness game)
    {
        var gd = game.GameData;
        var cd = game.CharaData;
        int[][] slots = [.. new[] { cd.swordSlot, cd.spearSlot, cd.bowSlot, cd.helmetSlot, cd.armorSlot, cd.bootsSlot }.Select(s => s.ToArray())];
        int slotted = slots.Sum(s => s.Count(id => id >= 0));
        var quest = gd.questList.Count == 0 ? null : new HeldQuest(gd.questList[0].rewardType, gd.questList[0].rewardNum, gd.questList[0].defeatNum >= gd.questList[0].defeatMaxNum);
        return new GameLedger(game.SceneName, Holdings.Of(gd), gd.cardInventory.Sum(c => c.count) + slotted, gd.floors.ToArray(), gd.tenseiCount,
            [cd.swordLevel, cd.spearLevel, cd.bowLevel, cd.helmetLevel, cd.armorLevel, cd.bootsLevel], slots, quest);
    }

    /// <summary>The problem with going from <paramref name="before"/> to this, or null; what was
    /// bought and earned goes into <paramref name="seen"/>.</summary>
    public string? ProblemAfter(GameLedger before, GameHarness game, int videoAmount, ICollection<string> seen)
    {
        var gd = game.GameData;
        if (HoldingsChanges.ProblemAfter(before, this, videoAmount, seen) is { } money) return money;
        if (gd.cardInventory.FirstOrDefault(c => c.count <= 0) is { } empty) return $"card {empty.cardID} owned {empty.count} times";
        var ids = gd.cardInventory.Select(c => c.cardID).ToArray();
        if (!ids.SequenceEqual(ids.Order()) || ids.Distinct().Count() != ids.Length) return $"card list out of order: {string.Join(",", ids)}";
        if (gd.itemInventory.Count > 5) return $"{gd.itemInventory.Count} items in the bag";
        for (int i = 0; i < System.Math.Min(floors.Length, before.floors.Length); i++)
            if (floors[i] < before.floors[i]) return $"floor record {i} fell from {before.floors[i]} to {floors[i]}";

        long soldGold = holdings.gold - before.holdings.gold;
        bool onCardScreen = scene == SceneNames.Card && before.scene == SceneNames.Card;
        if (cards < before.cards && !(onCardScreen && soldGold > 0))
            return $"cards went from {before.cards} to {cards} without a sale";
        if (cards > before.cards && !CardSources.Contains(scene) && !CardSources.Contains(before.scene))
            return $"cards went from {before.cards} to {cards} on the {scene} screen";
        return LongLivedProblem(game.Host.Scene);
    }

    /// <summary>Each long-lived object once, and one banner.</summary>
    private static string? LongLivedProblem(Scene scene)
    {
        var kept = scene.RootObjects.Where(o => o.dontDestroyOnLoad && !o.isDestroyed).GroupBy(o => o.name).FirstOrDefault(g => g.Count() > 1);
        if (kept != null) return $"{kept.Count()} long-lived objects named {kept.Key}";
        int banners = scene.RootObjects.Sum(CountBanners);
        return banners == 1 ? null : $"{banners} banners";
    }

    private static int CountBanners(GameObject node) =>
        node.isDestroyed ? 0 : (node.GetComponent<HouseBannerView>() != null ? 1 : 0) + node.Children.Sum(CountBanners);
}
