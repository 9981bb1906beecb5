/*
 * Checks that two hosts living on one thread do not mix their state. Both run the same scene at
 * different frame rates and are stepped alternately, while the scene code uses the static Time
 * class without naming a host. Delayed calls, button presses, summed time and the claimed Keeper
 * must each belong to the host that was being stepped.
 */
namespace Flickblade.Engine.Tests;

public class TwoHostsTests
{
    [Fact]
    public void Two_hosts_stepped_in_turn_on_one_thread_keep_their_own_clock_instances_and_input()
    {
        var fast = Host("fast", 1f / 60);
        var slow = Host("slow", 1f / 20);

        for (int i = 0; i < 30; i++)
        {
            fast.headless.Step();
            slow.headless.Step();
            // Tap runs two frames of its own, so fast ends with 32 frames against 30 for slow.
            if (i == 5) fast.headless.Tap("Canvas/Press");
        }

        // The 0.5 s delay is up at frame 30 at 60 frames a second and at frame 10 at 20 a second.
        Assert.Equal(["fast delayed call at frame 30"], fast.log);
        Assert.Equal(["slow delayed call at frame 10"], slow.log);
        Assert.Equal(32 / 60f, fast.clock.seconds, 0.0001f);
        Assert.Equal(30 / 20f, slow.clock.seconds, 0.0001f);
        Assert.Equal((1, 0), (fast.presses[0], slow.presses[0]));
        foreach (var (headless, _, clock, _) in new[] { fast, slow })
        {
            Assert.Same(clock, headless.Host.Singletons.Get<Keeper>());
            Assert.Same(headless.Host, clock.gameObject.host);
        }
    }

    private static (HeadlessHost headless, List<string> log, Keeper clock, int[] presses) Host(string name, float frameSeconds)
    {
        var log = new List<string>();
        // An array, so that the button's listener and the returned tuple share one counter; an int
        // would be copied into the tuple.
        var presses = new int[1];
        Keeper keeper = null!;
        var headless = TestScene.Load(() =>
        {
            keeper = new GameObject("Keeper").AddComponent<Keeper>();
            keeper.Invoke(() => log.Add($"{name} delayed call at frame {Time.frameCount}"), 0.5f);
            var press = new GameObject("Press", new GameObject("Canvas"));
            press.AddComponent<Image>();
            press.AddComponent<Button>().AddListener(() => presses[0]++);
        }, frameSeconds);
        // The keeper is already set here, because Load runs the builder before it returns.
        return (headless, log, keeper, presses);
    }

    /// <summary>A single instance that adds up the game time its host gives it.</summary>
    private sealed class Keeper : Behaviour
    {
        public float seconds;

        /// <summary>
        /// Both hosts claim the same type, so a registry shared between them would take the second
        /// Keeper for a duplicate.
        /// </summary>
        protected internal override void Awake() => host.Singletons.Claim(this);
        protected internal override void Update() => seconds += Time.deltaTime;
    }
}
