/*
 * Repairs a loaded save in place, checking it against the card, item and monster tables.
 * GameData.DataLoad passes RepairGameData to the load as its repair step, while RepairCharaData
 * handles the character's six slot lists and may hand cards back to the GameData inventory. A
 * table that is absent or still empty skips the checks that depend on it, since every saved id
 * would otherwise count as unknown and be removed. The card lists leave here sorted by id, without
 * duplicates.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Core;

/// <summary>Mends saved values that would crash the game (a damaged or hand-edited save) to their
/// nearest sound form, logging each repair. Values that are merely odd are kept as they are.</summary>
internal static class SaveRepair
{
    public static void RepairGameData(GameData gd, ILog log)
    {
        // Lists are only lengthened: entries already saved keep their area number, and a list
        // longer than 14 is left alone.
        PadTo(gd.floors, GameData.AreaEntries, "floors", log);
        PadTo(gd.getReward, GameData.AreaEntries, "getReward", log);

        var cards = CardDatabase.instanceCDB;
        if (cards != null && cards.cards.Count > 0)
        {
            int before = gd.cardInventory.Count;
            // Records of one card are added together: counts 2 and 3 of card 5 become a single
            // record of 5. The sum stops at the largest int.
            var merged = gd.cardInventory
                .Where(c => c != null && c.count > 0 && cards.Find(c.cardID) != null)
                .GroupBy(c => c.cardID)
                .Select(g => new GameData.Card(g.Key, Saturating.Sum(g.Select(c => c.count))))
                .OrderBy(c => c.cardID)
                .ToList();
            // Equal lengths mean nothing was dropped or merged, so only the order of ids remains
            // to be compared.
            if (merged.Count != before || !merged.Select(c => c.cardID).SequenceEqual(gd.cardInventory.Select(c => c?.cardID ?? -1)))
            {
                log.Write($"save repair: cardInventory had unknown, empty, duplicate or unsorted records ({before} records, now {merged.Count})");
                gd.cardInventory = merged;
            }
            var have = gd.cardHaveList.Where(id => cards.Find(id) != null).Distinct().Order().ToList();
            if (!have.SequenceEqual(gd.cardHaveList))
            {
                log.Write($"save repair: cardHaveList had unknown, duplicate or unsorted ids ({gd.cardHaveList.Count} ids, now {have.Count})");
                gd.cardHaveList = have;
            }
        }

        var items = ItemDatabase.instanceIDB;
        if (items != null && items.items.Count > 0)
        {
            int count = items.items.Count;
            // An item id must be a position in the table: with 10 items, 0 to 9 stay.
            int removed = gd.itemInventory.RemoveAll(id => id < 0 || id >= count);
            if (removed > 0) log.Write($"save repair: itemInventory held {removed} unknown item ids");
        }
        // Null entries go first because DropUnknownMonsters reads the id of each quest.
        gd.questList.RemoveAll(q => q == null);
        gd.missionList.RemoveAll(q => q == null);
        var monsters = MonsterDatabase.instanceMDB;
        if (monsters != null && monsters.monsters.Count > 0)
        {
            DropUnknownMonsters(gd.questList, monsters.monsters.Count, "questList", log);
            DropUnknownMonsters(gd.missionList, monsters.monsters.Count, "missionList", log);
        }
        if (gd.day is < 0 or > 31)
        {
            // No day matches it, so the board draws today's missions on its next visit.
            log.Write($"save repair: day was {gd.day}, not a day of the month; it is now 0");
            gd.day = 0;
        }
    }

    /// <summary>A quest is kept only if its monster is a position of the table.</summary>
    private static void DropUnknownMonsters(List<GameData.Quest> quests, int positions, string key, ILog log)
    {
        // ToList takes a copy of the matches, so removing from quests does not disturb the
        // enumeration.
        foreach (var q in quests.Where(q => q.id < 0 || q.id >= positions).ToList())
        {
            log.Write($"save repair: {key} held a quest for monster {q.id}, which the table lacks ({q.questName}); it is set aside");
            quests.Remove(q);
        }
    }

    /// <returns>True when cards went back from cut slot lists to <paramref name="gd"/>: both objects
    /// must then be saved together.</returns>
    public static bool RepairCharaData(CharaData cd, GameData? gd, CardDatabase? cards, ILog log)
    {
        bool returnedCards = false;
        // Types 0 to 2 are weapon lists and 3 to 5 armour lists, each kind with its own slot
        // count.
        for (int type = 0; type < 6; type++)
        {
            var slots = cd.SlotsOf(type);
            int wanted = type < 3 ? CharaData.WeaponSlots : CharaData.ArmourSlots;
            if (slots.Count < wanted)
            {
                log.Write($"save repair: slot list {type} had {slots.Count} entries, {wanted} expected; the missing ones are locked");
                while (slots.Count < wanted) slots.Add(CharaData.LockedSlot);
            }
            else if (slots.Count > wanted)
            {
                log.Write($"save repair: slot list {type} had {slots.Count} entries, {wanted} expected; cards in the extra ones go back to the inventory");
                // The surplus ids must be read before RemoveRange cuts them off. Only values from
                // 0 up are card ids; negative ones return nothing.
                foreach (int id in slots.Skip(wanted))
                    if (id >= 0 && gd != null)
                    {
                        ReturnCard(gd, id);
                        returnedCards = true;
                    }
                slots.RemoveRange(wanted, slots.Count - wanted);
            }
            if (cards == null || cards.cards.Count == 0) continue;
            for (int i = 0; i < slots.Count; i++)
                if (slots[i] >= 0 && cards.Find(slots[i]) == null)
                {
                    log.Write($"save repair: slot {i} of list {type} held unknown card {slots[i]}; it is now empty");
                    slots[i] = CharaData.EmptySlot;
                }
        }
        return returnedCards;
    }

    private static void PadTo(List<int> list, int entries, string key, ILog log)
    {
        if (list.Count >= entries) return;
        log.Write($"save repair: {key} had {list.Count} entries, {entries} expected; the missing ones are 0");
        while (list.Count < entries) list.Add(0);
    }

    /// <summary>
    /// Adds one copy to the card's record or creates the record, then restores the id order,
    /// because CardCreate appends at the end. The id is also entered in cardHaveList if it is
    /// absent.
    /// </summary>
    private static void ReturnCard(GameData gd, int id)
    {
        var owned = gd.cardInventory.FirstOrDefault(c => c.cardID == id);
        if (owned != null) owned.CardCountIncrement();
        else gd.CardCreate(id);
        gd.cardInventory.Sort((a, b) => a.cardID.CompareTo(b.cardID));
        if (!gd.cardHaveList.Contains(id))
        {
            gd.cardHaveList.Add(id);
            gd.cardHaveList.Sort();
        }
    }
}
