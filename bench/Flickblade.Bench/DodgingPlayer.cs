using Flickblade.Engine;
using Flickblade.Game.Battle;

namespace Flickblade.Bench;

/// <summary>A battle played as a steady player would, through the same keys a person uses: it sees a
/// mark on its cell and, after a reaction time, steps to the nearest unmarked cell (preferring the
/// sword column, where it keeps its main weapon); it misses a stated share of marks; it taps the
/// enabled weapon button four times a second and uses items by <see cref="ItemPolicy"/>. With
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
    private Key? held;

    public void Frame()
    {
        frame++;
        var host = headless.Host;
        host.MakeCurrent();
        if (held is { } key)
        {
            headless.Input.SetKey(key, false);
            held = null;
        }
        else if (host.Scene.FindByPath("Canvas/Field/Player")?.GetComponent<Player>() is { } player && player.gameObject.activeInHierarchy)
        {
            if (dodges) Dodge(host, player);
            if (frame % FramesPerTap == 0)
            {
                Tap(host, player);
                ItemPolicy.Use(host, player);
            }
        }
        host.Frame(headless.FrameSeconds);
    }

    private void Dodge(GameHost host, Player player)
    {
        var marks = host.Scene.FindByPath("Canvas/Field/PositionView")?.Children ?? [];
        foreach (var mark in marks)
            if (seen.Add(mark) && random.Range(0, 100) < MissPercent) missed.Add(mark);
        seen.RemoveWhere(m => m.isDestroyed);
        missed.RemoveWhere(m => m.isDestroyed);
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
        held = cell.X < at.X ? Key.Left : cell.X > at.X ? Key.Right : cell.Y < at.Y ? Key.Down : Key.Up;
        headless.Input.SetKey(held.Value, true);
    }

    private static void Tap(GameHost host, Player player)
    {
        string button = player.range switch { 0 => "Sword", 1 => "Spear", _ => "Bow" };
        host.Scene.FindByPath("Canvas/Buttons/" + button)?.GetComponent<Button>()?.Press();
    }

    private static IEnumerable<Vector2> Cells()
    {
        for (int x = -100; x <= 100; x += 100)
            for (int y = -100; y <= 100; y += 100) yield return new(x, y);
    }
}
