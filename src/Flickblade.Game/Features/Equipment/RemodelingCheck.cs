using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Equipment;

/// <summary>On a locked slot's panel: its remodel button is usable only with the gold and the
/// equipment levels this slot asks for, gold when it is and slate when not, its text legible on
/// both. The remodel itself takes the slot's own price.</summary>
public sealed class RemodelingCheck : Behaviour, IRemodelingCheck
{
    public int cost;
    public int swordLevel, spearLevel, bowLevel, helmetLevel, armorLevel, bootsLevel;

    public void EquipmentRemodelingCheck(int gold, int _swordLevel, int _spearLevel, int _bowLevel,
        int _helmetLevel, int _armorLevel, int _bootsLevel)
    {
        var button = gameObject.Find("CustomButton")?.GetComponent<Button>();
        if (button == null) return;
        bool usable = gold >= cost
            && _swordLevel >= swordLevel && _spearLevel >= spearLevel && _bowLevel >= bowLevel
            && _helmetLevel >= helmetLevel && _armorLevel >= armorLevel && _bootsLevel >= bootsLevel;
        button.interactable = usable;
        if (button.GetComponent<Image>() is { } fill) fill.color = usable ? Palette.Accent : Palette.PanelLight;
        if (button.GetComponentInChildren<Text>() is { } text) text.color = usable ? Palette.TextDark : Palette.Text;
    }

    /// <summary>Sets this panel for slot <paramref name="index"/> of <paramref name="kind"/>: its price and its piece's level.</summary>
    public void RequireFor(EquipmentKind kind, int index)
    {
        cost = kind.RemodelPrice(index);
        Require(kind.equipmentType, RemodelRequirements.LevelFor(kind, index));
    }

    /// <summary>The level this panel asks of one kind, by <c>equipmentType</c>.</summary>
    public void Require(int equipmentType, int level)
    {
        switch (equipmentType)
        {
            case 0: swordLevel = level; break;
            case 1: spearLevel = level; break;
            case 2: bowLevel = level; break;
            case 3: helmetLevel = level; break;
            case 4: armorLevel = level; break;
            default: bootsLevel = level; break;
        }
    }
}
