/*
 * Checks that the buttons which spend gold, materials or points follow the amounts as they change,
 * and that their handlers check again for themselves. A test typically brings an amount to the
 * edge of a price, spends or earns through a real tap, and reads whether another button is still
 * interactable. It then calls the view's method directly, which stands for a press on a button
 * that has gone out of date, and compares amounts and playing sounds with those from before. No
 * step runs between the two sound counts, so a difference can only come from that call.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>What one part of a screen spends, every other spending button on it sees at once, and
/// a press through a button left usable by an older amount spends nothing and plays nothing.</summary>
public class SpendingTests
{
    private const string Tensei = "Canvas/Header/TenseiButton";

    private static T View<T>(GameHarness game) where T : class =>
        game.Host.Scene.RootObjects.Select(r => r.GetComponentInChildren<T>()).First(v => v != null)!;

    /// <summary>
    /// Reads the button's own flag without pressing it; a path without a Button throws rather than
    /// counting as unusable.
    /// </summary>
    private static bool Usable(GameHarness game, string path) => game.Headless.Get(path).GetComponent<Button>()!.interactable;

    private static int Sounds(GameHarness game) => game.Headless.Audio!.Playing.Count();

    /// <summary>Level 100 after one rebirth, with exactly the second rebirth's 5000 gold.</summary>
    private static void ReadyForSecondRebirth(GameData gd, CharaData cd)
    {
        (cd.level, gd.tenseiCount, gd.gold) = (100, 1, 5000);
        (gd.iron, gd.leather, gd.wood, gd.bone) = (100, 100, 100, 100);
    }

    /// <summary>
    /// The upgrade from sword level 50 costs 500, which takes the gold from 5000 to 4500 and just
    /// below the rebirth's price.
    /// </summary>
    [Fact]
    public void An_upgrade_that_leaves_less_gold_than_the_rebirth_costs_disables_the_rebirth_and_a_stale_press_takes_nothing()
    {
        using var tab = new EquipmentTab((gd, cd) => { ReadyForSecondRebirth(gd, cd); cd.swordLevel = 50; });
        Assert.True(Usable(tab.Game, Tensei));

        tab.H.Tap(EquipmentTab.Piece(0) + "/UpdateButton");
        Assert.Equal(4500, tab.Gd.gold);
        Assert.False(Usable(tab.Game, Tensei));

        int sounds = Sounds(tab.Game);
        // A tap would stop at the disabled button, so the method is called directly to reach the
        // check inside it.
        View<HeaderView>(tab.Game).Tensei();
        Assert.Equal((4500, 1, 100), (tab.Gd.gold, tab.Gd.tenseiCount, tab.Cd.level));
        Assert.Equal(sounds, Sounds(tab.Game));
        Assert.DoesNotContain("転生", tab.H.Log!.Lines);
        Assert.False(tab.H.Get("Canvas/TenseiPanel").activeSelf);
    }

    [Fact]
    public void A_rebirth_that_spends_the_gold_disables_every_upgrade_and_remodel_and_stale_presses_take_nothing()
    {
        using var tab = new EquipmentTab((gd, cd) => { ReadyForSecondRebirth(gd, cd); cd.swordLevel = 1; });
        Assert.True(tab.UpgradeButton(0).interactable);
        Assert.True(Usable(tab.Game, EquipmentTab.Slot(0, 0) + "/NoneCustom/CustomButton"));

        tab.H.Tap(Tensei);
        Assert.Equal((0, 2), (tab.Gd.gold, tab.Gd.tenseiCount));
        // The gold is at 0, so all six pieces must be refused and not only the sword, whose button
        // was seen usable before.
        for (int type = 0; type < 6; type++) Assert.False(tab.UpgradeButton(type).interactable);
        Assert.False(Usable(tab.Game, EquipmentTab.Slot(0, 0) + "/NoneCustom/CustomButton"));
        // Closing the panel must not bring the buttons back into use while the gold is still 0.
        tab.H.Tap("Canvas/TenseiPanel/Panel/CloseButton");
        Assert.False(tab.UpgradeButton(0).interactable);

        var view = View<EquipmentView>(tab.Game);
        int sounds = Sounds(tab.Game);
        view.LevelGain(0);
        view.Remodeling(0, 0);
        Assert.Equal((0, 1, CharaData.LockedSlot), (tab.Gd.gold, tab.Cd.swordLevel, tab.Cd.swordSlot[0]));
        // Materials are untouched too, so neither call paid part of its price before it was
        // refused.
        Assert.Equal((100, 100), (tab.Gd.iron, tab.Gd.leather));
        Assert.Equal(sounds, Sounds(tab.Game));
    }

    /// <summary>
    /// There is gold to spare, so only the state of the slot can stop the remodel. Slot 0 holds
    /// card 7, which opening the slot anew would wipe out; slot 1 is open and empty.
    /// </summary>
    [Fact]
    public void A_remodel_press_on_a_slot_already_open_or_filled_takes_no_gold_and_keeps_its_card()
    {
        using var tab = new EquipmentTab((gd, cd) =>
        {
            gd.gold = 10_000;
            cd.swordSlot = [7, CharaData.EmptySlot, CharaData.LockedSlot, CharaData.LockedSlot];
        });
        var view = View<EquipmentView>(tab.Game);
        view.Remodeling(0, 0);
        view.Remodeling(0, 1);
        Assert.Equal((10_000, 7, CharaData.EmptySlot), (tab.Gd.gold, tab.Cd.swordSlot[0], tab.Cd.swordSlot[1]));
    }

    [Fact]
    public void A_card_sale_that_brings_the_gold_to_the_rebirths_price_makes_the_rebirth_usable()
    {
        var game = new GameHarness().Boot();
        ReadyForSecondRebirth(game.GameData, game.CharaData);
        // Replaces the 5000 set by the helper, leaving the gold exactly one sale of 500 short of
        // the price.
        game.GameData.gold = 4500;
        game.GameData.cardInventory = [new GameData.Card(3, 1)];
        using var card = game.Open(SceneNames.Card);
        Assert.False(Usable(card, Tensei));

        var row = card.Headless.Get("Canvas/Views/HaveList/List/Content").Children[0];
        card.Headless.TapAt(row.Find("SellButton")!.transform.worldRect.center);
        card.Headless.Tap("Canvas/SellConfirm/Panel/ConfirmButton");
        Assert.Equal(5000, card.GameData.gold);
        // Gold equal to the price is enough; it need not be above it.
        Assert.True(Usable(card, Tensei));

        // The sold-out row's button, pressed again before the list could drop it, sells nothing.
        card.GameData.cardInventory = [new GameData.Card(3, 0)];
        View<HaveView>(card).CardSell(0);
        Assert.Equal(5000, card.GameData.gold);
    }

    /// <summary>
    /// Two iron make one leather, so the first tap uses up the iron and a second trade from it has
    /// nothing to give.
    /// </summary>
    [Fact]
    public void A_stale_exchange_press_and_a_trade_from_no_material_or_from_the_target_itself_trade_nothing()
    {
        var game = new GameHarness().Boot();
        (game.GameData.iron, game.GameData.leather) = (2, 0);
        using var exchange = game.Open(SceneNames.Exchange);
        exchange.Headless.Tap("Canvas/To1/From0");
        Assert.Equal((0, 1), (exchange.GameData.iron, exchange.GameData.leather));
        Assert.False(Usable(exchange, "Canvas/To2/From0"));

        var manager = View<ExchangeManager>(exchange);
        int sounds = Sounds(exchange);
        manager.WoodExchange(Materials.Iron);
        // No material has the number 7, so this must be turned away rather than looked up; the
        // next call names leather as both source and target.
        manager.WoodExchange(7);
        manager.LeatherExchange(Materials.Leather);
        Assert.Equal([0, 1, 0, 0], new[] { exchange.GameData.iron, exchange.GameData.leather, exchange.GameData.wood, exchange.GameData.bone });
        Assert.Equal(sounds, Sounds(exchange));
    }

    /// <summary>
    /// The rows keep the two reasons for refusal apart: 1 point is too few for a step of 2, while
    /// 50 points are plenty but 99 is the cap.
    /// </summary>
    [Theory]
    [InlineData(10, 1)] // the next step costs 2
    [InlineData(99, 50)] // at the cap with no rebirth
    public void A_stale_stat_press_spends_no_points(int strength, int points)
    {
        using var game = StatusViewTests.HomeWith((_, cd) => (cd.equipStr, cd.point) = (strength, points));
        int sounds = Sounds(game);
        View<StatusView>(game).StrPlus();
        Assert.Equal((strength, points), (game.CharaData.equipStr, game.CharaData.point));
        Assert.Equal(sounds, Sounds(game));
    }
}
