using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Every way one action may move gold and the materials: the price of what changed on the
/// character (an upgrade, an opened slot, a rebirth) is taken, and on top of that at most one earning
/// that the screens of the action offer (a card sale, an exchange or the video's reward, a quest's
/// reward, battle drops). Achievements pay in cards, which the ledger counts apart. The amounts are
/// the game's rules written out again, so that a wrong amount in the game is caught rather than copied.</summary>
public static class HoldingsChanges
{
    private const int SellPrice = 500, ExchangeTakes = 2, ExchangeGives = 1, RebirthPrice = 5000, GoldDropStep = 10;
    private const int ArmourSlotPrice = 5000;
    private static readonly int[] WeaponSlotPrices = [100, 1000, 2000, 5000];
    private static readonly string[] PieceNames = ["sword", "spear", "bow", "helmet", "armor", "boots"];
    // The material codes each piece's upgrade takes, by piece.
    private static readonly int[][] UpgradeMaterials = [[0, 1], [0, 3], [0, 2], [3], [2], [1]];

    /// <summary>What is wrong with gold and the materials going from <paramref name="before"/> to
    /// <paramref name="after"/>, or null. <paramref name="videoAmount"/> is what the rewarded video
    /// adds to each material; the operations that explain the change go into <paramref name="seen"/>.</summary>
    public static string? ProblemAfter(GameLedger before, GameLedger after, int videoAmount, ICollection<string> seen)
    {
        if (after.holdings.anyNegative) return $"negative gold or materials: {after.holdings}";
        var paid = new List<string>();
        var prices = default(Holdings);
        for (int piece = 0; piece < PieceNames.Length; piece++)
        {
            int from = before.equipmentLevels[piece], to = after.equipmentLevels[piece];
            if (to == from) continue;
            if (to != from + 1) return $"the {PieceNames[piece]} went from level {from} to {to}";
            prices += Upgrade(piece, from);
            paid.Add($"{PieceNames[piece]} upgrade from level {from}");
            seen.Add("upgrade");
        }
        for (int piece = 0; piece < PieceNames.Length; piece++)
        {
            int[] was = before.slots[piece], now = after.slots[piece];
            for (int i = 0; i < System.Math.Min(was.Length, now.Length); i++)
            {
                if (!(was[i] < CharaData.EmptySlot && now[i] == CharaData.EmptySlot)) continue;
                prices += Holdings.Gold(-(piece < 3 ? WeaponSlotPrices[i] : ArmourSlotPrice));
                paid.Add($"{PieceNames[piece]} slot {i} opened");
                seen.Add("remodel");
            }
        }
        if (after.tenseiCount != before.tenseiCount)
        {
            if (after.tenseiCount != before.tenseiCount + 1) return $"the rebirth count went from {before.tenseiCount} to {after.tenseiCount}";
            prices += Holdings.Gold(-(long)RebirthPrice * before.tenseiCount);
            paid.Add($"rebirth number {after.tenseiCount}");
            seen.Add("rebirth");
        }

        var change = after.holdings - before.holdings;
        var earned = change - prices;
        if (earned == default) return null;
        var offered = Earnings(before, after, videoAmount).ToList();
        if (offered.FirstOrDefault(earning => earning.fits(earned)) is { kind: { } kind })
        {
            seen.Add(kind);
            return null;
        }
        string took = paid.Count == 0 ? "nothing was bought" : $"{string.Join(" and ", paid)} took {prices}";
        string could = offered.Count == 0 ? "nothing" : string.Join(" or ", offered.Select(e => e.name));
        return $"gold and materials changed by {change} on the {before.scene} → {after.scene} screens: {took}, and the rest ({earned}) is not what {could} gives";
    }

    private static Holdings Upgrade(int piece, int level)
    {
        var price = Holdings.Gold(-10L * level);
        foreach (int code in UpgradeMaterials[piece]) price += Holdings.Material(code, -(level / 10 + 1));
        return price;
    }

    /// <summary>What the screens before and after the action could have paid out, each with a test of the amount.</summary>
    private static IEnumerable<(string kind, string name, Func<Holdings, bool> fits)> Earnings(GameLedger before, GameLedger after, int videoAmount)
    {
        bool On(string scene) => before.scene == scene || after.scene == scene;

        int sold = before.cards - after.cards;
        if (before.scene == SceneNames.Card && after.scene == SceneNames.Card && sold > 0)
            yield return ("card sale", $"selling {sold} card(s)", earned => earned == Holdings.Gold((long)SellPrice * sold));
        if (On(SceneNames.Exchange))
        {
            yield return ("exchange", "an exchange", earned => Enumerable.Range(0, 4).Any(from => Enumerable.Range(0, 4).Any(to =>
                from != to && earned == Holdings.Material(from, -ExchangeTakes) + Holdings.Material(to, ExchangeGives))));
            yield return ("video reward", $"the video's reward of {videoAmount} each", earned => videoAmount > 0 && earned == Holdings.EachMaterial(videoAmount));
        }
        if (On(SceneNames.Mission) && before.quest is { done: true } quest && after.quest == null)
            yield return ("quest reward", $"the quest's reward of {quest.rewardNum} (type {quest.rewardType})", earned => earned == quest.reward);
        if (On(SceneNames.Battle))
            yield return ("battle drops", "battle drops", earned => earned.gold >= 0 && earned.gold % GoldDropStep == 0 && earned.materials.All(m => m >= 0));
    }
}
