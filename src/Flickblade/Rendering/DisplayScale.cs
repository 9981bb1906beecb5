namespace Flickblade.Desktop.Rendering;

/// <summary>How the window system's units relate to the design's points and to the framebuffer's
/// pixels under raylib's high-DPI flag. On Windows and X11 a unit is a pixel: the window is made
/// larger by the monitor's scale. On macOS a unit is a point: the system sizes the window, and its
/// framebuffer holds the scale's worth of pixels per unit. The mouse is read in units, drawing is
/// done in pixels.</summary>
public readonly record struct DisplayScale(float unitsPerPoint, float pixelsPerUnit)
{
    // Beyond what any monitor reports: anything else is a reading to distrust.
    private const float MinScale = 0.5f, MaxScale = 8f;

    public static DisplayScale Of(bool unitsArePoints, float monitorScale)
    {
        float scale = monitorScale is >= MinScale and <= MaxScale ? monitorScale : 1f;
        return unitsArePoints ? new DisplayScale(1f, scale) : new DisplayScale(scale, 1f);
    }

    /// <summary>The framebuffer's size in pixels, from raylib's render size (which is in units).</summary>
    public (int width, int height) Pixels(int renderWidth, int renderHeight) =>
        ((int)MathF.Round(renderWidth * pixelsPerUnit), (int)MathF.Round(renderHeight * pixelsPerUnit));

    /// <summary>A point in the window's units (the mouse) in framebuffer pixels.</summary>
    public Vector2 ToPixels(Vector2 units) => units * pixelsPerUnit;
}
