/*
 * Plays the exchange scene, where two of one material buy one of another, and its video reward.
 * OpenWith sets the four counts before the scene opens, so the screen starts from them. Paths
 * number the materials in the order iron, leather, wood, bone, with To for the one gained and From
 * for the one paid. Held reads the counts back in that same order, which lets a material's number
 * index the expected array.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class ExchangeTests
{
    private static GameHarness OpenWith(int iron, int leather, int wood, int bone)
    {
        var game = new GameHarness().Boot();
        (game.GameData.iron, game.GameData.leather, game.GameData.wood, game.GameData.bone) = (iron, leather, wood, bone);
        return game.Open(SceneNames.Exchange);
    }

    private static int[] Held(GameData d) => [d.iron, d.leather, d.wood, d.bone];

    private static bool Usable(GameHarness game, int source, int target) =>
        game.Headless.Get($"Canvas/To{target}/From{source}").GetComponent<Button>()!.interactable;

    /// <summary>Every one of the twelve buttons takes two of its own source and gives one of its panel's material.</summary>
    [Fact]
    public void Each_button_trades_two_of_its_source_for_one_of_its_target()
    {
        for (int target = 0; target < Materials.Count; target++)
            for (int source = 0; source < Materials.Count; source++)
            {
                if (source == target) continue;
                // Each pair gets a new game, so no earlier trade affects its counts: iron for
                // leather must turn 2, 2, 2, 2 into 0, 3, 2, 2.
                using var game = OpenWith(2, 2, 2, 2);
                game.Headless.Tap($"Canvas/To{target}/From{source}");
                int[] expected = [2, 2, 2, 2];
                expected[source] -= 2;
                expected[target] += 1;
                Assert.Equal(expected, Held(game.GameData));
                // Single also fails if the trade starts more than one sound.
                Assert.Equal("Sound/Cash", game.Headless.Audio!.Playing.Single().clip.name);
            }
    }

    [Fact]
    public void A_button_is_usable_only_while_two_of_its_source_are_held()
    {
        using var game = OpenWith(1, 0, 0, 0);
        // Starts at 1 because iron, number 0, is the source here and has no button in its own
        // panel.
        for (int target = 1; target < Materials.Count; target++) Assert.False(Usable(game, Materials.Iron, target));
        // A tap on the disabled button must leave the one iron alone.
        game.Headless.Tap("Canvas/To1/From0");
        Assert.Equal(1, game.GameData.iron);

        game.GameData.iron = 2;
        // The iron was changed directly, not by a trade, so DataLoad is called to bring the
        // buttons up to date before they are read.
        game.Host.Scene.FindByName(ExchangeManager.ObjectName)!.GetComponent<ExchangeManager>()!.DataLoad();
        for (int target = 1; target < Materials.Count; target++) Assert.True(Usable(game, Materials.Iron, target));
        Assert.False(Usable(game, Materials.Leather, Materials.Iron));

        game.Headless.Tap("Canvas/To1/From0");
        // The trade itself must refresh the buttons: no DataLoad is called this time.
        for (int target = 1; target < Materials.Count; target++) Assert.False(Usable(game, Materials.Iron, target));
        Assert.Equal(new[] { 0, 1, 0, 0 }, Held(game.GameData));
    }

    [Fact]
    public void Trading_leather_for_iron_shows_the_new_counts_in_the_header()
    {
        using var game = OpenWith(0, 4, 0, 0);
        game.Headless.Tap("Canvas/To0/From1");
        Assert.Equal((1, 2), (game.GameData.iron, game.GameData.leather));
        Assert.Equal("1", game.Headless.TextOf("Canvas/Header/Iron"));
        Assert.Equal("2", game.Headless.TextOf("Canvas/Header/Leather"));
        // The first trade leaves 4 - 2 = 2 leather, just enough for another; the second leaves 0
        // and must disable leather's button in the wood panel too.
        Assert.True(Usable(game, Materials.Leather, Materials.Wood));
        game.Headless.Tap("Canvas/To0/From1");
        Assert.False(Usable(game, Materials.Leather, Materials.Wood));
        Assert.Equal("0", game.Headless.TextOf("Canvas/Header/Leather"));
    }

    [Theory]
    [InlineData(3f, 3)]
    [InlineData(2.9f, 2)]
    public void A_video_reward_adds_its_whole_amount_to_each_material(float amount, int added)
    {
        using var game = OpenWith(1, 0, 5, 0);
        // Hands the reward over directly, so no video has to be played; the step that follows lets
        // the scene run before the screen is read.
        game.Host.Scene.FindByName(ExchangeManager.ObjectName)!.GetComponent<ExchangeManager>()!.ResultPanelOn(amount);
        game.Headless.Step();
        // The fraction is dropped, not rounded: 2.9 adds 2, so iron goes from 1 to 3 and wood from
        // 5 to 7.
        Assert.Equal(new[] { 1 + added, added, 5 + added, added }, Held(game.GameData));
        Assert.True(game.Headless.Get("Canvas/ResultPanel").activeSelf);
        Assert.Equal((1 + added).ToString(), game.Headless.TextOf("Canvas/Header/Iron"));
        // Bone starts at 0 and ends at the amount added, 3 or 2, so the reward alone must enable
        // its button.
        Assert.Equal(added >= 2, Usable(game, Materials.Bone, Materials.Iron));
        game.Headless.Tap("Canvas/ResultPanel/Panel/CloseButton");
        Assert.False(game.Headless.Get("Canvas/ResultPanel").activeSelf);
    }

    [Fact]
    public void The_video_dialog_opens_and_closes_with_a_select_sound()
    {
        using var game = OpenWith(0, 0, 0, 0);
        var h = game.Headless;
        h.Tap("Canvas/VideoButton");
        Assert.True(h.Get("Canvas/Dialog").activeSelf);
        Assert.Equal("Sound/Select", h.Audio!.Playing.Single().clip.name);
        h.Tap("Canvas/Dialog/Panel/CancelButton");
        Assert.False(h.Get("Canvas/Dialog").activeSelf);
        Assert.Equal(new[] { 0, 0, 0, 0 }, Held(game.GameData));
    }
}
