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
        for (int v = from + 1; v <= to; v++) area = Join(area, areas[v % Kept]);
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
        return Join(Of(now[head..(now.Length - tail)]), Of(before[head..(before.Length - tail)]));
    }

    /// <summary>The area holding both; an empty one adds nothing.</summary>
    public static Rect Join(Rect a, Rect b) => IsEmpty(a) ? b : IsEmpty(b) ? a : a.Union(b);

    private static bool IsEmpty(Rect r) => r.width <= 0f || r.height <= 0f;

    /// <summary>The area the records draw in; empty for none.</summary>
    public static Rect Of(ReadOnlySpan<DrawCommand> records)
    {
        var area = new Rect(0, 0, 0, 0);
        foreach (ref readonly var r in records) area = Join(area, r.Bounds);
        return area;
    }
}
