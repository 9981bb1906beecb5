/*
 * Checks that the tribes divide the body plans among them without gaps or overlaps, and that a
 * monster given a tribe not its own can still be drawn.
 */
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

/// <summary>Each tribe draws creatures of its own, whatever id asks for one.</summary>
public class TribeCreatureTests
{
    [Fact]
    public void Every_creature_belongs_to_exactly_one_tribe()
    {
        foreach (var plan in Enum.GetValues<BodyPlan>())
        {
            // Counting the tribes catches both errors: 0 for a plan left out, 2 or more for one
            // shared.
            var tribes = Enumerable.Range(0, ArtVocabulary.Tribes.Length).Where(t => BodyPlans.OfTribe(t).Contains(plan)).ToList();
            Assert.True(tribes.Count == 1, $"{plan} is in {tribes.Count} tribes");
        }
    }

    [Theory]
    [InlineData(1, "龍族")]
    [InlineData(30, "植物")]
    [InlineData(77, "no such tribe")]
    public void A_monster_moved_to_another_tribe_is_drawn_as_one_of_that_tribe(int id, string tribe)
    {
        // With no plan fixed by the id, drawing must manage from the tribe, even an unknown one.
        Assert.Null(MonsterLook.Of(id, tribe, "無属性", 0).plan);

        var store = new ResourceStore(null, new MemoryLog());
        ArtGenerators.Register(store, _ => MonsterLook.Of(id, tribe, "無属性", 0));
        Assert.Equal(256, store.Load<Sprite>(ArtPaths.Monster + id)!.width);
    }
}
