namespace Flickblade.Game.Rules;

/// <summary>Every change to the player's gold and materials goes through here: a payment is taken
/// whole or not at all, so no press can spend what is not held, and a gain stops at the largest
/// count instead of wrapping round.</summary>
public static class Purse
{
    public static bool Holds(GameData gd, Price price) => price.isSound
        && gd.gold >= price.gold && gd.iron >= price.iron && gd.leather >= price.leather
        && gd.wood >= price.wood && gd.bone >= price.bone;

    /// <summary>Takes the price if every part of it is held; otherwise changes nothing.</summary>
    public static bool TryPay(GameData gd, Price price)
    {
        if (!Holds(gd, price)) return false;
        gd.gold -= price.gold;
        gd.iron -= price.iron;
        gd.leather -= price.leather;
        gd.wood -= price.wood;
        gd.bone -= price.bone;
        return true;
    }

    /// <summary>Adds a reward. A part below zero adds nothing: taking goes through <see cref="TryPay"/>.</summary>
    public static void Receive(GameData gd, Price reward)
    {
        gd.gold = Gain(gd.gold, reward.gold);
        gd.iron = Gain(gd.iron, reward.iron);
        gd.leather = Gain(gd.leather, reward.leather);
        gd.wood = Gain(gd.wood, reward.wood);
        gd.bone = Gain(gd.bone, reward.bone);
    }

    private static int Gain(int held, int amount) => amount > 0 ? Saturating.Add(held, amount) : held;
}
