/*
 * Checks when overlapping trigger areas report to each other. Area builds a probe with a tag, a
 * size and a TriggerArea, and the probes write what they receive to a journal. Contacts are worked
 * out during a step, so a test moves or hides an object, steps, and then reads the journal. A
 * report marks the start of an overlap and is not repeated while it lasts.
 */
namespace Flickblade.Engine.Tests;

public class TriggerContactTests
{
    /// <summary>
    /// The receiver comes first, then the name and tag of the other object.
    /// </summary>
    private const string PlayerSees = "Player.OnTriggerEnter(Effect,Attack)";
    private const string EffectSees = "Effect.OnTriggerEnter(Player,PlayerObj)";

    // The player is 100 wide at the centre, the effect 50 wide: they overlap while |x| < 75.
    [Fact]
    public void A_pair_that_starts_to_overlap_reports_once_to_both_sides_and_again_after_parting()
    {
        var journal = new List<string>();
        GameObject effect = null!;
        var headless = TestScene.Load(() =>
        {
            Area("Player", "PlayerObj", new(100, 100), journal);
            effect = Area("Effect", "Attack", new(50, 50), journal);
            effect.transform.anchoredPosition = new(300, 0);
        });

        (string step, Action act, string[] expected)[] steps =
        [
            ("apart", () => { }, []),
            ("moves in", () => effect.transform.anchoredPosition = new(0, 0), [PlayerSees, EffectSees]),
            ("stays in", () => effect.transform.anchoredPosition = new(10, 0), []),
            ("edges touch", () => effect.transform.anchoredPosition = new(75, 0), []),
            ("back in", () => effect.transform.anchoredPosition = new(74, 0), [PlayerSees, EffectSees]),
            ("hidden while in", () => effect.SetActive(false), []),
            ("shown while in", () => effect.SetActive(true), [PlayerSees, EffectSees]),
        ];
        foreach (var (step, act, expected) in steps)
        {
            journal.Clear();
            act();
            headless.Step();
            // The probes also note updates, enabling and disabling, so the journal is narrowed to
            // contacts before comparing.
            Assert.True(expected.SequenceEqual(journal.Where(e => e.Contains("OnTriggerEnter"))), $"{step}: [{string.Join(", ", journal)}]");
        }
    }

    [Fact]
    public void An_inactive_area_reports_nothing_wherever_it_is()
    {
        var journal = new List<string>();
        var headless = TestScene.Load(() =>
        {
            // Straddles the canvas origin, where an inactive area's empty rectangle would sit.
            var corner = Area("Corner", "Untagged", new(100, 100), journal);
            // The pivot is in the middle, so the area reaches 50 to each side of the origin.
            corner.transform.Place(Vector2.Zero, new(100, 100), pivotPoint: new(0.5f, 0.5f));
            Area("Hidden", "Untagged", new(50, 50), journal).SetActive(false);
        });

        headless.Step(3);

        Assert.DoesNotContain(journal, e => e.Contains("OnTriggerEnter"));
    }

    private static GameObject Area(string name, string tag, Vector2 size, List<string> journal)
    {
        var obj = Probe.On(name, journal).gameObject;
        // The tag is part of what the other side's probe writes down.
        obj.tag = tag;
        obj.transform.sizeDelta = size;
        obj.AddComponent<TriggerArea>();
        return obj;
    }
}
