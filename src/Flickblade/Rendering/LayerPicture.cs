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

    private static readonly Rect CanvasRect = new(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight);

    private readonly Rect[] changed = new Rect[DrawList.LayerChangeParts];
    private readonly (int x, int y, int width, int height)[] parts = new (int, int, int, int)[DrawList.LayerChangeParts];
    private int partCount;
    private bool composingWhole;
    private RenderTexture2D texture;
    private bool loaded;
    private int composedVersion;
    private Letterbox composedFor;

    public bool IsCurrent(int version, Letterbox box) => loaded && composedVersion == version && composedFor == box;

    /// <summary>Starts drawing into the picture: anew where the layer changed since the picture was
    /// composed, if the list can tell where, else whole. Returns the parts (window pixels) to draw the
    /// layer's records into, each after <see cref="BeginPart"/>; the picture keeps the rest.</summary>
    public ReadOnlySpan<(int x, int y, int width, int height)> BeginComposing(DrawList list, Letterbox box, DrawCalls calls)
    {
        int width = box.windowWidth, height = box.windowHeight;
        int count = 0;
        composingWhole = !loaded || composedFor != box || !list.LayerChangedSince(composedVersion, changed, out count);
        if (!loaded || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (loaded) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(width, height);
            WindowOrderStorage.Apply(texture.Texture.Id, width, height);
            loaded = true;
        }
        partCount = 0;
        if (composingWhole) parts[partCount++] = box.ToWindowPixels(CanvasRect);
        else
            foreach (var r in changed.AsSpan(0, count))
            {
                var p = box.ToWindowPixels(r.Intersect(CanvasRect));
                if (p.width > 0 && p.height > 0) parts[partCount++] = p;
            }
        calls.BeginTopRowFirst(texture);
        if (composingWhole) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as on screen; coverage adds up as "over" does, which leaves colour premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return parts.AsSpan(0, partCount);
    }

    /// <summary>Clips the drawing to one of the parts, cleared first when only parts are composed
    /// (the clip bounds the clear; the clip's change draws what the part before it holds).</summary>
    public void BeginPart((int x, int y, int width, int height) part, DrawCalls calls)
    {
        calls.Clip(part.x, part.y, part.width, part.height);
        if (!composingWhole) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
    }

    public void EndComposing(int version, Letterbox box, DrawCalls calls)
    {
        calls.EndClip();
        Raylib.EndBlendMode();
        calls.EndTopRowFirst();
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
