using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>Which item the autoplay player taps in the battle's item row: a healing item once hit
/// points fall under 40 %, any other item when the bag is full, so the next drop is not wasted.</summary>
internal static class ItemPolicy
{
    private const float HealBelowShare = 0.4f;

    public static Button? Pick(GameHost host, Player player)
    {
        var row = host.Scene.FindByPath("Canvas/ItemRow/ItemWindow")?.Children;
        if (row == null || row.Count == 0) return null;
        var items = row.Select(b => (button: b.GetComponent<Button>(), item: b.GetComponent<ItemObj>())).Where(p => p.button != null && p.item != null).ToList();
        bool hurt = player.maxHP > 0 && player.Hp < player.maxHP * HealBelowShare;
        var heal = items.FirstOrDefault(p => p.item!.itemID == (int)BuffKind.Healing);
        if (hurt && heal.button != null) return heal.button;
        return items.Count >= GameData.BagSize ? items.FirstOrDefault(p => p.item!.itemID != (int)BuffKind.Healing).button : null;
    }
}
