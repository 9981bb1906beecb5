using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>What the autoplay player does with card slots on the equipment tab, through its buttons,
/// after <see cref="GrowthPolicy"/> has upgraded: upgrades come first because they are the main source
/// of strength and raise the piece levels later slots ask for, while materials rather than gold hold
/// them back, so gold piles up for slots. It remodels the cheapest locked slot it can open (the sword's
/// first at equal price) until it can open none, then fills each empty slot, in screen order, with the
/// best-scoring card it holds a spare copy of. It never swaps a slot's card out, so no card is taken
/// from another slot.</summary>
internal static class CardPolicy
{
    private const string Page = "Canvas/Tabs/Page1";
    private const string PickerRows = "Canvas/CardPanel/Panel/List/Content";
    private static readonly string[] Pieces = ["Sword", "Spear", "Bow", "Helmet", "Armor", "Boots"];
    private const int Guard = 50;
    private const string Piercing = "貫通";

    public static void Spend(HeadlessHost headless, Progress tally)
    {
        headless.Tap("Canvas/Tabs/Tab1");
        Remodel(headless, tally);
        Fill(headless, tally);
        headless.Tap("Canvas/Tabs/Tab0");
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
            if (open == null || !headless.TapButton(open)) return;
            SceneButtons.Confirm(headless, "RemodelConfirm");
            tally.Did("slot remodelled");
        }
    }

    private static void Fill(HeadlessHost headless, Progress tally)
    {
        var cd = CharaData.instanceCD!;
        foreach (var (type, index) in Slots())
        {
            if (cd.SlotsOf(type)[index] != CharaData.EmptySlot) continue;
            if (Content(headless, type, index)?.GetComponent<Button>() is not { interactable: true } empty) continue;
            if (!headless.TapButton(empty)) continue;
            var spare = (headless.TryGet(PickerRows)?.Children ?? [])
                .Select(row => (button: row.Find("Button")?.GetComponent<Button>(), score: Score(row.GetComponent<CardData>()?.cardID ?? -1)))
                .Where(r => r.button is { interactable: true } && r.score > 0).ToList();
            if (spare.Count > 0 && headless.TapButton(spare.MaxBy(r => r.score).button!)) tally.Did("card equipped");
            else headless.Tap("Canvas/CardPanel/Panel/CloseButton");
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
