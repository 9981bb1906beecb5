/*
 * Checks the generated pictures and sounds by loading them through resource stores and looking at
 * size, samples, log and load state. Tests that need art made afresh, a resource folder of their
 * own or an unusual monster table build a separate store, mostly through GeneratedArt.NewStore.
 * The tests that go through all pictures or write the contact sheet use the shared fixture
 * instead, whose store was filled when it was built. Nothing here depends on the order in which
 * the tests run.
 */
using Flickblade.Engine;
using Flickblade.Game.Art;
using Flickblade.Game.Core;

namespace Flickblade.Game.Tests.Art;

[Collection(GeneratedArtCollection.Name)]
public class ArtGeneratorsTests(GeneratedArt art)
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
        // Each load gets its own store, so the second result is generated again and not handed
        // back from the first.
        var first = GeneratedArt.NewStore(null, new MemoryLog()).Load<Sprite>(path);
        var second = GeneratedArt.NewStore(null, new MemoryLog()).Load<Sprite>(path);

        // A path that no generator answers would give null twice, so this must be ruled out before
        // the contents are compared.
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
            // Four bytes per pixel make 2 x 2 x 4 = 16 bytes. The width of 2 cannot be mistaken
            // for the generated 256, so it tells which source answered.
            File.WriteAllBytes(Path.Combine(root, "Monster", "3.png"), PngCodec.Encode(2, 2, new byte[16]));
            File.WriteAllBytes(Path.Combine(root, "Sound", "Cash.wav"), WavCodec.Encode(new AudioClip("file", 8000, 1, [1, 2, 3])));
            var store = GeneratedArt.NewStore(root, new MemoryLog());

            Assert.Equal(2, store.Load<Sprite>("Monster/3")!.width);
            Assert.Equal(new short[] { 1, 2, 3 }, store.Load<AudioClip>("Sound/Cash")!.samples);
            // There is no file for monster 4 in the folder, so the store falls back to the
            // generator for that path alone.
            Assert.Equal(256, store.Load<Sprite>("Monster/4")!.width);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Every_picture_path_gives_a_picture_of_its_kind_of_size()
    {
        foreach (string path in GeneratedArt.AllPicturePaths)
        {
            var sprite = art.store.Load<Sprite>(path);
            Assert.True(sprite != null, $"{path} gave nothing");
            // Effects other than the spear and the arrow have no fixed size: their arm compares
            // the sprite with itself, so only the 16 to 512 range below binds them. The two exact
            // names must stay ahead of that prefix arm, or their sizes would go unchecked.
            var expected = path switch
            {
                _ when path.StartsWith(ArtPaths.Monster) => (256, 256),
                _ when path.StartsWith(ArtPaths.Map) => (270, 480),
                ArtPaths.SpearEffect => (384, 128),
                ArtPaths.ArrowEffect => (128, 384),
                _ when path.StartsWith(ArtPaths.Effect) => (sprite.width, sprite.height),
                _ => (64, 64),
            };
            Assert.Equal(expected, (sprite.width, sprite.height));
            Assert.InRange(sprite.width, 16, 512);
            Assert.InRange(sprite.height, 16, 512);
        }
        // The fixture loads sounds with the same log, so a line written while making a sound fails
        // this test too.
        Assert.Empty(art.log.Lines);
    }

    /// <summary>
    /// Monster/78 is one past the numbered monsters 0 to 77. Monster/01 would parse as 1, so it
    /// shows that a number has to be written in its plain form.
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
        // The lookup answers null for any id, as GeneratedArt.LookOf does for an id that is not in
        // the table.
        ArtGenerators.Register(store, _ => null);

        Assert.Equal(256, store.Load<Sprite>("Monster/12")!.width);
    }

    [Fact]
    public async Task The_preloader_makes_what_it_is_given_ahead_of_need()
    {
        var store = GeneratedArt.NewStore(null, new MemoryLog());
        using var preloader = new ArtPreloader(store);

        // The time limit turns a preloader that never finishes into a failure instead of a hanging
        // run.
        await preloader.Warm(ArtPaths.BattlePictures(7, 2).Append("Music/2")).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(store.IsLoaded<AudioClip>("Music/2"));
        // IsLoaded is asked because Load would make a missing picture on the spot and hide that it
        // was not preloaded.
        Assert.All(ArtPaths.BattlePictures(7, 2), path => Assert.True(store.IsLoaded<Sprite>(path), path));
        Assert.False(preloader.IsBusy);
    }

    [Fact]
    public void The_contact_sheet_writes_the_overviews_and_every_sound()
    {
        string folder = Directory.CreateTempSubdirectory("flickblade-sheet-").FullName;
        try
        {
            ContactSheet.Write(folder, art.store, [0, 5, 1000]);

            var monsters = PngCodec.Decode(File.ReadAllBytes(Path.Combine(folder, "monsters.png")), "sheet");
            Assert.True(monsters.width >= 3 * 256);
            Assert.True(File.Exists(Path.Combine(folder, "icons.png")));
            Assert.True(File.Exists(Path.Combine(folder, "backgrounds.png")));
            // Decoding has no result to compare: a missing or unreadable file fails by throwing.
            // The slash in a path becomes an underscore, so Music/2 is read from Music_2.wav.
            foreach (string path in GeneratedArt.MusicPaths.Concat(GeneratedArt.SoundPaths))
                WavCodec.Decode(File.ReadAllBytes(Path.Combine(folder, path.Replace('/', '_') + ".wav")), path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
