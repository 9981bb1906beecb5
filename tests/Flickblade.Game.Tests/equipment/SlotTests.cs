/*
 * Tests moving cards between the inventory and the equipment slots. A test sets the owned records
 * and slot entries, taps a slot to open the picker, picks a row, and then checks the inventory,
 * the slot and the character's stats. Equipping takes one copy out of the inventory, and a card
 * already in the slot goes back into it. The last tests cover rebuilding the screen and loading a
 * slot whose entry matches no card.
 */
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class SlotTests
{
    private const int Slime = 0, Goblin = 3, LastBoss = 1000;

    /// <summary>
    /// Refills the list SlotsOf returns instead of replacing it, so the character's own slots
    /// change. Give four entries for a weapon and one for an armour piece.
    /// </summary>
    private static void Slots(CharaData cd, int type, params int[] entries)
    {
        var list = cd.SlotsOf(type);
        list.Clear();
        list.AddRange(entries);
    }

    [Fact]
    public void The_only_copy_put_into_an_empty_slot_leaves_the_inventory_and_counts_at_once()
    {
        using var tab = new EquipmentTab((gd, cd) =>
        {
            EquipmentTab.Own(gd, (Slime, 2), (Goblin, 1));
            Slots(cd, 0, -1, -2, -2, -2);
        });
        tab.TapSlot(0, 0);
        Assert.True(tab.H.Get("Canvas/CardPanel").activeSelf);
        Assert.Equal("Sound/Select", tab.LastSound);
        Assert.Equal(["x2", "x1"], tab.PickerRows.Select(r => r.Find("CardCount")!.GetComponent<Flickblade.Engine.Text>()!.text));

        // Row 1 is the Goblin, as rows follow the order of the records.
        tab.Pick(1);

        Assert.False(tab.H.Get("Canvas/CardPanel").activeSelf);
        // The Goblin's record must go with its only copy, not stay behind with a count of 0.
        Assert.Equal([(Slime, 2)], tab.Inventory);
        Assert.Equal(Goblin, tab.Cd.swordSlot[0]);
        Assert.Equal("Equip", tab.SlotContent(0, 0).name);
        Assert.Equal("ゴブリン", tab.H.TextOf(EquipmentTab.Slot(0, 0) + "/Equip/CardName"));
        Assert.Equal("剣攻撃力+3", tab.H.TextOf(EquipmentTab.Slot(0, 0) + "/Equip/Detail"));
        // The 1 is the attack without cards, and the Goblin's card adds 3.
        Assert.Equal(1 + 3, tab.Cd.satk);
        Assert.Equal("Sound/Equip", tab.LastSound);
    }

    // (held in the slot, owned before, card picked, owned after, slot after)
    public static TheoryData<int, (int, int)[], int, (int, int)[]> Swaps => new()
    {
        // A for B: one A comes back as a new record, the only B leaves; the list stays sorted by id.
        { Slime, [(Goblin, 1), (12, 1)], 1, [(Slime, 1), (Goblin, 1)] },
        // A for A: nothing changes.
        { Goblin, [(Slime, 1), (Goblin, 1)], 1, [(Slime, 1), (Goblin, 1)] },
        // A for another copy of a held card adds to its record.
        { Slime, [(Slime, 1), (Goblin, 3)], 1, [(Slime, 2), (Goblin, 2)] },
    };

    /// <summary>
    /// In the first case Slime comes back, giving records 0, 3 and 12 with one copy each; then card
    /// 12 loses its only copy and its record goes, leaving 0 and 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swaps))]
    public void Swapping_returns_the_old_card_before_taking_the_new_one(int held, (int, int)[] owned, int pickRow, (int, int)[] after)
    {
        using var tab = new EquipmentTab((gd, cd) =>
        {
            EquipmentTab.Own(gd, owned);
            Slots(cd, 1, held, -2, -2, -2);
        });
        // Read before the pick, which can add or remove a record and so shift the rows.
        int picked = tab.Gd.cardInventory[pickRow].cardID;
        tab.TapSlot(1, 0);
        tab.Pick(pickRow);
        Assert.Equal(after.ToList(), tab.Inventory);
        Assert.Equal(picked, tab.Cd.spearSlot[0]);
    }

    [Fact]
    public void The_same_card_sits_in_several_slots_and_a_helmet_counts_like_a_sword()
    {
        int strCard = 0;
        using var tab = new EquipmentTab((gd, cd) =>
        {
            Slots(cd, 0, -1, -2, -2, -2);
            Slots(cd, 3, -1);
        });
        // Adding a card needs a booted game, so the card and the inventory are set after the tab
        // has opened; the picker opened by the next tap must list them.
        strCard = TestCards.Add(tab.Game, "str:int:5");
        EquipmentTab.Own(tab.Gd, (strCard, 2));

        tab.TapSlot(3, 0);
        tab.Pick(0);
        // The helmet slot alone gives 1 + 5 = 6.
        Assert.Equal(1 + 5, tab.Cd.str);
        tab.TapSlot(0, 0);
        tab.Pick(0);

        Assert.Equal((strCard, strCard), (tab.Cd.swordSlot[0], tab.Cd.helmetSlot[0]));
        // Both copies came from one record, which must go when the second is taken.
        Assert.Empty(tab.Inventory);
        // The second copy adds its 5 again, so the same card counts once for each slot it is in:
        // 11 in all.
        Assert.Equal(1 + 5 + 5, tab.Cd.str);
    }

    [Fact]
    public void A_record_with_no_copy_is_listed_disabled_and_can_never_be_taken()
    {
        using var tab = new EquipmentTab((gd, cd) => Slots(cd, 2, -1, -2, -2, -2));
        // Sets a count of 0 directly, a state that equipping the last copy does not leave behind.
        EquipmentTab.Own(tab.Gd, (Slime, 0), (Goblin, 1));
        tab.TapSlot(2, 0);
        Assert.Equal(2, tab.PickerRows.Count);
        Assert.False(tab.PickerRows[0].Find("Button")!.GetComponent<Flickblade.Engine.Button>()!.interactable);

        // Taps the disabled row; neither the records nor the empty slot may change.
        tab.Pick(0);

        Assert.Equal([(Slime, 0), (Goblin, 1)], tab.Inventory);
        Assert.Equal(CharaData.EmptySlot, tab.Cd.bowSlot[0]);
    }

    [Fact]
    public void The_last_bosss_card_is_found_by_its_id_and_counts_like_any_other()
    {
        using var tab = new EquipmentTab((gd, cd) =>
        {
            // The id 1000 is far from the record's place in this list of one, so using one for the
            // other would not find the card.
            EquipmentTab.Own(gd, (LastBoss, 1));
            Slots(cd, 4, -1);
        });
        tab.TapSlot(4, 0);
        Assert.Equal("終焉の邪神", tab.PickerRows[0].Find("CardName")!.GetComponent<Flickblade.Engine.Text>()!.text);
        tab.Pick(0);
        Assert.Equal(LastBoss, tab.Cd.armorSlot[0]);
        Assert.Equal("終焉の邪神", tab.H.TextOf(EquipmentTab.Slot(4, 0) + "/Equip/CardName"));
        // Its card gives STR+30 and 10 hit points back on every hit.
        Assert.Equal((1 + 30, 10), (tab.Cd.str, tab.Cd.bloody));
    }

    [Fact]
    public void Rebuilding_twice_leaves_one_row_per_record_and_one_content_per_slot()
    {
        using var tab = new EquipmentTab((gd, cd) =>
        {
            EquipmentTab.Own(gd, (Slime, 1), (Goblin, 2), (12, 1));
            Slots(cd, 0, Goblin, -1, -2, -2);
        });
        // Opening the tab has already built the slots once, so these calls rebuild over existing
        // content; a leftover from any pass would give a slot a second child.
        var view = tab.H.Get(EquipmentTab.Page).GetComponent<EquipmentView>()!;
        view.EquipmentSlotCheck();
        view.EquipmentSlotCheck();
        for (int type = 0; type < 6; type++)
            for (int i = 0; i < EquipmentKind.All[type].slotCount; i++)
                Assert.Single(tab.H.Get(EquipmentTab.Slot(type, i)).Children);

        tab.TapSlot(0, 1);
        tab.H.Tap("Canvas/CardPanel/Panel/CloseButton");
        // Opens the picker again after closing it: rows kept from the first opening would make 6
        // instead of 3.
        tab.TapSlot(0, 1);
        Assert.Equal(3, tab.PickerRows.Count);
    }

    [Fact]
    public void A_slot_naming_no_card_opens_as_empty_and_loses_no_owned_card()
    {
        using var first = new EquipmentTab((gd, cd) =>
        {
            EquipmentTab.Own(gd, (Slime, 1));
            Slots(cd, 0, 555, -1, -2, -2);
        });
        first.H.Tap("Canvas/NavBar/MapButton");
        // Boots a second game on the first one's data folder, so the slots come from stored data.
        // Being declared later, it is also disposed before the first game.
        using var again = new GameHarness(first.Game.DataFolder).Boot();
        // The entry 555 must come back as an empty slot, and the check below makes sure that this
        // cleaning does not cost the owned Slime.
        Assert.Equal(CharaData.EmptySlot, again.CharaData.swordSlot[0]);
        Assert.Equal(1, again.GameData.cardInventory.Single(c => c.cardID == Slime).count);
    }
}
