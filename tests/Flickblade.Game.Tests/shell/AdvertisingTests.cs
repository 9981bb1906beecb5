/*
 * Plays the booted game through AdGame and checks what its advertising does: the full-screen
 * advertisement after a defeat, the video that pays materials, the banner, and loads that fail.
 * Time passes only as the tests step the headless host, so loads, the close button and retries are
 * reached by stepping their known durations. An advertisement must be given its load time with
 * AwaitLoads before a test can expect it to show. Object identity tells a newly requested
 * interstitial from the one before.
 */
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Services.Ads;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class AdvertisingTests
{
    /// <summary>
    /// Opens the given map's battle, loses it and taps the button back, leaving the caller to check
    /// whether an advertisement or the title follows. Map 0 is played with the tutorial flag at 0,
    /// other maps with it at 1.
    /// </summary>
    private static void LoseBattle(AdGame ads, int map)
    {
        ads.Game.GameData.tutorialFlag = map == 0 ? 0 : 1;
        // These fields are static and outlast a game, so each one is set here rather than left as
        // an earlier battle had it.
        MapManager.mapID = map;
        MapManager.startFloor = 0;
        MapManager.infinity = false;
        ads.Game.Open(SceneNames.Battle);
        var player = ads.H.Get("Canvas/Field/Player").GetComponent<Player>()!;
        player.avoid = 0;
        // Damage equal to all the player's hp ends the battle in one hit; the step after it lets
        // the failed panel come up before the tap.
        player.Damaged(player.hp);
        ads.H.Step();
        ads.H.Tap("Canvas/FailedPanel/Panel/BackButton");
    }

    [Fact]
    public void A_lost_battle_shows_the_full_screen_advertisement_and_the_title_once_it_is_closed()
    {
        using var ads = new AdGame();
        ads.AwaitLoads();
        var first = ads.Ads.interstitial!;
        Assert.True(first.IsLoaded());
        LoseBattle(ads, 1);

        Assert.True(ads.Showing(AdGame.Interstitial));
        Assert.Equal(SceneNames.Battle, ads.Game.SceneName);
        // The button that opened the advertisement is still underneath; a second tap on it must
        // not leave the battle.
        ads.H.Tap("Canvas/FailedPanel/Panel/BackButton");
        Assert.Equal(SceneNames.Battle, ads.Game.SceneName);
        // Looks 0.2 seconds before the close button is due and again when it is due, so a button
        // that comes too early fails as well as one that never comes.
        ads.H.StepSeconds(HouseInterstitialView.CloseAfterSeconds - 0.2f);
        Assert.False(ads.Showing(AdGame.Interstitial + "/CloseButton"));
        ads.H.StepSeconds(0.2f);
        Assert.True(ads.Showing(AdGame.Interstitial + "/CloseButton"));

        ads.H.Tap(AdGame.Interstitial + "/CloseButton");
        ads.H.Step(2);
        Assert.Equal(SceneNames.Top, ads.Game.SceneName);
        Assert.False(ads.Showing(AdGame.Interstitial));
        // A shown interstitial is not used again: closing it asks for a new one, which is ready
        // only after its own load time.
        Assert.NotSame(first, ads.Ads.interstitial);
        ads.AwaitLoads();
        Assert.True(ads.Ads.interstitial!.IsLoaded());
    }

    /// <summary>
    /// The first argument only names the case in the test's output. The tutorial row has the
    /// network up and the load time waited out, so the tutorial battle itself is what keeps the
    /// advertisement away.
    /// </summary>
    [Theory]
    [InlineData("tutorial battle", "", true, 0)]
    [InlineData("network down since the start", "", false, 1)]
    [InlineData("advertising turned off", "enabled=false", true, 1)]
    public void A_defeat_with_no_advertisement_to_show_goes_to_the_title_at_once(string _, string settings, bool reachable, int map)
    {
        using var ads = new AdGame(settings, reachable);
        ads.AwaitLoads();
        LoseBattle(ads, map);
        Assert.Equal(SceneNames.Top, ads.Game.SceneName);
        Assert.False(ads.Showing(AdGame.Interstitial));
    }

    [Fact]
    public void Turned_off_there_is_no_banner_and_nothing_is_asked_for()
    {
        using var ads = new AdGame("enabled=false");
        ads.AwaitLoads();
        // The load time has passed by now, so nulls here mean that nothing was requested, not that
        // a load is still under way.
        Assert.Null(ads.H.TryGet(AdGame.Layer));
        Assert.Null(ads.Ads.interstitial);
        Assert.Null(ads.Ads.rewardBasedVideo);
    }

    [Fact]
    public void A_failed_advertisement_is_asked_for_again_at_the_first_30_second_test_that_finds_the_network()
    {
        using var ads = new AdGame(reachable: false);
        // is_close_interstitial also turns true when a load fails, which is how the test notices
        // the failure; StepUntil returns false if that takes too long.
        Assert.True(ads.H.StepUntil(() => ads.Ads.is_close_interstitial, ads.Settings.loadSeconds + 1));
        var failed = ads.Ads.interstitial!;
        Assert.False(failed.IsLoaded());
        Assert.False(ads.Ads.rewardBasedVideo!.IsLoaded());
        ads.H.StepSeconds(AdmobScript.RetrySeconds + 1);
        // A whole retry period went by without a network, and the failed object was left in place.
        Assert.Same(failed, ads.Ads.interstitial);

        // The game started long enough ago that the tests' timing is unknown: find a test, then fail once more, on the clock.
        ads.Network.IsReachable = true;
        // A new object can only come from a retry test, so its appearance fixes the moment of one;
        // the next failure then starts a count the test knows.
        Assert.True(ads.H.StepUntil(() => ads.Ads.interstitial != failed, AdmobScript.RetrySeconds));
        ads.Network.IsReachable = false;
        Assert.True(ads.H.StepUntil(() => ads.Ads.is_close_interstitial, ads.Settings.loadSeconds + 1));
        failed = ads.Ads.interstitial!;

        // Counted from that failure, with 30 seconds between tests: at 30.5 the first test has
        // passed with the network down, at 59.5 the network is back but no test has come, and at
        // 60.5 the second test has asked again.
        ads.H.StepSeconds(AdmobScript.RetrySeconds + 0.5f);
        Assert.Same(failed, ads.Ads.interstitial);
        ads.Network.IsReachable = true;
        ads.H.StepSeconds(AdmobScript.RetrySeconds - 1);
        Assert.Same(failed, ads.Ads.interstitial);
        ads.H.StepSeconds(1);
        Assert.NotSame(failed, ads.Ads.interstitial);

        ads.AwaitLoads();
        Assert.True(ads.Ads.interstitial!.IsLoaded());
        Assert.True(ads.Ads.rewardBasedVideo.IsLoaded());
    }

    /// <summary>
    /// Of 2.9 only the whole part is paid, 2 of each material, while the reward event still reports
    /// 2.9. A skipped video pays 0.
    /// </summary>
    [Theory]
    [InlineData("3", true, 3)]
    [InlineData("2.9", true, 2)]
    [InlineData("3", false, 0)]
    public void The_exchange_video_pays_each_material_only_when_watched_to_the_end(string amount, bool watch, int added)
    {
        using var ads = new AdGame("rewardAmount=" + amount);
        // Starting iron at 1 shows that the reward is added to what the player has and does not
        // replace it.
        ads.Game.GameData.iron = 1;
        ads.Game.Open(SceneNames.Exchange);
        ads.AwaitLoads();
        var events = new List<string>();
        // The invariant culture keeps the decimal point, so "2.9" compares equal on a machine that
        // writes a comma.
        ads.Ads.rewardBasedVideo!.OnAdRewarded += reward => events.Add("rewarded " + reward.amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ads.Ads.rewardBasedVideo.OnAdClosed += () => events.Add("closed");

        ads.H.Tap("Canvas/VideoButton");
        ads.H.Tap("Canvas/Dialog/Panel/WatchButton");
        Assert.False(ads.Showing("Canvas/Dialog"));
        Assert.True(ads.Showing(AdGame.Video));
        if (watch) ads.H.StepSeconds(HouseVideoView.VideoSeconds);
        else ads.H.Tap(AdGame.Video + "/SkipButton");
        ads.H.Step(2);

        Assert.False(ads.Showing(AdGame.Video));
        // The order counts: the reward is reported before the close, and a skipped video reports
        // only its close.
        Assert.Equal(watch ? ["rewarded " + amount, "closed"] : new[] { "closed" }, events);
        var d = ads.Game.GameData;
        Assert.Equal(new[] { 1 + added, added, added, added }, new[] { d.iron, d.leather, d.wood, d.bone });
        Assert.Equal(watch, ads.Showing("Canvas/ResultPanel"));
        Assert.Equal((1 + added).ToString(), ads.H.TextOf("Canvas/Header/Iron"));
        // Watched or skipped, a video is followed by a new load.
        ads.AwaitLoads();
        Assert.True(ads.Ads.rewardBasedVideo.IsLoaded());
    }

    [Fact]
    public void Watching_with_no_video_ready_closes_the_dialog_and_gives_nothing()
    {
        using var ads = new AdGame(reachable: false);
        ads.Game.Open(SceneNames.Exchange);
        ads.AwaitLoads();
        ads.H.Tap("Canvas/VideoButton");
        ads.H.Tap("Canvas/Dialog/Panel/WatchButton");
        // Steps past the length of a whole video, so a video or reward that came late would be
        // caught too.
        ads.H.StepSeconds(HouseVideoView.VideoSeconds + 1);
        Assert.False(ads.Showing("Canvas/Dialog"));
        Assert.False(ads.Showing(AdGame.Video));
        Assert.False(ads.Showing("Canvas/ResultPanel"));
        Assert.Equal(0, ads.Game.GameData.leather);
    }

    [Fact]
    public void One_controller_and_one_banner_last_through_scene_loads_and_a_fresh_start()
    {
        using var ads = new AdGame();
        ads.AwaitLoads();
        var host = ads.Game.Host;
        void OnlyOne()
        {
            // Both must be single among the scene's root objects; a scene load that made a second
            // controller or layer fails here. The banner must also cover exactly the strip that
            // the current scene keeps free for it.
            Assert.Single(host.Scene.RootObjects, o => o.GetComponent<AdmobScript>() != null);
            Assert.Single(host.Scene.RootObjects, o => o.name == HouseAdLayer.ObjectName);
            Assert.True(ads.Showing(AdGame.Banner));
            Assert.Equal(ads.H.Get("Canvas/AdStrip").transform.worldRect, ads.H.Get(AdGame.Banner).transform.worldRect);
        }
        var controller = ads.Ads;
        // Exchange is listed twice in a row to cover loading the scene that is already open.
        foreach (var scene in new[] { SceneNames.Top, SceneNames.Exchange, SceneNames.Exchange, SceneNames.Map, SceneNames.Other, SceneNames.Battle, SceneNames.Top })
        {
            ads.Game.Open(scene);
            OnlyOne();
        }
        Assert.Same(controller, ads.Ads);

        ads.Game.Open(SceneNames.Other);
        ads.H.Tap("Canvas/DeleteButton");
        ads.H.Tap("Canvas/DeleteConfirm/Panel/ConfirmButton");
        // Deleting the data starts the game afresh by way of the Startup scene, so the test steps
        // until that is left before it goes on.
        ads.H.StepUntil(() => ads.Game.SceneName != SceneNames.Startup, OBBLoader.MaxWaitSeconds + 1);
        ads.AwaitLoads();
        ads.Game.Open(SceneNames.Top);
        OnlyOne();

        // A video after the fresh start pays once.
        ads.Game.Open(SceneNames.Exchange);
        ads.H.Tap("Canvas/VideoButton");
        ads.H.Tap("Canvas/Dialog/Panel/WatchButton");
        ads.H.StepSeconds(HouseVideoView.VideoSeconds);
        ads.H.Step(2);
        // Deletion left bone at 0, so with the shipped amount of 3 a single payment gives 3;
        // handlers attached twice would give 6.
        Assert.Equal((int)ads.Settings.rewardAmount, ads.Game.GameData.bone);
    }

    [Fact]
    public void The_banner_line_changes_now_and_then()
    {
        using var ads = new AdGame();
        ads.AwaitLoads();
        var seen = new HashSet<string>();
        for (int i = 0; i < HouseBannerView.Lines.Length; i++)
        {
            seen.Add(ads.H.TextOf(AdGame.Banner + "/Line"));
            ads.H.StepSeconds(HouseBannerView.LineSeconds);
        }
        // One reading per line, LineSeconds apart, must meet the whole list. Sets are compared, so
        // the order of the lines is free.
        Assert.Equal(HouseBannerView.Lines.ToHashSet(), seen);
        Assert.Equal("Flickblade", ads.H.TextOf(AdGame.Banner + "/Name"));
    }
}
