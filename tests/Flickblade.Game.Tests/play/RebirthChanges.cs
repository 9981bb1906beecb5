using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>What a rebirth does to the character, written out again: only at level 100, back to
/// level 1 with no experience, every base stat at 1 and 300 points per rebirth done (what was
/// unspent is replaced, not added to), while cards, the bag, the records and the claims stay;
/// without one the level never falls.</summary>
public static class RebirthChanges
{
    private const int LevelNeeded = 100, PointsPerRebirth = 300;

    public static string? ProblemAfter(GameLedger before, GameLedger after)
    {
        var was = before.character;
        var now = after.character;
        if (after.tenseiCount == before.tenseiCount)
            return now.level < was.level ? $"the level fell from {was.level} to {now.level} without a rebirth" : null;
        // The count's own step is checked with the price.
        if (was.level < LevelNeeded) return $"rebirth number {after.tenseiCount} at level {was.level}";
        if (now.level != 1 || now.exp != 0 || now.stats.Any(s => s != StatRules.Lowest))
            return $"rebirth number {after.tenseiCount} left level {now.level}, {now.exp} experience and stats {string.Join(",", now.stats)}";
        if (now.point != PointsPerRebirth * after.tenseiCount)
            return $"rebirth number {after.tenseiCount} left {now.point} points, not {PointsPerRebirth * after.tenseiCount} (there were {was.point})";
        if (!before.owned.SequenceEqual(after.owned) || before.items != after.items || !before.claims.SequenceEqual(after.claims))
            return $"rebirth number {after.tenseiCount} took cards, items or claims";
        return null;
    }
}
