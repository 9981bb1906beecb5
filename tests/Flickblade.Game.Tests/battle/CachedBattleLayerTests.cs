using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Tests;

/// <summary>The battle's still parts (background, plates) are composed once into the cached layer;
/// anything drawn live under a plate would push it out and make the whole layer be composed again.
/// The house banner in the strip at the top, whose line turns every few seconds, is watched apart.</summary>
public sealed class CachedBattleLayerTests
{
    [Fact]
    public void A_minute_of_fighting_never_changes_the_cached_layer()
    {
        using var b = BattleHarness.Tutorial();
        var h = b.H;
        h.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
        h.Step(2);
        var list = h.Host.DrawList;
        string battleLayer = BattleRecords(list);
        int levelAtStart = b.Player.level;
        var changes = new List<string>();
        // Every cell, lunges, hits on the player from every side, level-ups, drops, the next monsters.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            h.Input.SetKey(Key.Left, frame % 40 == 0);
            h.Input.SetKey(Key.Right, frame % 40 == 20);
            h.Input.SetKey(Key.Up, frame % 90 == 10);
            h.Input.SetKey(Key.Down, frame % 90 == 55);
            h.Input.SetKey(Key.Space, frame % 15 == 0);
            h.Step();
            string now = BattleRecords(list);
            if (now != battleLayer) changes.Add($"frame {frame}: {list.LayerCount} cached records");
            battleLayer = now;
        }
        Assert.True(b.Player.level > levelAtStart + 3, "the fight went on: levels gained");
        Assert.Empty(changes);
    }

    [Fact]
    public void Under_the_tutorial_panel_the_whole_screen_is_composed_once_and_the_fight_draws_live_again()
    {
        var game = new GameHarness(seed: 1).Boot();
        var h = game.Headless;
        // Past the banner's first load, which comes a game-time moment after its request: how many
        // frames the start took (it waits on the art being made) decides where that falls.
        h.StepSeconds(2);
        var list = h.Host.DrawList;
        // The marked graphics hold still (live records that settle may join them at the end).
        string marked = Described(Cached(list));
        h.Step(120);
        Assert.Equal(marked, Described(Cached(list)));
        Assert.Contains(Cached(list), c => c.Characters.SequenceEqual(BattleOverlays.TutorialText));
        Assert.DoesNotContain(Live(list), c => c.kind == DrawKind.Rect && c.rect.width >= DrawList.CanvasWidth);

        h.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
        h.Step(2);
        Assert.DoesNotContain(Cached(list), c => c.Characters.SequenceEqual(BattleOverlays.TutorialText));
        Assert.Contains(Live(list), c => c.Characters.SequenceEqual("40 / 40"));
    }

    /// <summary>The cached records below the banner's strip: the battle's own.</summary>
    private static string BattleRecords(DrawList list) => Described(Cached(list).Where(c => c.rect.yMax > ScreenLayout.AdStripHeight));

    private static string Described(IEnumerable<DrawCommand> records) =>
        string.Join("\n", records.Select(c => $"{c.kind} {c.rect} {c.color} {c.sprite?.name} {c.Characters}"));

    /// <summary>The graphics marked for the layer, without the live records that settled into it.</summary>
    private static DrawCommand[] Cached(DrawList list) => list.LayerCommands[..list.LayerSettledFrom].ToArray();

    private static DrawCommand[] Live(DrawList list) => [.. list.LayerCommands[list.LayerSettledFrom..], .. list.Commands];
}
