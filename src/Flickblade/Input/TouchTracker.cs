using Flickblade.Engine;

namespace Flickblade.Desktop.Input;

/// <summary>Turns the touch points the screen reports each frame into touches with phases:
/// a new finger began, a finger that moved moved, one that is gone ended (reported once).</summary>
public sealed class TouchTracker
{
    public const int MaxTouches = 10;

    private readonly Touch[] previous = new Touch[MaxTouches];
    private readonly Touch[] current = new Touch[MaxTouches];
    private int previousCount;

    /// <summary>The touches of this frame, given the fingers down now (ids and canvas positions).</summary>
    public ReadOnlySpan<Touch> Update(ReadOnlySpan<int> ids, ReadOnlySpan<Vector2> positions)
    {
        int count = 0;
        for (int i = 0; i < ids.Length && count < MaxTouches; i++)
        {
            var phase = TouchPhase.Began;
            for (int p = 0; p < previousCount; p++)
            {
                if (previous[p].fingerId != ids[i] || previous[p].phase is TouchPhase.Ended) continue;
                phase = previous[p].position == positions[i] ? TouchPhase.Stationary : TouchPhase.Moved;
                break;
            }
            current[count++] = new Touch { fingerId = ids[i], position = positions[i], phase = phase };
        }
        for (int p = 0; p < previousCount && count < MaxTouches; p++)
        {
            if (previous[p].phase is TouchPhase.Ended || Contains(ids, previous[p].fingerId)) continue;
            current[count++] = previous[p] with { phase = TouchPhase.Ended };
        }
        current.AsSpan(0, count).CopyTo(previous);
        previousCount = count;
        return current.AsSpan(0, count);
    }

    private static bool Contains(ReadOnlySpan<int> ids, int id)
    {
        foreach (int i in ids)
            if (i == id) return true;
        return false;
    }
}
