using Raylib_cs;

namespace Flickblade.Desktop.Rendering;

/// <summary>Drawing into the window in its framebuffer's pixels. raylib's high-DPI mode draws in
/// window units stretched to the pixels (text drawn so is blurred) and, on Windows and X11, keeps
/// its stretch from the window's first size after a resize; the frame is drawn without it.</summary>
internal static class PixelSpace
{
    /// <summary>After BeginDrawing and after drawing into a texture: coordinates are the window's pixels, top row first.</summary>
    public static void Use(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Clips to a rectangle given top row first. GL counts a target's rows from its bottom;
    /// raylib's own scissor also multiplies by the monitor's scale, which pixels must not be.</summary>
    /// <param name="targetHeight">The target's height in pixels; 0 for a target drawn upside down, whose rows count from the top already.</param>
    public static void Scissor(int x, int y, int width, int height, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, targetHeight > 0 ? targetHeight - y - height : y, width, height);
    }
}
