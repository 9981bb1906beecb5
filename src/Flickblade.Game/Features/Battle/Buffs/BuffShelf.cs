using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>Arranges the buff display: a cell per kind of buff running, in the order the kinds
/// began, showing the face of that kind's buff with the most time left and how many of the kind
/// run. Up to four cells stand in one column; more share two columns, so every kind fits.</summary>
public sealed class BuffShelf : Behaviour
{
    public static readonly Vector2 WideCell = new(46, 60);
    private const int OneColumn = 4;
    /// <summary>Between two columns, so their times do not read as one line.</summary>
    private const float ColumnGap = 6;

    private static readonly int Kinds = ItemFactory.buffs.Count;
    private readonly Buff?[] shown = new Buff?[Kinds];
    private readonly int[] running = new int[Kinds];
    private readonly int[] order = new int[Kinds];
    private int cells;

    // After the buffs' own updates, so one that ran out this frame has already left its cell.
    public override int executionOrder => 100;

    protected override void Update()
    {
        Array.Clear(shown);
        Array.Clear(running);
        for (int i = 0; i < gameObject.childCount; i++)
            if (RunningBuff(i) is { } buff)
            {
                int kind = (int)buff.selectedBuffKind;
                running[kind]++;
                if (shown[kind] is not { } longest || buff.buffTime >= longest.buffTime) shown[kind] = buff;
            }
        KeepKindsInOrder();
        for (int i = 0; i < gameObject.childCount; i++)
            if (RunningBuff(i) is { } buff && buff != shown[(int)buff.selectedBuffKind]) buff.HideFace();
        for (int cell = 0; cell < cells; cell++)
        {
            int kind = order[cell];
            shown[kind]!.ShowFace(running[kind]);
            Place(shown[kind]!.transform, cell);
        }
    }

    private Buff? RunningBuff(int child)
    {
        var node = gameObject.GetChild(child);
        return !node.isDestroyed && node.GetComponent<Buff>() is { IsRunning: true } buff ? buff : null;
    }

    /// <summary>Drops the kinds that stopped, closing their gaps, and adds the new ones behind, so a
    /// cell moves only when one before it empties.</summary>
    private void KeepKindsInOrder()
    {
        int kept = 0;
        for (int cell = 0; cell < cells; cell++)
            if (running[order[cell]] > 0) order[kept++] = order[cell];
        cells = kept;
        for (int i = 0; i < gameObject.childCount; i++)
            if (RunningBuff(i) is { } buff && !HasCell((int)buff.selectedBuffKind))
                order[cells++] = (int)buff.selectedBuffKind;
    }

    private bool HasCell(int kind)
    {
        for (int cell = 0; cell < cells; cell++)
            if (order[cell] == kind) return true;
        return false;
    }

    private void Place(RectTransform cellNode, int cell)
    {
        int columns = cells > OneColumn ? 2 : 1;
        var size = columns == 1 ? WideCell : new((transform.size.X - ColumnGap) / columns, WideCell.Y);
        cellNode.anchorMin = cellNode.anchorMax = new(0, 1);
        cellNode.pivot = new(0, 1);
        cellNode.sizeDelta = size;
        cellNode.anchoredPosition = new(cell % columns * (size.X + ColumnGap), -(cell / columns) * size.Y);
    }
}
