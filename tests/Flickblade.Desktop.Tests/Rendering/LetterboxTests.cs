/*
 * Checks how Letterbox fits the 540 by 960 canvas into a window and converts points and rectangles
 * between the two. The scale is the smaller of the two side ratios, and the space left over is
 * split evenly into bars. Drawing counts y downwards while pointer positions count it upwards, so
 * several tests cross that flip.
 */
using Flickblade.Desktop.Rendering;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 1f, 0, 0)]
    [InlineData(1080, 1920, 2f, 0, 0)]
    [InlineData(1280, 720, 0.75f, 438, 0)]     // wide and short: bars left and right
    [InlineData(540, 1200, 1f, 0, 120)]        // tall: bars above and below
    [InlineData(1000, 960, 1f, 230, 0)]
    public void TheCanvasFitsCentredInTheWindow(int width, int height, float scale, float offsetX, float offsetY)
    {
        // For 1280 by 720 the scale is 720 / 960 = 0.75 and the canvas 405 wide, which leaves
        // (1280 - 405) / 2 = 437.5, rounded to 438.
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.scale, 4);
        Assert.Equal(offsetX, box.offsetX);
        Assert.Equal(offsetY, box.offsetY);
        var canvas = box.canvasInWindow;
        Assert.True(canvas.xMax <= width + 0.5f && canvas.yMax <= height + 0.5f);
    }

    [Theory]
    [InlineData(1280, 720, 438, 0, 0, 960)]          // top-left corner of the canvas
    [InlineData(1280, 720, 843, 720, 540, 0)]        // bottom-right corner
    [InlineData(1280, 720, 640.5f, 360, 270, 480)]
    [InlineData(540, 960, 100, 900, 100, 60)]
    public void MousePixelsBecomeCanvasPointsWithYUp(int width, int height, float mouseX, float mouseY, float canvasX, float canvasY)
    {
        // Pixel (640.5, 360) gives x = (640.5 - 438) / 0.75 = 270 and y = 960 - 360 / 0.75 = 480.
        var point = Letterbox.Fit(width, height).ToCanvasYUp(new Vector2(mouseX, mouseY));
        Assert.Equal(canvasX, point.X, 2);
        Assert.Equal(canvasY, point.Y, 2);
    }

    [Fact]
    public void DrawingAndPointerAgree()
    {
        // A button drawn at a canvas rectangle is hit by a click on its pixels.
        var box = Letterbox.Fit(1280, 720);
        var drawn = box.ToWindow(new Rect(100, 200, 50, 40));
        var hit = box.ToCanvasYUp(drawn.center);
        Assert.Equal(125, hit.X, 3);
        Assert.Equal(DrawList.CanvasHeight - 220, hit.Y, 3);
    }

    [Fact]
    public void ScissorCoversEveryTouchedPixel()
    {
        var box = Letterbox.Fit(1280, 720);
        var (x, y, w, h) = box.ToWindowPixels(new Rect(10.2f, 20.2f, 100, 50));
        // The left edge 445.65 rounds down to 445 and the right edge 520.65 up to 521, a width of
        // 76.
        Assert.Equal((445, 15, 76, 38), (x, y, w, h));
    }

    [Fact]
    public void ADegenerateWindowStillGivesAUsableBox()
    {
        var box = Letterbox.Fit(0, 0);
        Assert.True(box.scale > 0);
    }
}
