using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The battle from one moment of play to the next: a floor climbed to is always within the
/// area's record; the map's endless button opens only an area already left, beyond floor 20; an
/// endless dungeon never leaves its area and its floors only rise. The endless floors passed go
/// into what was seen: a tenth floor below 100, floor 100 (its boss) and the floors above.</summary>
public static class EndlessProgress
{
    private const int EndlessStart = 20, TopFloor = 100;

    /// <param name="jumped">The action opened the screen itself rather than through the game's buttons.</param>
    public static string? ProblemAfter(GameLedger before, GameLedger after, bool jumped, ICollection<string> seen)
    {
        if (after.battle is not { } now) return null;
        if (before.battle is { } was && was.controller == now.controller)
        {
            // The floor a battle starts beyond is not reached; each floor climbed to is.
            if (now.floor > was.floor && now.area < after.floors.Length && after.floors[now.area] < now.floor)
                return $"area {now.area}'s best floor {after.floors[now.area]} is below floor {now.floor}, climbed to";
            if (!was.endless) return null;
            if (now.area != was.area) return $"the endless dungeon of area {was.area} went on in area {now.area}";
            if (now.floor < was.floor) return $"the endless dungeon fell from floor {was.floor} to {now.floor}";
            for (int floor = was.floor + 1; floor <= now.floor; floor++)
                if (Passed(floor) is { } kind) seen.Add(kind);
            return null;
        }
        if (!now.endless || jumped || before.scene != SceneNames.Map) return null;
        if (now.area >= before.clearMap) return $"the endless dungeon of area {now.area} opened from the map with area {before.clearMap} the furthest reached";
        if (now.floor is < EndlessStart or > EndlessStart + 1) return $"the endless dungeon opened from the map on floor {now.floor}";
        seen.Add("endless entered from the map");
        return null;
    }

    private static string? Passed(int floor) => floor switch
    {
        TopFloor => "endless floor 100",
        > TopFloor => "endless floor above 100",
        _ when floor % 10 == 0 => "endless tenth floor",
        _ => null,
    };
}
