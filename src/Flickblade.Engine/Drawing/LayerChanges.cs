namespace Flickblade.Engine;

/// <summary>Where the cached layer changed at each of its last versions, so that a backend holding
/// the picture of an older version can compose anew only the parts that differ. A change is kept as
/// a few rectangles, so that two small changes far apart do not make one that spans the screen. A
/// frame may take several steps, each building the list; the backend sees only the last of them.</summary>
internal sealed class LayerChanges
{
    /// <summary>Rectangles a change is kept in at most.</summary>
    public const int Parts = 4;

    private const int Kept = 16;
    // How far ahead a record is looked for among the frame before's: records come and go a few at a time.
    private const int LookAhead = 16;

    private readonly Rect[] areas = new Rect[Kept * Parts];
    private readonly int[] counts = new int[Kept];

    /// <summary>Notes the parts that differ between the layer of <paramref name="version"/> and the one before.</summary>
    public void Note(int version, ReadOnlySpan<Rect> parts)
    {
        int slot = version % Kept;
        parts.CopyTo(areas.AsSpan(slot * Parts, Parts));
        counts[slot] = parts.Length;
    }

    /// <summary>The parts holding every change from <paramref name="from"/> up to <paramref name="to"/>
    /// (at most <see cref="Parts"/>); false when those versions are no longer all kept.</summary>
    public bool Since(int from, int to, Span<Rect> parts, out int count)
    {
        count = 0;
        if (from > to || to - from > Kept) return false;
        for (int v = from + 1; v <= to; v++)
        {
            int slot = v % Kept;
            foreach (var r in areas.AsSpan(slot * Parts, counts[slot])) Add(parts, ref count, r);
        }
        return true;
    }

    /// <summary>Adds where <paramref name="now"/> differs from <paramref name="before"/>: the records
    /// of either left out of a sequence they share in the same order. Outside those, every pixel is
    /// drawn by the same records in the same order in both.</summary>
    public static void Between(ReadOnlySpan<DrawCommand> now, ReadOnlySpan<DrawCommand> before, Span<Rect> parts, ref int count)
    {
        int next = 0;
        foreach (ref readonly var record in now)
        {
            int found = -1;
            for (int i = next; i < before.Length && i < next + LookAhead; i++)
                if (DrawList.Same(record, before[i]))
                {
                    found = i;
                    break;
                }
            if (found < 0)
            {
                Add(parts, ref count, record.Bounds);
                continue;
            }
            foreach (ref readonly var gone in before[next..found]) Add(parts, ref count, gone.Bounds);
            next = found + 1;
        }
        foreach (ref readonly var gone in before[next..]) Add(parts, ref count, gone.Bounds);
    }

    /// <summary>Adds a rectangle to the parts: joined with one it overlaps, else a part of its own
    /// while there is room, else joined with the one it grows least.</summary>
    public static void Add(Span<Rect> parts, ref int count, Rect r)
    {
        if (r.width <= 0f || r.height <= 0f) return;
        for (int i = 0; i < count; i++)
            if (parts[i].Overlaps(r))
            {
                parts[i] = parts[i].Union(r);
                return;
            }
        if (count < parts.Length)
        {
            parts[count++] = r;
            return;
        }
        int best = 0;
        float least = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            var u = parts[i].Union(r);
            float growth = u.width * u.height - parts[i].width * parts[i].height;
            if (growth < least) (least, best) = (growth, i);
        }
        parts[best] = parts[best].Union(r);
    }
}
