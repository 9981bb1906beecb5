using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Flickblade.Desktop.Rendering;

/// <summary>The only place that hands primitives to raylib. It counts the batches raylib will
/// flush (texture switches and scissor changes) and can record the calls of a frame for replay.</summary>
internal sealed partial class DrawCalls
{
    private uint batchTexture;
    private bool batchOpen;

    public RecordedFrame? recorder { get; set; }

    /// <summary>Batches this frame: what raylib draws with one draw call each.</summary>
    public int batches { get; private set; }

    /// <summary>The texture shapes use: the glyph atlas, so shapes and text share batches.</summary>
    public uint shapesTexture { get; set; }

    /// <summary>While a picture is composed top row first (see <see cref="LayerPicture"/>): its height,
    /// for clips to count their rows the same way; else 0.</summary>
    public int upsideDownTargetHeight { get; private set; }

    /// <summary>Draws into <paramref name="target"/> from here on with canvas row 0 at its row 0, as the
    /// window holds its rows: upside down by the texture's own reckoning, which turns every
    /// triangle's winding, so nothing may be culled.</summary>
    public void BeginTopRowFirst(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        int width = target.Texture.Width, height = target.Texture.Height;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableBackfaceCulling();
        upsideDownTargetHeight = height;
    }

    /// <summary>Back to drawing into the window.</summary>
    public void EndTopRowFirst()
    {
        Rlgl.EnableBackfaceCulling();
        upsideDownTargetHeight = 0;
        Raylib.EndTextureMode();
    }

    /// <summary>The window's height in pixels, which its clips count their rows from.</summary>
    public int windowHeight { get; private set; }

    public void BeginFrame(int windowHeightPixels)
    {
        windowHeight = windowHeightPixels;
        batches = 0;
        batchOpen = false;
    }

    public void Quad(Texture2D texture, Rectangle source, Rectangle dest, RColor color)
    {
        Use(texture.Id);
        recorder?.Quad(texture, source, dest, color);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>Copies a rectangle (x, y from the top) of a render texture composed top row first into
    /// the window at (<paramref name="x"/>, <paramref name="y"/>), replacing what is there: a framebuffer
    /// copy, much cheaper than drawing it for a software rasteriser. Only for what nothing is drawn
    /// under; the clip in force bounds it.</summary>
    public void Copy(RenderTexture2D picture, int sourceX, int sourceY, int x, int y, int width, int height)
    {
        const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;
        // A replay draws it as a picture: the same pixels over a cleared frame.
        recorder?.Quad(picture.Texture, new Rectangle(sourceX, sourceY, width, height), new Rectangle(x, y, width, height), RColor.White);
        Rlgl.DrawRenderBatchActive();
        batchOpen = false;
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // The window counts its rows from the bottom, the picture from the top: a flipped copy, which
        // in memory is a straight one.
        int bottom = windowHeight - y - height;
        BlitFramebuffer(sourceX, sourceY, sourceX + width, sourceY + height, x, bottom + height, x + width, bottom, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // Raylib-cs binds rlBlitFramebuffer without its arguments. raylib hands them to glBlitFramebuffer
    // as they are, so despite their names in rlgl.h they are corners, not sizes.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    public void Rect(Rectangle rect, RColor color)
    {
        Use(shapesTexture);
        recorder?.Rect(rect, color);
        Raylib.DrawRectangleRec(rect, color);
    }

    public void RoundedRect(Rectangle rect, float roundness, RColor color)
    {
        Use(shapesTexture);
        recorder?.RoundedRect(rect, roundness, color);
        // Segments 0: raylib picks enough for a smooth corner at this size.
        Raylib.DrawRectangleRounded(rect, roundness, 0, color);
    }

    public void Clip(int x, int y, int width, int height)
    {
        batchOpen = false;
        recorder?.Clip(x, y, width, height);
        PixelSpace.Scissor(x, y, width, height, upsideDownTargetHeight > 0 ? 0 : windowHeight);
    }

    public void EndClip()
    {
        batchOpen = false;
        recorder?.EndClip();
        Raylib.EndScissorMode();
    }

    private void Use(uint texture)
    {
        if (batchOpen && texture == batchTexture) return;
        batchOpen = true;
        batchTexture = texture;
        batches++;
    }
}
