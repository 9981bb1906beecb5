using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The owned cards of the card screen: a row per record with copies, each with its count,
/// a sell button (500 gold a copy) and a button that opens the card-to-slot dialog. Selling a spare
/// copy takes one tap; selling the last copy asks first.</summary>
public sealed class HaveView : Behaviour
{
    public const int SellPrice = 500;
    public const string SellText = "売却する";

    public GameData? gameData;
    public CardDatabase? cardDatabase;
    public SoundManager? soundManager;
    public HeaderView? header;
    public GameObject? content;
    public Prefab? haveCardObj;
    public GameObject? equipmentPanel;
    public GameObject? emptyText;
    public ConfirmDialog? confirmDialog;

    protected override void Awake()
    {
        gameData = GameData.instanceGD;
        cardDatabase = CardDatabase.instanceCDB;
    }

    protected override void Start()
    {
        soundManager = SoundManager.instanceSM;
        InventoryLoad();
    }

    public void InventoryLoad()
    {
        gameData ??= GameData.instanceGD;
        cardDatabase ??= CardDatabase.instanceCDB;
        if (content == null || gameData == null) return;
        foreach (var row in content.Children.ToArray()) Destroy(row);
        int shown = 0;
        for (int i = 0; i < gameData.cardInventory.Count; i++)
        {
            var record = gameData.cardInventory[i];
            if (record.count <= 0) continue;
            var row = haveCardObj?.Instantiate(content);
            if (row == null) continue;
            int index = i, id = record.cardID;
            CardRows.Show(row, cardDatabase, id, "x" + record.count);
            row.Find("EquipButton")!.GetComponent<Button>()!.AddListener(() => SelectCard(id));
            row.Find("SellButton")!.GetComponent<Button>()!.AddListener(() => SellPressed(index));
            shown++;
        }
        emptyText?.SetActive(shown == 0);
    }

    /// <summary>The sell button: a spare copy sells at once, the last one after the player confirms.</summary>
    public void SellPressed(int _index)
    {
        if (gameData == null || _index < 0 || _index >= gameData.cardInventory.Count) return;
        var record = gameData.cardInventory[_index];
        if (record.count != 1)
        {
            CardSell(_index);
            return;
        }
        soundManager?.Select();
        confirmDialog?.Ask(LastCopyQuestion(CardText.NameOf(cardDatabase, record.cardID)), T(SellText), () => CardSell(_index));
    }

    public static string LastCopyQuestion(string cardName) =>
        F("「{0}」は最後の1枚です。\n売却すると手元からなくなります。\n（+{1}G、図鑑には残ります）", cardName, SellPrice);

    /// <summary>Sells one copy of the record at <paramref name="_index"/>; the binder keeps the card as collected.</summary>
    public void CardSell(int _index)
    {
        if (gameData == null || _index < 0 || _index >= gameData.cardInventory.Count) return;
        var record = gameData.cardInventory[_index];
        // A row left from an older list may point at a record with no copy left to sell.
        if (record.count < 1)
        {
            InventoryLoad();
            return;
        }
        soundManager?.Cash();
        record.CardCountDecrease();
        if (record.count == 0) gameData.cardInventory.RemoveAt(_index);
        Purse.Receive(gameData, Price.Gold(SellPrice));
        InventoryLoad();
        header?.MaterialLoad();
        SpendingViews.CheckAll(host);
    }

    public void SelectCard(int _id)
    {
        soundManager?.Select();
        if (equipmentPanel?.GetComponent<CardEquipmentView>() is { } dialog) dialog.cardID = _id;
        equipmentPanel?.SetActive(true);
    }
}
