using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Rules;

/// <summary>Where a hint sends the player: a tab of the home screen or a screen of its own.</summary>
public enum HintPlace { Status, Equipment, Cards, Missions }

/// <summary>One thing the player can do now to grow stronger, and where it is done.</summary>
public readonly record struct DefeatHint(HintPlace place, string text);

/// <summary>What a fallen player can do with what the save already holds: points to spend, an
/// upgrade or remodel to pay for, a card to put in an open slot, a mission to take or hand in.
/// At most one hint for each place, in that order, so the list stays short enough to read.</summary>
public static class DefeatHints
{
    public static List<DefeatHint> For(GameData gd, CharaData cd, Func<int, string?> cardName)
    {
        var hints = new List<DefeatHint>(4);
        if (cd.point > 0) hints.Add(new(HintPlace.Status, F("ステータスポイントが {0} 残っています", cd.point)));
        if (EquipmentHint(gd, cd) is { } equipment) hints.Add(new(HintPlace.Equipment, equipment));
        if (UnusedCard(gd, cd) is { } card) hints.Add(new(HintPlace.Cards, F("未使用のカード「{0}」を装備できます", cardName(card.cardID) ?? T("？？"))));
        if (MissionHint(gd) is { } mission) hints.Add(new(HintPlace.Missions, mission));
        return hints;
    }

    /// <summary>An upgrade comes before a remodel: a level is what breaks through a monster's toughness.</summary>
    private static string? EquipmentHint(GameData gd, CharaData cd)
    {
        foreach (var kind in EquipmentKind.All)
        {
            int level = kind.levelOf(cd);
            if (level is >= 1 and < EquipmentKind.MaxLevel && Purse.Holds(gd, kind.UpgradePrice(level)))
                return F("{0}を強化できます（Lv{1}→{2}）", kind.shownLabel, level, level + 1);
        }
        foreach (var kind in EquipmentKind.All)
        {
            var slots = cd.SlotsOf(kind.equipmentType);
            for (int i = 0; i < slots.Count && i < kind.slotCount; i++)
            {
                if (slots[i] != CharaData.LockedSlot) continue;
                int price = kind.RemodelPrice(i);
                if (gd.gold >= price && kind.levelOf(cd) >= RemodelRequirements.LevelFor(kind, i))
                    return F("{0}のスロットを改造できます（{1:N0}G）", kind.shownLabel, price);
            }
        }
        return null;
    }

    /// <summary>A card in the inventory (slotted copies are not in it) while some slot stands open.</summary>
    private static GameData.Card? UnusedCard(GameData gd, CharaData cd)
    {
        bool openSlot = false;
        foreach (var kind in EquipmentKind.All) openSlot |= cd.SlotsOf(kind.equipmentType).Contains(CharaData.EmptySlot);
        return openSlot ? gd.cardInventory.Find(c => c.count > 0) : null;
    }

    private static string? MissionHint(GameData gd)
    {
        if (gd.questList.Count == 0) return T("ミッションを受けると、倒した敵の数で素材がもらえます");
        var quest = gd.questList[0];
        return quest.defeatNum >= quest.defeatMaxNum ? T("達成したミッションの報酬を受け取れます") : null;
    }
}
