/*
 * Checks that destroying an object takes it out of its parent's list during the call itself, with
 * its OnDestroy run by the end of the step. The Rebuilder probe acts in the second frame and
 * writes what it sees into seen, which the test compares afterwards together with the shared
 * journal.
 */
namespace Flickblade.Engine.Tests;

public class DestroyTests
{
    [Fact]
    public void A_destroyed_row_leaves_its_list_at_once_so_a_rebuild_in_the_same_frame_counts_right()
    {
        var journal = new List<string>();
        GameObject list = null!;
        var seen = new List<string>();
        var headless = TestScene.Load(() =>
        {
            list = new GameObject("List");
            for (int i = 0; i < 4; i++) new GameObject($"Row{i}", list).AddComponent<Probe>().journal = journal;
            Probe.On("Rebuilder", journal).onUpdate = _ =>
            {
                if (Time.frameCount != 2) return;
                var row1 = list.GetChild(1);
                GameObject.Destroy(row1);
                seen.Add($"count {list.childCount}, Row2 at {list.Find("Row2")!.GetSiblingIndex()}, " +
                    $"found {GameObject.Find("Row1") != null}, destroyed {row1.isDestroyed}, parent {row1.parent?.name ?? "none"}");
                // Runs from the end because each destroyed row leaves the list at once; counting
                // up would skip rows as the rest shift down.
                for (int i = list.childCount - 1; i >= 0; i--) GameObject.Destroy(list.GetChild(i));
                new GameObject("Fresh", list);
                seen.Add($"count {list.childCount}, Fresh at {list.Find("Fresh")!.GetSiblingIndex()}");
            };
        });
        headless.Step(2);

        Assert.Equal(["count 3, Row2 at 1, found False, destroyed True, parent none", "count 1, Fresh at 0"], seen);
        // Row1 and the three rows cleared by the loop; Fresh carries no probe.
        Assert.Equal(4, journal.Count(e => e.EndsWith(".OnDestroy")));

        journal.Clear();
        headless.Step();
        Assert.DoesNotContain(journal, e => e.StartsWith("Row"));
    }
}
