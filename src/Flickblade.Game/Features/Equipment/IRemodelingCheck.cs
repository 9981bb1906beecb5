namespace Flickblade.Game.Features.Equipment;

/// <summary>What a locked slot's panel answers when the slots are shown: may it be opened now.</summary>
public interface IRemodelingCheck
{
    void EquipmentRemodelingCheck(int gold, int _swordLevel, int _spearLevel, int _bowLevel,
        int _helmetLevel, int _armorLevel, int _bootsLevel);
}
