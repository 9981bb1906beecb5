using Flickblade.Desktop.Rendering;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Rendering;

public class VisibleAreaTests
{
    // An 8 × 4 sprite, transparent but for the texels listed.
    private static Sprite With(params (int x, int y, byte alpha)[] texels)
    {
        var rgba = new byte[8 * 4 * 4];
        foreach (var (x, y, alpha) in texels)
        {
            int at = (y * 8 + x) * 4;
            rgba[at] = rgba[at + 1] = rgba[at + 2] = 200;
            rgba[at + 3] = alpha;
        }
        return new Sprite("Test", 8, 4, rgba);
    }

    public static TheoryData<string, Sprite, Rect> Sprites => new()
    {
        // A texel of margin on each side: filtering at the edge of the picture still blends towards its transparent neighbours.
        { "a blot in the middle", With((3, 1, 255), (4, 1, 255)), new Rect(2 / 8f, 0, 4 / 8f, 3 / 4f) },
        { "a faint texel counts", With((5, 2, 1)), new Rect(4 / 8f, 1 / 4f, 3 / 8f, 3 / 4f) },
        { "corners to corners", With((0, 0, 255), (7, 3, 255)), new Rect(0, 0, 1, 1) },
        { "nothing", With(), new Rect(0, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void The_visible_part_holds_every_texel_that_is_not_fully_transparent_and_one_more_around(string what, Sprite sprite, Rect expected)
    {
        Assert.True(expected == VisibleArea.Of(sprite), what);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 120f, 220f, 40f, 20f)]      // the whole sprite drawn: cut to its visible half
    [InlineData(0f, 0f, 0.5f, 1f, 140f, 220f, 40f, 20f)]    // a bar's left half, stretched twice as wide: the visible part of that half only
    [InlineData(0.3f, 0.6f, 0.4f, 0.3f, 100f, 200f, 80f, 40f)] // inside the visible part: left as it is
    public void Trimming_keeps_each_texel_on_the_window_pixels_it_had(float u, float v, float uw, float vh, float x, float y, float w, float h)
    {
        var window = new Rect(100, 200, 80, 40);
        var uv = new Rect(u, v, uw, vh);
        var (sx, sy) = (window.width / uv.width, window.height / uv.height);
        Assert.True(VisibleArea.Trim(new Rect(0.25f, 0.5f, 0.5f, 0.5f), ref window, ref uv));
        Assert.Equal(new Rect(x, y, w, h), window);
        // The same scale from texels to pixels, and the same texel at the same pixel.
        Assert.Equal(sx, window.width / uv.width, 3);
        Assert.Equal(100 + (uv.x - u) * sx, window.x, 3);
    }

    [Fact]
    public void A_part_wholly_outside_the_visible_one_draws_nothing()
    {
        var window = new Rect(0, 0, 10, 10);
        var uv = new Rect(0, 0, 0.2f, 0.2f);
        Assert.False(VisibleArea.Trim(new Rect(0.5f, 0.5f, 0.5f, 0.5f), ref window, ref uv));
    }
}
