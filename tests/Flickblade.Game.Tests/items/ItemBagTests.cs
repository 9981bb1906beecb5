/*
 * Plays the bag page of the Top scene by taps and checks both what it shows and what remains in
 * itemInventory. BagWith fills the inventory and opens the page; Open then taps an entry, Shown
 * reads the detail panel, and Discard goes through the panel and its confirm step. An entry stands
 * for a place in the inventory and not for an item id, since one id can occur several times. That
 * is why the tests compare the panel's index along with its texts.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Items;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The home screen's item bag, played through its entries and its detail panel.</summary>
public class ItemBagTests
{
    private const string Bag = "Canvas/Tabs/Page2/List/Content", Panel = "Canvas/ItemInfoPanel", Confirm = "Canvas/TrashConfirm";

    /// <summary>
    /// The inventory is set before the scene opens, so the page is built from it. The tutorial
    /// panel has to be closed before the tab can be tapped.
    /// </summary>
    private static GameHarness BagWith(params int[] items)
    {
        var game = new GameHarness().Boot();
        game.GameData.itemInventory = [.. items];
        game.Open(SceneNames.Top).CloseTutorialPanel();
        game.Headless.Tap("Canvas/Tabs/Tab2");
        return game;
    }

    /// <summary>
    /// Read anew at each call, because a discard changes the entries and a list taken earlier would
    /// be out of date.
    /// </summary>
    private static List<GameObject> Entries(GameHarness game) => game.Headless.Get(Bag).Children.ToList();

    /// <summary>
    /// Taps the middle of the entry's rectangle, which tells two entries of the same item apart by
    /// where they are.
    /// </summary>
    private static void Open(GameHarness game, int entry) => game.Headless.TapAt(Entries(game)[entry].transform.worldRect.center);

    /// <summary>The panel's discard button, then the confirm step's 捨てる.</summary>
    private static void Discard(GameHarness game)
    {
        game.Headless.Tap(Panel + "/Panel/TrashButton");
        game.Headless.Tap(Confirm + "/Panel/ConfirmButton");
    }

    /// <summary>
    /// The picture is null when the icon has no sprite, as for an unknown item. The index comes
    /// from the view itself, as no text on the panel shows it.
    /// </summary>
    private static (string? picture, string name, string detail, int index) Shown(GameHarness game)
    {
        var h = game.Headless;
        return (h.Get(Panel + "/Panel/IconFrame/Icon").GetComponent<Image>()!.sprite?.name,
            h.TextOf(Panel + "/Panel/ItemName"), h.TextOf(Panel + "/Panel/ItemDetail"),
            h.Get(Panel).GetComponent<ItemInfoView>()!.index);
    }

    [Fact]
    public void An_empty_bag_lists_nothing_and_says_where_items_come_from()
    {
        using var game = BagWith();
        Assert.Empty(Entries(game));
        Assert.True(game.Headless.Get("Canvas/Tabs/Page2/List/Empty").activeSelf);
        Assert.Equal("x0", game.Headless.TextOf("Canvas/Tabs/Page2/ItemCount"));
        Assert.False(game.Headless.Get(Panel).activeSelf);
    }

    [Fact]
    public void Each_entry_shows_its_item_and_the_same_item_twice_opens_the_same_details()
    {
        using var game = BagWith(3, 3, 7);
        var items = ItemDatabase.instanceIDB!.items;
        Assert.Equal(["Item/3", "Item/3", "Item/7"], Entries(game).Select(e => e.Find("Image")!.GetComponent<Image>()!.sprite?.name));
        Assert.Equal("x3", game.Headless.TextOf("Canvas/Tabs/Page2/ItemCount"));
        // Entries 0 and 1 are both item 3: name, picture and text are equal and only the index
        // differs.
        foreach (var (entry, id) in new[] { (0, 3), (1, 3), (2, 7) })
        {
            Open(game, entry);
            Assert.True(game.Headless.Get(Panel).activeSelf);
            Assert.Equal(("Item/" + id, items[id].itemName, items[id].itemDetail, entry), Shown(game));
            Assert.Equal("Sound/Select", game.Headless.Audio!.LastPlayed!.clip.name);
            game.Headless.Tap(Panel + "/Panel/CloseButton");
            Assert.False(game.Headless.Get(Panel).activeSelf);
        }
        // Looking at items must leave the bag as it was.
        Assert.Equal([3, 3, 7], game.GameData.itemInventory);
    }

    [Fact]
    public void Discarding_the_second_of_three_leaves_two_entries_that_carry_their_new_positions()
    {
        using var game = BagWith(3, 3, 7);
        // Entry 1 is the second 3, so [3, 3, 7] becomes [3, 7].
        Open(game, 1);
        Discard(game);
        Assert.Equal([3, 7], game.GameData.itemInventory);
        Assert.Equal("Sound/Trash", game.Headless.Audio!.LastPlayed!.clip.name);
        Assert.False(game.Headless.Get(Panel).activeSelf);
        Assert.Equal(2, Entries(game).Count);

        // Item 7 has moved from place 2 to place 1. Had its entry kept index 2, the next discard
        // would point past the end of a bag of two.
        Open(game, 1);
        Assert.Equal(("Item/7", ItemDatabase.instanceIDB!.items[7].itemName, ItemDatabase.instanceIDB.items[7].itemDetail, 1), Shown(game));
        Discard(game);
        Open(game, 0);
        Discard(game);
        Assert.Empty(game.GameData.itemInventory);
        Assert.Empty(Entries(game));
        Assert.True(game.Headless.Get("Canvas/Tabs/Page2/List/Empty").activeSelf);
    }

    [Fact]
    public void An_id_the_item_table_lacks_is_listed_as_unknown_and_can_be_thrown_away()
    {
        using var game = BagWith(2);
        // A bag changed after the save was mended: the page still opens and keeps the other items.
        game.GameData.itemInventory = [2, 99, -1];
        // Leaving the tab and coming back makes the page list the changed inventory.
        game.Headless.Tap("Canvas/Tabs/Tab0");
        game.Headless.Tap("Canvas/Tabs/Tab2");
        Assert.Equal(3, Entries(game).Count);
        // Entry 1 holds 99, which has no row in the table. The panel still carries its place, and
        // the discard goes by that place, so -1 stays behind.
        Open(game, 1);
        Assert.Equal((null, ItemView.UnknownName, "", 1), Shown(game));
        Discard(game);
        Assert.Equal([2, -1], game.GameData.itemInventory);
    }

    [Fact]
    public void A_discard_names_the_item_and_backing_out_keeps_it_and_its_panel()
    {
        using var game = BagWith(3, 7);
        var h = game.Headless;
        Open(game, 1);
        // Only the first half of Discard: the button opens the question and removes nothing until
        // it is confirmed.
        h.Tap(Panel + "/Panel/TrashButton");

        Assert.True(h.Get(Confirm).activeSelf);
        Assert.Contains("「" + ItemDatabase.instanceIDB!.items[7].itemName + "」", h.TextOf(Confirm + "/Panel/Question"));
        Assert.Equal(("捨てる", "やめる"), (h.TextOf(Confirm + "/Panel/ConfirmButton/Text"), h.TextOf(Confirm + "/Panel/CancelButton/Text")));
        Assert.Equal([3, 7], game.GameData.itemInventory);

        h.Tap(Confirm + "/Panel/CancelButton");
        Assert.False(h.Get(Confirm).activeSelf);
        // Cancelling closes the question alone, so the player is back at the item's details.
        Assert.True(h.Get(Panel).activeSelf);
        Assert.Equal([3, 7], game.GameData.itemInventory);
        Assert.Equal("Sound/Cancel", h.Audio!.LastPlayed!.clip.name);
    }
}
