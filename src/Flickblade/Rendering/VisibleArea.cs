using Flickblade.Engine;

namespace Flickblade.Desktop.Rendering;

/// <summary>The part of a sprite (0..1 from the top left) outside which every texel is fully
/// transparent, with a texel's margin so that filtering at its edge still sees the transparent
/// neighbours. Drawing only this part leaves the same pixels as drawing the whole sprite, without
/// filling the empty ones around a picture.</summary>
internal static class VisibleArea
{
    public static Rect Of(Sprite sprite)
    {
        int w = sprite.width, h = sprite.height;
        var pixels = sprite.pixels;
        int left = w, right = -1, top = h, bottom = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (pixels[row + x * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        if (right < 0) return new Rect(0, 0, 0, 0);
        int x0 = System.Math.Max(0, left - 1), x1 = System.Math.Min(w, right + 2);
        int y0 = System.Math.Max(0, top - 1), y1 = System.Math.Min(h, bottom + 2);
        return new Rect((float)x0 / w, (float)y0 / h, (float)(x1 - x0) / w, (float)(y1 - y0) / h);
    }

    /// <summary>The record's window rectangle and part of the sprite, cut down to what of that part
    /// is visible; false when none of it is.</summary>
    public static bool Trim(Rect visible, ref Rect window, ref Rect uv)
    {
        if (uv.width <= 0f || uv.height <= 0f) return true;
        if (uv.x >= visible.x && uv.y >= visible.y && uv.xMax <= visible.xMax && uv.yMax <= visible.yMax) return true;
        var shown = uv.Intersect(visible);
        if (shown.width <= 0f || shown.height <= 0f) return false;
        float sx = window.width / uv.width, sy = window.height / uv.height;
        window = new Rect(window.x + (shown.x - uv.x) * sx, window.y + (shown.y - uv.y) * sy, shown.width * sx, shown.height * sy);
        uv = shown;
        return true;
    }
}
