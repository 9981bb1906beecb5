using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Rendering;

/// <summary>The cached layer composed into a render texture the size of the window (so that every
/// record lands on the very pixels it would in the window), kept until the layer's version or the
/// window's letterbox changes. It holds premultiplied colour, so as the frame's bottom its pixels are
/// copied in as they are: the same pixels as drawing its records over the black frame. It is composed
/// top row first, as the window holds its rows, so the copy can be a plain memory copy.</summary>
internal sealed class LayerPicture : IDisposable
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D texture;
    private bool loaded;
    private int composedVersion;
    private Letterbox composedFor;

    public bool IsCurrent(int version, Letterbox box) => loaded && composedVersion == version && composedFor == box;

    /// <summary>Starts drawing into the picture; returns the letterbox to draw the layer's records with.</summary>
    public Letterbox BeginComposing(Letterbox box, DrawCalls calls)
    {
        int width = box.windowWidth, height = box.windowHeight;
        if (!loaded || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (loaded) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(width, height);
            WindowOrderStorage.Apply(texture.Texture.Id, width, height);
            loaded = true;
        }
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Canvas row 0 at the texture's row 0: upside down by the texture's own reckoning, which turns
        // every triangle's winding, so nothing may be culled.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableBackfaceCulling();
        calls.upsideDownTargetHeight = height;
        // Colour blends as on screen; coverage adds up as "over" does, which leaves colour premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return box;
    }

    public void EndComposing(int version, Letterbox box, DrawCalls calls)
    {
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        calls.upsideDownTargetHeight = 0;
        Raylib.EndTextureMode();
        composedVersion = version;
        composedFor = box;
    }

    /// <summary>Copies the picture in as the frame's bottom: the whole window, whose bars the picture
    /// holds black, so nothing needs clearing first; all but the hole (x, y, width, height), which a
    /// list's picture fills later in the frame.</summary>
    public void DrawAsBottom(DrawCalls calls, (int x, int y, int width, int height) hole)
    {
        int width = texture.Texture.Width, height = texture.Texture.Height;
        var (x, y, w, h) = hole;
        if (w <= 0 || h <= 0)
        {
            calls.Copy(texture, 0, 0, 0, 0, width, height);
            return;
        }
        Part(calls, 0, 0, width, y);
        Part(calls, 0, y + h, width, height - y - h);
        Part(calls, 0, y, x, h);
        Part(calls, x + w, y, width - x - w, h);
    }

    private void Part(DrawCalls calls, int x, int y, int width, int height)
    {
        if (width > 0 && height > 0) calls.Copy(texture, x, y, x, y, width, height);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(texture);
        loaded = false;
    }
}
