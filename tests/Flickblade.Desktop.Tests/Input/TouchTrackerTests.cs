/*
 * Checks the phases TouchTracker gives to fingers as they come, move, rest and leave. Each update
 * passes the fingers now on the screen, and the tracker compares them by id with those of the
 * update before. A finger that is missing is reported once as ended and then forgotten.
 */
using Flickblade.Desktop.Input;
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Input;

public class TouchTrackerTests
{
    /// <summary>
    /// Fingers differ only in x, with y fixed at 100. Passing none means that all have been lifted.
    /// Positions are dropped from the result, so only ids and phases are compared.
    /// </summary>
    private static (int id, TouchPhase phase)[] Step(TouchTracker tracker, params (int id, float x)[] fingers)
    {
        var ids = fingers.Select(f => f.id).ToArray();
        var positions = fingers.Select(f => new Vector2(f.x, 100)).ToArray();
        return tracker.Update(ids, positions).ToArray().Select(t => (t.fingerId, t.phase)).ToArray();
    }

    [Fact]
    public void AFingerBeginsMovesRestsAndEndsOnce()
    {
        var tracker = new TouchTracker();
        Assert.Equal([(1, TouchPhase.Began)], Step(tracker, (1, 10)));
        Assert.Equal([(1, TouchPhase.Moved)], Step(tracker, (1, 20)));
        Assert.Equal([(1, TouchPhase.Stationary)], Step(tracker, (1, 20)));
        Assert.Equal([(1, TouchPhase.Ended)], Step(tracker));
        Assert.Empty(Step(tracker));
    }

    [Fact]
    public void FingersAreTrackedApart()
    {
        var tracker = new TouchTracker();
        Step(tracker, (1, 10));
        Assert.Equal([(1, TouchPhase.Stationary), (2, TouchPhase.Began)], Step(tracker, (1, 10), (2, 50)));
        // Fingers still down come first and ended ones after them, so finger 1 moves behind finger
        // 2.
        Assert.Equal([(2, TouchPhase.Moved), (1, TouchPhase.Ended)], Step(tracker, (2, 60)));
        // The same id after its end is a new touch.
        Assert.Equal([(2, TouchPhase.Stationary), (1, TouchPhase.Began)], Step(tracker, (2, 60), (1, 10)));
    }

    [Fact]
    public void TheEndedTouchKeepsItsLastPosition()
    {
        var tracker = new TouchTracker();
        // Update is called directly because Step leaves the position out.
        tracker.Update([7], [new Vector2(33, 44)]);
        var ended = tracker.Update([], []).ToArray().Single();
        Assert.Equal(new Vector2(33, 44), ended.position);
    }
}
