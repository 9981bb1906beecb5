/*
 * Loads generated pictures and sounds by path and checks the rules a path keeps: the same result
 * each time, a file on disk taking precedence, and null for a path outside the art. Each test
 * builds a store of its own, with GeneratedArt.NewStore or by calling ArtGenerators.Register
 * directly, so no test depends on what another has loaded. The last test sends paths through
 * ArtPreloader and then asks the store what it holds.
 */
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

/// <summary>Generators through stores of their own, each test making just what it looks at.</summary>
public class ArtGeneratorsTests
{
    [Theory]
    [InlineData("Monster/5")]
    [InlineData("Monster/1000")]
    [InlineData("Map/7")]
    [InlineData("Map/1000")]
    [InlineData("Item/3")]
    [InlineData("Icon/Element/6")]
    [InlineData("Effect/Spear")]
    public void Pictures_come_out_the_same_every_time(string path)
    {
        // Two stores are needed: a second load from one store could hand back the same object, and
        // comparing its pixels would prove nothing.
        var first = GeneratedArt.NewStore(null, new MemoryLog()).Load<Sprite>(path);
        var second = GeneratedArt.NewStore(null, new MemoryLog()).Load<Sprite>(path);

        Assert.NotNull(first);
        Assert.Equal(first.pixels, second!.pixels);
    }

    [Theory]
    [InlineData("Music/4")]
    [InlineData("Music/400")]
    [InlineData("Music/10000")]
    [InlineData("Sound/Tensei")]
    [InlineData("Sound/Trash")]
    [InlineData("Sound/Critical")]
    [InlineData("Sound/BossAppear")]
    public void Sounds_come_out_the_same_every_time(string path)
    {
        var first = GeneratedArt.NewStore(null, new MemoryLog()).Load<AudioClip>(path);
        var second = GeneratedArt.NewStore(null, new MemoryLog()).Load<AudioClip>(path);

        Assert.NotNull(first);
        Assert.Equal(first.samples, second!.samples);
    }

    [Fact]
    public void A_file_under_the_resource_folder_replaces_its_generated_twin()
    {
        string root = Directory.CreateTempSubdirectory("flickblade-art-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Monster"));
            Directory.CreateDirectory(Path.Combine(root, "Sound"));
            // A 2 by 2 picture takes 16 bytes at four a pixel. Its width of 2 cannot be confused
            // with the 256 of a generated monster, so the width alone tells which source answered.
            File.WriteAllBytes(Path.Combine(root, "Monster", "3.png"), PngCodec.Encode(2, 2, new byte[16]));
            File.WriteAllBytes(Path.Combine(root, "Sound", "Cash.wav"), WavCodec.Encode(new AudioClip("file", 8000, 1, [1, 2, 3])));
            var store = GeneratedArt.NewStore(root, new MemoryLog());

            Assert.Equal(2, store.Load<Sprite>("Monster/3")!.width);
            Assert.Equal(new short[] { 1, 2, 3 }, store.Load<AudioClip>("Sound/Cash")!.samples);
            // No file was written for this one, so it must still come from the generator:
            // replacement goes path by path, not folder by folder.
            Assert.Equal(256, store.Load<Sprite>("Monster/4")!.width);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Monster/01 holds a number that works without its leading zero, yet gives null, so a picture
    /// cannot be reached by a second spelling of its path.
    /// </summary>
    [Theory]
    [InlineData("Monster/78")]
    [InlineData("Monster/01")]
    [InlineData("Monster/-1")]
    [InlineData("Map/0")]
    [InlineData("Map/14")]
    [InlineData("Item/8")]
    [InlineData("Icon/Element/7")]
    [InlineData("Effect/Nothing")]
    public void Paths_outside_the_art_give_nothing(string path)
    {
        Assert.Null(GeneratedArt.NewStore(null, new MemoryLog()).Load<Sprite>(path));
    }

    /// <summary>
    /// A number is not valid just for being below one that works: Music/400 and Music/10000 load in
    /// the test above, while 150 and 1400 must give null.
    /// </summary>
    [Theory]
    [InlineData("Music/00")]
    [InlineData("Music/14")]
    [InlineData("Music/1400")]
    [InlineData("Music/150")]
    [InlineData("Sound/Nope")]
    public void Sound_paths_outside_the_art_give_nothing(string path)
    {
        Assert.Null(GeneratedArt.NewStore(null, new MemoryLog()).Load<AudioClip>(path));
    }

    [Fact]
    public void A_monster_missing_from_the_table_is_drawn_from_a_stand_in_look()
    {
        var store = new ResourceStore(null, new MemoryLog());
        ArtGenerators.Register(store, _ => null);

        Assert.Equal(256, store.Load<Sprite>("Monster/12")!.width);
    }

    [Fact]
    public void The_preloader_makes_what_it_is_given_ahead_of_need()
    {
        var store = GeneratedArt.NewStore(null, new MemoryLog());
        using var preloader = new ArtPreloader(store);

        preloader.Warm(ArtPaths.BattlePictures(7, 2).Append("Music/2").ToList());

        // Warm can return before the work is done, so the test waits for it. SpinUntil returns
        // false after 30 seconds, which fails the test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => !preloader.IsBusy, TimeSpan.FromSeconds(30)));
        // IsLoaded is asked rather than Load, because Load would make a missing resource on the
        // spot and hide that the preloader had skipped it.
        Assert.True(store.IsLoaded<AudioClip>("Music/2"));
        Assert.All(ArtPaths.BattlePictures(7, 2), path => Assert.True(store.IsLoaded<Sprite>(path), path));
    }
}
