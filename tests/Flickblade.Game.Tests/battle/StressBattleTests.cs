using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Battle.Buffs;
using Flickblade.Game.Services.Content;

namespace Flickblade.Game.Tests;

/// <summary>The stress battle the benchmarks measure really is the busiest battle: every attack
/// pattern's marks and hits, a fall's drops, every buff, the player's hits and the numbers of the
/// hits taken, all out at once.</summary>
public class StressBattleTests
{
    [Fact]
    public void Every_pattern_overlaps_with_the_drops_the_buffs_the_hits_and_the_numbers()
    {
        var h = Open();
        h.Step(400);
        int marks = 0, strikeKinds = 0, drops = 0, buffs = 0, hits = 0, numbers = 0;
        // The busiest frame of two waves.
        for (int frame = 0; frame < 120; frame++)
        {
            h.Step();
            marks = System.Math.Max(marks, Shown(h.Get("Canvas/Field/PositionView")).Count());
            strikeKinds = System.Math.Max(strikeKinds, Shown(h.Get("Canvas/Field/PlayerView")).Select(e => e.name).Distinct().Count());
            var view = Shown(h.Get("Canvas/EnemyView")).ToList();
            drops = System.Math.Max(drops, view.Count(o => o.GetComponent<DropLottery>() != null));
            hits = System.Math.Max(hits, view.Count(o => o.name.StartsWith("Spear", StringComparison.Ordinal)));
            buffs = System.Math.Max(buffs, Shown(h.Get("Canvas/Field/Player").GetComponent<Player>()!.buffView!).Count());
            numbers = System.Math.Max(numbers, Shown(h.Get("Canvas/Field/Player")).Count(o => o.name == "DamageText"));
        }
        // More marks than one burst's three overlapping warnings (27): every pattern's at once.
        Assert.True(marks > 27, $"{marks} marks");
        Assert.True(strikeKinds >= 6, $"{strikeKinds} kinds of strike at once");
        Assert.Equal(Enemy.UsualDrops, drops);
        Assert.Equal(ItemFactory.buffs.Count, buffs);
        Assert.True(hits >= 4, $"{hits} of the player's hits");
        Assert.True(numbers >= 4, $"{numbers} numbers of hits taken");
    }

    private static HeadlessHost Open() =>
        new GameHarness(seed: 1, audio: new SilentAudioBackend()).Boot().Open(StressBattleScene.Name).Headless;

    private static IEnumerable<GameObject> Shown(GameObject layer) => layer.Children.Where(c => c.activeSelf);
}
