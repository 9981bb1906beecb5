using Flickblade.Engine;

namespace Flickblade.Desktop.Rendering;

/// <summary>Where the 540 × 960 canvas sits in the window: as large as fits, centred, whole pixels
/// at its edges; the bars beside or above it stay black.</summary>
public readonly record struct Letterbox(float scale, float offsetX, float offsetY, int windowWidth, int windowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int w = System.Math.Max(1, windowWidth), h = System.Math.Max(1, windowHeight);
        float scale = System.Math.Min(w / DrawList.CanvasWidth, h / DrawList.CanvasHeight);
        float offsetX = MathF.Round((w - DrawList.CanvasWidth * scale) / 2);
        float offsetY = MathF.Round((h - DrawList.CanvasHeight * scale) / 2);
        return new Letterbox(scale, offsetX, offsetY, w, h);
    }

    /// <summary>A window pixel (y down) as a canvas point with y growing upwards, as the engine's input wants.</summary>
    public Vector2 ToCanvasYUp(Vector2 windowPixel) =>
        new((windowPixel.X - offsetX) / scale, DrawList.CanvasHeight - (windowPixel.Y - offsetY) / scale);

    /// <summary>A canvas rectangle (y down) in window pixels.</summary>
    public Rect ToWindow(Rect canvas) =>
        new(offsetX + canvas.x * scale, offsetY + canvas.y * scale, canvas.width * scale, canvas.height * scale);

    /// <summary>A canvas rectangle as whole window pixels, for scissoring: every pixel it touches.</summary>
    public (int x, int y, int width, int height) ToWindowPixels(Rect canvas)
    {
        var r = ToWindow(canvas);
        int x0 = (int)MathF.Floor(r.x), y0 = (int)MathF.Floor(r.y);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        return (x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }

    public Rect canvasInWindow => ToWindow(new Rect(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight));
}
