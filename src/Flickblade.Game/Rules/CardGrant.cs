namespace Flickblade.Game.Rules;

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
        if (Owned(gameData.cardInventory, id) is { } owned) owned.CardCountIncrement();
        else gameData.CardCreate(id);
        SortByCard(gameData.cardInventory);
    }

    private static GameData.Card? Owned(List<GameData.Card> cards, int id)
    {
        foreach (var card in cards)
            if (card.cardID == id) return card;
        return null;
    }

    /// <summary>Stable (an insertion sort, the list being in order but for the newest), so a save
    /// holding one id twice keeps its order.</summary>
    private static void SortByCard(List<GameData.Card> cards)
    {
        for (int i = 1; i < cards.Count; i++)
        {
            var card = cards[i];
            int j = i - 1;
            for (; j >= 0 && cards[j].cardID > card.cardID; j--) cards[j + 1] = cards[j];
            cards[j + 1] = card;
        }
    }
}
