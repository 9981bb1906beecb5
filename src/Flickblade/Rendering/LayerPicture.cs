using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Rendering;

/// <summary>The cached layer composed into a render texture the size of the window (so that every
/// record lands on the very pixels it would in the window), kept until the layer's version or the window's letterbox changes. It holds premultiplied colour,
/// so as the frame's bottom its pixels are copied in as they are: the same pixels as drawing its
/// records over the black frame.</summary>
internal sealed class LayerPicture : IDisposable
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D texture;
    private bool loaded;
    private int composedVersion;
    private Letterbox composedFor;

    public bool IsCurrent(int version, Letterbox box) => loaded && composedVersion == version && composedFor == box;

    /// <summary>Starts drawing into the picture; returns the letterbox to draw the layer's records with.</summary>
    public Letterbox BeginComposing(Letterbox box)
    {
        int width = box.windowWidth, height = box.windowHeight;
        if (!loaded || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (loaded) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(width, height);
            loaded = true;
        }
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as on screen; coverage adds up as "over" does, which leaves colour premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return box;
    }

    public void EndComposing(int version, Letterbox box)
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        composedVersion = version;
        composedFor = box;
    }

    /// <summary>Copies the picture in as the frame's bottom.</summary>
    public void DrawAsBottom(Letterbox box, DrawCalls calls)
    {
        var (x, y, width, height) = box.ToWindowPixels(CanvasRect);
        calls.Copy(texture, x, y, width, height);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(texture);
        loaded = false;
    }

    private static Rect CanvasRect => new(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight);
}
