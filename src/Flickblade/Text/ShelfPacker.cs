namespace Flickblade.Desktop.Text;

/// <summary>Places rectangles in a square sheet in rows ("shelves") of similar height, with a
/// gap between neighbours so bilinear filtering never reads the next glyph.</summary>
public sealed class ShelfPacker(int width, int height, int gap = 1)
{
    private struct Shelf
    {
        public int y, height, usedWidth;
    }

    private readonly List<Shelf> shelves = new();
    private int nextShelfY;

    public int width { get; } = width;
    public int height { get; } = height;

    public void Reset()
    {
        shelves.Clear();
        nextShelfY = 0;
    }

    /// <summary>Finds room for a w × h rectangle; false when the sheet is full.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        int paddedW = w + gap, paddedH = h + gap;
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            // A shelf much taller than the glyph would waste its height.
            bool fits = s.height >= paddedH && s.height <= paddedH + paddedH / 3 + 2 && s.usedWidth + paddedW <= width;
            if (fits && (best < 0 || s.height < shelves[best].height)) best = i;
        }
        if (best < 0 && nextShelfY + paddedH <= height && paddedW <= width)
        {
            shelves.Add(new Shelf { y = nextShelfY, height = paddedH });
            nextShelfY += paddedH;
            best = shelves.Count - 1;
        }
        if (best < 0) best = AnyShelfWithRoom(paddedW, paddedH);
        if (best < 0)
        {
            x = y = 0;
            return false;
        }
        var shelf = shelves[best];
        x = shelf.usedWidth;
        y = shelf.y;
        shelf.usedWidth += paddedW;
        shelves[best] = shelf;
        return true;
    }

    private int AnyShelfWithRoom(int w, int h)
    {
        for (int i = 0; i < shelves.Count; i++)
            if (shelves[i].height >= h && shelves[i].usedWidth + w <= width) return i;
        return -1;
    }
}
