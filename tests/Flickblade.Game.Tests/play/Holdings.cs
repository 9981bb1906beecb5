using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>Gold and the four materials as one amount, so that what an action took and gave can be
/// added up and compared. Held as longs: a difference of two stored values never wraps.</summary>
public readonly record struct Holdings(long gold, long iron, long leather, long wood, long bone)
{
    public static Holdings Of(GameData gd) => new(gd.gold, gd.iron, gd.leather, gd.wood, gd.bone);

    public static Holdings Gold(long amount) => new(amount, 0, 0, 0, 0);

    /// <summary>An amount of one material by its code: 0 iron, 1 leather, 2 wood, 3 bone.</summary>
    public static Holdings Material(int code, long amount) => code switch
    {
        0 => new(0, amount, 0, 0, 0),
        1 => new(0, 0, amount, 0, 0),
        2 => new(0, 0, 0, amount, 0),
        _ => new(0, 0, 0, 0, amount),
    };

    public static Holdings EachMaterial(long amount) => new(0, amount, amount, amount, amount);

    public long[] materials => [iron, leather, wood, bone];

    public bool anyNegative => gold < 0 || materials.Any(m => m < 0);

    public static Holdings operator +(Holdings a, Holdings b) =>
        new(a.gold + b.gold, a.iron + b.iron, a.leather + b.leather, a.wood + b.wood, a.bone + b.bone);

    public static Holdings operator -(Holdings a, Holdings b) =>
        new(a.gold - b.gold, a.iron - b.iron, a.leather - b.leather, a.wood - b.wood, a.bone - b.bone);

    public override string ToString() => $"{gold} gold, iron {iron}, leather {leather}, wood {wood}, bone {bone}";
}
