namespace Flickblade.Engine;

/// <summary>What one frame draws, in order. Rebuilt every frame into the same two arrays in turn
/// (a subtree that did not change repeats its records from the frame before), so a warm frame
/// allocates nothing. It also counts the batches a backend will need: shapes and text share
/// one texture (the font atlas), every change to another texture and every clip change starts a batch.
/// Records drawn while <see cref="drawingCached"/> is set go, where the order allows, into the cached
/// layer: the bottom of the frame, under every live record, with a version that changes whenever its
/// records do, so a backend can keep it as one picture (see <see cref="CachedLayer"/>).</summary>
public sealed class DrawList
{
    public const float CanvasWidth = 540f;
    public const float CanvasHeight = 960f;

    /// <summary>Frames a live record must stay just the same before it joins the cached layer: one
    /// that blinks or moves would otherwise compose the layer anew every time.</summary>
    public const int SettleFrames = 8;

    private DrawCommand[] commands = new DrawCommand[256];
    // Last frame's live records, which a subtree that did not change repeats.
    private DrawCommand[] previousCommands = new DrawCommand[256];
    private int previousCount;
    // The frame's live records in the walk's own order, kept when some of them settle into the layer:
    // a repeat finds a subtree's records where the walk put them. -1: nothing settled.
    private DrawCommand[] walked = new DrawCommand[256];
    private int walkedCount = -1;
    private DrawCommand[] layer = new DrawCommand[64];
    private DrawCommand[] previousLayer = new DrawCommand[64];
    private int previousLayerCount;
    private readonly LayerChanges layerChanges = new();
    private readonly SettledRecords settled = new();
    private int settledCount, previousSettledFrom;
    // Where live records draw: a cached record under one of them would change the picture.
    private Rect[] liveBounds = new Rect[256];
    private int liveCount;
    // Repeated records from here on (all under the clip in force) are not in the live bounds yet:
    // only a cached record drawn after them needs them. -1: none.
    private int unnotedFrom = -1;
    private readonly Stack<Rect> clips = new();
    private ScrollPicture[] pictures = new ScrollPicture[4];
    private readonly List<ScrollRows> scrollRows = new();
    // The list whose rows are being recorded, the clip's push and the row's first record.
    private ScrollRows? openRows;
    private int openPush, openRow;
    private Rect openClip, openInner;
    private Color openBackground;
    private float openContentTop;
    // The record drawn just before the last push of a clip: a list's own background.
    private DrawCommand underClip;
    private bool lastInLayer;
    private object? batchTexture;
    private bool batchOpen, closedByClip;
    private static readonly object AtlasTexture = new();

    public int Count { get; private set; }

    /// <summary>Draw calls this list needs: texture switches plus the flushes clipping forces.</summary>
    public int BatchCount { get; private set; }

    /// <summary>Batches started by clipping alone: their first record would have joined the batch
    /// before the clip change, had there been none.</summary>
    public int ClipFlushCount { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref commands[index];
        }
    }

    /// <summary>The live records, drawn over the cached layer.</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>The cached layer's records, drawn first.</summary>
    public ReadOnlySpan<DrawCommand> LayerCommands => layer.AsSpan(0, LayerCount);

    public int LayerCount { get; private set; }

    /// <summary>Whether a settled rounded rectangle may join the layer: a backend whose picture would not
    /// put its curved edges on the very pixels the window does (at some window scales) says no.</summary>
    public bool SettlesRoundedRects { get; set; } = true;

    /// <summary>The layer's records from this one on were drawn live until they settled (see
    /// <see cref="SettleFrames"/>): a backend should draw them into its picture on the very pixels
    /// they took in the window.</summary>
    public int LayerSettledFrom => LayerCount - settledCount;

    /// <summary>Changes whenever the cached layer's records differ from the frame before's.</summary>
    public int LayerVersion { get; private set; }

    /// <summary>Rectangles (at most <see cref="LayerChangeParts"/>, canvas units) holding every change
    /// to the cached layer since <paramref name="version"/>: outside them, the layer of that version
    /// draws the same pixels as this one. False when that version is too old to tell.</summary>
    public bool LayerChangedSince(int version, Span<Rect> parts, out int count) => layerChanges.Since(version, LayerVersion, parts, out count);

    public const int LayerChangeParts = LayerChanges.Parts;

    /// <summary>This frame's scrolling lists whose settled rows a backend may draw as pictures, in drawing order.</summary>
    public ReadOnlySpan<ScrollPicture> ScrollPictures => pictures.AsSpan(0, ScrollPictureCount);

    public int ScrollPictureCount { get; private set; }

    /// <summary>Whether the records being added may join the cached layer.</summary>
    internal bool drawingCached { get; set; }

    /// <summary>The clip rectangle in force, or the whole canvas.</summary>
    public Rect CurrentClip => clips.Count > 0 ? clips.Peek() : new Rect(0, 0, CanvasWidth, CanvasHeight);

    public void Clear()
    {
        // Drop references so released sprites and strings can be collected.
        if (walkedCount >= 0)
        {
            (previousCommands, walked) = (walked, previousCommands);
            Array.Clear(walked, 0, previousCount);
            Array.Clear(commands, 0, Count);
            previousCount = walkedCount;
            walkedCount = -1;
        }
        else
        {
            (previousCommands, commands) = (commands, previousCommands);
            Array.Clear(commands, 0, previousCount);
            previousCount = Count;
        }
        Count = 0;
        (previousLayer, layer) = (layer, previousLayer);
        Array.Clear(layer, 0, previousLayerCount);
        previousLayerCount = LayerCount;
        LayerCount = 0;
        settledCount = 0;
        liveCount = 0;
        unnotedFrom = -1;
        Array.Clear(pictures, 0, ScrollPictureCount);
        ScrollPictureCount = 0;
        openRows = null;
        underClip = default;
        drawingCached = false;
        BatchCount = 0;
        ClipFlushCount = 0;
        clips.Clear();
        batchTexture = null;
        batchOpen = closedByClip = false;
    }

    public void AddRect(Rect rect, Color color, float cornerRadius = 0f)
    {
        if (color.a <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        ref var c = ref Next(DrawKind.Rect, AtlasTexture, rect);
        c.rect = rect;
        c.color = color;
        c.cornerRadius = cornerRadius;
    }

    public void AddSprite(Sprite sprite, Rect rect, Color tint, Rect source)
    {
        if (tint.a <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        ref var c = ref Next(DrawKind.Sprite, sprite, rect);
        c.rect = rect;
        c.color = tint;
        c.sprite = sprite;
        c.source = source;
    }

    public void AddText(string text, Rect rect, float fontSize, Color color, TextAnchor alignment, bool wrap, Color outline = default)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        TextRecord(rect, fontSize, color, alignment, wrap, outline).text = text;
    }

    /// <summary>A text run of the first <paramref name="count"/> characters of a buffer. The record
    /// holds the buffer itself: its owner must not write those characters again while a record of
    /// them may still be read, until the frame after next.</summary>
    public void AddText(char[] chars, int count, Rect rect, float fontSize, Color color, TextAnchor alignment, bool wrap, Color outline = default)
    {
        if (count <= 0 || color.a <= 0f) return;
        ref var c = ref TextRecord(rect, fontSize, color, alignment, wrap, outline);
        c.chars = chars;
        c.charCount = count;
    }

    private ref DrawCommand TextRecord(Rect rect, float fontSize, Color color, TextAnchor alignment, bool wrap, Color outline)
    {
        // Outlines and the odd tall glyph reach a little past the text's rectangle.
        ref var c = ref Next(DrawKind.Text, AtlasTexture, rect.Inflate(fontSize / 4));
        c.rect = rect;
        c.fontSize = fontSize;
        c.color = color;
        c.alignment = alignment;
        c.wrap = wrap;
        c.outline = outline;
        return ref c;
    }

    public void PushClip(Rect rect)
    {
        NoteRepeatedBounds();
        underClip = Count + LayerCount == 0 ? default : lastInLayer ? layer[LayerCount - 1] : commands[Count - 1];
        var clip = rect.Intersect(CurrentClip);
        clips.Push(clip);
        ref var c = ref Next(DrawKind.PushClip, null);
        c.rect = clip;
        ForceFlush();
    }

    public void PopClip()
    {
        if (clips.Count == 0) throw new InvalidOperationException("PopClip without PushClip");
        NoteRepeatedBounds();
        clips.Pop();
        ref var c = ref Next(DrawKind.PopClip, null);
        c.rect = CurrentClip;
        ForceFlush();
    }

    private void ForceFlush()
    {
        if (!batchOpen) return;
        batchOpen = false;
        closedByClip = true;
    }

    /// <summary>The content of a scrolling list starts, right after its clip was pushed; its top edge
    /// is at <paramref name="contentTop"/>. The list can keep a picture only over an opaque plain
    /// background drawn just before the clip; false if it cannot (or is inside another list's).</summary>
    internal bool BeginScrollContent(object key, float contentTop)
    {
        if (openRows != null || Count == 0 || commands[Count - 1].kind != DrawKind.PushClip) return false;
        var clip = CurrentClip;
        var back = underClip;
        if (back.kind != DrawKind.Rect || back.color.a < 1f || back.rect.Intersect(clip) != clip) return false;
        // A rounded rectangle surely covers the band between its corners, top to bottom.
        float r = back.cornerRadius;
        var inner = new Rect(back.rect.x + r, back.rect.y, back.rect.width - 2 * r, back.rect.height).Intersect(clip);
        if (inner.width <= 0f || inner.height <= 0f) return false;
        openRows = RowsOf(key);
        openRows.BeginFrame();
        openPush = Count - 1;
        openRow = Count;
        openClip = clip;
        openInner = inner;
        openBackground = back.color;
        openContentTop = contentTop;
        return true;
    }

    /// <summary>The next row of the open list starts: the records since the last one were a row.</summary>
    internal void NextScrollRow()
    {
        if (openRows == null) return;
        if (Count > openRow && openRows.AddRow(commands.AsSpan(openRow, Count - openRow), openContentTop))
            for (int i = openRow; i < Count; i++) commands[i].pictured = true;
        openRow = Count;
    }

    internal void EndScrollContent()
    {
        if (openRows == null) return;
        NextScrollRow();
        var rows = openRows;
        rows.EndFrame();
        openRows = null;
        if (rows.HasClips)
        {
            for (int i = openPush; i < Count; i++) commands[i].pictured = false;
            return;
        }
        if (ScrollPictureCount == pictures.Length) Array.Resize(ref pictures, pictures.Length * 2);
        pictures[ScrollPictureCount++] = new ScrollPicture(rows.Key, openPush, Count, openClip, openInner, openBackground,
            openContentTop, rows.PicturedTop, rows.PicturedBottom, rows.Version);
    }

    private ScrollRows RowsOf(object key)
    {
        foreach (var rows in scrollRows)
            if (ReferenceEquals(rows.Key, key)) return rows;
        var made = new ScrollRows(key);
        scrollRows.Add(made);
        return made;
    }

    /// <summary>Ends the frame's records: the cached layer gets a new version if it changed.</summary>
    public void Finish()
    {
        // A list not drawn this frame starts afresh when it shows again.
        scrollRows.RemoveAll(static rows => !rows.Seen);
        foreach (var rows in scrollRows) rows.Seen = false;
        LayerSettled();
        // The graphics marked for the layer and the records settled into it are drawn apart: each
        // part is compared with its own of the frame before.
        var before = previousLayer.AsSpan(0, previousLayerCount);
        ReadOnlySpan<DrawCommand> marked = LayerCommands[..LayerSettledFrom], settledNow = LayerCommands[LayerSettledFrom..];
        ReadOnlySpan<DrawCommand> markedBefore = before[..previousSettledFrom], settledBefore = before[previousSettledFrom..];
        if (!SameRecords(marked, markedBefore) || !SameRecords(settledNow, settledBefore))
        {
            Span<Rect> parts = stackalloc Rect[LayerChanges.Parts];
            int count = 0;
            LayerChanges.Between(marked, markedBefore, parts, ref count);
            LayerChanges.Between(settledNow, settledBefore, parts, ref count);
            layerChanges.Note(++LayerVersion, parts[..count]);
        }
        previousSettledFrom = LayerSettledFrom;
        // The layer is one more picture for the backend to draw.
        if (LayerCount > 0) BatchCount++;
    }

    // Past this many live records drawn before it, a record stays live: each would be looked at for
    // every record that settles, and a frame of thousands would cost their square.
    private const int MostLiveUnderSettling = 64;

    // A frame of hundreds of live records is a busy one, not a still screen: they all stay live,
    // and the frame pays nothing for looking at them.
    private const int MostLiveForSettling = 256;

    // A big picture that comes to rest and moves again would compose a large part of the layer each time.
    private const float MostSettlingArea = CanvasWidth * CanvasHeight / 8;

    /// <summary>Live records that have stayed the same for <see cref="SettleFrames"/> frames join the
    /// end of the cached layer, where the order allows: outside clips, and clear of every record that
    /// stays live before them (the layer's records never lie over a live one drawn before them).</summary>
    private void LayerSettled()
    {
        settled.BeginFrame();
        if (Count > MostLiveForSettling) return;
        // The live bounds are gathered anew below, record by record, the repeated ones with the rest.
        liveCount = 0;
        unnotedFrom = -1;
        int kept = 0, moved = 0, depth = 0, picture = 0;
        var clip = new Rect(0, 0, CanvasWidth, CanvasHeight);
        for (int i = 0; i < Count; i++)
        {
            ref var c = ref commands[i];
            if (picture < ScrollPictureCount && pictures[picture].PushIndex == i)
            {
                var p = pictures[picture];
                pictures[picture++] = p with { PushIndex = p.PushIndex - moved, EndIndex = p.EndIndex - moved };
            }
            bool joins = false;
            if (c.kind is DrawKind.PushClip or DrawKind.PopClip)
            {
                depth += c.kind == DrawKind.PushClip ? 1 : -1;
                clip = c.rect;
            }
            else
            {
                var bounds = c.Bounds;
                joins = settled.Note(c, SettleFrames) >= SettleFrames && depth == 0 && bounds.width * bounds.height <= MostSettlingArea
                    && liveCount < MostLiveUnderSettling && !UnderLive(bounds)
                    && (SettlesRoundedRects || c.kind != DrawKind.Rect || c.cornerRadius <= 0f);
                if (!joins && depth > 0) bounds = bounds.Intersect(clip);
                if (!joins && bounds.width > 0f && bounds.height > 0f)
                {
                    if (liveCount == liveBounds.Length) Array.Resize(ref liveBounds, liveBounds.Length * 2);
                    liveBounds[liveCount++] = bounds;
                }
            }
            if (joins)
            {
                if (moved == 0) KeepWalkedOrder();
                if (LayerCount == layer.Length) Array.Resize(ref layer, layer.Length * 2);
                layer[LayerCount++] = c;
                settledCount++;
                moved++;
            }
            else if (kept++ != i) commands[kept - 1] = c;
        }
        if (moved == 0) return;
        Array.Clear(commands, kept, Count - kept);
        Count = kept;
        CountBatchesAgain();
    }

    private void KeepWalkedOrder()
    {
        if (walked.Length < Count) walked = new DrawCommand[commands.Length];
        commands.AsSpan(0, Count).CopyTo(walked);
        walkedCount = Count;
    }

    private void CountBatchesAgain()
    {
        BatchCount = ClipFlushCount = 0;
        batchTexture = null;
        batchOpen = closedByClip = false;
        foreach (ref readonly var c in Commands)
        {
            if (c.kind is DrawKind.PushClip or DrawKind.PopClip) ForceFlush();
            else CountBatch(c.kind == DrawKind.Sprite ? c.sprite! : AtlasTexture);
        }
    }

    private static bool SameRecords(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<DrawCommand> b)
    {
        if (a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++)
            if (!Same(a[i], b[i])) return false;
        return true;
    }

    internal static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.kind == b.kind && a.rect == b.rect && a.color == b.color && ReferenceEquals(a.sprite, b.sprite) && a.source == b.source &&
        a.Characters.SequenceEqual(b.Characters) && a.fontSize == b.fontSize && a.alignment == b.alignment &&
        a.wrap == b.wrap && a.cornerRadius == b.cornerRadius && a.outline == b.outline;

    /// <summary>A drawing record, in the cached layer when it may join it, else live.</summary>
    private ref DrawCommand Next(DrawKind kind, object texture, Rect bounds)
    {
        if (drawingCached && clips.Count == 0 && !UnderLive(bounds))
        {
            if (LayerCount == layer.Length) Array.Resize(ref layer, layer.Length * 2);
            ref var l = ref layer[LayerCount++];
            l = default;
            lastInLayer = true;
            l.kind = kind;
            return ref l;
        }
        // A clipped record draws only inside its clip: rows scrolled out of a list lie over nothing.
        if (clips.Count > 0) bounds = bounds.Intersect(CurrentClip);
        if (bounds.width > 0f && bounds.height > 0f)
        {
            if (liveCount == liveBounds.Length) Array.Resize(ref liveBounds, liveBounds.Length * 2);
            liveBounds[liveCount++] = bounds;
        }
        return ref Next(kind, texture);
    }

    private void CountBatch(object texture)
    {
        if (batchOpen && ReferenceEquals(texture, batchTexture)) return;
        if (closedByClip && ReferenceEquals(texture, batchTexture)) ClipFlushCount++;
        closedByClip = false;
        batchOpen = true;
        batchTexture = texture;
        BatchCount++;
    }

    /// <summary>Adds again <paramref name="length"/> of last frame's live records from
    /// <paramref name="start"/> on, as if drawn afresh: records of a subtree that did not change,
    /// none of them clips or in the cached layer.</summary>
    internal void Repeat(int start, int length)
    {
        if (length == 0) return;
        if (Count + length > commands.Length) Array.Resize(ref commands, System.Math.Max(commands.Length * 2, Count + length));
        var copied = commands.AsSpan(Count, length);
        previousCommands.AsSpan(start, length).CopyTo(copied);
        foreach (ref var c in copied)
        {
            // A list decides again which of its rows it pictures.
            c.pictured = false;
            CountBatch(c.kind == DrawKind.Sprite ? c.sprite! : AtlasTexture);
        }
        if (unnotedFrom < 0) unnotedFrom = Count;
        Count += length;
        lastInLayer = false;
    }

    /// <summary>Adds the bounds of the records repeated since the clip last changed to the live
    /// bounds (records drawn afresh among them are there twice, which changes no answer).</summary>
    private void NoteRepeatedBounds()
    {
        if (unnotedFrom < 0) return;
        int length = Count - unnotedFrom;
        if (liveCount + length > liveBounds.Length) Array.Resize(ref liveBounds, System.Math.Max(liveBounds.Length * 2, liveCount + length));
        bool clipped = clips.Count > 0;
        var clip = CurrentClip;
        foreach (ref readonly var c in commands.AsSpan(unnotedFrom, length))
        {
            var bounds = clipped ? c.Bounds.Intersect(clip) : c.Bounds;
            if (bounds.width > 0f && bounds.height > 0f) liveBounds[liveCount++] = bounds;
        }
        unnotedFrom = -1;
    }

    private bool UnderLive(Rect bounds)
    {
        NoteRepeatedBounds();
        for (int i = 0; i < liveCount; i++)
            if (liveBounds[i].Overlaps(bounds)) return true;
        return false;
    }

    private ref DrawCommand Next(DrawKind kind, object? texture)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        if (texture != null) CountBatch(texture);
        ref var c = ref commands[Count++];
        c = default;
        c.kind = kind;
        lastInLayer = false;
        return ref c;
    }
}
