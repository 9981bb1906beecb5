/*
 * Plays the battle and the advertisement layer after English is chosen and looks for Japanese left
 * in their texts. EnglishGame makes the choice on a booted game, BattleHarness or AdGame brings up
 * the scene, and JapaneseUnder lists the offending texts below a node. One test stays in Japanese
 * to hold the battle header to its old wording.
 */
using System.Text.RegularExpressions;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

/// <summary>The battle and the advertisement stand-in in English, reached as a player reaches them.</summary>
public class KitAndBattleEnglishTests
{
    private static readonly Regex Japanese = new(@"[\u3040-\u30ff\u3400-\u9fff\uff01-\uff60]");


    /// <summary>
    /// The language is chosen after the boot, as a player would do it, and two frames pass before
    /// the game is handed on.
    /// </summary>
    private static GameHarness EnglishGame(int seed = 1)
    {
        var game = new GameHarness(seed: seed).Boot();
        LanguageSettings.Choose(game.Host, Language.English);
        game.Headless.Step(2);
        return game;
    }

    /// <summary>
    /// Gives path and text of each hit, so a failing Assert.Empty names the place. Hidden objects
    /// are included unless shownOnly is set.
    /// </summary>
    private static List<string> JapaneseUnder(GameObject root, bool shownOnly = false)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        return [.. texts.Where(t => (!shownOnly || t.gameObject.activeInHierarchy) && Japanese.IsMatch(t.text))
            .Select(t => $"{t.gameObject.path}: {t.text}")];
    }

    [Fact]
    public void The_battle_speaks_english_in_its_header_its_buttons_and_its_panels()
    {
        var game = EnglishGame();
        // A quest saved by the Japanese game, as the header shows it on top of the battle.
        var data = game.GameData;
        // The quest is stored under its Japanese name before the battle opens, so the scan of the
        // canvas below also covers names that come from saved data.
        data.questList.Add(data.QuestCreate(1, QuestNames.Saved(MonsterDatabase.instanceMDB!.monsters[1], 5), 5, 0, 0, 5));
        using var b = BattleHarness.Enter(game, map: 1);
        var h = b.H;
        Assert.Equal("Floor", h.TextOf("Canvas/Header/FloorLabel"));
        foreach (var weapon in new[] { "Sword", "Spear", "Bow" }) Assert.Equal(weapon, h.TextOf($"Canvas/Buttons/{weapon}/Text"));
        Assert.StartsWith("DPS ", b.Bm.dpsText!.text);

        h.Tap("Canvas/Header/PauseButton");
        Assert.Equal("Paused", h.TextOf("Canvas/PausePanel/Panel/Heading"));
        Assert.Equal("Back to Home", h.TextOf("Canvas/PausePanel/Panel/HomeButton/Text"));
        // Every panel the battle holds, shown or not: pause, defeat, summary, tutorial, banners.
        Assert.Empty(JapaneseUnder(h.Get("Canvas")));
    }

    [Fact]
    public void The_japanese_battle_header_counts_floors_as_before()
    {
        // No language is chosen here, so the labels are those of the game's default.
        using var b = BattleHarness.Open(map: 1);
        Assert.Equal("階", b.H.TextOf("Canvas/Header/FloorLabel"));
        Assert.Equal("剣", b.H.TextOf("Canvas/Buttons/Sword/Text"));
        Assert.StartsWith(BattleManager.DpsLabel, b.Bm.dpsText!.text);
    }

    [Fact]
    public void A_dropped_card_is_named_the_english_way()
    {
        using var b = BattleHarness.Enter(EnglishGame(seed: 3), map: 2);
        b.Bm.floor = 250;
        b.Enemy.monsterName = "Slime";
        // Drops depend on chance, so it drops again until a card is among them. The limit of 100
        // turns a missing card into a failing test instead of an endless loop.
        for (int i = 0; i < 100 && b.Enemy.dropItems.All(d => d.GetComponent<DropLottery>()!.itemType != DropLottery.CardType); i++)
            b.Enemy.ItemDrop();
        Assert.Equal("Slime Card", b.Enemy.cardAlert!.Find("Text")!.GetComponent<Text>()!.text);
    }

    // The advertisement layer outlives every scene, so it was built in Japanese before the choice.
    [Fact]
    public void The_advertisement_stand_in_speaks_the_language_chosen_after_it_was_built()
    {
        using var ads = new AdGame();
        // The advertisements must be loaded before the language changes, or the test would not
        // cover a layer built in Japanese.
        ads.AwaitLoads();
        LanguageSettings.Choose(ads.Game.Host, Language.English);
        ads.H.Step(2);
        ads.H.StepSeconds(Kit.Ads.HouseBannerView.LineSeconds);
        Assert.Equal("13 areas, then the final battle", ads.H.TextOf(AdGame.Banner + "/Line"));

        ads.Game.GameData.tutorialFlag = 1;
        // mapID is static and not part of this game's data, so it is set before the battle scene
        // opens and reads it.
        Features.Progression.MapManager.mapID = 1;
        ads.Game.Open(Services.Navigation.SceneNames.Battle);
        var player = ads.H.Get("Canvas/Field/Player").GetComponent<Player>()!;
        // With avoid at 0 the hit can't be dodged, and damage equal to the remaining hp brings up
        // the defeat panel.
        player.avoid = 0;
        player.Damaged(player.hp);
        ads.H.Step();
        // Leaving the lost battle by this button is what brings up the interstitial.
        ads.H.Tap("Canvas/FailedPanel/Panel/BackButton");
        Assert.True(ads.Showing(AdGame.Interstitial));
        Assert.Equal("One more floor today. Keep climbing.", ads.H.TextOf(AdGame.Interstitial + "/Pitch"));
        // Only texts on show are judged here; hidden parts of the layer may still hold earlier
        // words.
        Assert.Empty(JapaneseUnder(ads.H.Get(AdGame.Layer), shownOnly: true));
    }
}
