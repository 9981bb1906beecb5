/*
 * Tests unlocking equipment slots for gold, from the button's conditions through the confirm step
 * to the charge. Each test opens an EquipmentTab with chosen gold and levels, taps a locked slot's
 * button and compares the gold and the slot's entry with what they were. A RemodelingCheck on the
 * locked tile holds the cost and level asked for, while the gold taken is the slot's own price, so
 * the tests cover both and how they relate.
 */
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class RemodelTests
{
    // Weapons' slots cost 100, 1000, 2000 and 5000 by index; an armour piece's one slot 5000.
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(1, 1, 1000)]
    [InlineData(2, 2, 2000)]
    [InlineData(0, 3, 5000)]
    [InlineData(3, 0, 5000)]
    [InlineData(5, 0, 5000)]
    public void A_remodel_takes_its_slots_price_whatever_the_buttons_own_cost_says(int type, int index, int price)
    {
        // 9000 gold covers the dearest slot at 5000, and level 60 for all six pieces keeps the
        // level condition from blocking any row.
        using var tab = new EquipmentTab((gd, cd) =>
        {
            gd.gold = 9000;
            cd.swordLevel = cd.spearLevel = cd.bowLevel = cd.helmetLevel = cd.armorLevel = cd.bootsLevel = 60;
        });
        var check = tab.H.Get(EquipmentTab.Slot(type, index) + "/NoneCustom").GetComponent<RemodelingCheck>()!;
        // Sets the tile's cost apart from the price, to show which of them is charged: the spear's
        // second slot must leave 9000 - 1000 = 8000 gold, not 8999.
        check.cost = 1;
        tab.TapRemodel(type, index);

        Assert.Equal(9000 - price, tab.Gd.gold);
        Assert.Equal(CharaData.EmptySlot, tab.Cd.SlotsOf(type)[index]);
        Assert.Equal("NoneEquip", tab.SlotContent(type, index).name);
        // The locked tile must be gone, not merely covered by the new content.
        Assert.Single(tab.H.Get(EquipmentTab.Slot(type, index)).Children);
        Assert.Equal("Sound/Update", tab.LastSound);
    }

    // The sword's second slot asks for 1000 gold and a sword at level 10.
    [Theory]
    [InlineData(1000, 10, true)]
    [InlineData(999, 10, false)]
    [InlineData(1000, 9, false)]
    [InlineData(99_999, 99, true)]
    public void A_remodel_button_is_usable_only_with_its_gold_and_level(int gold, int swordLevel, bool usable)
    {
        // The rows sit on the limits: 1000 gold with level 10 passes, while 999 gold or level 9
        // fails alone.
        using var tab = new EquipmentTab((gd, cd) => { gd.gold = gold; cd.swordLevel = swordLevel; });
        var button = tab.H.Get(EquipmentTab.Slot(0, 1) + "/NoneCustom/CustomButton").GetComponent<Flickblade.Engine.Button>()!;
        Assert.Equal(usable, button.interactable);
        // Tapped in the unusable rows as well, where no gold may go and the slot must stay locked.
        tab.TapRemodel(0, 1);
        Assert.Equal(usable ? CharaData.EmptySlot : CharaData.LockedSlot, tab.Cd.swordSlot[1]);
        Assert.Equal(usable ? gold - 1000 : gold, tab.Gd.gold);
    }

    // The confirm step names the piece, the slot and its price; backing out takes nothing.
    [Theory]
    [InlineData(0, 1, "剣のスロット2", "1,000G")]
    [InlineData(4, 0, "鎧のスロット1", "5,000G")]
    public void A_remodel_asks_first_naming_its_slot_and_price_and_backing_out_takes_nothing(int type, int index, string slot, string price)
    {
        using var tab = new EquipmentTab((gd, cd) =>
        {
            gd.gold = 9000;
            cd.swordLevel = cd.armorLevel = 60;
        });
        const string dialog = EquipmentTab.RemodelConfirm;
        tab.H.Tap(EquipmentTab.Slot(type, index) + "/NoneCustom/CustomButton");

        Assert.True(tab.H.Get(dialog).activeSelf);
        string question = tab.H.TextOf(dialog + "/Panel/Question");
        // The question counts slots from 1, so index 1 reads as slot 2.
        Assert.Contains(slot, question);
        Assert.Contains(price, question);
        Assert.Equal(("改造する", "やめる"), (tab.H.TextOf(dialog + "/Panel/ConfirmButton/Text"), tab.H.TextOf(dialog + "/Panel/CancelButton/Text")));
        // Opening the question must not charge or unlock anything yet; the same check is repeated
        // after cancelling.
        Assert.Equal((9000, CharaData.LockedSlot), (tab.Gd.gold, tab.Cd.SlotsOf(type)[index]));

        tab.H.Tap(dialog + "/Panel/CancelButton");
        Assert.False(tab.H.Get(dialog).activeSelf);
        Assert.Equal((9000, CharaData.LockedSlot), (tab.Gd.gold, tab.Cd.SlotsOf(type)[index]));
        Assert.Equal("Sound/Cancel", tab.LastSound);
    }

    [Fact]
    public void Every_remodel_asks_at_least_its_price_so_gold_never_falls_below_zero()
    {
        using var tab = new EquipmentTab();
        foreach (var kind in EquipmentKind.All)
            for (int i = 0; i < kind.slotCount; i++)
            {
                var check = tab.H.Get(EquipmentTab.Slot(kind.equipmentType, i) + "/NoneCustom").GetComponent<RemodelingCheck>()!;
                // The cost decides whether a remodel is offered and the price is what it takes, so
                // a cost below the price would let a player start without enough gold.
                Assert.True(check.cost >= kind.RemodelPrice(i), $"{kind.label} slot {i}");
            }
    }

    [Fact]
    public void Later_weapon_slots_ask_for_higher_levels_of_that_weapon()
    {
        using var tab = new EquipmentTab();
        // Type 2 is the bow, hence bowLevel.
        int Needed(int index) => tab.H.Get(EquipmentTab.Slot(2, index) + "/NoneCustom").GetComponent<RemodelingCheck>()!.bowLevel;
        Assert.Equal(10, Needed(1));
        Assert.Equal(50, Needed(3));
        // With 10 and 50 fixed above, the first slot must ask for less than 10 and the third for
        // 11 to 49.
        Assert.True(Needed(0) < Needed(1) && Needed(1) < Needed(2) && Needed(2) < Needed(3));
    }
}
