namespace Flickblade.Game.Rules;

/// <summary>Gold and the four materials that something costs or gives. Material codes: 0 iron,
/// 1 leather, 2 wood, 3 bone.</summary>
public readonly record struct Price(int gold, int iron, int leather, int wood, int bone)
{
    public static Price Gold(int gold) => new(gold, 0, 0, 0, 0);

    /// <summary>An amount of the material of a code; any other code is nothing at all.</summary>
    public static Price Material(int code, int amount) => code switch
    {
        0 => new(0, amount, 0, 0, 0),
        1 => new(0, 0, amount, 0, 0),
        2 => new(0, 0, 0, amount, 0),
        3 => new(0, 0, 0, 0, amount),
        _ => default,
    };

    public static Price EachMaterial(int amount) => new(0, amount, amount, amount, amount);

    public Price And(Price other) => new(Saturating.Add(gold, other.gold), Saturating.Add(iron, other.iron),
        Saturating.Add(leather, other.leather), Saturating.Add(wood, other.wood), Saturating.Add(bone, other.bone));

    /// <summary>No part below zero: a price that would pay the player is no price.</summary>
    public bool isSound => gold >= 0 && iron >= 0 && leather >= 0 && wood >= 0 && bone >= 0;
}
