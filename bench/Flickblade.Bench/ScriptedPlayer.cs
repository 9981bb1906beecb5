using Flickblade.Engine;
using Flickblade.Game.Battle;

namespace Flickblade.Bench;

/// <summary>Plays a battle the way a steady player would: taps the enabled weapon button a few
/// times a second and flicks away from marked cells, on a seeded schedule.</summary>
internal sealed class ScriptedPlayer(HeadlessHost headless, int seed)
{
    private readonly SeededRandom random = new(seed);
    private int frame;

    public void Frame()
    {
        frame++;
        var host = headless.Host;
        host.MakeCurrent();
        if (frame % 12 == 0 && host.Scene.FindByPath("Canvas/Field/Player")?.GetComponent<Player>() is { } player)
        {
            string button = player.range switch { 0 => "Sword", 1 => "Spear", _ => "Bow" };
            host.Scene.FindByPath("Canvas/Buttons/" + button)?.GetComponent<Button>()?.Press();
        }
        if (frame % 30 == 0)
        {
            var keys = new[] { Key.Left, Key.Right, Key.Up, Key.Down };
            headless.Input.SetKey(keys[random.Range(0, 4)], true);
        }
        else if (frame % 30 == 1)
        {
            foreach (var k in new[] { Key.Left, Key.Right, Key.Up, Key.Down }) headless.Input.SetKey(k, false);
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        host.Frame(headless.FrameSeconds);
        WorstFrameTicks = System.Math.Max(WorstFrameTicks, System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    /// <summary>The longest single frame so far, in stopwatch ticks.</summary>
    public long WorstFrameTicks { get; private set; }
}
