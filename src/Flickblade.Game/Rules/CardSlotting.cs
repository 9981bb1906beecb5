namespace Flickblade.Game.Rules;

/// <summary>Moves cards between the inventory and the equipment slots: the slot's old card goes back
/// first, then one copy of the new card leaves the inventory, so a card swapped for itself changes nothing.</summary>
public static class CardSlotting
{
    /// <summary>Puts <paramref name="cardID"/> into entry <paramref name="index"/> of <paramref name="slots"/>,
    /// which holds <paramref name="alreadyEquipID"/> (-1 when empty). Does nothing, and says so, when no
    /// copy of the card is to be had or the slot is not there, so no count can fall below 0.</summary>
    public static bool Put(GameData gd, List<int> slots, int index, int alreadyEquipID, int cardID)
    {
        if (index < 0 || index >= slots.Count) return false;
        if (alreadyEquipID != cardID && CountOf(gd, cardID) < 1) return false;
        if (alreadyEquipID >= 0) Return(gd, alreadyEquipID);
        Take(gd, cardID);
        gd.cardInventory.Sort((a, b) => a.cardID.CompareTo(b.cardID));
        slots[index] = cardID;
        return true;
    }

    public static int CountOf(GameData gd, int cardID) => gd.cardInventory.Find(c => c.cardID == cardID)?.count ?? 0;

    private static void Return(GameData gd, int cardID)
    {
        var record = gd.cardInventory.Find(c => c.cardID == cardID);
        if (record != null) record.CardCountIncrement();
        else gd.CardCreate(cardID);
    }

    private static void Take(GameData gd, int cardID)
    {
        var record = gd.cardInventory.Find(c => c.cardID == cardID)!;
        record.CardCountDecrease();
        if (record.count == 0) gd.cardInventory.Remove(record);
    }
}
