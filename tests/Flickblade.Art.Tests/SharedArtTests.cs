/*
 * Checks what stores gain by registering the generators with one SharedArt: a resource made for
 * one store is handed to the others, and it looks the same as one made without sharing.
 * StoreSharing builds such a store with a single look for whatever monster is asked for.
 */
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

public class SharedArtTests
{
    private static ResourceStore StoreSharing(SharedArt shared, MonsterLook look)
    {
        var store = new ResourceStore(null, new MemoryLog());
        ArtGenerators.Register(store, _ => look, shared);
        return store;
    }

    [Fact]
    public void Stores_sharing_art_make_each_path_once_and_a_monster_once_for_each_look()
    {
        var shared = new SharedArt();
        var look = MonsterLook.Fallback(3);
        // Picks an element unlike the fallback's own, whichever that is, so the two looks are sure
        // to differ.
        var otherLook = look with { element = ArtVocabulary.Elements.First(e => e != look.element) };
        ResourceStore first = StoreSharing(shared, look), second = StoreSharing(shared, look), third = StoreSharing(shared, otherLook);

        // Same compares references: equal pixels made twice would fail. Maps and sounds are shared
        // even between stores whose monster looks differ.
        Assert.Same(first.Load<Sprite>("Map/2"), third.Load<Sprite>("Map/2"));
        Assert.Same(first.Load<AudioClip>("Sound/Cash"), third.Load<AudioClip>("Sound/Cash"));
        Assert.Same(first.Load<Sprite>("Monster/3"), second.Load<Sprite>("Monster/3"));
        Assert.NotEqual(first.Load<Sprite>("Monster/3")!.pixels, third.Load<Sprite>("Monster/3")!.pixels);
        Assert.Null(third.Load<Sprite>("Monster/78"));
    }

    [Theory]
    [InlineData("Monster/3")]
    [InlineData("Map/2")]
    [InlineData("Effect/Fire")]
    public void Shared_pictures_are_the_ones_a_store_makes_alone(string path)
    {
        var look = MonsterLook.Fallback(3);
        var alone = new ResourceStore(null, new MemoryLog());
        ArtGenerators.Register(alone, _ => look);

        Assert.Equal(alone.Load<Sprite>(path)!.pixels, StoreSharing(new SharedArt(), look).Load<Sprite>(path)!.pixels);
    }
}
