using Flickblade.Desktop.Text;
using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Rendering;

/// <summary>Draws a frame's draw list straight into the window: canvas units scaled to window
/// pixels and offset into the letterbox, clipped to the canvas so the bars stay black. The cached
/// layer is composed into a picture only when it changed, and drawn as one picture under the rest;
/// so are the settled rows of scrolling lists (see <see cref="ListPictures"/>). Before drawing,
/// everything the frame needs is put into the shared atlas (changing the atlas mid-frame would
/// change what the batch already holds).</summary>
internal sealed class WindowRenderer : IDisposable
{
    // Dropped sprites are looked for this often; the check walks every uploaded texture.
    private const int ReleaseEveryFrames = 600;

    private readonly SharedAtlas atlas = new();
    private readonly LayerPicture layer = new();
    private readonly ListPictures lists = new();
    private readonly GlyphCache glyphs;
    private readonly TextRenderer text;
    private readonly SpriteTextures sprites;
    private readonly ILog log;
    private int boundAtlasGeneration = -1;
    private float edgeNudge;
    private int framesSinceRelease;
    private bool warnedFull;
    // Made once: a method handed on as a delegate is a new object each time.
    private readonly RecordDrawer drawRecord, drawRecordUpsideDown;

    public WindowRenderer(byte[] font, FontFile fontFile, FontMetrics metrics, ILog log)
    {
        this.log = log;
        glyphs = new GlyphCache(font, fontFile, atlas, log);
        sprites = new SpriteTextures(atlas);
        text = new TextRenderer(metrics, glyphs, atlas, calls, log);
        drawRecord = DrawRecord;
        drawRecordUpsideDown = DrawRecordUpsideDown;
    }

    public DrawCalls calls { get; } = new();

    /// <summary>How often the cached layer was composed anew.</summary>
    public int layerComposes { get; private set; }

    /// <summary>How often a scrolling list's picture was composed anew.</summary>
    public int listComposes => lists.composes;
    public GlyphCache glyphCache => glyphs;
    public int atlasSide => atlas.side;

    public void Draw(DrawList list, Letterbox box)
    {
        // Drawn upside down at a fractional scale, a corner's curve can take a pixel the window would not.
        list.SettlesRoundedRects = box.scale == MathF.Round(box.scale);
        Prepare(list, box);
        if (boundAtlasGeneration != atlas.generation)
        {
            Raylib.SetShapesTexture(atlas.texture, atlas.whiteRect);
            calls.shapesTexture = atlas.texture.Id;
            boundAtlasGeneration = atlas.generation;
        }
        calls.BeginFrame(box.windowHeight);
        lists.Compose(list, box, calls, drawRecordUpsideDown);
        // The layer's copy replaces every pixel of the window, the black bars included.
        if (list.LayerCount == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (list.LayerCount > 0)
        {
            if (!layer.IsCurrent(list.LayerVersion, box))
            {
                var records = list.LayerCommands;
                foreach (var part in layer.BeginComposing(list, box, calls))
                {
                    layer.BeginPart(part, calls);
                    var partRect = new Rect(part.x, part.y, part.width, part.height);
                    for (int i = 0; i < records.Length; i++)
                    {
                        if (!box.ToWindow(records[i].Bounds).Overlaps(partRect)) continue;
                        if (i < list.LayerSettledFrom) DrawRecord(records[i], box);
                        else DrawRecordUpsideDown(records[i], box);
                    }
                }
                layer.EndComposing(list.LayerVersion, box, calls);
                // Drawing into the picture left raylib's own window coordinates behind it.
                PixelSpace.Use(box.windowWidth, box.windowHeight);
                layerComposes++;
            }
            layer.DrawAsBottom(calls, lists.filled);
        }
        DrawRecords(list.Commands, list.ScrollPictures, box);
        if (++framesSinceRelease >= ReleaseEveryFrames)
        {
            framesSinceRelease = 0;
            sprites.ReleaseUnused();
        }
    }

    public void Dispose()
    {
        layer.Dispose();
        lists.Dispose();
        sprites.Dispose();
        glyphs.Dispose();
        atlas.Dispose();
    }

    private void DrawRecords(ReadOnlySpan<DrawCommand> records, ReadOnlySpan<ScrollPicture> pictures, Letterbox box)
    {
        Clip(new Rect(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight), box);
        int next = 0;
        for (int i = 0; i < records.Length; i++)
        {
            if (next < pictures.Length && pictures[next].PushIndex == i)
            {
                var picture = pictures[next++];
                Clip(records[i].rect, box);
                if (!lists.Draw(picture, records, box, calls, drawRecord)) continue;
                // What follows the rows inside the list is clipped to it as before.
                Clip(records[i].rect, box);
                i = picture.EndIndex - 1;
                continue;
            }
            DrawRecord(records[i], box);
        }
        calls.EndClip();
    }

    // Drawn upside down, a shape's edge that falls on the middle of a row of pixels would take the row
    // the window leaves, and leave the one it takes; a subpixel lower (the rasteriser's own step), it
    // takes and leaves the same rows. That happens where the canvas is scaled by a fraction; at a whole
    // scale whole canvas units land between rows, and a nudge would only move the corners' curves.
    private const float UpsideDownEdgeNudge = 1f / 256;

    private void DrawRecordUpsideDown(in DrawCommand c, Letterbox box)
    {
        edgeNudge = box.scale == MathF.Round(box.scale) ? 0f : UpsideDownEdgeNudge;
        DrawRecord(c, box);
        edgeNudge = 0f;
    }

    private void DrawRecord(in DrawCommand c, Letterbox box)
    {
        switch (c.kind)
        {
            case DrawKind.Rect:
                DrawRect(c, box);
                break;
            case DrawKind.Sprite:
                DrawSprite(c, box);
                break;
            case DrawKind.Text:
                text.Draw(c, box);
                break;
            case DrawKind.PushClip:
            case DrawKind.PopClip:
                // A pop carries the clip in force after it: the outer one, or the whole canvas.
                Clip(c.rect, box);
                break;
        }
    }

    private void Prepare(DrawList list, Letterbox box)
    {
        if (!Fill(list, box))
        {
            // Full: start again with only this frame's needs, growing the sheet if even they do not fit.
            atlas.Empty(grow: false);
            while (!Fill(list, box))
            {
                if (atlas.Empty(grow: true)) continue;
                if (!warnedFull) log.Write($"atlas: full at {atlas.side} px; some characters and icons are drawn without it");
                warnedFull = true;
                break;
            }
        }
        text.ReportMissing();
    }

    private bool Fill(DrawList list, Letterbox box)
    {
        text.Request(list.LayerCommands, box);
        text.Request(list.Commands, box);
        return glyphs.RasterisePending() && sprites.PlaceAll(list.LayerCommands) && sprites.PlaceAll(list.Commands);
    }

    private void DrawRect(in DrawCommand c, Letterbox box)
    {
        var r = box.ToWindow(c.rect);
        var rect = new Rectangle(r.x, r.y + edgeNudge, r.width, r.height);
        float radius = c.cornerRadius * box.scale;
        if (radius < 0.5f) calls.Rect(rect, c.color.ToRaylib());
        else
        {
            // raylib's roundness is the corner radius as a share of half the shorter side.
            float roundness = System.Math.Min(1f, radius * 2f / System.Math.Min(r.width, r.height));
            calls.RoundedRect(rect, roundness, c.color.ToRaylib());
        }
    }

    private void DrawSprite(in DrawCommand c, Letterbox box)
    {
        var r = box.ToWindow(c.rect);
        var uv = c.source;
        // The empty margin around a picture would be filled for nothing.
        if (!VisibleArea.Trim(sprites.Visible(c.sprite!), ref r, ref uv)) return;
        sprites.Source(c.sprite!, uv, out var texture, out var source);
        calls.Quad(texture, source, new Rectangle(r.x, r.y, r.width, r.height), c.color.ToRaylib());
    }

    private void Clip(Rect canvasRect, Letterbox box)
    {
        var p = box.ToWindowPixels(canvasRect.Intersect(new Rect(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight)));
        calls.Clip(p.x, p.y, p.width, p.height);
    }
}
