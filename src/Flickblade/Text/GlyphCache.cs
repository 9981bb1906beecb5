using System.Diagnostics;
using System.Runtime.InteropServices;
using Flickblade.Desktop.Rendering;
using Flickblade.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Flickblade.Desktop.Text;

/// <summary>The glyphs in the shared atlas, by pixel size and character. A glyph is rasterised
/// by raylib the first time its character is met at a size, from the font kept in native memory.</summary>
internal sealed unsafe class GlyphCache : IDisposable
{
    private GCHandle fontPin;
    private readonly byte* fontData;
    private readonly int fontLength;
    private readonly float hheaAscender, hheaHeight;
    private readonly SharedAtlas atlas;
    private readonly ILog log;
    private readonly Dictionary<long, AtlasGlyph> glyphs = new();
    private readonly Dictionary<int, List<int>> pending = new();
    private readonly HashSet<long> pendingKeys = new();
    private byte[] upload = new byte[64 * 64 * 4];
    private int atlasGeneration;

    public GlyphCache(byte[] font, FontFile metrics, SharedAtlas atlas, ILog log)
    {
        this.atlas = atlas;
        this.log = log;
        fontLength = font.Length;
        // raylib reads the font through a pointer on every rasterisation: the bytes stay pinned where
        // they are, rather than copied (a megabyte and a half) into native memory.
        fontPin = GCHandle.Alloc(font, GCHandleType.Pinned);
        fontData = (byte*)fontPin.AddrOfPinnedObject();
        hheaAscender = metrics.hheaAscender;
        hheaHeight = metrics.hheaAscender - metrics.hheaDescender;
        atlasGeneration = atlas.generation;
    }

    public bool hasPending => pendingKeys.Count > 0;

    /// <summary>Glyphs rasterised so far and the time that took, for the trace.</summary>
    public int rasterisedCount { get; private set; }
    public double rasteriseSeconds { get; private set; }

    /// <summary>The raylib pixel height (ascender to descender) a drawn size is rasterised at:
    /// whole pixels while small, coarser steps when large, so few sizes are kept.</summary>
    public static int BucketFor(float pixelHeight)
    {
        if (pixelHeight <= 48f) return System.Math.Max(4, (int)MathF.Round(pixelHeight));
        if (pixelHeight <= 96f) return (int)MathF.Round(pixelHeight / 2) * 2;
        return System.Math.Min(1024, (int)MathF.Round(pixelHeight / 4) * 4);
    }

    public bool TryGet(int bucket, int codepoint, out AtlasGlyph glyph)
    {
        ForgetIfAtlasEmptied();
        return glyphs.TryGetValue(Key(bucket, codepoint), out glyph);
    }

    public void Request(int bucket, int codepoint)
    {
        ForgetIfAtlasEmptied();
        long key = Key(bucket, codepoint);
        if (glyphs.ContainsKey(key) || !pendingKeys.Add(key)) return;
        if (!pending.TryGetValue(bucket, out var list)) pending[bucket] = list = new List<int>();
        list.Add(codepoint);
    }

    /// <summary>Rasterises what was requested; false when the atlas ran out of room (the rest stays requested).</summary>
    public bool RasterisePending()
    {
        if (!hasPending) return true;
        long started = Stopwatch.GetTimestamp();
        try
        {
            foreach (var (bucket, codepoints) in pending)
                if (codepoints.Count > 0 && !Rasterise(bucket, codepoints)) return false;
            // Each size's list stays, emptied, for its next new characters.
            pendingKeys.Clear();
            return true;
        }
        finally
        {
            rasteriseSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
        }
    }

    public void Dispose()
    {
        if (fontPin.IsAllocated) fontPin.Free();
    }

    private void ForgetIfAtlasEmptied()
    {
        if (atlasGeneration == atlas.generation) return;
        atlasGeneration = atlas.generation;
        glyphs.Clear();
        pending.Clear();
        pendingKeys.Clear();
    }

    private bool Rasterise(int bucket, List<int> codepoints)
    {
        int count = codepoints.Count;
        GlyphInfo* infos;
        fixed (int* cps = CollectionsMarshal.AsSpan(codepoints))
            infos = Raylib.LoadFontData(fontData, fontLength, bucket, cps, count, FontType.Default);
        if (infos == null)
        {
            log.Write($"font: could not rasterise {count} characters at {bucket} px");
            foreach (int cp in codepoints) glyphs[Key(bucket, cp)] = default;
            codepoints.Clear();
            return true;
        }
        // raylib measures glyph tops from the line's top (ascender); the layout wants them from the baseline.
        int ascenderPixels = (int)(hheaAscender * (bucket / hheaHeight));
        int done = 0;
        bool room = true;
        try
        {
            for (; done < count; done++)
            {
                var info = infos[done];
                var image = info.Image;
                long key = Key(bucket, codepoints[done]);
                if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                {
                    glyphs[key] = default;
                    continue;
                }
                if (!atlas.TryPlace(image.Width, image.Height, out int x, out int y))
                {
                    room = false;
                    break;
                }
                Upload(image, x, y);
                glyphs[key] = new AtlasGlyph((short)x, (short)y, (short)image.Width, (short)image.Height,
                    (short)info.OffsetX, (short)(info.OffsetY - ascenderPixels));
                rasterisedCount++;
            }
        }
        finally
        {
            Raylib.UnloadFontData(infos, count);
        }
        for (int i = 0; i < done; i++) pendingKeys.Remove(Key(bucket, codepoints[i]));
        codepoints.RemoveRange(0, done);
        return room;
    }

    /// <summary>A greyscale glyph becomes white with its coverage as alpha.</summary>
    private void Upload(Image image, int x, int y)
    {
        int pixels = image.Width * image.Height;
        if (upload.Length < pixels * 4) upload = new byte[pixels * 4];
        var gray = new ReadOnlySpan<byte>(image.Data, pixels);
        for (int i = 0; i < pixels; i++)
        {
            upload[i * 4] = upload[i * 4 + 1] = upload[i * 4 + 2] = 255;
            upload[i * 4 + 3] = gray[i];
        }
        atlas.Upload(x, y, image.Width, image.Height, upload.AsSpan(0, pixels * 4));
    }

    private static long Key(int bucket, int codepoint) => ((long)bucket << 32) | (uint)codepoint;
}
