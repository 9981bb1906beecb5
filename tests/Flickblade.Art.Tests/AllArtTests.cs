/*
 * Loads pictures through one shared art store and checks their sizes and its log, then has a
 * contact sheet written to a temporary folder and reads the results back from disk.
 */
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

/// <summary>Every generated picture and sound at once, from the store the art tests share.</summary>
public class AllArtTests
{
    private readonly GeneratedArt art = GeneratedArt.Shared;

    [Fact]
    public void Every_picture_path_gives_a_picture_of_its_kind_of_size()
    {
        foreach (string path in GeneratedArt.AllPicturePaths)
        {
            var sprite = art.store.Load<Sprite>(path);
            Assert.True(sprite != null, $"{path} gave nothing");
            // Arms are tried top to bottom, so the two exact effect paths must stay above the
            // effect prefix. That prefix arm expects the sprite's own size, leaving only the 16 to
            // 512 range below to constrain it.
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
        Assert.Empty(art.log.Lines);
    }

    [Fact]
    public void The_contact_sheet_writes_the_overviews_and_every_sound()
    {
        string folder = Directory.CreateTempSubdirectory("flickblade-sheet-").FullName;
        try
        {
            ContactSheet.Write(folder, art.store, [0, 5, 1000]);

            var monsters = PngCodec.Decode(File.ReadAllBytes(Path.Combine(folder, "monsters.png")), "sheet");
            // Three numbers were passed in, and the sheet must fit three 256-pixel monsters side
            // by side: at least 768 pixels.
            Assert.True(monsters.width >= 3 * 256);
            Assert.True(File.Exists(Path.Combine(folder, "icons.png")));
            Assert.True(File.Exists(Path.Combine(folder, "backgrounds.png")));
            // The decoded sound is discarded: a missing file or an exception from the decoder is
            // what fails the test. Slashes become underscores, so "a/b" is read from "a_b.wav".
            foreach (string path in GeneratedArt.MusicPaths.Concat(GeneratedArt.SoundPaths))
                WavCodec.Decode(File.ReadAllBytes(Path.Combine(folder, path.Replace('/', '_') + ".wav")), path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
