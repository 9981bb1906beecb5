using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Game.Tests.Art;

/// <summary>Each monster of the table is drawn as the creature its name says, and no two are alike at a glance.</summary>
public class MonsterLikenessTests
{
    private readonly TableMonsterArt art = TableMonsterArt.Shared;

    [Fact]
    public void Every_monster_of_the_table_is_drawn_as_its_own_creature_of_its_tribe()
    {
        var seen = new Dictionary<BodyPlan, int>();
        foreach (var (id, monster) in TableMonsterArt.Table.Where(row => row.Key != MonsterLook.LastBossId))
        {
            var plan = MonsterLook.Of(id, monster.trive, monster.element, monster.boss).plan;
            Assert.True(plan != null, $"{id} {monster.monsterName}: its creature is not of its tribe {monster.trive}");
            Assert.Equal(ArtVocabulary.TribeIndex(monster.trive), BodyPlans.TribeOf(plan.Value));
            Assert.False(seen.TryGetValue(plan.Value, out int twin), $"{twin} and {id} are both drawn as {plan}");
            seen[plan.Value] = id;
        }
    }

    // Silhouettes compared at 16 x 16, about the size of a thumbnail: the mean difference of their
    // coverage, 0 for the same outline, 1 for opposite ones. Different creatures stay well apart.
    [Fact]
    public void No_two_monsters_share_an_outline_at_thumbnail_size()
    {
        var outlines = ArtPaths.MonsterIds.ToDictionary(id => id, id => Outline(art.store.Load<Sprite>(ArtPaths.Monster + id)!));
        var ids = outlines.Keys.ToList();
        for (int i = 0; i < ids.Count; i++)
            for (int j = i + 1; j < ids.Count; j++)
            {
                // This is the mean over 256 cells: outlines that differ fully in 8 cells and agree
                // in the rest score 8/256 = 0.031 and just pass.
                double difference = outlines[ids[i]].Zip(outlines[ids[j]], (a, b) => Math.Abs(a - b)).Average();
                Assert.True(difference > 0.03, $"monsters {ids[i]} and {ids[j]} have nearly the same outline ({difference:F3})");
            }
    }

    private static float[] Outline(Sprite sprite)
    {
        const int cells = 16;
        // The sprite has to be square with a side that is a multiple of 16. At 256 pixels a cell
        // is 16 wide, so an opaque pixel adds 1/256 and a fully opaque cell sums to 1.
        int cell = sprite.width / cells;
        var coverage = new float[cells * cells];
        for (int y = 0; y < sprite.height; y++)
            for (int x = 0; x < sprite.width; x++)
                coverage[y / cell * cells + x / cell] += sprite.pixels[(y * sprite.width + x) * 4 + 3] / 255f / (cell * cell);
        return coverage;
    }
}
