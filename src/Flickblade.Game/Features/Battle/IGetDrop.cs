using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>How a collected drop pays into the game data.</summary>
public interface IGetDrop
{
    void GetGold(GameData gameData, int mapID);
    void GetMaterial(GameData gameData, int materialType);
    void GetItem(GameData gameData);
    void GetCard(GameData gameData, int id);
}
