using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

public class MasterRecordTests
{
    /// <summary>
    /// Ten columns; the five effect cells are 3 to 7, and the English texts are 8 and 9.
    /// </summary>
    private const string CardHeader = "name,id,detail,effect1,effect2,effect3,effect4,effect5,name_en,detail_en\n";
    private const string ItemHeader = "name,id,detail,name_en,detail_en\n";
    /// <summary>
    /// Eighteen columns, so the last one, the English name, is cell 17.
    /// </summary>
    private const string MonsterHeader =
        "name,id,element,tribe,boss,hp,attack,vit,sdef,mdef,ldef,exp,material,span,attackCount,attackPattern,weak,name_en\n";

    /// <summary>
    /// The good lines all use id 0, which leaves 1 free for the line under test. They hold no
    /// quoted comma, so a plain split gives their cells.
    /// </summary>
    private const string GoodCard = "スライム,0,VIT+2,vit:int:2.0,-,-,-,-,Slime,VIT +2";
    private const string GoodItem = "ヒールポーション,0,回復する,Potion,Heals";
    private const string GoodMonster = "スライム,0,無属性,無形,0,2,3,1,4,5,6,7,3,2.5,1,6,弱点：剣,Slime";

    /// <summary>
    /// Assert.Single both checks that the line gives exactly one record and returns it.
    /// </summary>
    private static Card ParseCard(string line) => Assert.Single(Card.ParseTable(CardHeader + line));

    private static Monster ParseMonster(string line) => Assert.Single(Monster.ParseTable(MonsterHeader + line));

    [Fact]
    public void A_card_with_every_effect_cell_a_dash_has_no_effects() =>
        Assert.Empty(ParseCard("無名,3,なし,-,-,-,-,-,Card,Effect").effects);

    [Fact]
    public void Dash_cells_are_skipped_and_the_rest_keep_column_order()
    {
        // The dashes stand between the effects on purpose: the list must close up over them, so
        // the effect of the fourth column becomes the second entry.
        var card = ParseCard("火の札,4,説明,-,str:int:5,-,火属性:ratio:10.5,-,Card,Effect");

        Assert.Equal(("火の札", 4, "説明"), (card.cardName, card.cardID, card.cardDetail));
        Assert.Equal([new Card.Effects("str", "int", 5f), new Card.Effects("火属性", "ratio", 10.5f)], card.effects);
    }

    /// <summary>
    /// The decimal sign is a point whatever the machine's culture, and a leading plus or minus is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("hp:ratio:-3.7", -3.7f)]
    [InlineData("hp:int:+12", 12f)]
    [InlineData("hp:int:0.25", 0.25f)]
    [InlineData("hp:int:7", 7f)]
    public void Effect_values_are_invariant_decimal_numbers(string cell, float expected) =>
        Assert.Equal(expected, ParseCard($"札,0,説明,{cell},-,-,-,-,Card,Effect").effects[0].value);

    [Fact]
    public void A_monster_line_fills_every_field_in_column_order()
    {
        // The numbers run from 10 to 16 across neighbouring columns, so two swapped fields would
        // show up below.
        var m = ParseMonster("ゴブリン,3,土属性,人型,2,10,11,12,13,14,15,16,1,2.5,3,1:3:5,弱点：弓,Goblin");

        Assert.Equal(("ゴブリン", 3, "土属性", "人型", 2), (m.monsterName, m.monsterID, m.element, m.trive, m.boss));
        Assert.Equal((10, 11, 12, 13, 14, 15, 16, 1), (m.hp, m.attack, m.vit, m.sdef, m.mdef, m.ldef, m.exp, m.material));
        Assert.Equal((2.5f, 3, "弱点：弓", "Goblin"), (m.span, m.attackCount, m.weak, m.englishName));
        Assert.Equal([1, 3, 5], m.attackPattern);
    }

    /// <summary>
    /// The pattern cell is a list split at colons; "8:8" must stay two entries and not shrink to
    /// one.
    /// </summary>
    [Theory]
    [InlineData("4", new[] { 4 })]
    [InlineData("8:8", new[] { 8, 8 })]
    [InlineData("0:1:2:3:4:5:6:7:8", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Attack_patterns_keep_their_order_and_repeats(string cell, int[] expected) =>
        Assert.Equal(expected, ParseMonster($"m,0,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,{cell},弱点なし,Slime").attackPattern);

    [Fact]
    public void An_item_line_fills_its_five_fields()
    {
        var item = Assert.Single(Item.ParseTable(ItemHeader + "宝の地図,7,ドロップが増える,Treasure Map,One more drop"));

        Assert.Equal(("宝の地図", 7, "ドロップが増える"), (item.itemName, item.itemID, item.itemDetail));
        Assert.Equal(("Treasure Map", "One more drop"), (item.englishName, item.englishDetail));
    }

    [Fact]
    public void A_card_keeps_its_english_effect_list_whole_in_quotes()
    {
        // The English list needs quotes because it separates with commas; the Japanese one uses
        // "、", which does not split a cell.
        var card = ParseCard("札,5,STR+4、VIT+3,str:int:4,vit:int:3,-,-,-,Ogre,\"STR +4, VIT +3\"");

        Assert.Equal(("Ogre", "STR +4, VIT +3"), (card.englishName, card.englishDetail));
        Assert.Equal(2, card.effects.Count);
    }

    /// <summary>A row that lost its English, or never had it, would show the player nothing in English:
    /// it is refused at the first cell that is missing or empty.</summary>
    [Theory]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,6,弱点なし", 17, "expected 18 cells, found 17")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,6,弱点なし,", 17, "the text is empty")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,6,弱点なし,  ", 17, "the text is empty")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,-,-", 8, "expected 10 cells, found 8")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,-,-,Card", 9, "expected 10 cells, found 9")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,-,-,,Effect", 8, "the text is empty")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,-,-,Card,", 9, "the text is empty")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,-,-,Card,\"\"", 9, "the text is empty")]
    [InlineData(Item.ResourcePath, "薬,1,説明", 3, "expected 5 cells, found 3")]
    [InlineData(Item.ResourcePath, "薬,1,説明,\t,Heals", 3, "the text is empty")]
    [InlineData(Item.ResourcePath, "薬,1,説明,Potion,", 4, "the text is empty")]
    public void A_row_without_its_english_is_refused_naming_table_line_and_cell(string resource, string badLine, int cell, string reason)
    {
        // A cell that is absent fails on the cell count, and one that is present but blank fails
        // on its text. Spaces, a tab and a pair of quotes with nothing between them all count as
        // blank.
        var e = Assert.Throws<CsvFormatException>(() => ParseTable(resource, badLine));

        Assert.Equal($"\"{resource}\" line 3, cell {cell}: {reason}", e.Message);
    }

    [Theory]
    [InlineData(Card.ResourcePath, "札,x,説明,-,-,-,-,-,Card,Effect", 1, "\"x\" is not an integer")]
    [InlineData(Card.ResourcePath, "札,,説明,-,-,-,-,-,Card,Effect", 1, "\"\" is not an integer")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,str:int,-,-,-,Card,Effect", 4, "effect \"str:int\" is neither \"-\" nor type:effectType:value")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,,-,-,Card,Effect", 5, "effect \"\" is neither \"-\" nor type:effectType:value")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,str:int:abc,-,Card,Effect", 6, "\"abc\" is not a number")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,-,str:int:1,Card,Effect,5", 10, "expected 10 cells, found 11")]
    [InlineData(Item.ResourcePath, "薬,1.0,説明,Potion,Heals", 1, "\"1.0\" is not an integer")]
    [InlineData(Item.ResourcePath, "薬,1", 2, "expected 5 cells, found 2")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,1.5,1,1,0,0,0,0,1,0,3.0,1,6,弱点なし,Slime", 4, "\"1.5\" is not an integer")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,,1,0,0,0,0,1,0,3.0,1,6,弱点なし,Slime", 5, "\"\" is not an integer")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,2.5.1,1,6,弱点なし,Slime", 13, "\"2.5.1\" is not a number")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,NaN,1,6,弱点なし,Slime", 13, "\"NaN\" is not a number")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,1::3,弱点なし,Slime", 15, "\"\" is not an integer")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,,弱点なし,Slime", 15, "\"\" is not an integer")]
    [InlineData(Monster.ResourcePath, "m,1,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,6", 16, "expected 18 cells, found 16")]
    [InlineData(Card.ResourcePath, "札,1,説明,-,-,-,-,str:int:\u001b[2J,Card,Effect", 7, "\"\\u001B[2J\" is not a number")]
    [InlineData(Item.ResourcePath, "薬,\u00001,説明,Potion,Heals", 1, "\"\\u00001\" is not an integer")]
    public void A_bad_cell_is_named_by_resource_line_and_cell(string resource, string badLine, int cell, string reason)
    {
        // The bad line follows a good one, so it is line 3 of the text.
        var e = Assert.Throws<CsvFormatException>(() => ParseTable(resource, badLine));

        Assert.Equal($"\"{resource}\" line 3, cell {cell}: {reason}", e.Message);
        // The same facts must also be available as properties, not only inside the message.
        Assert.Equal((resource, 3, cell), (e.Resource, e.LineNumber, e.Cell));
    }

    /// <summary>Ids, and every number of a monster, cannot be negative; the column is named like any bad cell.
    /// (A card's effect values can: a card may lower a status.)</summary>
    [Theory]
    [InlineData(Card.ResourcePath, 1, "-1")]
    [InlineData(Item.ResourcePath, 1, "-1")]
    [InlineData(Monster.ResourcePath, 1, "-1")]
    [InlineData(Monster.ResourcePath, 4, "-1")]
    [InlineData(Monster.ResourcePath, 5, "-2")]
    [InlineData(Monster.ResourcePath, 6, "-3")]
    [InlineData(Monster.ResourcePath, 7, "-1")]
    [InlineData(Monster.ResourcePath, 8, "-1")]
    [InlineData(Monster.ResourcePath, 9, "-1")]
    [InlineData(Monster.ResourcePath, 10, "-100")]
    [InlineData(Monster.ResourcePath, 11, "-1")]
    [InlineData(Monster.ResourcePath, 12, "-1")]
    [InlineData(Monster.ResourcePath, 13, "-0.5")]
    [InlineData(Monster.ResourcePath, 14, "-1")]
    [InlineData(Monster.ResourcePath, 15, "6:-1")]
    public void A_negative_number_where_the_column_cannot_hold_one_is_refused(string resource, int cell, string value)
    {
        // Starts from a valid line and spoils a single cell, so nothing else on it can be the
        // cause of the refusal.
        var cells = GoodLineOf(resource).Split(',');
        cells[cell] = value;
        // The good record above already has id 0, so this copy needs id 1 or it could be refused
        // as a duplicate. When the id is the cell under test, it keeps the negative value.
        cells[CsvTable.IdCell] = cell == CsvTable.IdCell ? value : "1";

        var e = Assert.Throws<CsvFormatException>(() => ParseTable(resource, string.Join(',', cells)));

        // The message quotes only the entry that failed: for the pattern "6:-1" that is "-1".
        var shown = value.Split(':')[^1];
        Assert.Equal($"\"{resource}\" line 3, cell {cell}: \"{shown}\" is negative, which this column cannot be", e.Message);
    }

    /// <summary>Records are found by id, so a second record with a taken id would hide one of the two.</summary>
    [Theory]
    [InlineData(Card.ResourcePath, "札,0,説明,-,-,-,-,-,Card,Effect")]
    [InlineData(Item.ResourcePath, "薬,0,説明,Potion,Heals")]
    [InlineData(Monster.ResourcePath, "m,0,無属性,無形,0,1,1,0,0,0,0,1,0,3.0,1,6,弱点なし,Slime")]
    public void A_second_record_with_a_taken_id_is_refused_naming_the_first(string resource, string duplicate)
    {
        var e = Assert.Throws<CsvFormatException>(() => ParseTable(resource, duplicate));

        Assert.Equal($"\"{resource}\" line 3, cell 1: id 0 is already the id of line 2", e.Message);
    }

    [Fact]
    public void The_last_boss_id_is_taken_once_like_any_other()
    {
        // Id 1000 directly after id 0 shows that the parser accepts gaps; consecutive ids are
        // checked on the shipped tables instead.
        const string Boss = "魔王,1000,闇属性,悪魔,3,600,62,72,30,30,30,2000,3,1.9,3,0:1,弱点なし,Slime";
        var text = $"{MonsterHeader}{GoodMonster}\n{Boss}\n";

        Assert.Equal([0, 1000], Monster.ParseTable(text).Select(m => m.monsterID));
        var e = Assert.Throws<CsvFormatException>(() => Monster.ParseTable(text + Boss));
        Assert.Equal((4, 1), (e.LineNumber, e.Cell));
    }

    /// <summary>
    /// A path that is neither the card nor the item table falls through to the monster line, and
    /// ParseTable below chooses in the same way.
    /// </summary>
    private static string GoodLineOf(string resource) => resource switch
    {
        Card.ResourcePath => GoodCard,
        Item.ResourcePath => GoodItem,
        _ => GoodMonster,
    };

    private static int ParseTable(string resource, string badLine) => resource switch
    {
        Card.ResourcePath => Card.ParseTable($"{CardHeader}{GoodCard}\n{badLine}\n").Count,
        Item.ResourcePath => Item.ParseTable($"{ItemHeader}{GoodItem}\n{badLine}\n").Count,
        _ => Monster.ParseTable($"{MonsterHeader}{GoodMonster}\n{badLine}\n").Count,
    };
}
