namespace Flickblade.Engine;

/// <summary>Where the cached layer changed at each of its last versions, so that a backend holding
/// the picture of an older version can compose anew only the part that differs. A frame may take
/// several steps, each building the list; the backend sees only the last of them.</summary>
internal sealed class LayerChanges
{
    private const int Kept = 16;

    private readonly Rect[] areas = new Rect[Kept];

    /// <summary>Notes the area that differs between the layer of <paramref name="version"/> and the one before.</summary>
    public void Note(int version, Rect area) => areas[version % Kept] = area;

    /// <summary>The area holding every change from <paramref name="from"/> up to <paramref name="to"/>;
    /// false when those versions are no longer all kept.</summary>
    public bool Since(int from, int to, out Rect area)
    {
        area = default;
        if (from > to || to - from > Kept) return false;
        bool any = false;
        for (int v = from + 1; v <= to; v++)
        {
            var a = areas[v % Kept];
            if (a.width <= 0f || a.height <= 0f) continue;
            area = any ? area.Union(a) : a;
            any = true;
        }
        return true;
    }

    /// <summary>The area where <paramref name="now"/> differs from <paramref name="before"/>: the
    /// records between their common first and last ones, in either.</summary>
    public static Rect Between(ReadOnlySpan<DrawCommand> now, ReadOnlySpan<DrawCommand> before)
    {
        int head = 0, shorter = System.Math.Min(now.Length, before.Length);
        while (head < shorter && DrawList.Same(now[head], before[head])) head++;
        int tail = 0;
        while (tail < shorter - head && DrawList.Same(now[now.Length - 1 - tail], before[before.Length - 1 - tail])) tail++;
        var area = new Rect(0, 0, 0, 0);
        bool any = false;
        Add(now[head..(now.Length - tail)], ref area, ref any);
        Add(before[head..(before.Length - tail)], ref area, ref any);
        return area;
    }

    private static void Add(ReadOnlySpan<DrawCommand> records, ref Rect area, ref bool any)
    {
        foreach (ref readonly var r in records)
        {
            var b = r.Bounds;
            if (b.width <= 0f || b.height <= 0f) continue;
            area = any ? area.Union(b) : b;
            any = true;
        }
    }
}
