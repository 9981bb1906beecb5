using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>An item picked up into a full bag is used at once: its buff says so, since the player
/// never tapped it; a tapped item's buff does not, on a fresh icon or a reused one.</summary>
public class BagFullBuffTests
{
    [Fact]
    public void A_pick_up_into_a_full_bag_marks_its_buff_and_a_tapped_item_after_it_does_not()
    {
        using var b = ItemBattle.Open(bag: [2, 1, 2, 3, 4]);
        var drop = new GameObject("Drop").AddComponent<DropLottery>();
        drop.itemID = (int)BuffKind.ClockUp;
        drop.GetItem(b.Data);
        b.H.Step();

        var started = b.Buffs.Single();
        Assert.Equal(BuffKind.ClockUp, started.selectedBuffKind);
        Assert.True(started.bagFullBadge!.activeSelf, "the untapped buff shows why it started");
        Assert.Equal(ItemPrefabs.BagFullMark, b.H.TextOf(started.bagFullBadge.path + "/Text"));
        Assert.Equal(5, b.Data.itemInventory.Count);

        // Its icon goes back to the pool when it ends; the tapped buff may get that same icon.
        b.H.StepSeconds(20.2f);
        Assert.Empty(b.Buffs);
        b.H.Tap(b.ItemWindow.GetChild(0).path);
        b.H.Step();
        var tapped = b.Buffs.Single();
        Assert.False(tapped.bagFullBadge!.activeSelf, "a tapped item's buff carries no bag-full mark");
    }
}
