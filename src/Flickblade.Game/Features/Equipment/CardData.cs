/*
 * Takes the card ID that the picker's rebuild gives the row and, on a tap, passes it to the
 * equipment screen, then closes the list.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Equipment;

/// <summary>On each entry of the card picker: its card, handed to the equipment screen when tapped.</summary>
public sealed class CardData : Behaviour, ICardEquip
{
    public int cardID;
    public GameData? gameData;
    public CardDatabase? cardDatabase;
    public SoundManager? soundManager;
    public EquipmentView? equipmentView;

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        cardDatabase = CardDatabase.instanceCDB;
        soundManager = SoundManager.instanceSM;
    }

    public void CardEquip()
    {
        soundManager ??= SoundManager.instanceSM;
        soundManager?.Equip();
        // Found by tag on the first tap and kept; when no such screen is found, the tap has no
        // effect beyond its sound.
        equipmentView ??= GameObject.FindWithTag(EquipmentView.Tag)?.GetComponent<EquipmentView>();
        if (equipmentView == null) return;
        equipmentView.CardEquip(cardID);
        equipmentView.CardListClose();
    }
}
