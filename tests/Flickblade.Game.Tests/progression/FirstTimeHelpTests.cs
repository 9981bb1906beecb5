using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The endless dungeon's and the rebirth's explanations: they open by themselves the first
/// time their feature is there to use, once for the life of the save, and again on their "?".</summary>
public class FirstTimeHelpTests
{
    private const string Help = "Canvas/HelpPanel";
    private const string Endless = "Canvas/StagePanel/InfinityButton";
    private const string Tensei = "Canvas/Header/TenseiButton";

    private static GameHarness NewPlayer(string? folder = null)
    {
        var game = new GameHarness(folder).Boot(helpsRead: false);
        game.GameData.tutorialFlag = 1;
        return game;
    }

    private static string? Showing(GameHarness game) =>
        game.Headless.Get(Help).activeSelf ? game.Headless.TextOf(Help + "/Panel/Heading") : null;

    [Fact]
    public void The_endless_dungeon_is_explained_when_its_button_first_shows_and_never_again_even_after_a_restart()
    {
        using var first = NewPlayer();
        first.Open(SceneNames.Map);
        Assert.Null(Showing(first));

        first.GameData.clearMap = 2;
        first.Open(SceneNames.Map);
        Assert.Equal(MapScene.EndlessHelp.title, Showing(first));
        Assert.Equal(MapScene.EndlessHelp.body, first.Headless.TextOf(Help + "/Panel/Body"));
        first.Headless.Tap(Help + "/Panel/CloseButton");
        Assert.Null(Showing(first));
        // Closed, it gives the screen back to the player's taps.
        first.Headless.Tap("Canvas/Area2");
        Assert.Equal(2, MapManager.mapID);
        first.Open(SceneNames.Map);
        Assert.Null(Showing(first));
        first.Host.End();

        // No scene change saved the progress since: the mark was written on its own.
        using var again = new GameHarness(first.DataFolder).Boot(helpsRead: false);
        again.GameData.clearMap = 2;
        again.Open(SceneNames.Map);
        Assert.Null(Showing(again));
        again.Headless.Tap(Endless + "/HelpButton");
        Assert.Equal(MapScene.EndlessHelp.title, Showing(again));
    }

    [Fact]
    public void The_question_button_goes_with_the_endless_dungeon_button()
    {
        using var game = NewPlayer();
        game.GameData.clearMap = 3;
        game.Open(SceneNames.Map).CloseHelpPanel();
        var h = game.Headless;
        foreach (var (area, shown) in new[] { (3, false), (2, true) })
        {
            h.Tap("Canvas/Area" + area);
            Assert.Equal(shown, h.Get(Endless + "/HelpButton").activeInHierarchy);
        }
    }

    [Fact]
    public void Rebirth_is_explained_when_it_first_becomes_possible_and_on_its_question_button_before()
    {
        using var game = NewPlayer();
        game.CharaData.level = 99;
        game.Open(SceneNames.Map);
        var h = game.Headless;
        Assert.Null(Showing(game));
        h.Tap(Tensei + "/HelpButton");
        Assert.Equal(HeaderView.TenseiHelp.title, Showing(game));
        h.Tap(Help + "/Panel/CloseButton");

        // Read on the "?" already: reaching level 100 opens nothing by itself.
        game.CharaData.level = 100;
        game.Open(SceneNames.Map);
        Assert.Null(Showing(game));
    }

    [Fact]
    public void Two_features_ready_at_once_are_explained_one_after_the_other()
    {
        using var game = NewPlayer();
        game.GameData.clearMap = 2;
        game.CharaData.level = 100;
        game.Open(SceneNames.Map);
        var h = game.Headless;
        var shown = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            shown.Add(Showing(game));
            game.CloseHelpPanel();
            h.Step(2);
        }
        Assert.Null(shown[2]);
        Assert.Equal(new HashSet<string?> { MapScene.EndlessHelp.title, HeaderView.TenseiHelp.title }, shown.Take(2).ToHashSet());
        // With the explanations closed, the rebirth takes its press.
        h.Tap(Tensei);
        Assert.Equal(1, game.GameData.tenseiCount);
    }
}
