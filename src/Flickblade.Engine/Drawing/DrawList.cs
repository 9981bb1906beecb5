namespace Flickblade.Engine;

/// <summary>What one frame draws, in order. Rebuilt every frame into the same arrays, so a warm
/// frame allocates nothing. It also counts the batches a backend will need: shapes and text share
/// one texture (the font atlas), every change to another texture and every clip change starts a batch.</summary>
public sealed class DrawList
{
    public const float CanvasWidth = 540f;
    public const float CanvasHeight = 960f;

    private DrawCommand[] commands = new DrawCommand[256];
    private readonly Stack<Rect> clips = new();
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

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>The clip rectangle in force, or the whole canvas.</summary>
    public Rect CurrentClip => clips.Count > 0 ? clips.Peek() : new Rect(0, 0, CanvasWidth, CanvasHeight);

    public void Clear()
    {
        // Drop references so released sprites and strings can be collected.
        Array.Clear(commands, 0, Count);
        Count = 0;
        BatchCount = 0;
        ClipFlushCount = 0;
        clips.Clear();
        batchTexture = null;
        batchOpen = closedByClip = false;
    }

    public void AddRect(Rect rect, Color color, float cornerRadius = 0f)
    {
        if (color.a <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        ref var c = ref Next(DrawKind.Rect, AtlasTexture);
        c.rect = rect;
        c.color = color;
        c.cornerRadius = cornerRadius;
    }

    public void AddSprite(Sprite sprite, Rect rect, Color tint, Rect source)
    {
        if (tint.a <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        ref var c = ref Next(DrawKind.Sprite, sprite);
        c.rect = rect;
        c.color = tint;
        c.sprite = sprite;
        c.source = source;
    }

    public void AddText(string text, Rect rect, float fontSize, Color color, TextAnchor alignment, bool wrap, Color outline = default)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        ref var c = ref Next(DrawKind.Text, AtlasTexture);
        c.text = text;
        c.rect = rect;
        c.fontSize = fontSize;
        c.color = color;
        c.alignment = alignment;
        c.wrap = wrap;
        c.outline = outline;
    }

    public void PushClip(Rect rect)
    {
        var clip = rect.Intersect(CurrentClip);
        clips.Push(clip);
        ref var c = ref Next(DrawKind.PushClip, null);
        c.rect = clip;
        ForceFlush();
    }

    public void PopClip()
    {
        if (clips.Count == 0) throw new InvalidOperationException("PopClip without PushClip");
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

    private ref DrawCommand Next(DrawKind kind, object? texture)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        if (texture != null && (!batchOpen || !ReferenceEquals(texture, batchTexture)))
        {
            if (closedByClip && ReferenceEquals(texture, batchTexture)) ClipFlushCount++;
            closedByClip = false;
            batchOpen = true;
            batchTexture = texture;
            BatchCount++;
        }
        ref var c = ref commands[Count++];
        c = default;
        c.kind = kind;
        return ref c;
    }
}
