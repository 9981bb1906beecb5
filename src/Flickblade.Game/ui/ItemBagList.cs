/*
 * Turns the item numbers in the bag into rows of names each time the component is enabled,
 * discarding the old rows first. Build attaches the component and then supplies the row container
 * and the empty-bag text.
 */
using Flickblade.Engine;

namespace Flickblade.Game.UI;

/// <summary>The held items as a plain list of names, rebuilt when its page shows; at most a bag's
/// worth, however many an edited save stores.</summary>
public sealed class ItemBagList : Behaviour
{
    private const float RowHeight = 44;

    public GameObject? rows;
    public Text? emptyText;

    protected override void OnEnable() => Rebuild();

    public void Rebuild()
    {
        // Build assigns rows only after AddComponent returns, so an enable raised during that call
        // has nothing to fill.
        if (rows == null) return;
        // Iterates over a copy, so destroying rows cannot disturb the enumeration.
        foreach (var row in rows.Children.ToArray()) Destroy(row);
        var bag = GameData.instanceGD?.itemInventory ?? [];
        var items = ItemDatabase.instanceIDB?.items ?? [];
        for (int i = 0; i < System.Math.Min(bag.Count, DropLottery.BagSize); i++)
        {
            // The unsigned cast rejects negative numbers with the same test: -1 becomes
            // 4294967295, which is beyond any list, so the placeholder name is used.
            string name = (uint)bag[i] < (uint)items.Count ? items[bag[i]].itemName : "？？？";
            var row = UiKit.Panel(rows, "Item", 0, i * (RowHeight + 8), ScreenLayout.Width - 80, RowHeight, Palette.Row);
            UiKit.Label(row, "ItemName", name, 16, 0, ScreenLayout.Width - 112, RowHeight, TextSize.Body, Palette.Text);
        }
        emptyText?.gameObject.SetActive(bag.Count == 0);
    }

    public static ItemBagList Build(GameObject page)
    {
        var list = page.AddComponent<ItemBagList>();
        UiKit.Label(page, "Heading", "所持アイテム", 40, 20, ScreenLayout.Width - 80, 36, TextSize.Heading, Palette.Text);
        list.rows = UiKit.Node(page, "Rows", 40, 68, ScreenLayout.Width - 80, 400);
        list.emptyText = UiKit.Label(page, "Empty", "アイテムを持っていません。戦闘で手に入ります。", 40, 68, ScreenLayout.Width - 80, 40, TextSize.Body, Palette.TextMuted);
        return list;
    }
}
