using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>The quest held at a moment of play, as far as its reward goes.</summary>
public sealed record HeldQuest(int rewardType, int rewardNum, bool done)
{
    // A type outside 0 to 3 pays each of the four.
    public Holdings reward => rewardType is >= 0 and < 4 ? Holdings.Material(rewardType, rewardNum) : Holdings.EachMaterial(rewardNum);
}

/// <summary>The character's level and what a rebirth resets: experience, unspent points and the five base stats.</summary>
public sealed record HeldCharacter(int level, int exp, int point, float[] stats);

/// <summary>The battle on the screen at a moment of play: its controller (the same one is the same
/// battle), the area, whether it is the endless dungeon, and the floor.</summary>
public sealed record HeldBattle(BattleManager controller, int area, bool endless, int floor);

/// <summary>What must add up from one moment of play to the next: money and materials against what
/// was bought and earned, the cards owned (in the list and in the slots) by card, the collection,
/// the bag, the floor records, the achievements claimed, the character, the battle and the
/// long-lived objects.</summary>
public sealed record GameLedger(string scene, Holdings holdings, int cards, IReadOnlyDictionary<int, int> owned, int[] collected,
    int[] floors, int[] claims, int clearMap, int tenseiCount, HeldCharacter character, int[] equipmentLevels, int[][] slots,
    int items, HeldQuest? quest, HeldBattle? battle)
{
    public static GameLedger Of(GameHarness game)
    {
        var gd = game.GameData;
        var cd = game.CharaData;
        int[][] slots = [.. new[] { cd.swordSlot, cd.spearSlot, cd.bowSlot, cd.helmetSlot, cd.armorSlot, cd.bootsSlot }.Select(s => s.ToArray())];
        var owned = new SortedDictionary<int, int>();
        foreach (var card in gd.cardInventory) owned[card.cardID] = owned.GetValueOrDefault(card.cardID) + card.count;
        foreach (int id in slots.SelectMany(s => s).Where(id => id >= 0)) owned[id] = owned.GetValueOrDefault(id) + 1;
        var quest = gd.questList.Count == 0 ? null : new HeldQuest(gd.questList[0].rewardType, gd.questList[0].rewardNum, gd.questList[0].defeatNum >= gd.questList[0].defeatMaxNum);
        var character = new HeldCharacter(cd.level, cd.exp, cd.point, [cd.equipStr, cd.equipDex, cd.equipVit, cd.equipAgi, cd.equipLuk]);
        return new GameLedger(game.SceneName, Holdings.Of(gd), owned.Values.Sum(), owned, [.. gd.cardHaveList], [.. gd.floors], [.. gd.getReward],
            gd.clearMap, gd.tenseiCount, character, [cd.swordLevel, cd.spearLevel, cd.bowLevel, cd.helmetLevel, cd.armorLevel, cd.bootsLevel],
            slots, gd.itemInventory.Count, quest, BattleOf(game.Host.Scene));
    }

    public static HeldBattle? BattleOf(Scene scene) =>
        scene.RootObjects.Where(o => !o.isDestroyed).Select(o => o.GetComponentInChildren<BattleManager>()).FirstOrDefault(b => b != null) is { } bm
            ? new HeldBattle(bm, bm.dungeonID, bm.infinity, bm.floor)
            : null;

    /// <summary>The problem with going from <paramref name="before"/> to this by <paramref name="action"/>,
    /// or null; what was bought, earned and reached goes into <paramref name="seen"/>.</summary>
    public string? ProblemAfter(GameLedger before, PlayerAction action, GameHarness game, int videoAmount, ICollection<string> seen)
    {
        var gd = game.GameData;
        if (HoldingsChanges.ProblemAfter(before, this, videoAmount, seen) is { } money) return money;
        if (gd.cardInventory.FirstOrDefault(c => c.count <= 0) is { } empty) return $"card {empty.cardID} owned {empty.count} times";
        var ids = gd.cardInventory.Select(c => c.cardID).ToArray();
        if (!ids.SequenceEqual(ids.Order()) || ids.Distinct().Count() != ids.Length) return $"card list out of order: {string.Join(",", ids)}";
        if (items > GameData.BagSize) return $"{items} items in the bag";
        for (int i = 0; i < System.Math.Min(floors.Length, before.floors.Length); i++)
            if (floors[i] < before.floors[i]) return $"floor record {i} fell from {before.floors[i]} to {floors[i]}";
        return CardChanges.ProblemAfter(before, this, seen)
            ?? RebirthChanges.ProblemAfter(before, this)
            ?? EndlessProgress.ProblemAfter(before, this, action.gesture == Gesture.Scene, seen)
            ?? LongLivedProblem(game.Host.Scene);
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
