namespace Flickblade.Game.Features.Equipment;

/// <summary>A card list entry's action: put this entry's card into the chosen slot.</summary>
public interface ICardEquip
{
    void CardEquip();
}
