namespace Flickblade.Game.Rules;

/// <summary>The monster line-up of every map number: six monster table positions each, slots 0 to
/// 3 ordinary, 4 the mid-boss, 5 the area boss.</summary>
public static class LineUps
{
    /// <summary>Area a owns positions 6(a − 1) to 6(a − 1) + 5. The tutorial battle (map 0) meets
    /// area 1's monsters and its mid-boss as the last.</summary>
    public static List<int> Of(int map) => map == 0 ? [0, 1, 2, 3, 0, 4] : Enumerable.Range(6 * (map - 1), 6).ToList();

    /// <summary>The numbers a line-up exists for: the tutorial and the thirteen areas.</summary>
    public const int Maps = 14;
}
