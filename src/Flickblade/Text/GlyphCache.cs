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
    // Room for the first screens' glyphs and requests, so that a size met later (a banner's small
    // print, a panel's heading) costs the frame it first shows in no allocation.
    private const int ExpectedGlyphs = 2048, ExpectedRequests = 512;

    private readonly Dictionary<long, AtlasGlyph> glyphs = new(ExpectedGlyphs);
    // Requested keys in the order asked, every size in one list; rasterised a size at a time.
    private readonly List<long> pending = new(ExpectedRequests);
    private readonly HashSet<long> pendingKeys = new(ExpectedRequests);
    private int[] sameSize = new int[ExpectedRequests];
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
        pending.Add(key);
    }

    /// <summary>Rasterises what was requested; false when the atlas ran out of room (the rest stays requested).</summary>
    public bool RasterisePending()
    {
        if (!hasPending) return true;
        long started = Stopwatch.GetTimestamp();
        try
        {
            while (pending.Count > 0)
            {
                int bucket = BucketOf(pending[0]);
                int count = 0;
                foreach (long key in pending)
                {
                    if (BucketOf(key) != bucket) continue;
                    if (count == sameSize.Length) Array.Resize(ref sameSize, count * 2);
                    sameSize[count++] = CodepointOf(key);
                }
                int done = Rasterise(bucket, sameSize, count, out bool room);
                RemoveDone(bucket, done);
                if (!room) return false;
            }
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

    /// <returns>How many of the first <paramref name="count"/> codepoints were dealt with (placed, or
    /// known to draw nothing); <paramref name="room"/> is false when the atlas filled before the rest.</returns>
    private int Rasterise(int bucket, int[] codepoints, int count, out bool room)
    {
        room = true;
        GlyphInfo* infos;
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(fontData, fontLength, bucket, cps, count, FontType.Default);
        if (infos == null)
        {
            log.Write($"font: could not rasterise {count} characters at {bucket} px");
            for (int i = 0; i < count; i++) glyphs[Key(bucket, codepoints[i])] = default;
            return count;
        }
        // raylib measures glyph tops from the line's top (ascender); the layout wants them from the baseline.
        int ascenderPixels = (int)(hheaAscender * (bucket / hheaHeight));
        int done = 0;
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
        return done;
    }

    /// <summary>Takes the first <paramref name="done"/> requests of a size off the list, keeping the rest in order.</summary>
    private void RemoveDone(int bucket, int done)
    {
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            long key = pending[i];
            if (done > 0 && BucketOf(key) == bucket)
            {
                done--;
                pendingKeys.Remove(key);
                continue;
            }
            pending[kept++] = key;
        }
        pending.RemoveRange(kept, pending.Count - kept);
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
    private static int BucketOf(long key) => (int)(key >> 32);
    private static int CodepointOf(long key) => (int)(uint)key;
}
