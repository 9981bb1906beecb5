/*
 * Checks the icon painter directly at three sizes, then checks that the committed PNG, ICO and
 * ICNS files hold just what it paints. IcoImages and IcnsImages walk the two containers and decode
 * each PNG inside, in file order. The committed files are found by climbing from the test's output
 * folder to the repository's root, so the test must run from somewhere below it.
 */
using System.Buffers.Binary;
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Art.Tests;

/// <summary>The program's icon, and the icon files committed under release/icon that builds embed.</summary>
public class GameIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_icon_is_a_round_badge_on_a_clear_ground(int size)
    {
        var icon = GameIcon.Paint(size);
        // Rows follow each other at four bytes a pixel, alpha last. At size 16 the middle (8, 8)
        // is byte (8 * 16 + 8) * 4 + 3 = 547.
        byte Alpha(int x, int y) => icon.pixels[(y * size + x) * 4 + 3];

        Assert.Equal((size, size), (icon.width, icon.height));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(255, Alpha(size / 4, size / 2));
    }

    /// <summary>Fails when the painter changed and the files were not remade (release/make-icons.sh).</summary>
    [Fact]
    public void The_committed_icon_files_hold_the_painters_picture_at_each_size()
    {
        string folder = Path.Combine(RepositoryRoot(), "release", "icon");
        var pictures = new List<Sprite> { PngCodec.Decode(File.ReadAllBytes(Path.Combine(folder, "flickblade.png")), "png") };
        pictures.AddRange(IcoImages(File.ReadAllBytes(Path.Combine(folder, "flickblade.ico"))));
        pictures.AddRange(IcnsImages(File.ReadAllBytes(Path.Combine(folder, "flickblade.icns"))));

        // One PNG picture, then six from the ICO, then four from the ICNS. Order counts, so adding
        // a size or moving one in either container means changing this list.
        Assert.Equal([256, 16, 32, 48, 64, 128, 256, 128, 256, 512, 1024], pictures.Select(p => p.width));
        foreach (var picture in pictures)
            Assert.True(GameIcon.Paint(picture.width).pixels.AsSpan().SequenceEqual(picture.pixels), $"the {picture.width} px icon differs from the painter's");
    }

    private static IEnumerable<Sprite> IcoImages(byte[] ico)
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            // The directory starts after a 6-byte header and has 16 bytes an entry, with the
            // image's length at 8 and its offset from the file's start at 12. The span is not used
            // after the yield, which it could not outlive.
            var entry = ico.AsSpan(6 + 16 * i);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), at = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            yield return PngCodec.Decode(ico[at..(at + length)], "ico");
        }
    }

    private static IEnumerable<Sprite> IcnsImages(byte[] icns)
    {
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The first 8 bytes are the signature and the file's length. Each block then has a 4-byte
        // type and a big-endian length that counts its own 8-byte header: a length of 100 means 92
        // bytes of PNG, and the next block 100 bytes on.
        for (int at = 8; at < icns.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            yield return PngCodec.Decode(icns[(at + 8)..(at + length)], "icns");
            at += length;
        }
    }

    private static string RepositoryRoot()
    {
        // Parent is null above the drive's root, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Flickblade.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root (Flickblade.slnx) is not above " + AppContext.BaseDirectory);
    }
}
