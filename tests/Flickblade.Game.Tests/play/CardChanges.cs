using Flickblade.Game.Features.Progression;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Every way one action may change the cards owned, counted by card over the list and the
/// slots together: a sale on the card screen takes one (its gold is checked with the money), a
/// claimed achievement gives exactly its area boss's card, and only the battle's drops give others.
/// Slotting a card only moves it, a claim is never undone, and the collection keeps every card
/// ever owned.</summary>
public static class CardChanges
{
    public static string? ProblemAfter(GameLedger before, GameLedger after, ICollection<string> seen)
    {
        var missing = after.owned.Keys.Except(after.collected).ToList();
        if (missing.Count > 0) return $"card(s) {string.Join(",", missing)} owned but not in the collection";
        var forgotten = before.collected.Except(after.collected).ToList();
        if (forgotten.Count > 0) return $"card(s) {string.Join(",", forgotten)} left the collection";
        var change = Change(before.owned, after.owned);
        if (ClaimProblem(before, after, change, seen) is { } claim) return claim;
        if (Newly(before.claims, after.claims).Any()) return null;

        bool onCardScreen = before.scene == SceneNames.Card && after.scene == SceneNames.Card;
        int lost = -change.Values.Where(c => c < 0).Sum(), gained = change.Values.Where(c => c > 0).Sum();
        if (lost > 0 && !(onCardScreen && gained == 0 && after.holdings.gold > before.holdings.gold))
            return $"cards went from {before.cards} to {after.cards} without a sale ({Listed(change)})";
        if (gained > 0 && before.scene != SceneNames.Battle && after.scene != SceneNames.Battle)
            return $"cards went from {before.cards} to {after.cards} on the {after.scene} screen ({Listed(change)})";
        if (change.Count == 0 && Slotted(before.slots, after.slots)) seen.Add("card slotted");
        return null;
    }

    /// <summary>Claims are made on the achievement screen, once each, past floor 100, and pay their card and nothing else.</summary>
    private static string? ClaimProblem(GameLedger before, GameLedger after, IReadOnlyDictionary<int, int> change, ICollection<string> seen)
    {
        for (int area = 1; area < System.Math.Min(before.claims.Length, after.claims.Length); area++)
            if (before.claims[area] >= 1 && after.claims[area] < 1) return $"the achievement of area {area} was unclaimed again";
        var claimed = Newly(before.claims, after.claims).ToList();
        if (claimed.Count == 0) return null;
        if (before.scene != SceneNames.Achievement || after.scene != SceneNames.Achievement)
            return $"the achievement of area {claimed[0]} was claimed on the {before.scene} → {after.scene} screens";
        if (claimed.FirstOrDefault(area => after.floors[area] < TasseiManager.ClaimFloor) is var early and > 0)
            return $"the achievement of area {early} was claimed at best floor {after.floors[early]}";
        var paid = new SortedDictionary<int, int>();
        foreach (int area in claimed) paid[TasseiManager.CardOf(area - 1)] = paid.GetValueOrDefault(TasseiManager.CardOf(area - 1)) + 1;
        if (!paid.SequenceEqual(change.OrderBy(c => c.Key)))
            return $"claiming the achievement of area(s) {string.Join(",", claimed)} changed the cards by {Listed(change)}, not {Listed(paid)}";
        seen.Add("achievement claimed");
        return null;
    }

    private static IEnumerable<int> Newly(int[] before, int[] after) =>
        Enumerable.Range(1, System.Math.Max(0, System.Math.Min(before.Length, after.Length) - 1)).Where(area => before[area] < 1 && after[area] >= 1);

    private static SortedDictionary<int, int> Change(IReadOnlyDictionary<int, int> before, IReadOnlyDictionary<int, int> after)
    {
        var change = new SortedDictionary<int, int>();
        foreach (int id in before.Keys.Union(after.Keys))
            if (after.GetValueOrDefault(id) - before.GetValueOrDefault(id) is var by and not 0) change[id] = by;
        return change;
    }

    private static bool Slotted(int[][] before, int[][] after) =>
        before.Zip(after).Any(piece => piece.First.Zip(piece.Second).Any(slot => slot.Second >= 0 && slot.Second != slot.First));

    private static string Listed(IEnumerable<KeyValuePair<int, int>> change) =>
        string.Join(", ", change.Select(c => $"card {c.Key} {c.Value:+0;-0}"));
}
