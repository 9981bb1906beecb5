using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>Where the next battle begins, as the map screen chose it, one per run of the game: the
/// area (1 to 13; 0 until the map screen has been opened, which the battle runs as its tutorial),
/// the floor it starts beyond (0, or 20 for the endless dungeon) and whether it is endless.</summary>
public sealed class BattleEntry
{
    public int mapID;
    public int startFloor;
    public bool infinity;

    public static BattleEntry Current => GameHost.Current.Singletons.GetOrCreate<BattleEntry>();
}
