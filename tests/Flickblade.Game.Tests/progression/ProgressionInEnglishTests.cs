/*
 * Boots a headless game, writes save data into it, switches its text to English and reads the
 * words back from the scene by object path. Game does that setup in a fixed order, and the tests
 * open their scene afterwards, so the rows and labels are built with the data and the language
 * already in place. Names of monsters, cards and areas are looked up through Monster, Card and
 * Named, while fixed phrases are written out. Where a test taps a button, it goes on to check the
 * toast, notice or panel that answers.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The map, the mission board, the awards and the ending in English, on saves made while
/// the game spoke Japanese. Names from the tables are read through their own accessors, so these
/// hold whatever English the tables give them.</summary>
public class ProgressionInEnglishTests
{
    /// <summary>
    /// The Mission and Achievement scenes both keep their rows under this path, so the award test
    /// reads its list here too.
    /// </summary>
    private const string Missions = "Canvas/List/Content";
    private const string QuestRow = "Canvas/Quest/QuestView/QuestObj";
    private const string Toast = "Canvas/RewardToast";
    /// <summary>
    /// Each number is both the id stored in a saved mission and the index Monster uses, so the two
    /// uses must keep agreeing.
    /// </summary>
    private const int HornRabbit = 1, Goblin = 3, BigSlime = 4;

    /// <summary>
    /// The caller owns the game and disposes it with using. The clock is pinned to day 1, which
    /// lets a test choose between keeping its saved missions (gd.day = 1) and having new ones drawn
    /// (gd.day = 2). setUp needs the GameData that exists after Boot.
    /// </summary>
    private static GameHarness Game(Action<GameData> setUp)
    {
        var game = new GameHarness().Boot();
        ((FixedClock)game.Host.DeviceClock).DayOfMonth = 1;
        setUp(game.GameData);
        Speak(game, Language.English);
        return game;
    }

    /// <summary>
    /// Changes the language of the running game's text service. The mission test opens its scene
    /// again after calling this, so that the rows are built anew in the other language.
    /// </summary>
    private static void Speak(GameHarness game, Language language) => game.Host.Services.Get<TextBook>().language = language;

    /// <summary>
    /// The argument is an index into the monster list, whereas Card searches its table by id.
    /// </summary>
    private static string Monster(int position) => MonsterDatabase.instanceMDB!.monsters[position].shownName;

    private static string Card(int id) => CardDatabase.instanceCDB!.Find(id)!.shownName;

    /// <summary>
    /// Gives one text per row in child order, so an index into the result is also the row's index.
    /// A row lacking the child or its Text throws instead of being skipped.
    /// </summary>
    private static List<string> RowTexts(GameHarness game, string list, string child) =>
        game.Headless.Get(list).Children.Select(r => r.Find(child)!.GetComponent<Text>()!.text).ToList();

    [Fact]
    public void The_mission_board_builds_its_names_from_monster_and_kills_and_leaves_the_saved_japanese_alone()
    {
        // Saved by a Japanese game, the first in an older wording: the rows must not read the stored words.
        using var game = Game(gd =>
        {
            // Matches the clock's day, so opening the board keeps the missions set below.
            gd.day = 1;
            // After the id and the stored name come the kills needed, the kills so far, the reward
            // type and the reward amount: the goblin mission needs 5 and has 0.
            gd.missionList = [new(Goblin, "ゴブリンを5体倒せ", 5, 0, 1, 5), new(BigSlime, "ビッグスライムを3体討伐する", 3, 0, 4, 3)];
            gd.questList = [new(HornRabbit, "ツノウサギを10体討伐する", 10, 10, 2, 10)];
        });
        var h = game.Open(SceneNames.Mission).Headless;

        Assert.Equal([$"Defeat {Monster(Goblin)} x5", $"Defeat {Monster(BigSlime)} x3"], RowTexts(game, Missions, "MissionName"));
        // The accepted quest adds its progress to the name, here 10 of 10, while the rows on the
        // board show the target alone.
        Assert.Equal($"Defeat {Monster(HornRabbit)} x10 (10/10)", h.TextOf(QuestRow + "/MissionName"));
        Assert.Equal(("Current Quest", "Today's Missions", "Accept", "Done!", "Prize"),
            (h.TextOf("Canvas/QuestHeading"), h.TextOf("Canvas/MissionHeading"), h.TextOf(Missions + "/MissionObj/RequestButton/Text"),
             h.TextOf(QuestRow + "/CompliteButton/Text"), h.TextOf(QuestRow + "/RewardLabel")));
        // Showing English must not rewrite the save: both stored names are still the Japanese ones
        // after the board was built.
        Assert.Equal(["ゴブリンを5体倒せ", "ビッグスライムを3体討伐する"], game.GameData.missionList.Select(m => m.questName));

        // With 10 of 10 kills the quest can be completed. The toast then names it without the
        // progress figures.
        h.Tap(QuestRow + "/CompliteButton");
        Assert.Equal(("Quest Complete!", $"Defeat {Monster(HornRabbit)} x10"), (h.TextOf(Toast + "/Heading"), h.TextOf(Toast + "/Detail")));

        // Back in Japanese, the saved names show exactly as they were saved.
        Speak(game, Language.Japanese);
        game.Open(SceneNames.Mission);
        Assert.Equal(["ゴブリンを5体倒せ", "ビッグスライムを3体討伐する"], RowTexts(game, Missions, "MissionName"));
    }

    [Fact]
    public void Missions_drawn_in_english_are_saved_with_their_japanese_names()
    {
        // The saved day differs from the clock's day 1, so opening the board draws a new list of
        // ten.
        using var game = Game(gd => gd.day = 2);
        game.Open(SceneNames.Mission);
        var missions = game.GameData.missionList;
        var monsters = MonsterDatabase.instanceMDB!.monsters;
        Assert.Equal(10, missions.Count);
        // The stored name must equal the one QuestNames.Saved builds from the monster and the kill
        // count, even though the row on screen is English.
        Assert.Equal(missions.Select(m => QuestNames.Saved(monsters[m.id], m.defeatMaxNum)), missions.Select(m => m.questName));
        Assert.Equal(missions.Select(m => $"Defeat {monsters[m.id].shownName} x{m.defeatMaxNum}"), RowTexts(game, Missions, "MissionName"));
    }

    [Fact]
    public void Award_rows_and_their_claim_speak_english()
    {
        // Three states are set up: area 1 is past the goal and claimed, area 2 is at the goal and
        // unclaimed, and area 3 is short of it. Area 4 is left untouched.
        using var game = Game(gd =>
        {
            (gd.floors[1], gd.getReward[1]) = (130, 1);
            gd.floors[2] = 101;
            gd.floors[3] = 45;
        });
        var h = game.Open(SceneNames.Achievement).Headless;
        var names = RowTexts(game, Missions, "MissionName");
        Assert.Equal([$"Conquer {Areas.ShownName(1)} Floor 100", "Conquer Underworld Floor 100"], new[] { names[0], names[10] });
        // Conquering floor 100 means having reached floor 101, so 101 reads as done and 45 is
        // counted towards 101.
        Assert.Equal(["Best Floor 130  Done!", "Best Floor 101  Done!", "Best Floor 45 of 101", "Not tried yet"],
            RowTexts(game, Missions, "Floor").Take(4));
        Assert.Equal(Enumerable.Range(0, 13).Select(k => Card(TasseiManager.CardOf(k))), RowTexts(game, Missions, "Reward/RewardNum"));
        Assert.Equal(("Awards", "Claimed", "Claim"), (h.TextOf("Canvas/Heading"), h.TextOf(Missions + "/TasseiObj/Claimed"),
            h.TextOf(Missions + "/TasseiObj/TasseiButton/Text")));

        // Row 1 belongs to area 2, the award still open to claim. It is picked by index and
        // pressed at the centre of its button.
        h.TapAt(h.Get(Missions).Children[1].Find("TasseiButton")!.transform.worldRect.center);
        Assert.Equal(("Award Earned!", $"You got the {Card(TasseiManager.CardOf(1))} card."), (h.TextOf(Toast + "/Heading"), h.TextOf(Toast + "/Detail")));
    }

    [Fact]
    public void The_ending_rolls_its_figures_and_credits_in_english()
    {
        // The counts add up to 1000 taps, so the shares come out as exactly 60.0%, 30.0% and
        // 10.0%.
        using var game = Game(gd => (gd.swordTap, gd.spearTap, gd.bowTap) = (600, 300, 100));
        var h = game.Open(SceneNames.Ending).Headless;
        // Keyed by the caption's Count, so one seen in several samples fills a single entry, with
        // its latest texts.
        var captions = new Dictionary<int, (string, string)>();
        // Samples come before the step, so the opening state is read too: 67 samples, one second
        // apart.
        for (int second = 0; second <= 66; second++)
        {
            foreach (var c in h.Get("Canvas/Panel").Children.Select(c => c.GetComponent<ThanksText>()!))
                captions[c.Count] = (c.thanksLabel!.text, c.thanksName!.text);
            h.StepSeconds(1);
        }
        const string Generated = "The Flickblade Team (made by code)";
        // Looking up 0 to 12 checks the order of the credits and throws if one of those captions
        // was never on screen.
        Assert.Equal(
        [
            ("Sword Taps", "600 taps\n60.0%"), ("Spear Taps", "300 taps\n30.0%"), ("Bow Taps", "100 taps\n10.0%"),
            ("Game Engine", "Flickblade Engine (our own)\nraylib / Raylib-cs"), ("Character Art", Generated), ("Effects Art", Generated),
            ("UI Icons", Generated + "\nFont: M+ FONTS"), ("Map Art", Generated), ("Item Icons", Generated), ("Music", Generated),
            ("Sound Effects", Generated), ("Game Design & Programming", "The Flickblade Team"), ("Thank you for playing", ""),
        ], Enumerable.Range(0, 13).Select(n => captions[n]));
        Assert.Equal("Back to Map", h.TextOf("Canvas/BackButton/Text"));
    }

    [Theory]
    [InlineData(0, 1, "Press \"Enter {1}\" to begin your adventure.")]
    [InlineData(0, 2, "Defeat the {1} boss to open this area.")]
    [InlineData(4, 9, "Defeat the {8} boss to open this area.")]
    public void A_locked_area_tells_in_english_how_it_opens(int clearMap, int area, string told)
    {
        // Area 1 is opened by the start button and its notice names area 1 itself. Later areas
        // name the one just before them: with clearMap 4, area 9 still asks for the boss of area
        // 8, not for the next boss due.
        using var game = Game(gd => gd.clearMap = clearMap);
        var h = game.Open(SceneNames.Map).Headless;
        h.Tap("Canvas/Locked" + area);
        Assert.Equal(Named(told), h.TextOf("Canvas/Notice/Text"));
    }

    [Fact]
    public void The_map_names_areas_floors_and_buttons_in_english()
    {
        using var game = Game(gd =>
        {
            // Areas 1 to 3 are open, which makes area 4 the next goal and leaves area 5 as not
            // reached.
            gd.clearMap = 3;
            (gd.floors[1], gd.getReward[1]) = (130, 1);
            (gd.floors[2], gd.floors[3]) = (101, 45);
        });
        var h = game.Open(SceneNames.Map).Headless;
        Assert.Equal(("Choose an area", Named("1 {1}"), Named("4 {4}"), "Next goal", "Not reached"),
            (h.TextOf("Canvas/WorldMap"), h.TextOf("Canvas/Area1/AreaName"), h.TextOf("Canvas/Locked4/AreaName"),
             h.TextOf("Canvas/Locked4/State"), h.TextOf("Canvas/Locked5/State")));
        string Floor(int m) => h.TextOf($"Canvas/Area{m}/BestFloorBand/BestFloor");
        // The floors cover the three badges: 130 with its reward taken, 101 with it waiting, and
        // 45 in area 3, the furthest area opened.
        Assert.Equal(("Best Floor 130", "Claimed", "Best Floor 101", "Claimable", "Best Floor 45", "Frontier"),
            (Floor(1), h.TextOf("Canvas/Area1/Achievement/Text"), Floor(2), h.TextOf("Canvas/Area2/Achievement/Text"),
             Floor(3), h.TextOf("Canvas/Area3/Frontier/Text")));
        h.Tap("Canvas/Area3");
        Assert.Equal((Named("{3}"), Named("Enter {3}"), "Area Music", "Endless Dungeon"),
            (h.TextOf("Canvas/StagePanel/StageName"), h.TextOf("Canvas/StagePanel/StartButton/Text"),
             h.TextOf("Canvas/StagePanel/StageMusic/Text"), h.TextOf("Canvas/StagePanel/InfinityButton/Text")));
    }

    [Fact]
    public void The_home_screen_and_its_status_page_speak_english()
    {
        using var game = Game(gd => gd.tutorialFlag = 0);
        var h = game.Open(SceneNames.Top).Headless;
        const string status = "Canvas/Tabs/Page0/Status";
        Assert.Equal(("How to Play", "Start"), (h.TextOf("Canvas/TutorialPanel/Panel/Heading"), h.TextOf("Canvas/TutorialPanel/Panel/CloseButton/Text")));
        // Just the opening words are pinned, so the rest of the help text can change without
        // breaking this.
        Assert.StartsWith("Fight monsters one on one", h.TextOf("Canvas/TutorialPanel/Panel/Body"));
        Assert.Equal(["Status", "Gear", "Items"], Enumerable.Range(0, 3).Select(i => h.TextOf($"Canvas/Tabs/Tab{i}/Text")));
        Assert.Equal(("Set Out", "Status Points", "Strength", "Luck", "+"),
            (h.TextOf("Canvas/Tabs/Page0/MapButton/Text"), h.TextOf(status + "/Stats/Point/Label"), h.TextOf(status + "/Stats/Str/Label"),
             h.TextOf(status + "/Stats/Luk/Label"), h.TextOf(status + "/Stats/Str/Plus/Text")));
        // The English names say what the tags say, in their room.
        Assert.Null(h.TryGet(status + "/Stats/Str/Tag"));
        Assert.Equal(("ATK Interval", "s", "Max Chain"),
            (h.TextOf(status + "/Values/Aspd/Label"), h.TextOf(status + "/Values/Aspd/Unit"), h.TextOf(status + "/Values/MaxChain/Label")));
        // English puts a hyphen between the two defence figures where the Japanese screen has a
        // wave dash.
        Assert.Matches(@"^\d+ - \d+$", h.TextOf(status + "/Values/Def/Value"));
    }

    /// <summary>A text with {n} standing for area n's name, as the tables give it.</summary>
    private static string Named(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, @"\{(\d+)\}", m => Areas.ShownName(int.Parse(m.Groups[1].Value)));
}
