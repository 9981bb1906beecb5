/*
 * Keeps the registered trigger areas and, on each Step, compares the pairs that overlap now with
 * those of the step before. New pairs are collected first, and both objects are notified only
 * after the scan has ended and the two sets have been swapped.
 */
namespace Flickblade.Engine;

/// <summary>Finds the pairs of trigger areas that started to overlap this frame.</summary>
internal sealed class TriggerContacts
{
    private readonly List<TriggerArea> areas = new();
    // Room for a busy field's contacts from the start, so that play does not grow them.
    private HashSet<long> touching = new(64), touchingNow = new(64);
    private readonly List<(TriggerArea, TriggerArea)> entered = new();
    private Rect[] rects = new Rect[16];
    private int nextId = 1;

    public void Add(TriggerArea area)
    {
        // Ids are counted up and not taken from the list position, which shifts when an area is
        // removed.
        area.id = nextId++;
        areas.Add(area);
    }

    public void Remove(TriggerArea area) => areas.Remove(area);

    public void Step()
    {
        areas.RemoveAll(a => a.isDestroyed);
        if (rects.Length < areas.Count) rects = new Rect[areas.Count * 2];
        // An inactive area gets an empty rectangle and so loses its contacts; switched on again
        // while overlapping, it reports a new one.
        for (int i = 0; i < areas.Count; i++) rects[i] = areas[i].gameObject.activeInHierarchy ? areas[i].Area : default;

        touchingNow.Clear();
        entered.Clear();
        for (int i = 0; i < areas.Count; i++)
        {
            if (IsEmpty(rects[i])) continue;
            for (int j = i + 1; j < areas.Count; j++)
            {
                // An empty rectangle (an inactive area's) would still count as inside a larger one.
                if (IsEmpty(rects[j]) || areas[i].gameObject == areas[j].gameObject || !rects[i].Overlaps(rects[j])) continue;
                long key = PairKey(areas[i].id, areas[j].id);
                touchingNow.Add(key);
                if (!touching.Contains(key)) entered.Add((areas[i], areas[j]));
            }
        }
        (touching, touchingNow) = (touchingNow, touching);

        // Handlers may add or destroy areas here without disturbing the index loops above; an
        // added area is first tested in the next step.
        foreach (var (a, b) in entered)
        {
            Notify(a.gameObject, b.gameObject);
            Notify(b.gameObject, a.gameObject);
        }
    }

    private static void Notify(GameObject self, GameObject other)
    {
        // A handler that ran earlier in this step may have destroyed or switched off this object.
        if (self.isDestroyed || !self.activeInHierarchy) return;
        var components = self.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { isActiveAndEnabled: true } b) b.OnTriggerEnter(other);
    }

    private static bool IsEmpty(Rect r) => r.width <= 0 || r.height <= 0;

    /// <summary>
    /// The smaller id goes into the upper 32 bits, so 3 with 7 and 7 with 3 both give (3 &lt;&lt;
    /// 32) | 7.
    /// </summary>
    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
