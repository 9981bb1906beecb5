namespace Flickblade.Game.Core;

/// <summary>Giving the player one copy of a card, as a drop or a reward: the collection learns it,
/// the owned record gains a copy or is made, and the owned list stays in card order.</summary>
public static class CardGrant
{
    public static void Give(GameData gameData, int id)
    {
        if (!gameData.cardHaveList.Contains(id))
        {
            gameData.cardHaveList.Add(id);
            gameData.cardHaveList.Sort();
        }
        if (gameData.cardInventory.Find(c => c.cardID == id) is { } owned) owned.CardCountIncrement();
        else gameData.CardCreate(id);
        // Stable, so a save holding one id twice keeps its order.
        var sorted = gameData.cardInventory.OrderBy(c => c.cardID).ToList();
        gameData.cardInventory.Clear();
        gameData.cardInventory.AddRange(sorted);
    }
}
