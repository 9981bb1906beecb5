/*
 * Checks the mark sample, a still battle picture set up from a line of text.
 * MarkSampleChoices.Parse turns the words into choices or, failing that, into a message, so one
 * half of its result is null. MarkSampleScene.Build then makes a scene from such choices, and the
 * last test runs it for seconds to prove that nothing in it moves.
 */
using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

public class MarkSampleTests
{
    /// <summary>
    /// Words may come in any order with extra spaces. Repeated cells are kept once, in order of
    /// first mention: 0,8,8,3 becomes 0,8,3. Without a cells word the mark lies on the player's own
    /// cell, so player=7 alone gives cell 7.
    /// </summary>
    [Theory]
    [InlineData(null, 1, null, "4", 4, 0f)]
    [InlineData("", 1, null, "4", 4, 0f)]
    [InlineData("map=1000 colour=4", 1000, 4, "4", 4, 0f)]
    [InlineData("  map=13   colour=0 cells=0,8,8,3 player=2 pulse=0.5 ", 13, 0, "0,8,3", 2, 0.5f)]
    [InlineData("colour=none player=7", 1, null, "7", 7, 0f)]
    [InlineData("pulse=1 colour=6", 1, 6, "4", 4, 1f)]
    public void Choices_are_read_word_by_word_with_defaults(string? text, int map, int? colour, string cells, int player, float pulse)
    {
        var (choices, problem) = MarkSampleChoices.Parse(text);
        Assert.Null(problem);
        Assert.Equal((map, colour, cells, player, pulse), (choices!.map, choices.colour, string.Join(",", choices.cells), choices.playerCell, choices.pulse));
    }

    /// <summary>
    /// Maps run from 1 to 13 besides 1000, colours from 0 to 6 and cells from 0 to 8. NaN needs its
    /// own row because it compares as neither below 0 nor above 1.
    /// </summary>
    [Theory]
    [InlineData("map=0", "map must be")]
    [InlineData("map=14", "map must be")]
    [InlineData("map=-3", "map must be")]
    [InlineData("colour=7", "colour must be")]
    [InlineData("colour=red", "colour must be")]
    [InlineData("cells=1,9", "cells must be")]
    [InlineData("cells=", "cells must be")]
    [InlineData("cells=1,,2", "cells must be")]
    [InlineData("player=9", "player must be")]
    [InlineData("pulse=1.5", "pulse must be")]
    [InlineData("pulse=NaN", "pulse must be")]
    [InlineData("map", "map must be")]
    [InlineData("size=3", "unknown word 'size=3'")]
    public void Bad_choices_are_refused_with_the_word_and_what_was_expected(string text, string reason)
    {
        var (choices, problem) = MarkSampleChoices.Parse(text);
        Assert.Null(choices);
        Assert.Contains(reason, problem);
        Assert.Contains($"'{text}'", problem);
        Assert.Contains(MarkSampleChoices.Help, problem);
    }

    [Fact]
    public void The_sample_holds_the_battle_still_with_the_chosen_marks_and_beat_even_out_of_focus()
    {
        using var game = new GameHarness();
        var choices = new MarkSampleChoices(7, 3, [0, 4, 8], 8, 0.25f);
        game.Headless.RegisterScene("Sample", GameSetup.WithLongLivedObjects(() => MarkSampleScene.Build(choices)));
        game.Open("Sample");
        var h = game.Headless;
        h.Step();
        h.Input.SetFocus(false);
        // Long enough for a beating mark or an arriving monster to show up in the checks below.
        game.Headless.StepSeconds(3);

        Assert.Equal(ArtPaths.Map + 7, h.Get("Canvas").GetComponent<Image>()!.sprite?.name);
        Assert.Equal(Enemy.PosVector(8), h.Get("Canvas/Field/Player").transform.anchoredPosition);
        var marks = h.Get("Canvas/Field/PositionView").Children;
        // Positions are turned back into cell numbers and sorted, so the order in which the marks
        // were created doesn't matter.
        Assert.Equal([0, 4, 8], marks.Select(m => Enemy.PosNum(m.transform.anchoredPosition)).Order());
        var look = WarningLook.Of(new ColorCalc().ElementColor(3));
        foreach (var mark in marks)
        {
            Assert.Equal(0.25f, mark.GetComponent<WarningPulse>()!.strength);
            // The painted colour is compared as well as the strength, which shows the held beat
            // really reaches the picture.
            Assert.Equal(look.FillAt(0.25f), mark.Find("Image")!.GetComponent<Image>()!.color);
        }
        // Nothing comes, nothing strikes, and the lost focus pauses nothing.
        Assert.False(h.Get("Canvas/EnemyView/EnemyImage").activeSelf);
        Assert.False(h.Get("Canvas").GetComponent<BattlePause>()!.paused);
        Assert.Empty(h.Get("Canvas/Field/PlayerView").Children);
    }
}
