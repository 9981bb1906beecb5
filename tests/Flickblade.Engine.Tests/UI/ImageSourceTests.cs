/*
 * Loads a scene with one Image for each case, steps it once and reads the sprite command from the
 * draw list, comparing the sampled part of the sprite and the size drawn on screen.
 */
namespace Flickblade.Engine.Tests;

/// <summary>
/// With the aspect kept, the whole 100 x 200 sprite shrinks to 50 x 100, but a quarter of its
/// height is 100 x 50 and fills the rectangle. A half vertical fill keeps the bottom: source y
/// moves from 0.25 to 0.5.
/// </summary>
public class ImageSourceTests
{
    // A 100 x 200 sprite in a 200 x 100 rectangle; uv and source as x, y, width, height from the top left.
    [Theory]
    [InlineData(0, 0, 1, 1, FillMethod.None, 1f, false, 0, 0, 1, 1, 200, 100)]
    [InlineData(0, 0, 1, 1, FillMethod.None, 1f, true, 0, 0, 1, 1, 50, 100)]
    [InlineData(0, 0.25f, 1, 0.25f, FillMethod.None, 1f, true, 0, 0.25f, 1, 0.25f, 200, 100)]
    [InlineData(0, 0.25f, 1, 0.5f, FillMethod.Horizontal, 0.5f, false, 0, 0.25f, 0.5f, 0.5f, 100, 100)]
    [InlineData(0, 0.25f, 1, 0.5f, FillMethod.Vertical, 0.5f, false, 0, 0.5f, 1, 0.25f, 200, 50)]
    public void The_drawn_part_of_a_sprite_is_its_uv_rectangle_less_what_the_fill_leaves_out(
        float uvX, float uvY, float uvW, float uvH, FillMethod fill, float amount, bool keepAspect,
        float srcX, float srcY, float srcW, float srcH, float drawnW, float drawnH)
    {
        var headless = TestScene.Load(() =>
        {
            var obj = new GameObject("Picture");
            obj.transform.Place(new(0.5f, 0.5f), new(200, 100));
            var image = obj.AddComponent<Image>();
            image.sprite = new Sprite("tall", 100, 200, new byte[100 * 200 * 4]);
            image.uvRect = new(uvX, uvY, uvW, uvH);
            image.fillMethod = fill;
            image.fillAmount = amount;
            image.preserveAspect = keepAspect;
        });

        headless.Step();

        // Single also fails the test if the image is drawn twice or not at all.
        var drawn = headless.DrawList.Commands.ToArray().Single(c => c.kind == DrawKind.Sprite);
        Assert.Equal((srcX, srcY, srcW, srcH), (drawn.source.x, drawn.source.y, drawn.source.width, drawn.source.height));
        Assert.Equal((drawnW, drawnH), (drawn.rect.width, drawn.rect.height));
    }
}
