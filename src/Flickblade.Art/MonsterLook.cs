namespace Flickblade.Art;

/// <summary>What a monster's picture depends on. The game fills it from its monster table.</summary>
/// <param name="tribe">one of the nine tribe names</param>
/// <param name="element">one of the seven element names</param>
/// <param name="boss">0 ordinary, above 0 a boss</param>
/// <param name="isLastBoss">the final enemy (monster id 1000)</param>
/// <param name="seed">varies the creature within its tribe</param>
/// <param name="plan">the creature drawn; none lets the seed pick one of the tribe's</param>
public sealed record MonsterLook(string tribe, string element, int boss, bool isLastBoss, int seed, BodyPlan? plan = null)
{
    public const int LastBossId = 1000;

    /// <summary>The look of a monster as the table describes it; the creature and the seed come from the id.</summary>
    public static MonsterLook Of(int monsterId, string tribe, string element, int boss) =>
        new(tribe, element, boss, monsterId == LastBossId, monsterId * 7919 + 17, BodyPlans.For(monsterId, tribe));

    /// <summary>A stand-in when the table has no row for the id: the id's own creature in its tribe,
    /// elements spread over the ids, the last two of every six bosses, as the areas are laid out.</summary>
    public static MonsterLook Fallback(int monsterId) => Of(monsterId,
        ArtVocabulary.Tribes[BodyPlans.OfMonster(monsterId) is BodyPlan plan ? BodyPlans.TribeOf(plan) : monsterId * 5 % ArtVocabulary.Tribes.Length],
        ArtVocabulary.Elements[monsterId * 3 % ArtVocabulary.Elements.Length],
        monsterId % 6 >= 4 ? monsterId % 6 - 3 : 0);
}
