/*
 * Takes a snapshot of the countable state of a game and finds what can't be right between two
 * snapshots. Of builds the snapshot, and ProblemAfter, called on the later one, returns the first
 * problem as text or null when all is well. Some checks compare the two snapshots while others
 * read the live game, so ProblemAfter must run before the game moves on from the later snapshot.
 */
using Flickblade.Engine;
using Flickblade.Game.Equipment;
using Flickblade.Game.Shell;

namespace Flickblade.Game.Tests;

/// <summary>What must add up from one moment of play to the next: money, materials, the cards owned
/// (in the list and in the slots), the bag, the floor records and the long-lived objects.</summary>
public sealed record GameLedger(string scene, int gold, int[] materials, int cards, int[] floors)
{
    // Where cards may appear: drops in battle, rewards of quests and achievements.
    private static readonly string[] CardSources = [SceneNames.Battle, SceneNames.Mission, SceneNames.Achievement];

    public static GameLedger Of(GameHarness game)
    {
        var gd = game.GameData;
        var cd = game.CharaData;
        // A slot holds a card id, and a negative number means empty. Counting slots with the list
        // keeps the total unchanged when a card is equipped or taken off.
        int slotted = new[] { cd.swordSlot, cd.spearSlot, cd.bowSlot, cd.helmetSlot, cd.armorSlot, cd.bootsSlot }.Sum(slots => slots.Count(id => id >= 0));
        // The floors are copied, since the game goes on changing its own list and a shared one
        // would hide a record that fell.
        return new GameLedger(game.SceneName, gd.gold, [gd.iron, gd.leather, gd.wood, gd.bone], gd.cardInventory.Sum(c => c.count) + slotted, gd.floors.ToArray());
    }

    /// <summary>The problem with going from <paramref name="before"/> to this, or null.</summary>
    public string? ProblemAfter(GameLedger before, GameHarness game)
    {
        var gd = game.GameData;
        if (gold < 0 || materials.Any(m => m < 0)) return $"negative gold or materials: {gold} gold, materials {string.Join(",", materials)}";
        if (gd.cardInventory.FirstOrDefault(c => c.count <= 0) is { } empty) return $"card {empty.cardID} owned {empty.count} times";
        var ids = gd.cardInventory.Select(c => c.cardID).ToArray();
        // Ids must rise strictly: 1, 2, 2 is in order but fails the second test, because copies
        // belong in one entry's count.
        if (!ids.SequenceEqual(ids.Order()) || ids.Distinct().Count() != ids.Length) return $"card list out of order: {string.Join(",", ids)}";
        if (gd.itemInventory.Count > 5) return $"{gd.itemInventory.Count} items in the bag";
        for (int i = 0; i < System.Math.Min(floors.Length, before.floors.Length); i++)
            if (floors[i] < before.floors[i]) return $"floor record {i} fell from {before.floors[i]} to {floors[i]}";

        int soldGold = gold - before.gold;
        bool onCardScreen = scene == SceneNames.Card && before.scene == SceneNames.Card;
        // Gold gained here must match the cards that left: twice SellPrice means exactly two
        // fewer.
        if (onCardScreen && soldGold > 0 && cards - before.cards != -soldGold / HaveView.SellPrice)
            return $"{soldGold} gold came in on the card screen while the cards went from {before.cards} to {cards}";
        if (cards < before.cards && !(onCardScreen && before.cards - cards == soldGold / HaveView.SellPrice))
            return $"cards went from {before.cards} to {cards} without a sale";
        // The earlier scene counts too, because a card granted in battle may first be seen after
        // the screen has changed.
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
        // No banner is as much a problem as two.
        return banners == 1 ? null : $"{banners} banners";
    }

    /// <summary>
    /// A destroyed object counts as 0 together with everything below it.
    /// </summary>
    private static int CountBanners(GameObject node) =>
        node.isDestroyed ? 0 : (node.GetComponent<HouseBannerView>() != null ? 1 : 0) + node.Children.Sum(CountBanners);
}
