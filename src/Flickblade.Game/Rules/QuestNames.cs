using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Rules;

/// <summary>A quest's name as the player reads it. The save keeps the Japanese name it was drawn
/// with, worded as the game of that day worded it, so Japanese shows it as saved; another language
/// builds it again from the monster and the kill count.</summary>
public static class QuestNames
{
    public const string Format = "{0}を{1}体討伐する";

    /// <summary>The name a newly drawn quest is saved with.</summary>
    public static string Saved(Monster monster, int kills) => string.Format(TextBook.Culture, Format, monster.monsterName, kills);

    public static string Shown(GameData.Quest quest)
    {
        if (!InEnglish) return quest.questName;
        var monsters = MonsterDatabase.instanceMDB?.monsters;
        return monsters != null && (uint)quest.id < (uint)monsters.Count
            ? F(Format, monsters[quest.id].shownName, quest.defeatMaxNum)
            : quest.questName;
    }
}
