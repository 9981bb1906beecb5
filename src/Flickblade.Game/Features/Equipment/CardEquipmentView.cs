/*
 * Redraws its slots from the character's slot lists each time it is enabled, so cardID has to be
 * set before the dialog is activated. A tap on an open or filled slot goes through CardEquip,
 * which lets CardSlotting.Put work on the data, redraws the slots and closes; a tap on a locked
 * one just asks its question. Close then has the inventory list reload and the character's card
 * status update.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The card screen's dialog for one chosen card: every slot of the six pieces; tapping an
/// open or filled slot puts the card there (the old one goes back to the inventory). Tapping a locked
/// slot says that a remodel opens it and offers the equipment tab, where remodels are made.</summary>
public sealed class CardEquipmentView : Behaviour
{
    public GameData? gameData;
    public CharaData? charaData;
    public CardDatabase? cardDatabase;
    public SoundManager? soundManager;
    public HaveView? haveView;
    public int cardID;

    /// <summary>
    /// Indexed by equipmentType, then by slot; a kind whose array is still null is treated as
    /// having no slots.
    /// </summary>
    public readonly GameObject?[][] slotObjs = new GameObject?[6][];
    public readonly Text?[] levelTexts = new Text?[6];
    public Prefab? noneEquipObj;
    public Prefab? equipObj;
    public Text? chosenText;
    public ConfirmDialog? lockedNote;
    public Action? openEquipmentTab;

    public const string ToEquipmentText = "装備タブへ";
    public const string CloseText = "閉じる";

    protected override void Awake()
    {
        gameData = GameData.instanceGD;
        charaData = CharaData.instanceCD;
        cardDatabase = CardDatabase.instanceCDB;
    }

    protected override void Start()
    {
        soundManager = SoundManager.instanceSM;
        if (charaData == null) return;
        foreach (var kind in EquipmentKind.All)
            if (levelTexts[kind.equipmentType] is { } text) text.text = "Lv " + kind.levelOf(charaData);
    }

    protected override void OnEnable()
    {
        if (chosenText != null) chosenText.text = CardText.NameOf(cardDatabase, cardID);
        EquipmentSlotCheck();
    }

    public void EquipmentSlotCheck()
    {
        foreach (var kind in EquipmentKind.All) SlotCheck(kind.equipmentType);
    }

    public void SlotCheck(int equipmentType)
    {
        if (charaData == null) return;
        var list = charaData.SlotsOf(equipmentType);
        var objects = slotObjs[equipmentType] ?? [];
        // Stops at the shorter of the two, so surplus slot objects or surplus list entries are
        // passed over.
        for (int i = 0; i < objects.Length && i < list.Count; i++)
        {
            if (objects[i] is not { } slot) continue;
            // Copied on each pass because the handlers run later: capturing i itself would give
            // them its final value.
            int e = list[i], index = i;
            GameObject? content;
            // An entry below EmptySlot is locked, one equal to it is open, and anything above it
            // is the ID of the card in the slot.
            if (e < CharaData.EmptySlot)
            {
                // Locked slots are left as they are; a slot never shown yet gets its locked look.
                if (EquipmentView.LastChild(slot) == null) SlotTemplates.LockedPlain(slot, () => LockedSlotPressed(equipmentType, index));
                continue;
            }
            if (e == CharaData.EmptySlot) content = EquipmentView.Replace(slot, noneEquipObj);
            else
            {
                content = EquipmentView.Replace(slot, equipObj);
                if (content != null) SlotTemplates.ShowCard(content, cardDatabase, e, 1);
            }
            content?.GetComponent<Button>()?.AddListener(() => CardEquip(equipmentType, index, e));
        }
    }

    public static string LockedQuestion(EquipmentKind kind, int index) =>
        F("{0}のスロット{1}は未改造です。\n装備タブで改造すると開き、\nカードをセットできます。", T(kind.label), index + 1);

    public void LockedSlotPressed(int equipmentType, int index)
    {
        soundManager?.Select();
        lockedNote?.Ask(LockedQuestion(EquipmentKind.All[equipmentType], index), T(ToEquipmentText), () => openEquipmentTab?.Invoke(), ButtonStyle.Reward, T(CloseText));
    }

    public void CardEquip(int selectSlotType, int index, int id)
    {
        if (gameData == null || charaData == null) return;
        soundManager?.Equip();
        // Put gets both the entry the slot had when it was drawn and the new card; the redraw
        // after it gives the handlers the current entries.
        CardSlotting.Put(gameData, charaData.SlotsOf(selectSlotType), index, id, cardID);
        EquipmentSlotCheck();
        Close();
    }

    public void Close()
    {
        // Runs when the dialog is cancelled too, so both refreshes have to work when nothing has
        // changed.
        haveView?.InventoryLoad();
        charaData?.CardStatusUpdate();
        gameObject.SetActive(false);
    }
}
