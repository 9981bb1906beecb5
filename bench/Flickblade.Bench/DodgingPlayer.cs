using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Bench;

/// <summary>A battle played as a steady player would, through the same keys a person uses: it sees a
/// mark on its cell and, after a reaction time, steps to the nearest unmarked cell (preferring the
/// sword column, where it keeps its main weapon); it misses a stated share of marks; it presses Space
/// (the enabled weapon) four times a second and taps items by <see cref="ItemPolicy"/>. Whatever it
/// presses in one frame it lets go in the next. With
/// <paramref name="dodges"/> false it never steps away: the measure of how much dodging matters.</summary>
internal sealed class DodgingPlayer(HeadlessHost headless, int seed, bool dodges = true)
{
    public const float ReactionSeconds = 0.3f;
    public const int MissPercent = 10;
    private const int FramesPerTap = 15;

    private readonly SeededRandom random = new(seed);
    private readonly HashSet<GameObject> seen = new(), missed = new();
    private float markedSince = -1;
    private int frame;
    private readonly List<Key> held = new();
    private Vector2? pointerDown;

    /// <summary>Items tapped so far.</summary>
    public int ItemsUsed { get; private set; }

    public void Frame()
    {
        frame++;
        var host = headless.Host;
        host.MakeCurrent();
        TrackMarks(host);
        if (held.Count > 0 || pointerDown != null) LetGo();
        else if (host.Scene.FindByPath("Canvas/Field/Player")?.GetComponent<Player>() is { } player && player.gameObject.activeInHierarchy)
        {
            if (dodges) Dodge(host, player);
            if (frame % FramesPerTap == 0)
            {
                Hold(Key.Space);
                if (ItemPolicy.Pick(host, player) is { } item && host.ButtonAt(item.transform.worldRect.center) == item)
                {
                    pointerDown = item.transform.worldRect.center;
                    ItemsUsed++;
                    headless.Pointer(pointerDown.Value, true);
                }
            }
        }
        headless.Step();
    }

    private void Hold(Key key)
    {
        held.Add(key);
        headless.Input.SetKey(key, true);
    }

    private void LetGo()
    {
        foreach (var key in held) headless.Input.SetKey(key, false);
        held.Clear();
        if (pointerDown is { } at) headless.Pointer(at, false);
        pointerDown = null;
    }

    private void Dodge(GameHost host, Player player)
    {
        var marks = Marks(host);
        var at = player.transform.anchoredPosition;
        var danger = marks.Where(m => !missed.Contains(m)).Select(m => m.transform.anchoredPosition).ToHashSet();
        if (!danger.Contains(at))
        {
            markedSince = -1;
            return;
        }
        float now = (float)host.Clock.timeSeconds;
        if (markedSince < 0) markedSince = now;
        if (now - markedSince < ReactionSeconds) return;
        var target = Cells().Where(c => !danger.Contains(c))
            .OrderBy(c => System.Math.Abs(c.X - at.X) + System.Math.Abs(c.Y - at.Y))
            .ThenBy(c => System.Math.Abs(c.X + 100))
            .Cast<Vector2?>().FirstOrDefault();
        if (target is not { } cell) return;
        Hold(cell.X < at.X ? Key.Left : cell.X > at.X ? Key.Right : cell.Y < at.Y ? Key.Down : Key.Up);
    }

    private static IReadOnlyList<GameObject> Marks(GameHost host) => host.Scene.FindByPath("Canvas/Field/PositionView")?.Children ?? [];

    /// <summary>Notes each mark as it first shows, and whether this one will be missed. Done every frame:
    /// a mark's object comes back for a later attack (marks are pooled), so one that has gone is
    /// forgotten at once, and its next showing is a new mark with a roll of its own.</summary>
    private void TrackMarks(GameHost host)
    {
        var marks = Marks(host);
        seen.RemoveWhere(m => !marks.Contains(m));
        missed.RemoveWhere(m => !marks.Contains(m));
        foreach (var mark in marks)
            if (seen.Add(mark) && random.Range(0, 100) < MissPercent) missed.Add(mark);
    }

    private static IEnumerable<Vector2> Cells()
    {
        for (int x = -100; x <= 100; x += 100)
            for (int y = -100; y <= 100; y += 100) yield return new(x, y);
    }
}
