using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Flickblade.Desktop.Rendering;

/// <summary>The only place that hands primitives to raylib. It counts the batches raylib will
/// flush (texture switches and scissor changes) and can record the calls of a frame for replay.</summary>
internal sealed class DrawCalls
{
    private uint batchTexture;
    private bool batchOpen;

    public RecordedFrame? recorder { get; set; }

    /// <summary>Batches this frame: what raylib draws with one draw call each.</summary>
    public int batches { get; private set; }

    /// <summary>The texture shapes use: the glyph atlas, so shapes and text share batches.</summary>
    public uint shapesTexture { get; set; }

    public void BeginFrame()
    {
        batches = 0;
        batchOpen = false;
    }

    public void Quad(Texture2D texture, Rectangle source, Rectangle dest, RColor color)
    {
        Use(texture.Id);
        recorder?.Quad(texture, source, dest, color);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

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
        Raylib.BeginScissorMode(x, y, width, height);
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
