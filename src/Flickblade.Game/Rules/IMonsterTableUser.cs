namespace Flickblade.Game.Rules;

/// <summary>Something of the host's that draws on the monster table once it has been read (the
/// content loaders shape monsters by their tribes and elements).</summary>
public interface IMonsterTableUser
{
    void UseMonsterTable(MonsterDatabase monsters);
}
