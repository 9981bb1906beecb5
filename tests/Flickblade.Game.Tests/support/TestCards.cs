using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>Cards made for one test, appended to the running game's card table.</summary>
public static class TestCards
{
    /// <summary>Adds a card with up to five effect cells ("type:effectType:value") and returns its id.</summary>
    public static int Add(GameHarness game, params string[] effects)
    {
        var cards = game.Host.Singletons.Get<CardDatabase>()!.cards;
        int id = cards.Count;
        var cells = effects.Concat(Enumerable.Repeat("-", 5)).Take(5).ToArray();
        cards.Add(new Card("テストカード", id, "テスト用", cells[0], cells[1], cells[2], cells[3], cells[4], "Test Card", "For tests"));
        return id;
    }
}
