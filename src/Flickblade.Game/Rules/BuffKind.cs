namespace Flickblade.Game.Rules;

/// <summary>The kinds of buff item; item ids 0 to 7 are these numbers.</summary>
public enum BuffKind
{
    Healing = 0,
    Blessing = 1,
    SpeedUp = 2,
    Gloria = 3,
    Enchant = 4,
    ClockUp = 5,
    Training = 6,
    Treasure = 7,
}
