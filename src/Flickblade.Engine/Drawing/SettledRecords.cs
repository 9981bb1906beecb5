namespace Flickblade.Engine;

/// <summary>How many frames running each live record has been drawn just the same, found by its
/// content rather than its place in the list (a record that comes or goes before it moves it).
/// Only the frame before's records are compared: a text given in a buffer is read no later.</summary>
internal sealed class SettledRecords
{
    private DrawCommand[] records = new DrawCommand[64], previous = new DrawCommand[64];
    private int[] frames = new int[64], previousFrames = new int[64];
    private int[] hashes = new int[64], previousHashes = new int[64];
    private bool[] matched = new bool[64];
    // Open addressing over the previous frame's records: each slot their index + 1, 0 empty.
    private int[] slots = new int[128];
    private int count, previousCount;

    public void BeginFrame()
    {
        (records, previous) = (previous, records);
        (frames, previousFrames) = (previousFrames, frames);
        (hashes, previousHashes) = (previousHashes, hashes);
        // Drop references so released sprites and strings can be collected.
        Array.Clear(records, 0, previousCount);
        previousCount = count;
        count = 0;
        // A power of two, at least twice the records: probing wraps by a mask and always meets an empty slot.
        if (slots.Length < previousCount * 2) slots = new int[(int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)previousCount * 2)];
        Array.Clear(slots);
        if (matched.Length < previousCount) matched = new bool[previous.Length];
        Array.Clear(matched, 0, previousCount);
        int mask = slots.Length - 1;
        for (int i = 0; i < previousCount; i++)
        {
            int s = previousHashes[i] & mask;
            while (slots[s] != 0) s = (s + 1) & mask;
            slots[s] = i + 1;
        }
    }

    /// <summary>Notes a record of this frame; returns for how many frames before this one it has been
    /// drawn the same (counting at most <paramref name="enough"/>).</summary>
    public int Note(in DrawCommand record, int enough)
    {
        int hash = Hash(record);
        int settled = 0, mask = slots.Length - 1;
        for (int s = hash & mask; slots[s] != 0; s = (s + 1) & mask)
        {
            int i = slots[s] - 1;
            if (matched[i] || previousHashes[i] != hash || !DrawList.Same(record, previous[i])) continue;
            matched[i] = true;
            settled = System.Math.Min(previousFrames[i] + 1, enough);
            break;
        }
        if (count == records.Length)
        {
            int n = records.Length * 2;
            Array.Resize(ref records, n);
            Array.Resize(ref previous, n);
            Array.Resize(ref frames, n);
            Array.Resize(ref previousFrames, n);
            Array.Resize(ref hashes, n);
            Array.Resize(ref previousHashes, n);
        }
        records[count] = record;
        frames[count] = settled;
        hashes[count++] = hash;
        return settled;
    }

    private static int Hash(in DrawCommand c)
    {
        var h = new HashCode();
        h.Add(c.kind);
        h.Add(c.rect);
        h.Add(c.color);
        h.Add(c.fontSize);
        h.Add(c.sprite);
        h.Add(string.GetHashCode(c.Characters));
        return h.ToHashCode() & int.MaxValue;
    }
}
