/*
 * Fits card details of several clauses at five widths and checks that each is cut between clauses,
 * not inside one, and ends in an ellipsis.
 */
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class CardTextFitTests
{
    // A detail too long for its place keeps whole clauses, cut where the language parts them.
    [Theory]
    [InlineData(Language.Japanese, "STR+30、剣攻撃力+30%、ボスへのダメージ+40%、攻撃するたびHPが10回復", "、")]
    [InlineData(Language.English, "STR +30, Sword ATK +30%, Boss damage +40%, Heal 10 HP on every attack", ", ")]
    public void A_long_detail_keeps_as_many_whole_clauses_as_fit(Language language, string detail, string comma)
    {
        using var game = new GameHarness().Boot();
        game.Host.Services.Get<TextBook>().language = language;
        var clauses = detail.Split(comma);

        // Stops one clause short of the whole, because a text ending in an ellipsis must have
        // dropped something; n starts at 1, so an ellipsis alone fails.
        var wholeClauses = Enumerable.Range(1, clauses.Length - 1).Select(n => string.Join(comma, clauses.Take(n))).ToList();

        foreach (float width in new[] { 120f, 160f, 200f, 240f, 280f })
        {
            string fitted = CardText.Fit(detail, 14, width, 1);
            Assert.EndsWith("…", fitted);
            Assert.Contains(fitted[..^1], wholeClauses);
        }
    }
}
