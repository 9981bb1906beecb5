/*
 * Pins down the order in which behaviours get their lifecycle callbacks, by comparing a journal
 * that the probes of a scene share. The tests build a scene, step frames and clear the journal
 * between phases, so that each comparison sees the callbacks of one phase. They cover a scene just
 * built, an object activated in mid-frame, toggling through the hierarchy, and destruction.
 * Actions in the middle of a frame hang on a probe's onUpdate and wait for a certain
 * Time.frameCount.
 */
namespace Flickblade.Engine.Tests;

public class LifecycleOrderTests
{
    // Hierarchy: A { B { C }, D }, E. Probes are added out of hierarchy order on purpose.
    [Theory]
    [InlineData("0 0 0 0 0", "A B C D E")]
    [InlineData("0 0 0 0 -1", "E A B C D")]
    [InlineData("3 0 0 -2 0", "D B C E A")]
    public void A_built_scene_wakes_and_starts_in_hierarchy_order_unless_an_execution_order_says_otherwise(string orders, string expected)
    {
        var journal = new List<string>();
        // One number for each object, in the order A B C D E. Lower goes first and ties keep
        // hierarchy order: 3 0 0 -2 0 gives D, then B C E, then A.
        int[] order = orders.Split(' ').Select(int.Parse).ToArray();
        var headless = TestScene.Load(() =>
        {
            var a = new GameObject("A");
            var b = new GameObject("B", a);
            var c = new GameObject("C", b);
            var d = new GameObject("D", a);
            var e = new GameObject("E");
            foreach (var (obj, i) in new[] { (e, 4), (c, 2), (a, 0), (d, 3), (b, 1) })
            {
                var probe = obj.AddComponent<Probe>();
                probe.journal = journal;
                // Set after AddComponent, yet the expected order depends on it, so waking has to
                // wait until the build delegate has finished.
                probe.order = order[i];
            }
        });
        string[] names = expected.Split(' ');

        // Awake and OnEnable run as a pair for one object before the next one wakes, not as two
        // passes over the scene.
        Assert.Equal(names.SelectMany(n => new[] { $"{n}.Awake", $"{n}.OnEnable" }), journal);

        journal.Clear();
        headless.Step();
        // The five Starts come before the first Update, so the first frame adds 5 + 5 = 10
        // entries.
        Assert.Equal(names.Select(n => $"{n}.Start"), journal.Take(5));
        Assert.All(journal.Skip(5), entry => Assert.EndsWith(".Update", entry));
        Assert.Equal(10, journal.Count);
    }

    // The activator updates before (-1) or after (1) the object it activates.
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void An_object_activated_during_a_frame_wakes_at_once_and_starts_before_its_first_update(int activatorOrder)
    {
        var journal = new List<string>();
        GameObject late = null!;
        var headless = TestScene.Load(() =>
        {
            var activator = Probe.On("Activator", journal, order: activatorOrder);
            activator.onUpdate = p =>
            {
                if (Time.frameCount != 3) return;
                late.SetActive(true);
                p.Note("activated");
            };
            late = Probe.On("Late", journal).gameObject;
            // Switched off before the build ends, so Late does not wake with the rest of the
            // scene.
            late.SetActive(false);
        });

        headless.Step(2);
        Assert.DoesNotContain(journal, e => e.StartsWith("Late."));

        headless.Step();
        int at = journal.IndexOf("Activator.activated");
        // SetActive runs both callbacks before it returns, so they stand directly before the
        // activator's own note.
        Assert.Equal(["Late.Awake", "Late.OnEnable"], journal.GetRange(at - 2, 2));

        headless.Step(2);
        var lateSteps = journal.Where(e => e.StartsWith("Late.")).ToList();
        // Frames 3, 4 and 5 have run since the activation, but two updates are expected: the
        // activation frame gives Late none, even when the activator updates ahead of it.
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Late.Start", "Late.Update", "Late.Update"], lateSteps);
    }

    [Fact]
    public void Toggling_an_object_or_a_behaviour_disables_and_enables_its_subtree_without_waking_it_again()
    {
        var journal = new List<string>();
        Probe parent = null!, child = null!;
        GameObject hidden = null!, shelf = null!;
        var headless = TestScene.Load(() =>
        {
            parent = Probe.On("P", journal);
            child = Probe.On("C", journal, parent.gameObject);
            // H is off on its own account, so it has not woken yet and stays silent while P is
            // toggled above it.
            hidden = Probe.On("H", journal, child.gameObject).gameObject;
            hidden.SetActive(false);
            shelf = new GameObject("Shelf");
            shelf.SetActive(false);
        });
        // Gets the Start calls of P and C out of the way, so they do not turn up in the steps
        // below.
        headless.Step();

        (Action act, string[] expected)[] steps =
        [
            (() => parent.gameObject.SetActive(false), ["P.OnDisable", "C.OnDisable"]),
            (() => headless.Step(), []),
            (() => parent.gameObject.SetActive(true), ["P.OnEnable", "C.OnEnable"]),
            (() => headless.Step(), ["P.Update", "C.Update"]),
            (() => child.enabled = false, ["C.OnDisable"]),
            (() => headless.Step(), ["P.Update"]),
            (() => child.enabled = true, ["C.OnEnable"]),
            (() => hidden.SetActive(true), ["H.Awake", "H.OnEnable"]),
            (() => parent.gameObject.SetActive(false), ["P.OnDisable", "C.OnDisable", "H.OnDisable"]),
            (() => hidden.SetActive(false), []),
            (() => parent.gameObject.SetActive(true), ["P.OnEnable", "C.OnEnable"]),
            (() => child.gameObject.SetParent(shelf), ["C.OnDisable"]),
            (() => child.gameObject.SetParent(parent.gameObject), ["C.OnEnable"]),
        ];
        // Each step works on the state the previous one left, so their order matters. For example,
        // H is switched off while P is already off, which adds nothing, and it then stays off when
        // P comes back.
        for (int i = 0; i < steps.Length; i++)
        {
            journal.Clear();
            steps[i].act();
            Assert.True(steps[i].expected.SequenceEqual(journal), $"step {i}: got [{string.Join(", ", journal)}]");
        }
    }

    [Fact]
    public void A_destroyed_object_is_disabled_at_once_and_finalised_after_every_other_phase_of_the_frame()
    {
        var journal = new List<string>();
        Probe victim = null!;
        var headless = TestScene.Load(() =>
        {
            // Order -1 puts Killer ahead of Victim, so Victim is destroyed before its turn and no
            // Victim.Update appears.
            var killer = Probe.On("Killer", journal, order: -1);
            victim = Probe.On("Victim", journal);
            Probe.On("VictimChild", journal, victim.gameObject);
            Probe.On("Bystander", journal, order: 1);
            killer.onUpdate = p =>
            {
                if (Time.frameCount != 2) return;
                GameObject.Destroy(victim.gameObject);
                // A delay of 0 still waits until the updates are over, Bystander's included, but
                // runs before OnDestroy. This entry is what places the finalising behind the
                // delayed calls.
                p.Invoke(() => p.Note("delayed"), 0f);
            };
        });
        headless.Step();

        journal.Clear();
        headless.Step();
        Assert.Equal(["Killer.Update", "Victim.OnDisable", "VictimChild.OnDisable", "Bystander.Update",
            "Killer.delayed", "Victim.OnDestroy", "VictimChild.OnDestroy"], journal);

        journal.Clear();
        headless.Step(3);
        Assert.DoesNotContain(journal, e => e.StartsWith("Victim"));
    }
}
