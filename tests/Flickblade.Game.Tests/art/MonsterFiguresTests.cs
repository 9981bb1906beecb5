/*
 * Examines the pixels of the monster pictures that TableMonsterArt paints once and shares. The
 * tests read the four-byte pixels directly, mostly the alpha byte, to judge how much of a picture
 * is figure, whether it touches the border and how large it is. They only read the sprites, so
 * they can share them in any order.
 */
using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Game.Tests.Art;

/// <summary>The table's monsters as figures: whole, apart from each other, the last boss above all.</summary>
public class MonsterFiguresTests
{
    private readonly TableMonsterArt art = TableMonsterArt.Shared;

    private static double OpaqueShare(Sprite sprite) => OpaqueCount(sprite) / (double)(sprite.width * sprite.height);

    private static int OpaqueCount(Sprite sprite)
    {
        int count = 0;
        // Alpha is the fourth byte of a pixel, hence the start at 3 and the step of 4. Soft edges
        // with an alpha of 230 or less are not counted.
        for (int i = 3; i < sprite.pixels.Length; i += 4) if (sprite.pixels[i] > 230) count++;
        return count;
    }

    [Fact]
    public void Every_monster_of_the_table_gives_a_picture_of_monster_size()
    {
        foreach (int id in ArtPaths.MonsterIds)
        {
            var sprite = art.store.Load<Sprite>(ArtPaths.Monster + id);
            Assert.True(sprite != null, $"monster {id} gave nothing");
            Assert.Equal((256, 256), (sprite.width, sprite.height));
        }
        Assert.Empty(art.log.Lines);
    }

    [Fact]
    public void Every_monster_is_a_figure_on_a_clear_ground_and_no_two_are_alike()
    {
        var seen = new Dictionary<string, int>();
        foreach (int id in ArtPaths.MonsterIds)
        {
            var sprite = art.store.Load<Sprite>(ArtPaths.Monster + id)!;
            // Of 256 x 256 = 65536 pixels, between 3933 and 49152 must be opaque, which rules out
            // both a nearly empty picture and a filled one.
            Assert.InRange(OpaqueShare(sprite), 0.06, 0.75);
            // Byte 3 is the alpha of the first pixel, a corner that has to be fully clear even for
            // the last boss.
            Assert.Equal(0, sprite.pixels[3]);
            // Equal hashes mean identical bytes, so this catches exact twins only;
            // MonsterLikenessTests compares outlines for near ones.
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(sprite.pixels));
            Assert.False(seen.TryGetValue(key, out int twin), $"monsters {twin} and {id} look the same");
            seen[key] = id;
        }
    }

    // Only the last boss fills its picture to the edges; any other creature cut off by a border has
    // a wing, a tail or a foot missing.
    [Fact]
    public void Every_monster_but_the_last_boss_fits_inside_its_picture()
    {
        foreach (int id in ArtPaths.MonsterIds.Where(id => id != MonsterLook.LastBossId))
        {
            var sprite = art.store.Load<Sprite>(ArtPaths.Monster + id)!;
            int last = sprite.width - 1;
            // Each step checks one pixel on each of the four borders, using the width for both
            // directions because the pictures are square. An alpha up to 128 is let through, so a
            // faint glow may reach the edge.
            for (int i = 0; i <= last; i++)
                foreach (var (x, y) in new[] { (i, 0), (i, last), (0, i), (last, i) })
                    Assert.True(sprite.pixels[(y * sprite.width + x) * 4 + 3] <= 128, $"monster {id} is cut off at ({x}, {y})");
        }
    }

    [Fact]
    public void The_last_boss_is_the_largest_figure_of_all()
    {
        int last = OpaqueCount(art.store.Load<Sprite>("Monster/1000")!);
        // Ids 0 to 77 leave out the boss itself, which could not pass the strict comparison with
        // its own count.
        foreach (int id in Enumerable.Range(0, 78))
            Assert.True(last > OpaqueCount(art.store.Load<Sprite>(ArtPaths.Monster + id)!), $"monster {id} is as large as the last boss");
    }
}
