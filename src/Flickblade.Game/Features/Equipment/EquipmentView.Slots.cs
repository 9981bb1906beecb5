/*
 * Keeps the slot objects in step with the player's slot lists and carries a tap through to a
 * changed card. SlotCheck reads each entry by its order around CharaData.EmptySlot: equal is open,
 * below is locked, above is a card id. A tap on an open or filled slot goes to CardListOpen, which
 * records the slot in three fields; CardEquip later reads them to know where the chosen card goes.
 * Because content is found as a slot's last child, nothing else may be added to a slot after it.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The card slots of the equipment screen: each slot object's last child is its content,
/// rebuilt from its entry; tapping an open slot opens the card picker for it.</summary>
public sealed partial class EquipmentView
{
    /// <summary>Per equipmentType, the slot objects in slot order.</summary>
    public readonly GameObject?[][] slotObjs = new GameObject?[6][];
    /// <summary>
    /// Templates for open and filled slots; locked content is built by SlotTemplates.Locked, since
    /// it depends on the kind and index.
    /// </summary>
    public Prefab? noneEquipObj;
    public Prefab? equipObj;
    public GameObject? cardPanel;

    public int selectSlotType;
    public int selectSlotIndex;
    /// <summary>
    /// The entry the chosen slot held when the picker opened; EmptySlot means there was no card in
    /// it.
    /// </summary>
    public int alreadyEquipID = CharaData.EmptySlot;

    public void EquipmentSlotCheck()
    {
        foreach (var kind in EquipmentKind.All) SlotCheck(kind.equipmentType);
    }

    /// <summary>
    /// Does nothing until both data objects are set. The type must be 0 to 5, as it indexes the
    /// kinds and the slot arrays directly.
    /// </summary>
    public void SlotCheck(int equipmentType)
    {
        if (gameData == null || charaData == null) return;
        var kind = EquipmentKind.All[equipmentType];
        var list = charaData.SlotsOf(equipmentType);
        var objects = slotObjs[equipmentType] ?? [];
        // Stops at the shorter of the two: with four objects and three entries, the fourth object
        // is left untouched.
        for (int i = 0; i < objects.Length && i < list.Count; i++)
        {
            if (objects[i] is not { } slot) continue;
            // The handlers need their own copy of i: a for loop has a single i, so handlers
            // capturing it would all see its final value.
            int e = list[i], index = i;
            if (e == CharaData.EmptySlot)
            {
                var empty = Replace(slot, noneEquipObj);
                empty?.GetComponent<Button>()?.AddListener(() => CardListOpen(equipmentType, index, CharaData.EmptySlot));
            }
            else if (e < CharaData.EmptySlot)
            {
                var locked = LastChild(slot);
                // Locked content already in place is kept and only its button is checked again;
                // any other content is replaced. The name is what tells them apart, here and in
                // RemodelCheck.
                if (locked?.name != SlotTemplates.LockedName)
                {
                    if (locked != null) Destroy(locked);
                    locked = SlotTemplates.Locked(slot, kind, index, () => AskRemodel(equipmentType, index));
                }
                CheckRemodel(locked);
            }
            else
            {
                // Rebuilt on each check, so the new button's handler carries the card id now in
                // the slot and no earlier handler is left on it.
                var filled = Replace(slot, equipObj);
                if (filled == null) continue;
                SlotTemplates.ShowCard(filled, cardDatabase, e, kind.isWeapon ? 2 : 1);
                filled.GetComponent<Button>()?.AddListener(() => CardListOpen(equipmentType, index, e));
            }
        }
    }

    /// <summary>Every locked slot's remodel button against the gold and levels of now.</summary>
    private void RemodelCheck()
    {
        foreach (var objects in slotObjs)
            foreach (var slot in objects ?? [])
                if (slot != null && LastChild(slot) is { name: SlotTemplates.LockedName } locked) CheckRemodel(locked);
    }

    /// <summary>
    /// Hands over the gold and all six levels, because the locked content itself decides what it
    /// requires.
    /// </summary>
    private void CheckRemodel(GameObject locked)
    {
        if (gameData == null || charaData == null) return;
        locked.GetComponent<IRemodelingCheck>()?.EquipmentRemodelingCheck(gameData.gold,
            charaData.swordLevel, charaData.spearLevel, charaData.bowLevel,
            charaData.helmetLevel, charaData.armorLevel, charaData.bootsLevel);
    }

    public void CardListOpen(int _selectSlotType, int _selectSlotIndex, int _alreadyEquipID)
    {
        soundManager?.Select();
        selectSlotType = _selectSlotType;
        selectSlotIndex = _selectSlotIndex;
        // All three fields are set before the panel is shown, so they already describe the tapped
        // slot when it becomes active.
        alreadyEquipID = _alreadyEquipID;
        cardPanel?.SetActive(true);
    }

    /// <summary>
    /// Works on the slot last given to CardListOpen. When Put returns false nothing is refreshed;
    /// otherwise Updater redraws levels, slots, status and header. The picker stays open until
    /// CardListClose.
    /// </summary>
    public void CardEquip(int cardID)
    {
        if (gameData == null || charaData == null) return;
        soundManager?.Equip();
        if (!CardSlotting.Put(gameData, charaData.SlotsOf(selectSlotType), selectSlotIndex, alreadyEquipID, cardID)) return;
        Updater();
    }

    public void CardListClose()
    {
        cardPanel?.SetActive(false);
        EquipmentSlotCheck();
    }

    /// <summary>Removes a slot's content and puts a fresh copy of a template in its place.</summary>
    internal static GameObject? Replace(GameObject slot, Prefab? template)
    {
        // The old content goes first, and goes even when the template is null; the fresh copy then
        // becomes the last child that LastChild finds.
        if (LastChild(slot) is { } old) GameObject.Destroy(old);
        return template?.Instantiate(slot);
    }

    /// <summary>
    /// The empty case is tested first, since a slot with no content yet would otherwise be asked
    /// for child -1.
    /// </summary>
    internal static GameObject? LastChild(GameObject slot) => slot.childCount == 0 ? null : slot.GetChild(slot.childCount - 1);
}
