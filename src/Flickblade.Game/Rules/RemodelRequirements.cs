
namespace Flickblade.Game.Rules;

/// <summary>What each locked slot asks before it can be opened: gold equal to its remodel price
/// (so gold never falls below 0) and a level of its own piece, so later slots are a goal.</summary>
public static class RemodelRequirements
{
    /// <summary>A weapon's four slots by index, at that weapon's level.</summary>
    public static readonly int[] WeaponLevels = [1, 10, 30, 50];

    /// <summary>An armour piece's one slot, at that piece's level.</summary>
    public const int ArmourLevel = 20;

    public static int LevelFor(EquipmentKind kind, int index) => kind.isWeapon ? WeaponLevels[index] : ArmourLevel;
}
