using System.Runtime.CompilerServices;

namespace Flickblade.Engine;

/// <summary>What changed on an object since the drawing pass last walked it.</summary>
[Flags]
internal enum DrawMarks : byte
{
    None = 0,
    /// <summary>Its own records differ (a colour, a text, a sprite, its children's order).</summary>
    Redraw = 1,
    /// <summary>Its rectangle, activity, fade or clip changed: everything under it moves or fades with it.</summary>
    Moved = 2,
    /// <summary>Something under it carries a mark.</summary>
    Below = 4,
}

/// <summary>The object's part in the retained drawing: a subtree that did not change since it was
/// last walked repeats last frame's records, hit and focus targets instead of being walked again.</summary>
public sealed partial class GameObject
{
    internal DrawMarks drawMarks = DrawMarks.Moved;

    /// <summary>Whether the subtree's records can be repeated: none in the cached layer, no clip, no list rows.</summary>
    internal bool drawnRetainable;

    /// <summary>The render in which its parent last walked it; its offsets below count from the
    /// parent's first record, hit target and focus target of that walk.</summary>
    internal int drawnIn;

    /// <summary>The render in which it was last walked itself (its children's <see cref="drawnIn"/>).</summary>
    internal int walkedIn;

    /// <summary>Where its drawing lay in that walk, from the parent's starts, and how much of it.</summary>
    internal DrawPositions drawnOffset, drawnCount;

    /// <summary>Its own records changed; what is under it stays.</summary>
    internal void MarkRedraw() => Mark(DrawMarks.Redraw);

    /// <summary>It moved, showed, hid or faded: it and everything under it are drawn afresh.</summary>
    internal void MarkMoved() => Mark(DrawMarks.Moved);

    private void Mark(DrawMarks mark)
    {
        drawMarks |= mark;
        // Up to the first ancestor already told: the ones above it were told with it.
        for (var p = parent; p != null && (p.drawMarks & DrawMarks.Below) == 0; p = p.parent) p.drawMarks |= DrawMarks.Below;
    }
}

/// <summary>Positions (or counts) in the draw list's records, the hit targets and the focus targets.</summary>
internal readonly record struct DrawPositions(int record, int hit, int focus)
{
    public static readonly DrawPositions Unknown = new(-1, -1, -1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static DrawPositions operator +(DrawPositions a, DrawPositions b) => new(a.record + b.record, a.hit + b.hit, a.focus + b.focus);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static DrawPositions operator -(DrawPositions a, DrawPositions b) => new(a.record - b.record, a.hit - b.hit, a.focus - b.focus);
}
