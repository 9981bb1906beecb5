using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Items;

/// <summary>The item bag: one picture per held item, in bag order; tapping one opens its detail panel.
/// Items are used only in battle, so the bag only shows and discards.</summary>
public sealed class ItemView : Behaviour
{
    /// <summary>What an entry whose id the item table lacks shows (a damaged save): still listed, so it can be thrown away.</summary>
    public const string UnknownName = "？？？";

    public GameData? gameData;
    public ItemDatabase? itemDatabase;
    public SoundManager? soundManager;
    public GameObject? content;
    public Prefab? itemObj;
    public GameObject? itemInfoPanel;
    public Text? countText;
    public GameObject? emptyText;

    protected override void Awake()
    {
        gameData = GameData.instanceGD;
        itemDatabase = ItemDatabase.instanceIDB;
    }

    // The bag fills in battle; the page rebuilds whenever it shows, not only when the screen starts.
    protected override void OnEnable() => ItemLoad();

    protected override void Start() => soundManager = SoundManager.instanceSM;

    public void ItemLoad()
    {
        if (content == null || gameData == null) return;
        foreach (var entry in content.Children.ToArray()) Destroy(entry);
        var bag = gameData.itemInventory;
        // At most a bag's worth, however many an edited save stores; the stored list stays whole.
        for (int i = 0; i < System.Math.Min(bag.Count, GameData.BagSize); i++)
        {
            int id = bag[i], index = i;
            var entry = itemObj?.Instantiate(content);
            if (entry == null) continue;
            var record = Record(id);
            entry.Find("Image")!.GetComponent<Image>()!.sprite = Picture(record);
            entry.GetComponent<Button>()!.AddListener(() =>
                ItemInfoPanelOn(id, index, record?.shownName ?? T(UnknownName), record?.shownDetail ?? ""));
        }
        if (countText != null) countText.text = "x" + bag.Count;
        emptyText?.SetActive(bag.Count == 0);
    }

    public void ItemInfoPanelOn(int _id, int _index, string _name, string _detail)
    {
        soundManager?.Select();
        var info = itemInfoPanel?.GetComponent<ItemInfoView>();
        if (info != null)
        {
            info.index = _index;
            if (info.icon != null) info.icon.sprite = Picture(Record(_id));
            if (info.itemName != null) info.itemName.text = _name;
            if (info.itemDetail != null) info.itemDetail.text = _detail;
        }
        itemInfoPanel?.SetActive(true);
    }

    private Item? Record(int id)
    {
        var items = itemDatabase?.items;
        return items != null && (uint)id < (uint)items.Count ? items[id] : null;
    }

    private static Sprite? Picture(Item? record) => record == null ? null : Resources.Load<Sprite>(ArtPaths.ItemOf(record.itemID));
}
