using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Rendering;

/// <summary>A scrolling list's settled rows composed over the list's opaque background into a band
/// of window pixels, up to two viewports tall, that moves with the scroll: while the list scrolls
/// within the band, each frame copies the visible part into the window instead of drawing the rows.
/// The band is composed at whole, even pixel shifts from the window, so every record (rounded to
/// pixels as in the window, halves to even) lands on the very pixels it would in the window; a
/// scroll by another amount composes it anew. Composed top row first like <see cref="LayerPicture"/>,
/// so the copy is a plain memory copy.</summary>
internal sealed class ListPicture : IDisposable
{
    private RenderTexture2D texture;
    private bool loaded;
    private int composedVersion;
    private Letterbox composedFor;
    private float composedPhase;
    private int originX, bandTop, bandHeight;

    public object? key { get; set; }
    public bool seen { get; set; }

    /// <summary>Where the picture goes in the window this frame.</summary>
    public readonly record struct Placement(int clipX, int clipY, int clipWidth, int clipHeight,
        int x, int y, int width, int height, int contentBase, float phase)
    {
        public bool usable => width > 0 && height > 0;
    }

    public static Placement Place(in ScrollPicture p, Letterbox box)
    {
        var clip = box.ToWindowPixels(p.Clip.Intersect(new Rect(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight)));
        var inner = box.ToWindow(p.Inner);
        int x0 = System.Math.Max(clip.x, (int)MathF.Ceiling(inner.x)), x1 = System.Math.Min(clip.x + clip.width, (int)MathF.Floor(inner.xMax));
        int y0 = System.Math.Max(clip.y, (int)MathF.Ceiling(inner.y)), y1 = System.Math.Min(clip.y + clip.height, (int)MathF.Floor(inner.yMax));
        float contentTop = box.offsetY + p.ContentTop * box.scale;
        int contentBase = 2 * (int)MathF.Floor(contentTop / 2);
        return new Placement(clip.x, clip.y, clip.width, clip.height, x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0),
            contentBase, contentTop - contentBase);
    }

    public bool IsCurrent(in ScrollPicture p, in Placement at, Letterbox box)
    {
        int top = at.y - at.contentBase;
        return loaded && composedVersion == p.Version && composedFor == box && MathF.Abs(composedPhase - at.phase) < 1e-3f
            && originX == Even(at.x) && texture.Texture.Width == at.x + at.width - originX
            && top >= bandTop && top + at.height <= bandTop + bandHeight;
    }

    /// <summary>Starts composing the band around what shows now; returns the letterbox to draw its records with.</summary>
    public Letterbox BeginComposing(in ScrollPicture p, in Placement at, Letterbox box, DrawCalls calls)
    {
        int visibleTop = at.y - at.contentBase, visibleBottom = visibleTop + at.height;
        int low = visibleTop, high = visibleBottom;
        if (p.PicturedTop <= p.PicturedBottom)
        {
            low = System.Math.Min(low, (int)MathF.Floor(p.PicturedTop * box.scale + at.phase));
            high = System.Math.Max(high, (int)MathF.Ceiling(p.PicturedBottom * box.scale + at.phase));
        }
        int most = 2 * at.height;
        int top = high - low <= most ? low : System.Math.Clamp(visibleTop - at.height / 2, low, high - most);
        bandTop = Even(top);
        bandHeight = System.Math.Min(high, bandTop + most + 2) - bandTop;
        originX = Even(at.x);
        int width = at.x + at.width - originX;
        if (!loaded || texture.Texture.Width != width || texture.Texture.Height < bandHeight || texture.Texture.Height > 2 * bandHeight)
        {
            if (loaded) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(width, bandHeight);
            WindowOrderStorage.Apply(texture.Texture.Id, width, bandHeight);
            loaded = true;
        }
        int height = texture.Texture.Height;
        calls.BeginTopRowFirst(texture);
        Raylib.ClearBackground(p.Background.ToRaylib());
        return new Letterbox(box.scale, box.offsetX - originX, box.offsetY - (at.contentBase + bandTop), width, height);
    }

    public void EndComposing(in ScrollPicture p, in Placement at, Letterbox box, DrawCalls calls)
    {
        calls.EndTopRowFirst();
        composedVersion = p.Version;
        composedFor = box;
        composedPhase = at.phase;
    }

    /// <summary>Copies the visible part of the band into the window.</summary>
    public void Draw(in Placement at, DrawCalls calls) =>
        calls.Copy(texture, at.x - originX, at.y - at.contentBase - bandTop, at.x, at.y, at.width, at.height);

    // Rounding halves to even stays the same under even shifts only.
    private static int Even(int value) => value & ~1;

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(texture);
        loaded = false;
    }
}
