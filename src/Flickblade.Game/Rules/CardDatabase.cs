using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>The card table, filled once at start-up by <see cref="CsvReader"/>.</summary>
public sealed class CardDatabase : Behaviour
{
    public static CardDatabase? instanceCDB => GameHost.Current.Singletons.Get<CardDatabase>();

    public List<Card> cards = new();

    protected override void Awake() => host.Singletons.Claim(this);

    /// <summary>The card with this id: the one at that position, or the row carrying the id
    /// (the last boss's card sits at position 78 with id 1000). Null when no row has it.</summary>
    public Card? Find(int id)
    {
        if (id >= 0 && id < cards.Count && cards[id].cardID == id) return cards[id];
        foreach (var card in cards)
            if (card.cardID == id) return card;
        return null;
    }
}
