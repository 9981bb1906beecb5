namespace Flickblade.Engine;

/// <summary>A row of tabs the tab keys (Q/E, the shoulder buttons) step through while it is in
/// view: <see cref="onStep"/> gets -1 or +1. A screen's own tabs take the keys before the row of
/// screens (<see cref="screens"/>), which the triggers always step.</summary>
public sealed class TabCycle : Component
{
    public Action<int>? onStep { get; set; }

    /// <summary>True for the row that changes screens (the navigation bar).</summary>
    public bool screens { get; set; }
}
