/*
 * Drives the card screen of a running game through taps and reads back both the shown texts and
 * the saved data. Each test boots a harness, prepares the data, opens the screen and then works on
 * paths in the object tree. Two lists must be kept apart: cardInventory holds the copies a player
 * owns, while cardHaveList holds the cards ever collected and feeds the binder. Selling and
 * equipping change the first, and a sold card stays in the second. The later tests follow the way
 * from the card screen to the home screen and back.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class CardScreenTests
{
    /// <summary>
    /// The rows of each list are the direct children of these objects, so child order is the order
    /// on screen.
    /// </summary>
    private const string Have = "Canvas/Views/HaveList/List/Content";
    private const string Binder = "Canvas/Views/BinderList/List/Content";
    /// <summary>
    /// The slime and the goblin have ids equal to their binder row; the last boss has id 1000 but
    /// sits in row 78.
    /// </summary>
    private const int Slime = 0, Goblin = 3, LastBoss = 1000;

    /// <summary>
    /// The data is changed after the boot and before the screen opens, so the lists are first
    /// filled from it. The caller owns the returned harness and has to dispose it.
    /// </summary>
    private static GameHarness CardScreen(Action<GameData, CharaData>? setUp = null)
    {
        var game = new GameHarness().Boot();
        setUp?.Invoke(game.GameData, game.CharaData);
        return game.Open(SceneNames.Card);
    }

    /// <summary>
    /// The child and its text component must exist; a wrong name ends in a null reference and not
    /// in an empty string.
    /// </summary>
    private static string Text(GameObject row, string child) => row.Find(child)!.GetComponent<Text>()!.text;

    /// <summary>
    /// Taps the middle of the button within the given row, since the same button name occurs in
    /// every row and a path would not tell them apart.
    /// </summary>
    private static void Press(GameHarness game, GameObject row, string button) =>
        game.Headless.TapAt(row.Find(button)!.transform.worldRect.center);

    /// <summary>
    /// Turns the records into plain pairs, which compare by value, so one assertion covers ids,
    /// counts and order.
    /// </summary>
    private static List<(int, int)> Inventory(GameHarness game) => game.GameData.cardInventory.Select(c => (c.cardID, c.count)).ToList();

    [Fact]
    public void A_new_games_binder_shows_none_of_the_79_cards_collected()
    {
        // No set-up is passed, so this is the data of a fresh game; the 79 rows are 78 monsters
        // and the last boss.
        using var game = CardScreen();
        var h = game.Headless;
        h.Tap("Canvas/BinderTab");
        Assert.Equal("0 / 79", h.TextOf("Canvas/Views/BinderList/Collection"));
        var rows = h.Get(Binder).Children;
        Assert.Equal(79, rows.Count);
        Assert.All(rows, row =>
        {
            Assert.Equal(("？？？？", "？？？？"), (Text(row, "CardName"), Text(row, "CardDetail")));
            // An uncollected card shows its icon in solid black, so only the outline can be seen.
            Assert.Equal(new Color(0, 0, 0, 1), row.Find("Icon")!.GetComponent<Image>()!.color);
        });
        h.Tap("Canvas/HaveTab");
        // With no copies owned the list has no rows, and its own "Empty" object has to be shown in
        // their place.
        Assert.Empty(h.Get(Have).Children);
        Assert.True(h.Get("Canvas/Views/HaveList/List/Empty").activeSelf);
    }

    [Fact]
    public void Only_the_view_in_front_is_drawn()
    {
        using var game = CardScreen((gd, _) => gd.cardHaveList = [Slime]);
        var h = game.Headless;
        // A local function and not a stored list, because the active flags must be read again
        // after each tap.
        string[] Drawn() => new[] { "HaveList", "BinderList" }.Where(v => h.Get("Canvas/Views/" + v).activeSelf).ToArray();
        Assert.Equal(["HaveList"], Drawn());
        h.Tap("Canvas/BinderTab");
        Assert.Equal(["BinderList"], Drawn());
        h.Tap("Canvas/HaveTab");
        Assert.Equal(["HaveList"], Drawn());
    }

    [Fact]
    public void The_binder_shows_collected_cards_by_their_id_the_last_bosss_last()
    {
        using var game = CardScreen((gd, _) => gd.cardHaveList = [Slime, 40, LastBoss]);
        game.Headless.Tap("Canvas/BinderTab");
        var rows = game.Headless.Get(Binder).Children;
        Assert.Equal("3 / 79", game.Headless.TextOf("Canvas/Views/BinderList/Collection"));
        // Row 1 lies between collected cards and must stay hidden: the rows keep their places and
        // do not close up.
        Assert.Equal(["スライム", "？？？？", "終焉の邪神"], new[] { rows[0], rows[1], rows[78] }.Select(r => Text(r, "CardName")));
        Assert.Equal(Color.white, rows[78].Find("Icon")!.GetComponent<Image>()!.color);
        // 79 rows less the 3 collected ones; card 40 is checked only through this count.
        Assert.Equal(76, rows.Count(r => Text(r, "CardName") == "？？？？"));
    }

    [Fact]
    public void The_binder_scrolls_to_its_last_card()
    {
        using var game = CardScreen((gd, _) => gd.cardHaveList = [1000]);
        var h = game.Headless;
        h.Tap("Canvas/BinderTab");
        var viewport = h.Get("Canvas/Views/BinderList/List");
        var last = h.Get(Binder).Children[^1];
        // Heights grow upwards, so a smaller yMin means the last row starts out below the lower
        // edge of the view.
        Assert.True(last.transform.worldRect.yMin < viewport.transform.worldRect.yMin);
        // Scrolls further than the list is long; the checks below then want the last row wholly
        // inside the view, so running past the end would fail too.
        for (int i = 0; i < 200; i++) h.Wheel(viewport.transform.worldRect.center, -1);
        Assert.True(last.transform.worldRect.yMin >= viewport.transform.worldRect.yMin);
        Assert.True(last.transform.worldRect.yMax <= viewport.transform.worldRect.yMax);
        Assert.Equal("終焉の邪神", Text(last, "CardName"));
    }

    [Fact]
    public void The_owned_list_shows_each_record_with_copies_and_its_count()
    {
        using var game = CardScreen((gd, _) => gd.cardHaveList = [Slime, Goblin, LastBoss]);
        // Replaced while the screen is already open, so the view has to be told to load again. The
        // goblin with a count of 0 must get no row.
        game.GameData.cardInventory = [new(Slime, 3), new(Goblin, 0), new(LastBoss, 1)];
        var view = game.Headless.Get("Canvas/Views/HaveList").GetComponent<HaveView>()!;
        // Loading twice must give the same rows once; a load that only appended would show each
        // card double.
        view.InventoryLoad();
        view.InventoryLoad();
        game.Headless.Step();
        var rows = game.Headless.Get(Have).Children;
        Assert.Equal([("スライム", "x3"), ("終焉の邪神", "x1")], rows.Select(r => (Text(r, "CardName"), Text(r, "CardCount"))));
        Assert.Equal("VIT+2", Text(rows[0], "CardDetail"));
    }

    private const string SellConfirm = "Canvas/SellConfirm", LockedNote = "Canvas/LockedSlotNote";

    // (owned before, row sold, owned after, whether the sale asks first: only a last copy's does)
    public static TheoryData<(int, int)[], int, (int, int)[], bool> Sales => new()
    {
        { [(Slime, 2), (Goblin, 1)], 0, [(Slime, 1), (Goblin, 1)], false },
        { [(Slime, 2), (Goblin, 1)], 1, [(Slime, 2)], true },
        { [(LastBoss, 1)], 0, [], true },
    };

    [Theory]
    [MemberData(nameof(Sales))]
    public void Selling_takes_one_copy_for_500_gold_and_the_binder_keeps_the_card(
        (int, int)[] owned, int row, (int, int)[] after, bool asks)
    {
        using var game = CardScreen((gd, _) =>
        {
            // Starting from 40 shows that the price is added to the gold: 40 + 500 gives the 540
            // checked below.
            gd.gold = 40;
            gd.cardInventory = owned.Select(o => new GameData.Card(o.Item1, o.Item2)).ToList();
            gd.cardHaveList = owned.Select(o => o.Item1).ToList();
        });
        var h = game.Headless;
        // Read before the sale, because selling a last copy removes the record and the index would
        // then point elsewhere or nowhere.
        int sold = game.GameData.cardInventory[row].cardID;
        string name = CardText.NameOf(game.Host.Singletons.Get<CardDatabase>(), sold);
        Press(game, h.Get(Have).Children[row], "SellButton");
        // The question comes up only for a last copy; with two copies the same tap has already
        // finished the sale.
        Assert.Equal(asks, h.Get(SellConfirm).activeSelf);
        if (asks)
        {
            Assert.Contains("「" + name + "」は最後の1枚", h.TextOf(SellConfirm + "/Panel/Question"));
            Assert.Equal(("売却する", "やめる"), (h.TextOf(SellConfirm + "/Panel/ConfirmButton/Text"), h.TextOf(SellConfirm + "/Panel/CancelButton/Text")));
            // While the question is open nothing may have been taken yet; only the confirm button
            // sells.
            Assert.Equal(owned.ToList(), Inventory(game));
            h.Tap(SellConfirm + "/Panel/ConfirmButton");
        }

        Assert.Equal(after.ToList(), Inventory(game));
        Assert.Equal(540, game.GameData.gold);
        // Selling the last copy must not undo the collecting, or the binder would hide the card
        // again.
        Assert.Contains(sold, game.GameData.cardHaveList);
        Assert.Equal(after.Length, h.Get(Have).Children.Count);
        Assert.Equal("Sound/Cash", h.Audio!.Playing.Last().clip.name);
        h.Tap("Canvas/BinderTab");
        // Single also asserts that exactly one binder row bears this name, and the next line that
        // its description is still readable.
        var binderRow = h.Get(Binder).Children.Single(r => Text(r, "CardName") == name);
        Assert.NotEqual("？？？？", Text(binderRow, "CardDetail"));
    }

    [Fact]
    public void Backing_out_of_a_last_copys_sale_keeps_the_card_and_the_gold()
    {
        // One goblin is a last copy, so the tap on the sell button opens the question instead of
        // selling.
        using var game = CardScreen((gd, _) => (gd.gold, gd.cardInventory) = (40, [new(Goblin, 1)]));
        var h = game.Headless;
        Press(game, h.Get(Have).Children[0], "SellButton");
        h.Tap(SellConfirm + "/Panel/CancelButton");

        Assert.False(h.Get(SellConfirm).activeSelf);
        Assert.Equal([(Goblin, 1)], Inventory(game));
        Assert.Equal(40, game.GameData.gold);
        Assert.Single(h.Get(Have).Children);
        Assert.Equal("Sound/Cancel", h.Audio!.Playing.Last().clip.name);
    }

    [Fact]
    public void The_tabs_bring_their_view_to_the_front_and_the_front_tab_only_plays_the_sound()
    {
        using var game = CardScreen();
        var h = game.Headless;
        var views = h.Get("Canvas/Views");
        // The view in front is the last child, as later siblings are drawn over earlier ones.
        Assert.Equal("HaveList", views.GetChild(views.childCount - 1).name);
        // The binder tab is tapped twice in a row: the second tap finds its view in front already
        // and must leave it there, yet still play its sound.
        foreach (var (tab, front) in new[] { ("BinderTab", "BinderList"), ("BinderTab", "BinderList"), ("HaveTab", "HaveList") })
        {
            // The count taken before the tap limits the check to sounds it started; Single then
            // refuses a doubled sound.
            long before = h.Audio!.PlayCount;
            h.Tap("Canvas/" + tab);
            Assert.Equal(front, views.GetChild(views.childCount - 1).name);
            Assert.Equal("Sound/Select", h.Audio.PlayedSince(before).Single().clip.name);
            Assert.True(h.Get("Canvas/" + tab + "/Current").activeSelf);
        }
    }

    [Fact]
    public void The_slot_dialog_puts_the_chosen_card_in_the_tapped_slot_and_its_bonus_counts_at_once()
    {
        // In a slot list a number from 0 up is the card in it, -1 is open and empty, and -2 is a
        // slot still to be remodelled. The sword gets one filled, one open and two closed slots.
        using var game = CardScreen((gd, cd) =>
        {
            gd.cardInventory = [new(Slime, 1), new(Goblin, 2)];
            cd.swordSlot = [Slime, -1, -2, -2];
            cd.helmetSlot = [-1];
            cd.swordLevel = 7;
        });
        var h = game.Headless;
        // Row 1 is the goblin, because rows follow the order of the inventory.
        Press(game, h.Get(Have).Children[1], "EquipButton");
        Assert.True(h.Get("Canvas/EquipmentPanel").activeSelf);
        Assert.Equal("ゴブリン", h.TextOf("Canvas/EquipmentPanel/Panel/Chosen"));
        Assert.Equal("Lv 7", h.TextOf("Canvas/EquipmentPanel/Panel/Kind0/Level"));
        // Slot 2 holds -2, so its first child must be the variant for a slot not yet remodelled.
        Assert.Equal("NoneCustom", h.Get("Canvas/EquipmentPanel/Panel/Kind0/Slot2").GetChild(0).name);

        // Over the slime: the slime comes back, one goblin goes in.
        h.Tap("Canvas/EquipmentPanel/Panel/Kind0/Slot0/Equip");

        Assert.False(h.Get("Canvas/EquipmentPanel").activeSelf);
        Assert.Equal([Goblin, -1, -2, -2], game.CharaData.swordSlot);
        // The slime taken out goes back on its pile, 1 + 1 = 2, and the goblin put in leaves its
        // own, 2 - 1 = 1.
        Assert.Equal([(Slime, 2), (Goblin, 1)], Inventory(game));
        // One goblin gives 3; the second one in the helmet brings the sum to 6 further down, so
        // bonuses add up over different kinds of equipment.
        Assert.Equal(3, game.CharaData.intSatk);
        // Only the card bonuses: the derived attack waits for the next status update.
        Assert.Equal(1, game.CharaData.satk);
        Assert.Equal("Sound/Equip", h.Audio!.Playing.Last().clip.name);
        // The list behind the dialog must already show the new counts without the screen being
        // opened again.
        Assert.Equal(["x2", "x1"], h.Get(Have).Children.Select(r => Text(r, "CardCount")));

        // The last goblin into the helmet: its record and row go.
        Press(game, h.Get(Have).Children[1], "EquipButton");
        h.Tap("Canvas/EquipmentPanel/Panel/Kind3/Slot0/NoneEquip");
        // At zero copies the record is removed and not kept with a count of 0.
        Assert.Equal([(Slime, 2)], Inventory(game));
        Assert.Equal(Goblin, game.CharaData.helmetSlot[0]);
        Assert.Equal(6, game.CharaData.intSatk);
        Assert.Single(h.Get(Have).Children);
    }

    [Fact]
    public void A_locked_slot_in_the_dialog_takes_no_card_and_says_a_remodel_opens_it()
    {
        // The slots are left as a new character has them, all locked.
        using var game = CardScreen((gd, _) => gd.cardInventory = [new(Slime, 1)]);
        var h = game.Headless;
        Press(game, h.Get(Have).Children[0], "EquipButton");
        // Kind5 is the shoes, and the zero-based Slot0 is called slot 1 in the text the player
        // reads.
        h.Tap("Canvas/EquipmentPanel/Panel/Kind5/Slot0");

        Assert.True(h.Get(LockedNote).activeSelf);
        Assert.StartsWith("靴のスロット1は未改造です。\n装備タブで改造すると", h.TextOf(LockedNote + "/Panel/Question"));
        Assert.Equal(("装備タブへ", "閉じる"), (h.TextOf(LockedNote + "/Panel/ConfirmButton/Text"), h.TextOf(LockedNote + "/Panel/CancelButton/Text")));
        h.Tap(LockedNote + "/Panel/CancelButton");
        Assert.False(h.Get(LockedNote).activeSelf);
        // Closing the note leads back to the slot dialog, which has its own close button and must
        // still be open.
        Assert.True(h.Get("Canvas/EquipmentPanel").activeSelf);
        h.Tap("Canvas/EquipmentPanel/Panel/CloseButton");
        Assert.False(h.Get("Canvas/EquipmentPanel").activeSelf);
        Assert.Equal([(Slime, 1)], Inventory(game));
        // Goes over all six kinds of equipment, so a card slipped into any slot would be noticed,
        // not just one in the tapped slot.
        Assert.All(Enumerable.Range(0, 6), t => Assert.All(game.CharaData.SlotsOf(t), e => Assert.Equal(CharaData.LockedSlot, e)));
    }

    [Fact]
    public void The_locked_slots_note_opens_the_home_screen_on_the_equipment_tab_once()
    {
        using var game = CardScreen((gd, _) => (gd.tutorialFlag, gd.cardInventory) = (1, [new(Slime, 1)]));
        var h = game.Headless;
        Press(game, h.Get(Have).Children[0], "EquipButton");
        h.Tap("Canvas/EquipmentPanel/Panel/Kind0/Slot3");
        h.Tap(LockedNote + "/Panel/ConfirmButton");
        // The change of screen needs further steps after the tap before the new scene can be
        // examined.
        h.Step(2);

        Assert.Equal(SceneNames.Top, game.SceneName);
        // Only the middle page, the equipment tab, may be active; the other two must be off.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => h.Get("Canvas/Tabs/Page" + i).activeSelf));
        // The remodel button of the slot tapped before has to be really visible, which
        // activeInHierarchy tests through all its parents.
        Assert.True(h.Get("Canvas/Tabs/Page1/Sword/Slot3/NoneCustom/CustomButton").activeInHierarchy);

        // Leaves and returns by the navigation bar: the wish for the equipment tab is used up by
        // the first visit, so the home screen opens on its first page again.
        h.Tap("Canvas/NavBar/CardButton");
        h.Tap("Canvas/NavBar/TopButton");
        h.Step(2);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => h.Get("Canvas/Tabs/Page" + i).activeSelf));
    }

    [Fact]
    public void Every_screen_reaches_the_card_screen_in_one_press()
    {
        using var game = new GameHarness().Boot();
        // The loop starts each time by opening its scene directly, so one failing route does not
        // depend on the screen reached before.
        foreach (var scene in new[] { SceneNames.Top, SceneNames.Map, SceneNames.Other })
        {
            game.GameData.tutorialFlag = 1;
            game.Open(scene);
            game.Headless.Tap("Canvas/NavBar/CardButton");
            Assert.Equal(SceneNames.Card, game.SceneName);
        }
        // The way back is tried once, from the card screen that the last round of the loop ended
        // on.
        game.Headless.Tap("Canvas/NavBar/TopButton");
        Assert.Equal(SceneNames.Top, game.SceneName);
    }
}
