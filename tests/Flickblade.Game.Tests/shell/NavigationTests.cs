/*
 * Checks the bar that links the menu screens: its layout, every jump between two screens, and a
 * press on the button of the screen already open. WithEveryMenuScene registers a bare screen for
 * any missing menu scene and then boots, and OpenMenu brings the game to a starting screen with
 * the tutorial panel closed. The tests then tap the bar's buttons by path and look at the scene
 * that results.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The navigation bar with all seven menu screens in the build.</summary>
public class NavigationTests
{
    /// <summary>
    /// The order counts: the layout test expects the bar's buttons in this same sequence, each
    /// named after its scene with "Button" added.
    /// </summary>
    private static readonly string[] MenuScenes =
        [SceneNames.Top, SceneNames.Map, SceneNames.Card, SceneNames.Mission, SceneNames.Exchange, SceneNames.Achievement, SceneNames.Other];

    /// <summary>The game with a bare menu screen for each menu scene this build does not have yet.</summary>
    private static GameHarness WithEveryMenuScene()
    {
        // Scenes are registered before Boot, and those the host already has are left out, so the
        // real screens are used where they exist.
        var game = new GameHarness();
        foreach (string scene in MenuScenes.Where(s => !game.Host.HasScene(s)))
            game.Host.RegisterScene(scene, () =>
            {
                // The loop variable is new in each pass, so each builder keeps its own scene name
                // and hands it to the bar as the current screen.
                var (root, scenes) = MenuScreen.Build();
                NavBar.Build(root, scenes, scene);
            });
        return game.Boot();
    }

    private static GameHarness OpenMenu(GameHarness game, string scene) => game.Open(scene).CloseTutorialPanel();

    [Fact]
    public void Seven_screens_fit_side_by_side_each_with_a_legible_label_and_its_pictogram()
    {
        using var game = OpenMenu(WithEveryMenuScene(), SceneNames.Map);
        var h = game.Headless;
        var buttons = h.Get("Canvas/NavBar").Children.ToList();
        Assert.Equal(MenuScenes.Select(s => s + "Button"), buttons.Select(b => b.name));
        foreach (var button in buttons)
        {
            var label = button.Find("Label")!.GetComponent<Text>()!;
            float width = button.transform.size.X;
            Assert.InRange(label.fontSize, TextSize.Small, TextSize.Body);
            // The label must leave 8 units of the button's width free: on a button 100 wide, the
            // text may measure at most 92.
            Assert.True(game.Host.TextMeasurer.MeasureLine(label.text, label.fontSize).X <= width - 8, label.text + " does not fit");
            Assert.NotNull(button.Find("Icon")!.GetComponent<Image>()!.sprite);
            bool here = button.name == SceneNames.Map + "Button";
            // Only the open screen's button has a Current child, and the accent colour on its
            // label goes with it.
            Assert.Equal(here, button.Find("Current") != null);
            Assert.Equal(here ? Palette.Accent : Palette.Text, label.color);
        }
        Assert.True(buttons.Sum(b => b.transform.size.X) <= ScreenLayout.Width);
    }

    [Fact]
    public void Every_menu_screen_is_one_press_from_every_other()
    {
        using var game = WithEveryMenuScene();
        // Seven screens give 42 ordered pairs, all run in one game, so the start screen is opened
        // afresh for each.
        foreach (string from in MenuScenes)
            foreach (string to in MenuScenes.Where(s => s != from))
            {
                OpenMenu(game, from);
                game.Headless.Tap($"Canvas/NavBar/{to}Button");
                Assert.True(to == game.SceneName, $"{from} to {to} ended on {game.SceneName}");
            }
    }

    [Fact]
    public void The_current_screens_button_does_nothing()
    {
        using var game = OpenMenu(WithEveryMenuScene(), SceneNames.Card);
        var screen = game.Host.Scene;
        // Taken after the screen has opened, so sounds from opening it do not matter and only the
        // press is measured.
        long sounds = game.Headless.Audio!.PlayCount;
        game.Headless.Tap("Canvas/NavBar/CardButton");
        game.Headless.Step(2);
        // A scene change would save, play the select sound and build the screen anew.
        Assert.Same(screen, game.Host.Scene);
        Assert.Equal(sounds, game.Headless.Audio.PlayCount);
    }
}
