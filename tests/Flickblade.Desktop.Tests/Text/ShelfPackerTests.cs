/*
 * Checks how ShelfPacker places rectangles on a sheet: bounds, gaps, a full sheet, reset and the
 * reuse of shelf room. Each test has its own packer, since every successful TryPack changes where
 * the next rectangle goes.
 */
using Flickblade.Desktop.Text;

namespace Flickblade.Desktop.Tests.Text;

public class ShelfPackerTests
{
    [Fact]
    public void PackedRectanglesStayInsideAndNeverOverlap()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<(int x, int y, int w, int h)>();
        // The fixed seed repeats the same sizes on each run. Next leaves out its upper bound, so
        // sides run from 3 to 39.
        var random = new Random(5);
        while (true)
        {
            int w = random.Next(3, 40), h = random.Next(3, 40);
            if (!packer.TryPack(w, h, out int x, out int y)) break;
            placed.Add((x, y, w, h));
        }
        // Guards against a packer that gives up early and leaves the pair check below with little
        // to compare.
        Assert.True(placed.Count > 40);
        foreach (var a in placed)
        {
            Assert.True(a.x >= 0 && a.y >= 0 && a.x + a.w <= 256 && a.y + a.h <= 256);
            foreach (var b in placed)
            {
                if (a == b) continue;
                // One pixel apart at least, so filtering never mixes neighbours.
                bool apart = a.x + a.w + 1 <= b.x || b.x + b.w + 1 <= a.x || a.y + a.h + 1 <= b.y || b.y + b.h + 1 <= a.y;
                Assert.True(apart, $"{a} touches {b}");
            }
        }
    }

    [Fact]
    public void AFullSheetSaysSoAndResetEmptiesIt()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.True(packer.TryPack(60, 60, out _, out _));
        // The first rectangle leaves strips only 4 pixels wide, too narrow for 10.
        Assert.False(packer.TryPack(10, 10, out _, out _));
        packer.Reset();
        Assert.True(packer.TryPack(60, 60, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
    }

    [Fact]
    public void ShortGlyphsReuseRoomInShelvesOfTheirHeight()
    {
        var packer = new ShelfPacker(100, 100);
        packer.TryPack(20, 20, out _, out _);
        packer.TryPack(20, 18, out int x, out int y);
        // 20 for the first rectangle plus 1 for the gap gives x = 21. y stays 0 because a height
        // of 18 fits the shelf opened for 20.
        Assert.Equal((21, 0), (x, y));
    }
}
