/*
 * Clamps, pads, merges or drops loaded values in place, so that play can start from a damaged
 * save. GameData.DataLoad hands RepairGameData to the load; RepairCharaData does the same work for
 * the character and moves cards from surplus slots into the game data. Checks against the card,
 * item and monster tables run only when that table has rows, since an empty one would make every
 * saved id look unknown. The game data needs repairing first, because the character's stat cap is
 * worked out from its rebirth count.
 */
using System.Globalization;
using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>Mends saved values that would crash the game or that no play can reach (a damaged or
/// hand-edited save) to their nearest sound form, logging each repair. Values that are merely odd
/// are kept as they are.</summary>
internal static class SaveRepair
{
    public static void RepairGameData(GameData gd, ILog log)
    {
        // A short list is filled up so that area numbers 0 to 13 can index it; a longer one keeps
        // its extra entries.
        PadTo(gd.floors, GameData.AreaEntries, "floors", log);
        PadTo(gd.getReward, GameData.AreaEntries, "getReward", log);
        gd.gold = NotBelowZero(gd.gold, "gold", log);
        gd.iron = NotBelowZero(gd.iron, "iron", log);
        gd.leather = NotBelowZero(gd.leather, "leather", log);
        gd.wood = NotBelowZero(gd.wood, "wood", log);
        gd.bone = NotBelowZero(gd.bone, "bone", log);
        gd.tenseiCount = NotBelowZero(gd.tenseiCount, "tenseiCount", log);
        gd.maxChain = NotBelowZero(gd.maxChain, "maxChain", log);
        gd.maxDPS = NotBelowZero(gd.maxDPS, "maxDPS", log);
        gd.swordTap = NotBelowZero(gd.swordTap, "swordTap", log);
        gd.spearTap = NotBelowZero(gd.spearTap, "spearTap", log);
        gd.bowTap = NotBelowZero(gd.bowTap, "bowTap", log);
        gd.clearMap = NotBelowZero(gd.clearMap, "clearMap", log);
        for (int map = 0; map < gd.floors.Count; map++) gd.floors[map] = NotBelowZero(gd.floors[map], $"floors[{map}]", log);

        var cards = CardDatabase.instanceCDB;
        if (cards != null && cards.cards.Count > 0)
        {
            int before = gd.cardInventory.Count;
            // Null, empty and unknown records go, duplicates are joined by adding their counts,
            // and the rest is sorted by id: (5, 2), (3, 1), (5, 1) becomes (3, 1), (5, 3).
            var merged = gd.cardInventory
                .Where(c => c != null && c.count > 0 && cards.Find(c.cardID) != null)
                .GroupBy(c => c.cardID)
                .Select(g => new GameData.Card(g.Key, Saturating.Sum(g.Select(c => c.count))))
                .OrderBy(c => c.cardID)
                .ToList();
            // An equal count means nothing was dropped or joined, so only the order can still
            // differ, which the comparison of ids finds. A sound inventory keeps its own list.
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
            // Ids are judged as positions in the table: with 8 items, 0 to 7 stay and 8 goes.
            int removed = gd.itemInventory.RemoveAll(id => id < 0 || id >= count);
            if (removed > 0) log.Write($"save repair: itemInventory held {removed} unknown item ids");
        }
        // Nulls must go first, because the quest checks below read the fields of each entry.
        gd.questList.RemoveAll(q => q == null);
        gd.missionList.RemoveAll(q => q == null);
        RepairCounts(gd.questList, "questList", log);
        RepairCounts(gd.missionList, "missionList", log);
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

    /// <summary>A reward is the kills asked, so one below zero or above the most a mission asks is
    /// made that again; kills so far are never below zero.</summary>
    private static void RepairCounts(List<GameData.Quest> quests, string key, ILog log)
    {
        foreach (var q in quests)
        {
            if (q.rewardNum is < 0 or > GameData.Quest.MostKills)
            {
                // This reads defeatMaxNum before its own repair below, so the clamp needs both
                // ends: a reward of 50 becomes 7 for 7 kills, 10 for 40 kills and 0 for -3.
                int reward = System.Math.Clamp(q.defeatMaxNum, 0, GameData.Quest.MostKills);
                log.Write($"save repair: {key} held a reward of {q.rewardNum} for {q.questName}; it is now {reward}");
                q.rewardNum = reward;
            }
            q.defeatNum = NotBelowZero(q.defeatNum, key + " defeatNum", log);
            q.defeatMaxNum = NotBelowZero(q.defeatMaxNum, key + " defeatMaxNum", log);
        }
    }

    /// <summary>A quest is kept only if its monster is a position of the table.</summary>
    private static void DropUnknownMonsters(List<GameData.Quest> quests, int positions, string key, ILog log)
    {
        // ToList takes a snapshot, since removing from a list while enumerating it throws.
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
        RepairValues(cd, gd, log);
        bool returnedCards = false;
        // Types 0 to 2 are weapon slot lists, 3 to 5 armour ones. Each list gets its length put
        // right first, then values below the locked one, then unknown cards.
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
                // Only values of 0 and up are cards. This has to run before RemoveRange discards
                // the entries, and without game data there is no inventory to return them to.
                foreach (int id in slots.Skip(wanted))
                    if (id >= 0 && gd != null)
                    {
                        ReturnCard(gd, id);
                        // Saving only one of the two objects after this would leave the card in
                        // both slot and inventory, or in neither.
                        returnedCards = true;
                    }
                slots.RemoveRange(wanted, slots.Count - wanted);
            }
            // The locked value is the lowest a slot may hold.
            for (int i = 0; i < slots.Count; i++)
                if (slots[i] < CharaData.LockedSlot)
                {
                    log.Write($"save repair: slot {i} of list {type} was {slots[i]}, below the locked value; it is now locked");
                    slots[i] = CharaData.LockedSlot;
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

    /// <summary>Level, experience, points, stats and equipment levels within what play can reach.
    /// The stats' cap grows with rebirths, so it is applied only when the game data is known.</summary>
    private static void RepairValues(CharaData cd, GameData? gd, ILog log)
    {
        // The level is settled before maxExp, because MaxExpAt counts up to it.
        cd.level = Within(cd.level, 1, CharaData.MaxLevel, "level", log);
        cd.exp = NotBelowZero(cd.exp, "exp", log);
        if (cd.maxExp <= 0)
        {
            // Replays the growth from the first level: level 3 gives 10, then 11, then 12.
            int maxExp = StatFormulas.MaxExpAt(cd.level);
            log.Write($"save repair: maxExp was {cd.maxExp}, not above 0; it is now {maxExp}, level {cd.level}'s");
            cd.maxExp = maxExp;
        }
        cd.point = NotBelowZero(cd.point, "point", log);
        // Two rebirths give a cap of 119. A count of -10 would give -1, under the low bound of 1,
        // and Clamp throws when its bounds cross; RepairGameData rules that out by raising the
        // count to 0.
        int cap = gd == null ? int.MaxValue : StatFormulas.StatCap(gd.tenseiCount);
        cd.equipStr = Within(cd.equipStr, 1, cap, "equipStr", log);
        cd.equipAgi = Within(cd.equipAgi, 1, cap, "equipAgi", log);
        cd.equipVit = Within(cd.equipVit, 1, cap, "equipVit", log);
        cd.equipDex = Within(cd.equipDex, 1, cap, "equipDex", log);
        cd.equipLuk = Within(cd.equipLuk, 1, cap, "equipLuk", log);
        cd.swordLevel = Within(cd.swordLevel, 1, CharaData.MaxLevel, "swordLevel", log);
        cd.spearLevel = Within(cd.spearLevel, 1, CharaData.MaxLevel, "spearLevel", log);
        cd.bowLevel = Within(cd.bowLevel, 1, CharaData.MaxLevel, "bowLevel", log);
        cd.helmetLevel = Within(cd.helmetLevel, 1, CharaData.MaxLevel, "helmetLevel", log);
        cd.armorLevel = Within(cd.armorLevel, 1, CharaData.MaxLevel, "armorLevel", log);
        cd.bootsLevel = Within(cd.bootsLevel, 1, CharaData.MaxLevel, "bootsLevel", log);
    }

    private static int NotBelowZero(int value, string key, ILog log) => Within(value, 0, int.MaxValue, key, log);

    private static int Within(int value, int low, int high, string key, ILog log)
    {
        int repaired = System.Math.Clamp(value, low, high);
        if (repaired != value) log.Write($"save repair: {key} was {value}, outside {low} to {high}; it is now {repaired}");
        return repaired;
    }

    /// <summary>A real stat that is no number at all goes to the lowest value.</summary>
    private static float Within(float value, int low, int high, string key, ILog log)
    {
        // Clamp hands NaN back unchanged, so it is caught first; an infinity goes to the nearer
        // bound. NaN is unequal to everything, so the comparison below logs that repair too.
        float repaired = float.IsNaN(value) ? low : System.Math.Clamp(value, low, high);
        if (repaired != value) log.Write($"save repair: {key} was {Plain(value)}, outside {low} to {high}; it is now {Plain(repaired)}");
        return repaired;
    }

    /// <summary>
    /// Widened to double because its custom format keeps more digits than a float's; the invariant
    /// culture writes a decimal point in every locale.
    /// </summary>
    private static string Plain(float value) => ((double)value).ToString("0.###", CultureInfo.InvariantCulture);

    private static void PadTo(List<int> list, int entries, string key, ILog log)
    {
        if (list.Count >= entries) return;
        log.Write($"save repair: {key} had {list.Count} entries, {entries} expected; the missing ones are 0");
        while (list.Count < entries) list.Add(0);
    }

    /// <summary>
    /// Gives back one copy, on the existing record or a new one, and keeps both lists in the id
    /// order RepairGameData sets up. The inventory must hold no null record, since the search reads
    /// each id.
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
