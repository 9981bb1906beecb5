/*
 * Drives the title screen and the other screen as a player would and checks what follows: the
 * tutorial panel, sounds, readers, outside pages, the delete dialog and the home tabs. Most tests
 * boot a GameHarness, open a screen, tap objects by path through Headless, and then read the
 * object tree, the sounds playing or the addresses recorded by Browser. Tests about saves boot a
 * second harness on the first one's DataFolder. The address test is the exception and calls
 * OutsidePages directly.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Tests;

public class ShellTests
{
    [Fact]
    public void The_title_screen_shows_its_tutorial_panel_once_per_new_game()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Top);
        var h = game.Headless;
        Assert.True(h.Get("Canvas/TutorialPanel").activeSelf);
        // The flag already reads 1 while the panel is still open, so it does not wait for the
        // player to close it.
        Assert.Equal(1, game.GameData.tutorialFlag);
        game.CloseTutorialPanel();
        Assert.False(h.Get("Canvas/TutorialPanel").activeSelf);
        h.Tap("Canvas/NavBar/MapButton");
        h.Tap("Canvas/NavBar/TopButton");
        Assert.False(h.Get("Canvas/TutorialPanel").activeSelf);
    }

    [Fact]
    public void A_returning_player_starts_on_the_title_screen()
    {
        using var first = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        first.Headless.Tap("Canvas/NavBar/MapButton");
        // The first game is not yet disposed here, so whatever this one finds was saved during
        // play. The press above changes the scene, and a scene change saves.
        using var again = new GameHarness(first.DataFolder).Boot();
        Assert.Equal(SceneNames.Top, again.SceneName);
        Assert.False(again.Headless.Get("Canvas/TutorialPanel").activeSelf);
    }

    [Fact]
    public void Every_menu_action_plays_one_effect_and_a_new_one_cuts_off_the_last()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        var h = game.Headless;
        h.Tap("Canvas/NavBar/MapButton");
        // Single throws unless exactly one sound is playing, so it checks the count along with the
        // name.
        Assert.Equal("Sound/Select", h.Audio!.Playing.Single().clip.name);
        var sound = game.Host.Singletons.Get<SoundManager>()!;
        // Both effects are asked for with no step between them, and only the second may be left
        // playing.
        sound.Cash();
        sound.Cancel();
        Assert.Equal("Sound/Cancel", h.Audio.Playing.Single().clip.name);
        // After the scene change there must still be exactly one SoundManager among the root
        // objects, neither lost nor doubled.
        Assert.Single(game.Host.Scene.RootObjects, o => o.GetComponent<SoundManager>() != null);
    }

    [Fact]
    public void Outside_pages_reach_the_opener_as_file_or_web_addresses_only()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        foreach (var page in new[] { "Manual", "Policy" })
        {
            h.Tap($"Canvas/{page}Button");
            h.Tap($"Canvas/{page}Reader/BrowserButton");
            h.Tap($"Canvas/{page}Reader/CloseButton");
        }
        h.Tap("Canvas/ReviewButton");
        h.Tap("Canvas/AppButton");

        // One page from each of the two readers, then the review and app buttons, make four. They
        // are recorded in the order of the presses, so index 0 is the manual and index 1 the
        // policy.
        Assert.Equal(4, h.Browser!.Opened.Count);
        Assert.All(h.Browser.Opened, url => Assert.StartsWith("file:///", url));
        Assert.EndsWith("docs/manual.html", h.Browser.Opened[0]);
        // LocalPath turns the address back into a plain path and undoes escapes such as %20, which
        // File.Exists would not understand.
        Assert.True(File.Exists(new Uri(h.Browser.Opened[1]).LocalPath));
    }

    // The manual and the policy are read in the game: no browser is asked for until its button is pressed.
    [Theory]
    [InlineData("Manual", ManualText.Title, "転生")]
    [InlineData("Policy", PolicyText.Title, "追跡")]
    public void The_manual_and_the_policy_open_in_a_reader_that_holds_and_scrolls_through_the_whole_text(string page, string title, string word)
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        h.Tap($"Canvas/{page}Button");

        var reader = h.Get($"Canvas/{page}Reader");
        Assert.True(reader.activeSelf);
        // The last child of the canvas lies in front of the others.
        Assert.Same(reader, h.Get("Canvas").Children[^1]);
        Assert.Equal(title, h.TextOf($"Canvas/{page}Reader/Title"));
        Assert.Empty(h.Browser!.Opened);

        // Each heading and paragraph has a box that holds its wrapped lines, below the one before it.
        var blocks = h.Get($"Canvas/{page}Reader/List/Content").Children.Select(c => c.GetComponent<Text>()!).ToList();
        Assert.Contains(blocks, b => b.text.Contains(word));
        Assert.DoesNotContain(blocks, b => b.text.Contains('【'));
        float bottom = 0;
        foreach (var block in blocks)
        {
            // Positions run downwards as negative Y, so the sign is turned to get the distance
            // from the top. A block at Y -40 and 30 high ends at 70, and the next one must then
            // start at 70 or lower down the page.
            var box = block.transform;
            Assert.True(box.size.Y >= game.Host.TextMeasurer.MeasureHeight(block.text, block.fontSize, box.size.X), block.text);
            Assert.True(-box.anchoredPosition.Y >= bottom, block.text);
            bottom = -box.anchoredPosition.Y + box.size.Y;
        }
        var scroll = h.Get($"Canvas/{page}Reader/List").GetComponent<ScrollRect>()!;
        Assert.True(scroll.content!.size.Y > bottom);

        var list = scroll.transform.worldRect;
        // The drag runs from 20 inside one edge to 20 inside the other, a distance of the list's
        // height less 40. A list 400 high should scroll by 360, or by maxScroll if that is
        // smaller.
        h.Drag(new(list.center.X, list.y + 20), new(list.center.X, list.yMax - 20), moveFrames: 8);
        Assert.Equal(System.Math.Min(scroll.maxScroll, list.height - 40), scroll.scrollOffset, 1);

        h.Tap($"Canvas/{page}Reader/CloseButton");
        Assert.False(reader.activeSelf);
        Assert.Equal("Sound/Cancel", h.Audio!.Playing.Single().clip.name);
    }

    [Fact]
    public void The_manual_is_long_enough_to_scroll_and_opens_again_at_its_top()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        h.Tap("Canvas/ManualButton");
        var scroll = h.Get("Canvas/ManualReader/List").GetComponent<ScrollRect>()!;
        // The part out of view must by itself be taller than the view.
        Assert.True(scroll.maxScroll > scroll.transform.size.Y);
        // Moves away from the top, so that the 0 at the end shows a reset. The same ScrollRect is
        // read after reopening, which relies on the reader being kept and not built anew.
        scroll.ScrollBy(300);
        h.Tap("Canvas/ManualReader/CloseButton");
        h.Tap("Canvas/ManualButton");
        Assert.Equal(0, scroll.scrollOffset);
    }

    // Without a browser the player is told so in Japanese, in front of the reader, and sees no address.
    [Theory]
    [InlineData("ManualButton", "Canvas/ManualReader/BrowserButton", OtherManager.ReadHereText)]
    [InlineData("PolicyButton", "Canvas/PolicyReader/BrowserButton", OtherManager.ReadHereText)]
    [InlineData(null, "Canvas/ReviewButton", OtherManager.CannotOpenText)]
    [InlineData(null, "Canvas/AppButton", OtherManager.CannotOpenText)]
    public void A_page_that_cannot_open_says_so_on_screen_in_Japanese(string? first, string button, string said)
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        // The browser now refuses, but each request is still recorded in Opened.
        h.Browser!.opens = false;
        // The review and app buttons sit on the screen itself, so their rows pass null and no
        // reader is opened first.
        if (first != null) h.Tap("Canvas/" + first);
        h.Tap(button);

        var notice = h.Get("Canvas/Notice");
        Assert.True(notice.activeSelf);
        Assert.Same(notice, h.Get("Canvas").Children[^1]);
        var text = h.TextOf("Canvas/Notice/Text");
        Assert.Equal(said, text);
        // Latin letters, slashes and backslashes are all refused, so neither a web address nor a
        // file path can slip into the notice.
        Assert.DoesNotMatch("[A-Za-z/\\\\]", text);
        // One press makes one attempt; a refusal is not tried again.
        Assert.Single(h.Browser.Opened);
        h.StepSeconds(Notice.Seconds + 0.1f);
        Assert.False(notice.activeSelf);
    }

    [Fact]
    public void The_delete_dialog_covers_the_whole_screen_and_takes_every_press()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        // The point is taken before the dialog opens, so that the same spot can be pressed again
        // with the dialog in front of it.
        var deleteButton = h.Get("Canvas/DeleteButton").transform.worldRect.center;
        h.Tap("Canvas/DeleteButton");
        var dialog = h.Get("Canvas/DeleteConfirm");
        Assert.Same(dialog, h.Get("Canvas").Children[^1]);

        h.TapAt(deleteButton);
        h.Tap("Canvas/NavBar/TopButton");
        h.Tap("Canvas/ReviewButton");
        Assert.Equal(SceneNames.Other, game.SceneName);
        Assert.True(dialog.activeSelf);
        Assert.Empty(h.Browser!.Opened);

        h.Tap("Canvas/DeleteConfirm/Panel/CancelButton");
        Assert.False(dialog.activeSelf);
        // The same button that did nothing under the dialog works now, which shows that the dialog
        // held the press back and the button was not dead.
        h.Tap("Canvas/ReviewButton");
        Assert.Single(h.Browser.Opened);
    }

    [Theory]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://example.org/x", "https://example.org/x")]
    [InlineData("ftp://example.org/x", null)]
    [InlineData("docs/manual.html#top", "/docs/manual.html#top")]
    public void Configured_addresses_are_checked_before_they_are_opened(string configured, string? expectedEnd)
    {
        // A line starting with # is skipped, yet a # inside a value is kept, as the
        // manual.html#top row shows. The ftp and javascript rows give null, the https one comes
        // back as it is, and a relative path is resolved against the folder given to AddressOf.
        var pages = OutsidePages.Parse("# a comment\nmanual = " + configured + "\n", new MemoryLog());
        var address = pages.AddressOf("manual", "/opt/game");
        if (expectedEnd == null) Assert.Null(address);
        else Assert.EndsWith(expectedEnd, address);
    }

    [Fact]
    public void Deleting_the_save_starts_a_new_game_that_stays_new()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        var h = game.Headless;
        game.GameData.gold = 500;
        // Changing the scene saves, so the 500 gold is on disk before the save is deleted.
        h.Tap("Canvas/NavBar/OtherButton");
        h.Tap("Canvas/DeleteButton");
        Assert.True(h.Get("Canvas/DeleteConfirm").activeSelf);
        h.Tap("Canvas/DeleteConfirm/Panel/ConfirmButton");
        h.Step(3);
        Assert.Equal(0, game.GameData.gold);
        Assert.Equal(0, game.GameData.tutorialFlag);
        Assert.Equal(SceneNames.Battle, game.SceneName);
        // Booted while the first game is still alive, so the old gold must already be gone from
        // the folder.
        using var reopened = new GameHarness(game.DataFolder).Boot();
        Assert.Equal(0, reopened.GameData.gold);
    }

    [Fact]
    public void The_home_tabs_show_one_page_at_a_time_and_the_bag_page_shows_the_items_held_when_it_opens()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Top).CloseTutorialPanel();
        var h = game.Headless;
        // A local function, so each call reads the pages afresh.
        bool[] Shown() => [.. Enumerable.Range(0, 3).Select(i => h.Get("Canvas/Tabs/Page" + i).activeSelf)];
        Assert.Equal([true, false, false], Shown());

        game.GameData.itemInventory = [0, 3, 0];
        h.Tap("Canvas/Tabs/Tab2");
        Assert.Equal([false, false, true], Shown());
        Assert.Equal("Sound/Select", h.Audio!.Playing.Single().clip.name);
        // Three entries give three rows: an item with id 0 is not taken for an empty place, and
        // the two equal ones are not merged.
        Assert.Equal(3, h.Get("Canvas/Tabs/Page2/List/Content").Children.Count);

        h.Tap("Canvas/Tabs/Tab0");
        // Added while the bag page is hidden, so the fourth row can only appear if opening the
        // page reads the inventory again.
        game.GameData.itemInventory.Add(5);
        h.Tap("Canvas/Tabs/Tab2");
        Assert.Equal(4, h.Get("Canvas/Tabs/Page2/List/Content").Children.Count);
        Assert.False(h.Get("Canvas/Tabs/Page2/List/Empty").activeSelf);
    }
}
