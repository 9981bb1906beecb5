namespace Flickblade.Engine;

/// <summary>One scrolling list's rows across frames: each row's records relative to the content's
/// top, and how many frames running they have stayed the same. A row that has settled joins the
/// list's picture; a row that changes leaves it until it settles again. The version moves whenever
/// the rows in the picture do.</summary>
internal sealed class ScrollRows(object key)
{
    /// <summary>Frames a row must stay the same before it joins the picture: a row that blinks
    /// would otherwise recompose the picture every time.</summary>
    public const int SettleFrames = 8;

    private DrawCommand[] records = new DrawCommand[64], previous = new DrawCommand[64];
    private int[] starts = new int[17], previousStarts = new int[17];
    private int[] settled = new int[16], previousSettled = new int[16];
    private bool[] pictured = new bool[16], previousPictured = new bool[16];
    private Rect[] liveRows = new Rect[16];
    private int count, previousCount, rows, previousRows, liveCount;
    private bool changed;

    public object Key => key;
    public int Version { get; private set; }
    public bool Seen { get; set; }
    public float PicturedTop { get; private set; }
    public float PicturedBottom { get; private set; }

    /// <summary>Some row of this frame clips its own drawing: the list then keeps no picture.</summary>
    public bool HasClips { get; private set; }

    public void BeginFrame()
    {
        (records, previous) = (previous, records);
        (starts, previousStarts) = (previousStarts, starts);
        (settled, previousSettled) = (previousSettled, settled);
        (pictured, previousPictured) = (previousPictured, pictured);
        // Drop references so released sprites and strings can be collected.
        Array.Clear(records, 0, previousCount);
        previousCount = count;
        previousRows = rows;
        count = rows = liveCount = 0;
        starts[0] = 0;
        changed = HasClips = false;
        PicturedTop = float.PositiveInfinity;
        PicturedBottom = float.NegativeInfinity;
        Seen = true;
    }

    /// <summary>Takes the next row's records (canvas coordinates, the content's top at
    /// <paramref name="contentTop"/>) and says whether the row is in the picture.</summary>
    public bool AddRow(ReadOnlySpan<DrawCommand> row, float contentTop)
    {
        Grow(row.Length);
        bool picturable = true;
        var bounds = new Rect(0, 0, 0, 0);
        bool any = false;
        for (int i = 0; i < row.Length; i++)
        {
            ref var r = ref records[count++];
            r = row[i];
            r.rect = r.rect with { y = r.rect.y - contentTop };
            r.pictured = false;
            if (r.kind is DrawKind.PushClip or DrawKind.PopClip) picturable = false;
            var b = r.Bounds;
            bounds = any ? bounds.Union(b) : b;
            any = true;
        }
        HasClips |= !picturable;
        int index = rows++;
        starts[rows] = count;
        bool same = index < previousRows && SameAsBefore(index);
        settled[index] = same ? System.Math.Min(previousSettled[index] + 1, SettleFrames) : 0;
        bool inPicture = picturable && any && settled[index] >= SettleFrames && !OverLive(bounds);
        pictured[index] = inPicture;
        if (inPicture)
        {
            PicturedTop = System.Math.Min(PicturedTop, bounds.y);
            PicturedBottom = System.Math.Max(PicturedBottom, bounds.yMax);
        }
        else if (any) liveRows[liveCount++] = bounds;
        if (index >= previousRows || previousPictured[index] != inPicture) changed = true;
        return inPicture;
    }

    /// <summary>Ends the frame's rows; the version moves if the picture's rows changed.</summary>
    public void EndFrame()
    {
        if (rows != previousRows) changed = true;
        if (changed) Version++;
    }

    private bool SameAsBefore(int index)
    {
        int s = starts[index], e = starts[index + 1], ps = previousStarts[index], pe = previousStarts[index + 1];
        if (e - s != pe - ps) return false;
        for (int i = 0; i < e - s; i++)
            if (!DrawList.Same(records[s + i], previous[ps + i])) return false;
        return true;
    }

    // A row in the picture is drawn before every live row: it may not lie over one drawn before it.
    private bool OverLive(Rect bounds)
    {
        for (int i = 0; i < liveCount; i++)
            if (liveRows[i].Overlaps(bounds)) return true;
        return false;
    }

    private void Grow(int moreRecords)
    {
        if (count + moreRecords > records.Length)
        {
            int n = System.Math.Max(records.Length * 2, count + moreRecords);
            Array.Resize(ref records, n);
            Array.Resize(ref previous, n);
        }
        if (rows + 1 >= settled.Length)
        {
            int n = settled.Length * 2;
            Array.Resize(ref starts, n + 1);
            Array.Resize(ref previousStarts, n + 1);
            Array.Resize(ref settled, n);
            Array.Resize(ref previousSettled, n);
            Array.Resize(ref pictured, n);
            Array.Resize(ref previousPictured, n);
            Array.Resize(ref liveRows, n);
        }
    }
}
