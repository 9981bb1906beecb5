using Flickblade.Desktop.Rendering;

namespace Flickblade.Desktop.Tests.Rendering;

/// <summary>Under high DPI the window is sized in units, drawn in pixels and the mouse read in units:
/// a click still lands on the canvas point drawn under it.</summary>
public sealed class DisplayScaleTests
{
    [Theory]
    [InlineData(false, 2f, 2f, 1f)]     // Windows, X11: a unit is a pixel, the window grows
    [InlineData(true, 2f, 1f, 2f)]      // macOS: a unit is a point, the framebuffer holds more
    [InlineData(false, 1.25f, 1.25f, 1f)]
    [InlineData(false, float.NaN, 1f, 1f)]
    [InlineData(true, 0f, 1f, 1f)]
    [InlineData(false, 100f, 1f, 1f)]
    public void Units_points_and_pixels(bool unitsArePoints, float monitorScale, float unitsPerPoint, float pixelsPerUnit)
    {
        var scale = DisplayScale.Of(unitsArePoints, monitorScale);

        Assert.Equal((unitsPerPoint, pixelsPerUnit), (scale.unitsPerPoint, scale.pixelsPerUnit));
    }

    [Theory]
    // render size in units, mouse in units, the canvas point (y up) it must reach
    [InlineData(true, 540, 960, 270, 480, 270, 480)]
    [InlineData(true, 540, 960, 0, 0, 0, 960)]
    [InlineData(true, 640, 960, 320, 960, 270, 0)]       // bars at the sides: 50 units each
    [InlineData(false, 1080, 1920, 540, 960, 270, 480)]
    [InlineData(false, 1080, 1920, 1080, 1920, 540, 0)]
    public void A_click_reaches_the_canvas_point_drawn_under_it(bool unitsArePoints, int renderWidth, int renderHeight, float mouseX, float mouseY, float canvasX, float canvasY)
    {
        var scale = DisplayScale.Of(unitsArePoints, 2f);
        var (width, height) = scale.Pixels(renderWidth, renderHeight);
        var box = Letterbox.Fit(width, height);

        var point = box.ToCanvasYUp(scale.ToPixels(new Vector2(mouseX, mouseY)));

        Assert.Equal(canvasX, point.X, 3);
        Assert.Equal(canvasY, point.Y, 3);
        // Every case fills 1920 pixels of height: text is rasterised at twice its size, as sharp as the screen shows it.
        Assert.Equal(2f, box.scale, 3);
    }
}
