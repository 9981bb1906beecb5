using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The monster line-up of every map number: six monster table positions each, slots 0 to
/// 3 ordinary, 4 the mid-boss, 5 the area boss.</summary>
public sealed class AppearMonster : Behaviour
{
    public sealed class MonsterList
    {
        public List<int> dungeonList = new();

        public MonsterList() { }

        public MonsterList(List<int> list) => dungeonList = list;
    }

    public List<MonsterList> monsterList = new();

    /// <summary>The line-ups of the table's numbering, for every map number.</summary>
    public static List<MonsterList> Standard() => Enumerable.Range(0, LineUps.Maps).Select(map => new MonsterList(LineUps.Of(map))).ToList();
}
