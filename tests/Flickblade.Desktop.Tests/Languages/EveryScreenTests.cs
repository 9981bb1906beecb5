/*
 * Drives a ScreenWalk through the game once per language and fails if it has noted any fault. Walk
 * is one long script in which Look checks what is on screen and Tap presses a button by its path,
 * so the steps rely on the screen the earlier ones left open. Game data is changed between
 * screens, so that later scenes have something to show. A tap on something missing or hidden is
 * itself a fault, whereas First returns null and lets a step be skipped.
 */
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Desktop.Tests.Languages;

/// <summary>Every screen, tab, dialog and panel, reached by the buttons a player presses, in each
/// language: no text of the other language, and none that overflows its box.</summary>
public class EveryScreenTests
{
    [Theory]
    [InlineData(Language.Japanese)]
    [InlineData(Language.English)]
    public void Every_shown_text_is_in_the_language_and_fits_its_box(Language language)
    {
        using var walk = new ScreenWalk(language);
        Walk(walk);
        // Faults are gathered over the whole walk and listed together, so one run shows more than
        // the first; the stop count tells how many screens were looked at.
        Assert.True(walk.Faults.Count == 0, $"{walk.Faults.Count} faults at {walk.Stops.Count} stops:\n" + string.Join("\n", walk.Faults));
    }

    private static void Walk(ScreenWalk w)
    {
        // A new game starts in its first battle.
        w.Look("battle tutorial");
        w.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
        w.H.StepSeconds(4);
        w.Look("battle");
        w.Tap("Canvas/Header/PauseButton");
        w.Look("pause");
        w.Tap("Canvas/PausePanel/Panel/HomeButton");
        w.Look("run summary");
        w.Tap("Canvas/RunSummaryPanel/HomeButton");
        w.Look("home, first visit");
        w.Tap("Canvas/TutorialPanel/Panel/CloseButton");
        // Tap would note a fault if this panel were closed, so its state is looked up first.
        if (w.H.TryGet("Canvas/HelpPanel") is { activeSelf: true })
        {
            w.Look("first-time help");
            w.Tap("Canvas/HelpPanel/Panel/CloseButton");
        }

        // Some way in: money, materials, cards, items, points, an open slot.
        w.Gd.gold = 50000;
        w.Gd.iron = w.Gd.leather = w.Gd.wood = w.Gd.bone = 200;
        w.Gd.clearMap = 3;
        foreach (int id in new[] { 0, 1, 3, 5, 9, 14 }) CardGrant.Give(w.Gd, id);
        w.Gd.itemInventory = [0, 1, 2];
        w.Cd.point = 5;
        w.Cd.swordSlot[0] = -1;
        w.Cd.StatusUpdate();
        // The scene is loaded after the data is set, so it starts up with the new values.
        w.Open(SceneNames.Top);
        w.Look("home status");
        w.Tap("Canvas/Tabs/Tab1");
        w.Look("home gear");
        // First gives the path of the first active object with that name, depth first, or null;
        // with no such row the step is left out without a fault.
        if (w.First("Canvas/Tabs/Page1", "CustomButton") is { } remodel && w.Tap(remodel))
        {
            w.Look("remodel question");
            if (w.First("Canvas", "RemodelConfirm") is { } confirm) w.Tap(confirm + "/Panel/CancelButton");
        }
        w.Tap("Canvas/Tabs/Tab2");
        w.Look("home items");
        if (w.First("Canvas/Tabs/Page2", "ItemObj") is { } item && w.Tap(item))
        {
            w.Look("item info");
            w.Tap("Canvas/ItemInfoPanel/Panel/TrashButton");
            w.Look("throw-away question");
            w.Tap("Canvas/TrashConfirm/Panel/CancelButton");
            w.Tap("Canvas/ItemInfoPanel/Panel/CloseButton");
        }
        if (w.First("Canvas/Header", "HelpButton") is { } rebirthHelp && w.Tap(rebirthHelp))
        {
            w.Look("rebirth help");
            w.Tap("Canvas/HelpPanel/Panel/CloseButton");
        }

        w.Open(SceneNames.Map);
        w.Look("map");
        w.Tap("Canvas/Locked13");
        w.Look("map, a locked area");
        w.Tap("Canvas/Area2");
        w.Look("map, the second area");

        w.Open(SceneNames.Card);
        w.Look("my cards");
        if (w.First("Canvas/Views/HaveList", "EquipButton") is { } equip && w.Tap(equip))
        {
            w.Look("card slots");
            w.Tap("Canvas/EquipmentPanel/Panel/CloseButton");
        }
        if (w.First("Canvas/Views/HaveList", "SellButton") is { } sell && w.Tap(sell))
        {
            w.Look("sell question");
            w.Tap("Canvas/SellConfirm/Panel/CancelButton");
        }
        w.Tap("Canvas/BinderTab");
        w.Look("card book");

        w.Open(SceneNames.Mission);
        w.Look("missions");
        if (w.First("Canvas/List", "RequestButton") is { } request && w.Tap(request)) w.Look("a quest taken");

        w.Open(SceneNames.Exchange);
        w.Look("trade");
        w.Tap("Canvas/VideoButton");
        w.Look("video question");
        w.Tap("Canvas/Dialog/Panel/CancelButton");

        w.Open(SceneNames.Achievement);
        w.Look("awards");

        w.Open(SceneNames.Other);
        w.Look("more");
        // A button that cannot be tapped notes its own fault and skips the reader, so the tap on
        // the reader's close button does not add a second one.
        foreach (var (button, reader) in new[] { ("ManualButton", "ManualReader"), ("PolicyButton", "PolicyReader") })
            if (w.Tap("Canvas/" + button))
            {
                w.Look(reader);
                w.Tap($"Canvas/{reader}/CloseButton");
            }
        if (w.Tap("Canvas/ControlsButton"))
        {
            w.Look("controls");
            if (w.First("Canvas", "ResetButton") is { } reset && w.Tap(reset))
            {
                w.Look("controls reset question");
                if (w.First("Canvas", "ResetConfirm") is { } question) w.Tap(question + "/Panel/CancelButton");
            }
            if (w.First("Canvas", "ControlsPanel") is { } page) w.Tap(page + "/CloseButton");
        }
        w.Tap("Canvas/DeleteButton");
        w.Look("delete question");
        w.Tap("Canvas/DeleteConfirm/Panel/CancelButton");

        // A lost battle, then the ending.
        w.Gd.tutorialFlag = 1;
        // mapID is static and so outlives the scene change; it is set before Open for the battle
        // scene to start with.
        MapManager.mapID = 1;
        w.Open(SceneNames.Battle);
        w.H.StepSeconds(3);
        w.Look("battle in the grassland");
        var player = w.H.Get("Canvas/Field/Player").GetComponent<Player>()!;
        player.avoid = 0;
        // The damage equals the hp left, with avoid set to 0 just before, so defeat is brought on
        // by this one call and not by how the fight happens to go.
        player.Damaged(player.hp);
        w.H.StepSeconds(1);
        w.Look("defeat");

        w.Open(SceneNames.Ending);
        w.H.StepSeconds(20);
        w.Look("ending");
    }
}
