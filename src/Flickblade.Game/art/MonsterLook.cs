using Flickblade.Game.Core;
namespace Flickblade.Game.Art;

/// <summary>What a monster's picture depends on. The game fills it from its monster table.</summary>
/// <param name="tribe">one of the nine tribe names</param>
/// <param name="element">one of the seven element names</param>
/// <param name="boss">0 ordinary, above 0 a boss</param>
/// <param name="isLastBoss">the final enemy (monster id 1000)</param>
/// <param name="seed">varies the creature within its tribe</param>
public sealed record MonsterLook(string tribe, string element, int boss, bool isLastBoss, int seed)
{
    public const int LastBossId = 1000;

    /// <summary>The look of a monster as the table describes it; the seed comes from the id.</summary>
    public static MonsterLook Of(int monsterId, string tribe, string element, int boss) =>
        new(tribe, element, boss, monsterId == LastBossId, monsterId * 7919 + 17);

    /// <summary>A stand-in when the table has no row for the id: tribe and element spread over the ids,
    /// the last two of every six are bosses, as the areas are laid out.</summary>
    public static MonsterLook Fallback(int monsterId) => Of(monsterId,
        ArtVocabulary.Tribes[monsterId * 5 % ArtVocabulary.Tribes.Length],
        ArtVocabulary.Elements[monsterId * 3 % ArtVocabulary.Elements.Length],
        monsterId % 6 >= 4 ? monsterId % 6 - 3 : 0);
}
