using Flickblade.Engine;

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

    /// <summary>The line-ups of the table's numbering: area a owns positions 6(a − 1) to 6(a − 1) + 5.
    /// The tutorial battle (map 0) meets area 1's monsters and its mid-boss as the last.</summary>
    public static List<MonsterList> Standard()
    {
        var lists = new List<MonsterList> { new([0, 1, 2, 3, 0, 4]) };
        for (int area = 1; area <= 13; area++)
            lists.Add(new(Enumerable.Range(6 * (area - 1), 6).ToList()));
        return lists;
    }
}
