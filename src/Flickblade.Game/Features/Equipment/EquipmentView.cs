using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The equipment screen: the six pieces with their levels and upgrade costs, the upgrade
/// buttons, and the card slots (see the Slots half). Buttons are usable only when their action is
/// affordable and keeps values in range; an action pressed through a button left usable by an
/// older amount still refuses a price that is not held.</summary>
public sealed partial class EquipmentView : Behaviour, ISpendingView
{
    public const string Tag = "EquipmentView";
    public const string MaxText = "MAX";
    public const string UpgradeText = "強化";
    public const string RemodelText = "改造する";

    public GameData? gameData;
    public CharaData? charaData;
    public CardDatabase? cardDatabase;
    public SoundManager? soundManager;
    public HeaderView? header;
    public IStatusView? statusView;
    public ConfirmDialog? confirmDialog;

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
        SpendingViews.CheckAll(host);
    }

    /// <summary>The upgrade and remodel buttons against what is held now, without rebuilding the slots.</summary>
    public void SpendingCheck()
    {
        foreach (var kind in EquipmentKind.All) UpdateCheck(kind);
        RemodelCheck();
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
        if (!Upgradable(level))
        {
            button.interactable = false;
            if (label != null) label.text = level >= EquipmentKind.MaxLevel ? MaxText : T(UpgradeText);
            return;
        }
        if (label != null) label.text = T(UpgradeText);
        button.interactable = Purse.Holds(gameData, kind.UpgradePrice(level));
    }

    private static bool Upgradable(int level) => level is >= 1 and < EquipmentKind.MaxLevel;

    public void LevelGain(int equipmentType)
    {
        if (gameData == null || charaData == null) return;
        var kind = EquipmentKind.All[equipmentType];
        int level = kind.levelOf(charaData);
        if (!Upgradable(level) || !Purse.TryPay(gameData, kind.UpgradePrice(level)))
        {
            SpendingCheck();
            return;
        }
        soundManager?.UpdateEquip();
        kind.setLevel(charaData, level + 1);
        Updater();
    }

    /// <summary>A remodel's confirm step: names the slot and its price; <see cref="Remodeling"/> runs
    /// only when the player confirms.</summary>
    public void AskRemodel(int equipmentType, int index)
    {
        if (gameData == null) return;
        var kind = EquipmentKind.All[equipmentType];
        soundManager?.Select();
        confirmDialog?.Ask(RemodelQuestion(kind, index, gameData.gold), T(RemodelText),
            () => Remodeling(equipmentType, index), ButtonStyle.Reward);
    }

    public static string RemodelQuestion(EquipmentKind kind, int index, int gold) =>
        F("{0}のスロット{1}を改造しますか？\n{2:N0}G を支払います。（所持 {3:N0}G）", T(kind.label), index + 1, kind.RemodelPrice(index), gold);

    /// <summary>Opens locked slot <paramref name="index"/> of a kind for that slot's price, whatever its
    /// button's own gold requirement says. An open or filled slot is left as it is.</summary>
    public void Remodeling(int equipmentType, int index)
    {
        if (gameData == null || charaData == null) return;
        var kind = EquipmentKind.All[equipmentType];
        var slots = charaData.SlotsOf(equipmentType);
        if (index < 0 || index >= slots.Count) return;
        if (slots[index] >= CharaData.EmptySlot || !Purse.TryPay(gameData, Price.Gold(kind.RemodelPrice(index))))
        {
            SpendingCheck();
            return;
        }
        soundManager?.UpdateEquip();
        slots[index] = CharaData.EmptySlot;
        Updater();
        SlotCheck(equipmentType);
    }
}
