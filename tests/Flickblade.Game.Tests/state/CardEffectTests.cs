/*
 * Checks how card effects become bonuses on CharaData and how cards are looked up. The first tests
 * call CardStatusGain directly after a reset; the slot test puts a made card into slots and lets
 * CardStatusUpdate add up the effects.
 */
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class CardEffectTests
{
    /// <summary>What one effect does to the character's card bonuses.</summary>
    [Theory]
    [InlineData("str", "int", 2.5f, "intStr", 2f)]
    [InlineData("str", "ratio", 5f, "intStr", 0f)]
    [InlineData("aspd", "int", 5f, "ratioAspd", 0f)]
    [InlineData("aspd", "ratio", 12.5f, "ratioAspd", 12.5f)]
    [InlineData("agi", "int", -3.7f, "intAgi", -3.7f)]
    [InlineData("dex", "int", -3.7f, "intDex", -3f)]
    [InlineData("satk", "ratio", 7.9f, "ratioSatk", 7f)]
    [InlineData("cri", "ratio", 7.9f, "ratioCri", 7.9f)]
    [InlineData("boss", "ratio", 20f, "bossRatio", 20f)]
    [InlineData("吸収", "whatever", 3.9f, "bloody", 3f)]
    [InlineData("貫通", "int", 1f, "piercing", 1f)]
    [InlineData("STR", "int", 5f, "intStr", 0f)]
    public void An_effect_changes_only_what_its_row_allows(string type, string effectType, float value, string field, float expected)
    {
        using var game = new GameHarness().Boot();
        var cd = game.CharaData;
        cd.ResetCardStatus();
        cd.CardStatusGain(type, effectType, value);
        // The field is found by its name, and converting to float lets whole-number and float
        // fields share one check. The rows show the difference: intDex cuts -3.7 to -3, while
        // intAgi keeps -3.7.
        var f = typeof(CharaData).GetField(field)!;
        Assert.Equal(expected, Convert.ToSingle(f.GetValue(cd)), 4);
    }

    [Fact]
    public void Elements_and_tribes_add_whatever_the_effect_type_says()
    {
        using var game = new GameHarness().Boot();
        var cd = game.CharaData;
        cd.ResetCardStatus();
        cd.CardStatusGain("火属性", "int", 10);
        cd.CardStatusGain("神族", "nonsense", 2.5f);
        Assert.Equal(10f, cd.elementRatio[1]);
        Assert.Equal(2.5f, cd.triveRatio[8]);
    }

    [Fact]
    public void Slotted_cards_add_up_and_a_rebuild_starts_from_nothing()
    {
        using var game = new GameHarness().Boot();
        var cd = game.CharaData;
        int card = TestCards.Add(game, "hp:int:10", "hp:ratio:5", "str:int:2.5", "str:int:2.5");
        cd.swordSlot[0] = card;
        cd.bootsSlot[0] = card;
        cd.spearSlot[1] = CharaData.EmptySlot;
        cd.CardStatusUpdate();
        cd.CardStatusUpdate();
        // Two slots hold the card, so HP is 2 x 10 and its ratio 2 x 5. Each strength effect of
        // 2.5 is cut to 2 before adding, so four of them make 8 and not 10. The second update must
        // not double anything.
        Assert.Equal((20f, 10f, 8), (cd.intHP, cd.ratioHP, cd.intStr));

        // Locked and empty slots both add nothing.
        cd.swordSlot[0] = CharaData.LockedSlot;
        cd.bootsSlot[0] = CharaData.EmptySlot;
        cd.CardStatusUpdate();
        Assert.Equal((0f, 0f, 0), (cd.intHP, cd.ratioHP, cd.intStr));
    }

    [Fact]
    public void The_last_boss_card_is_found_by_its_id()
    {
        using var game = new GameHarness().Boot();
        var table = game.Host.Singletons.Get<CardDatabase>()!;
        // Find goes by cardID and gives null for an id the table lacks.
        Assert.Equal(1000, table.Find(1000)!.cardID);
        Assert.Null(table.Find(999));
    }
}
