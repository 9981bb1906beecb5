using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Progression;

public enum AchievementState { Locked, Claimable, Claimed }

/// <summary>What the saved records say about one area: its best floor and where its achievement
/// stands. A list too short for the area (a damaged save) reads as nothing done there yet.</summary>
public readonly record struct AreaRecord(int bestFloor, AchievementState achievement)
{
    /// <summary>The achievement opens once floor 100 of the area's endless dungeon is passed.</summary>
    public const int AchievementFloor = TasseiManager.ClaimFloor;

    public static AreaRecord Of(GameData? gameData, int map)
    {
        int best = At(gameData?.floors, map), claimed = At(gameData?.getReward, map);
        var state = claimed >= 1 ? AchievementState.Claimed
            : best >= AchievementFloor ? AchievementState.Claimable
            : AchievementState.Locked;
        return new(best, state);
    }

    private static int At(List<int>? list, int index) => list != null && (uint)index < (uint)list.Count ? list[index] : 0;
}
