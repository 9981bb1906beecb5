using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Items;

/// <summary>The item bag's detail panel: the chosen item's picture, name and description, with
/// discard and close. It stays hidden until an entry is tapped; a discard asks first.</summary>
public sealed class ItemInfoView : Behaviour
{
    public GameData? gameData;
    public SoundManager? soundManager;
    public ItemView? itemView;
    public int index;
    public Image? icon;
    public Text? itemName, itemDetail;
    public ConfirmDialog? confirmDialog;

    public const string TrashText = "捨てる";

    protected override void Awake()
    {
        gameData = GameData.instanceGD;
        soundManager = SoundManager.instanceSM;
    }

    public void TrashPressed()
    {
        soundManager?.Select();
        confirmDialog?.Ask(TrashQuestion(itemName?.text ?? ""), TrashText, ItemTrash);
    }

    public static string TrashQuestion(string name) => F("「{0}」を捨てますか？\n捨てたアイテムは戻りません。", name);

    public void ItemTrash()
    {
        soundManager?.Trash();
        var bag = gameData?.itemInventory;
        if (bag != null && (uint)index < (uint)bag.Count) bag.RemoveAt(index);
        itemView?.ItemLoad();
        Close();
    }

    public void Close() => gameObject.SetActive(false);
}
