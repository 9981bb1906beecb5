using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>What one run has brought so far: floors climbed and item drops are counted as they
/// happen; gold, materials and cards are what the save holds now beyond what it held at the start
/// (nothing in a battle spends them). Plain numbers, so the battle allocates nothing for it.</summary>
public sealed class RunRecord
{
    private Price atStart;
    private int cardsAtStart;

    public int floorsClimbed { get; private set; }
    public int itemsGained { get; private set; }

    public void Begin(GameData gameData)
    {
        atStart = Held(gameData);
        cardsAtStart = CardsHeld(gameData);
        floorsClimbed = 0;
        itemsGained = 0;
    }

    public void FloorClimbed() => floorsClimbed = Saturating.Add(floorsClimbed, 1);

    public void ItemGained() => itemsGained = Saturating.Add(itemsGained, 1);

    public Price Gained(GameData gameData)
    {
        var now = Held(gameData);
        return new(Above(now.gold, atStart.gold), Above(now.iron, atStart.iron), Above(now.leather, atStart.leather),
            Above(now.wood, atStart.wood), Above(now.bone, atStart.bone));
    }

    public int CardsGained(GameData gameData) => Above(CardsHeld(gameData), cardsAtStart);

    private static Price Held(GameData gd) => new(gd.gold, gd.iron, gd.leather, gd.wood, gd.bone);

    private static int CardsHeld(GameData gd)
    {
        int total = 0;
        foreach (var card in gd.cardInventory) total = Saturating.Add(total, card.count);
        return total;
    }

    private static int Above(int now, int start) => Math.Max(0, now - start);
}
