using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>The battle's still parts (background, plates) are composed once into the cached layer;
/// anything drawn live under a plate would push it out and make the whole layer be composed again.</summary>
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
        int version = list.LayerVersion;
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
            if (list.LayerVersion != version) changes.Add($"frame {frame}: {list.LayerCount} cached records");
            version = list.LayerVersion;
        }
        Assert.True(b.Player.level > levelAtStart + 3, "the fight went on: levels gained");
        Assert.Empty(changes);
    }
}
