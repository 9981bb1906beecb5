using Flickblade.Engine;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Bench;

/// <summary>Plays a battle the way a steady player would: taps the enabled weapon button a few
/// times a second and flicks away from marked cells, on a seeded schedule.</summary>
internal sealed class ScriptedPlayer(HeadlessHost headless, int seed)
{
    private static readonly Key[] Moves = [Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly string[] WeaponButtons = ["Canvas/Buttons/Sword", "Canvas/Buttons/Spear", "Canvas/Buttons/Bow"];

    private readonly SeededRandom random = new(seed);
    private int frame;

    public void Frame()
    {
        frame++;
        var host = headless.Host;
        host.MakeCurrent();
        if (frame % 12 == 0 && host.Scene.FindByPath("Canvas/Field/Player")?.GetComponent<Player>() is { } player)
        {
            string button = WeaponButtons[player.range is 0 or 1 ? player.range : 2];
            host.Scene.FindByPath(button)?.GetComponent<Button>()?.Press();
        }
        if (frame % 30 == 0)
        {
            headless.Input.SetKey(Moves[random.Range(0, 4)], true);
        }
        else if (frame % 30 == 1)
        {
            foreach (var k in Moves) headless.Input.SetKey(k, false);
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        host.Frame(headless.FrameSeconds);
        WorstFrameTicks = System.Math.Max(WorstFrameTicks, System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    /// <summary>The longest single frame so far, in stopwatch ticks.</summary>
    public long WorstFrameTicks { get; private set; }
}
