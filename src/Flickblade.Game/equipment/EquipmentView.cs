using Flickblade.Engine;
using Flickblade.Game.Core;
using Flickblade.Game.Progression;
using Flickblade.Game.Shell;
using Flickblade.Game.UI;

namespace Flickblade.Game.Equipment;

/// <summary>The equipment screen: the six pieces with their levels and upgrade costs, the upgrade
/// buttons, and the card slots (see the Slots half). Buttons are usable only when their action is
/// affordable and keeps values in range; the actions themselves check nothing again.</summary>
public sealed partial class EquipmentView : Behaviour
{
    public const string Tag = "EquipmentView";
    public const string MaxText = "MAX";
    public const string UpgradeText = "強化";

    public GameData? gameData;
    public CharaData? charaData;
    public CardDatabase? cardDatabase;
    public SoundManager? soundManager;
    public HeaderView? header;
    public StatusView? statusView;

    // Per equipmentType: the upgrade button (its label in the child "Text"), the level, material and gold texts.
    public readonly Button?[] updateButton = new Button?[6];
    public readonly Text?[] levelTexts = new Text?[6];
    public readonly Text?[][] necessaryTexts = new Text?[6][];
    public readonly Text?[] goldTexts = new Text?[6];

    protected override void OnEnable()
    {
        gameData ??= GameData.instanceGD;
        charaData ??= CharaData.instanceCD;
        cardDatabase ??= CardDatabase.instanceCDB;
        soundManager ??= SoundManager.instanceSM;
        EquipmentUpdate();
    }

    public void EquipmentUpdate()
    {
        UpdateChecker();
        EquipmentSlotCheck();
    }

    public void UpdateChecker()
    {
        foreach (var kind in EquipmentKind.All) UpdateCheck(kind);
        EquipmentSlotCheck();
    }

    public void Updater()
    {
        UpdateChecker();
        // The status panel's reload derives the status again; without one on screen, derive it here.
        if (statusView != null) statusView.StatusLoad();
        else charaData?.StatusUpdate();
        header?.MaterialLoad();
    }

    public void UpdateCheck(EquipmentKind kind)
    {
        if (gameData == null || charaData == null) return;
        int type = kind.equipmentType;
        int level = kind.levelOf(charaData);
        int n = EquipmentKind.MaterialCost(level), g = EquipmentKind.GoldCost(level);
        if (levelTexts[type] is { } levelText) levelText.text = "Lv " + level;
        foreach (var text in necessaryTexts[type] ?? []) if (text != null) text.text = "x" + n + "  ";
        if (goldTexts[type] is { } goldText) goldText.text = "x" + g + "  ";
        if (updateButton[type] is not { } button) return;
        var label = button.gameObject.Find("Text")?.GetComponent<Text>();
        // A stored level outside 1..99 (a hand-edited save) is shown as it is but never pushed further.
        if (level >= EquipmentKind.MaxLevel || level < 1)
        {
            button.interactable = false;
            if (label != null) label.text = level >= EquipmentKind.MaxLevel ? MaxText : UpgradeText;
            return;
        }
        if (label != null) label.text = UpgradeText;
        button.interactable = gameData.gold >= g && kind.materials.All(m => EquipmentKind.Held(gameData, m) >= n);
    }

    public void LevelGain(int equipmentType)
    {
        if (gameData == null || charaData == null) return;
        var kind = EquipmentKind.All[equipmentType];
        soundManager?.UpdateEquip();
        int level = kind.levelOf(charaData);
        gameData.gold -= EquipmentKind.GoldCost(level);
        foreach (int material in kind.materials) EquipmentKind.Spend(gameData, material, EquipmentKind.MaterialCost(level));
        kind.setLevel(charaData, level + 1);
        Updater();
    }

    /// <summary>Opens slot <paramref name="index"/> of a kind for that slot's price, whatever its
    /// button's own gold requirement says.</summary>
    public void Remodeling(int equipmentType, int index)
    {
        if (gameData == null || charaData == null) return;
        var kind = EquipmentKind.All[equipmentType];
        var slots = charaData.SlotsOf(equipmentType);
        if (index < 0 || index >= slots.Count) return;
        soundManager?.UpdateEquip();
        slots[index] = CharaData.EmptySlot;
        gameData.gold -= kind.RemodelPrice(index);
        Updater();
        SlotCheck(equipmentType);
    }
}
