using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Bench;

/// <summary>What the autoplay player does with cards, through the screens' buttons.
/// On the card screen it sells the spare copies it will never slot: it keeps, card by card, as many
/// copies as the fifteen slots would take of the best-scoring copies it owns (slotted or not), and
/// always one; a piercing card scores nothing, so only its last copy stays.
/// On the equipment tab, after <see cref="GrowthPolicy"/> has upgraded (upgrades are the main source of
/// strength, and materials rather than gold hold them back, so gold piles up for slots), it remodels
/// the cheapest locked slot it can open (the sword's first at equal price) until it can open none,
/// then visits every open slot in screen order: an empty one takes the best-scoring card it holds a
/// spare copy of, a filled one swaps its card for a spare that scores more. Only spare copies are
/// offered, so no card is taken from another slot.</summary>
internal static class CardPolicy
{
    private const string Page = "Canvas/Tabs/Page1";
    private const string PickerRows = "Canvas/CardPanel/Panel/List/Content";
    private static readonly string[] Pieces = ["Sword", "Spear", "Bow", "Helmet", "Armor", "Boots"];
    private const int Guard = 50;
    private const int SlotCount = 15;
    private const string Piercing = "貫通";

    public static void Spend(HeadlessHost headless, Progress tally)
    {
        MenuPress.Tap(headless, "Canvas/Tabs/Tab1");
        Remodel(headless, tally);
        Fill(headless, tally);
        MenuPress.Tap(headless, "Canvas/Tabs/Tab0");
    }

    public static void SellSpares(HeadlessHost headless, Progress tally)
    {
        var gd = GameData.instanceGD!;
        var keep = Keep(gd, CharaData.instanceCD!);
        if (!gd.cardInventory.Any(r => r.count > keep.GetValueOrDefault(r.cardID, 1))) return;
        if (!SceneButtons.Open(headless, SceneNames.Card)) return;
        for (int i = 0; i < 10 * Guard; i++)
        {
            // The rows are the records with copies, in the inventory's order; each sale rebuilds them.
            var shown = gd.cardInventory.Where(r => r.count > 0).ToList();
            int row = shown.FindIndex(r => r.count > keep.GetValueOrDefault(r.cardID, 1));
            if (row < 0) return;
            var sell = SceneButtons.Named(headless.Host.Scene, "SellButton");
            if (row >= sell.Count || !MenuPress.Button(headless, sell[row])) return;
            tally.Did(Progress.CardSold);
        }
    }

    /// <summary>How many copies of each card the slots would take: the best-scoring copies owned, fifteen at most.</summary>
    private static Dictionary<int, int> Keep(GameData gd, CharaData cd)
    {
        var copies = gd.cardInventory.SelectMany(r => Enumerable.Repeat(r.cardID, System.Math.Max(0, r.count)))
            .Concat(Enumerable.Range(0, Pieces.Length).SelectMany(cd.SlotsOf).Where(id => id >= 0));
        return copies.Where(id => Score(id) > 0).OrderByDescending(Score).Take(SlotCount)
            .GroupBy(id => id).ToDictionary(g => g.Key, g => System.Math.Max(1, g.Count()));
    }

    private static void Remodel(HeadlessHost headless, Progress tally)
    {
        for (int i = 0; i < Guard; i++)
        {
            var open = Slots()
                .Select(s => (s.type, s.index, button: headless.TryGet(SlotPath(s.type, s.index) + "/NoneCustom/CustomButton")?.GetComponent<Button>()))
                .Where(s => s.button is { interactable: true } && s.button.gameObject.activeInHierarchy)
                .OrderBy(s => EquipmentKind.All[s.type].RemodelPrice(s.index)).ThenBy(s => s.type).ThenBy(s => s.index)
                .Select(s => s.button).FirstOrDefault();
            if (open == null || !MenuPress.Button(headless, open)) return;
            SceneButtons.Confirm(headless, "RemodelConfirm");
            tally.Did(Progress.SlotRemodelled);
        }
    }

    private static void Fill(HeadlessHost headless, Progress tally)
    {
        var cd = CharaData.instanceCD!;
        var gd = GameData.instanceGD!;
        foreach (var (type, index) in Slots())
        {
            int inSlot = cd.SlotsOf(type)[index];
            if (inSlot < CharaData.EmptySlot) continue;
            float now = inSlot == CharaData.EmptySlot ? 0 : Score(inSlot);
            // Open the picker only when a spare would do better: a person knows their cards.
            if (!gd.cardInventory.Any(r => r.count > 0 && Score(r.cardID) > now)) continue;
            if (Content(headless, type, index)?.GetComponent<Button>() is not { interactable: true } slot) continue;
            if (!MenuPress.Button(headless, slot)) continue;
            var better = (headless.TryGet(PickerRows)?.Children ?? [])
                .Select(row => (button: row.Find("Button")?.GetComponent<Button>(), score: Score(row.GetComponent<CardData>()?.cardID ?? -1)))
                .Where(r => r.button is { interactable: true } && r.score > now).ToList();
            if (better.Count > 0 && MenuPress.Button(headless, better.MaxBy(r => r.score).button!))
                tally.Did(inSlot == CharaData.EmptySlot ? Progress.CardEquipped : Progress.CardSwapped);
            else MenuPress.Tap(headless, "Canvas/CardPanel/Panel/CloseButton");
            headless.Step();
        }
    }

    /// <summary>How much a card helps, roughly: percentages of HP, attack, attack speed, critical damage
    /// and against bosses count ten a point, as they grow with the character; other percentages (against
    /// one race or element) two a point; flat stats a point each, HP one per ten. A piercing card counts
    /// nothing: it leaves one hit point, and a player that is ever struck falls at once.</summary>
    private static float Score(int cardID)
    {
        if (CardDatabase.instanceCDB?.Find(cardID) is not { } card || card.effects.Any(e => e.type == Piercing)) return 0;
        return card.effects.Sum(e => e.effectType switch
        {
            "ratio" when e.type is "hp" or "satk" or "matk" or "latk" or "aspd" or "cri" or "boss" => 10 * e.value,
            "ratio" => 2 * e.value,
            _ when e.type == "hp" => e.value / 10,
            _ => e.value,
        });
    }

    private static IEnumerable<(int type, int index)> Slots() =>
        Enumerable.Range(0, Pieces.Length).SelectMany(type =>
            Enumerable.Range(0, CharaData.instanceCD!.SlotsOf(type).Count).Select(index => (type, index)));

    private static string SlotPath(int type, int index) => $"{Page}/{Pieces[type]}/Slot{index}";

    private static GameObject? Content(HeadlessHost headless, int type, int index) =>
        headless.TryGet(SlotPath(type, index)) is { childCount: > 0 } slot ? slot.GetChild(slot.childCount - 1) : null;
}
