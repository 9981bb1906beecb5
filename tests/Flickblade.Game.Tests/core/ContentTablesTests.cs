/*
 * Checks the monster, card and item tables in the build output against rules written down in the
 * test vocabulary. The three tables are parsed once into static lists that the tests share and
 * only read, so a table that does not parse fails the tests that touch those lists. The encoding
 * test goes back to the raw bytes instead, because parsed text no longer shows them. Tests that
 * look at areas cut the monster list by position, which holds only while the test of ids and
 * positions passes. The last test feeds real rows of area one to the hit formulas.
 */
using System.Text;
using Vocab = Flickblade.Game.Tests.MasterVocabulary;
using Flickblade.Game.Rules;
using Flickblade.Game.Features.Battle;

namespace Flickblade.Game.Tests;

/// <summary>The three tables the game ships, read from the build output as the game reads them.</summary>
public class ContentTablesTests
{
    /// <summary>
    /// List order matters here: area lookups and the pairing of monsters with cards go by index,
    /// not by a search for the id.
    /// </summary>
    private static readonly List<Monster> Monsters = Monster.ParseTable(TextOf(Monster.ResourcePath));
    private static readonly List<Card> Cards = Card.ParseTable(TextOf(Card.ResourcePath));
    private static readonly List<Item> Items = Item.ParseTable(TextOf(Item.ResourcePath));

    /// <summary>
    /// The resource path uses slashes and has no extension, so it is split and rejoined with the
    /// platform's separator; a path "CSV/Test" would become Resources/CSV/Test.csv under the build
    /// output.
    /// </summary>
    private static string FileOf(string resourcePath) =>
        Path.Combine([AppContext.BaseDirectory, "Resources", .. resourcePath.Split('/')]) + ".csv";

    private static string TextOf(string resourcePath) => File.ReadAllText(FileOf(resourcePath));

    /// <summary>
    /// Areas count from 1 and each takes six rows in a run: area 2 skips 6 and yields positions 6
    /// to 11. The last boss at position 78 lies behind area 13 and belongs to no area.
    /// </summary>
    private static IEnumerable<Monster> Area(int area) => Monsters.Skip((area - 1) * Vocab.MonstersPerArea).Take(Vocab.MonstersPerArea);

    [Theory]
    [InlineData(Monster.ResourcePath, Monster.Columns)]
    [InlineData(Card.ResourcePath, Card.Columns)]
    [InlineData(Item.ResourcePath, Item.Columns)]
    public void Files_are_utf8_with_lf_line_ends_and_a_full_header(string resourcePath, int columns)
    {
        // Raw bytes are needed because File.ReadAllText would swallow a byte order mark and
        // replace invalid bytes without an error.
        var bytes = File.ReadAllBytes(FileOf(resourcePath));
        // The strict decoder throws on any byte sequence that is not UTF-8, so reaching the next
        // line already proves the encoding.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);

        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..], "no byte order mark");
        Assert.DoesNotContain('\r', text);
        // Together with the next check this asks for a final line end but no blank line, neither
        // in the middle nor at the end.
        Assert.EndsWith("\n", text);
        Assert.DoesNotContain("\n\n", text);
        // The header is split at plain commas, so a quoted comma in a column name would count as
        // an extra column here.
        Assert.Equal(columns, text[..text.IndexOf('\n')].Split(',').Length);
    }

    [Fact]
    public void Every_monster_and_card_sits_at_its_id_and_the_last_boss_carries_1000()
    {
        // 13 areas of 6 monsters give 78 rows, and the last boss makes 79.
        Assert.Equal(Vocab.LastBossPosition + 1, Monsters.Count);
        Assert.Equal(Vocab.LastBossPosition + 1, Cards.Count);
        // Positions 0 to 77 must equal the ids; the last boss is left out of the loop because its
        // id jumps ahead of its position.
        for (var i = 0; i < Vocab.LastBossPosition; i++)
            Assert.Equal((i, i), (Monsters[i].monsterID, Cards[i].cardID));
        Assert.Equal((Monster.LastBossID, Monster.LastBossID), (Monsters[^1].monsterID, Cards[^1].cardID));
    }

    [Fact]
    public void Every_card_is_the_card_of_the_monster_with_its_id()
    {
        // The index can pair the two lists because they hold the same ids in the same order; the
        // last boss is included.
        for (var i = 0; i < Monsters.Count; i++)
        {
            Assert.Equal(Monsters[i].monsterName, Cards[i].cardName);
            Assert.False(string.IsNullOrWhiteSpace(Cards[i].cardDetail), $"card {i} has a description");
        }
    }

    /// <summary>Each name tells its monster, card or item apart in English as in Japanese, and an
    /// English cell holds no Japanese a player of English could not read.</summary>
    [Fact]
    public void Every_record_has_its_own_english_name_and_english_texts_hold_no_japanese()
    {
        // Dropping duplicates must not shorten the list, so one name used twice makes the counts
        // differ.
        Assert.Equal(Monsters.Count, Monsters.Select(m => m.englishName).Distinct().Count());
        Assert.Equal(Cards.Count, Cards.Select(c => c.englishName).Distinct().Count());
        Assert.Equal(Items.Count, Items.Select(i => i.englishName).Distinct().Count());
        // The Japanese names are paired in the test above; this keeps the English pair from
        // drifting apart.
        for (var i = 0; i < Monsters.Count; i++) Assert.Equal(Monsters[i].englishName, Cards[i].englishName);
        // Gathers names and descriptions of all three tables; monsters add only a name because the
        // card with the same id carries the description.
        var english = Monsters.Select(m => m.englishName)
            .Concat(Cards.SelectMany(c => new[] { c.englishName, c.englishDetail }))
            .Concat(Items.SelectMany(i => new[] { i.englishName, i.englishDetail }));
        Assert.All(english, text => Assert.DoesNotMatch(ShownTableTextsTests.JapaneseCharacter, text));
    }

    /// <summary>The English says the same amounts as the Japanese, in whatever order its sentence wants.</summary>
    [Fact]
    public void English_card_and_item_texts_carry_the_numbers_of_the_japanese()
    {
        var pairs = Cards.Select(c => (c.cardDetail, c.englishDetail)).Concat(Items.Select(i => (i.itemDetail, i.englishDetail)));
        Assert.All(pairs, pair => Assert.Equal(NumbersIn(pair.Item1), NumbersIn(pair.Item2)));
    }

    /// <summary>
    /// Sorting makes the order in the sentence irrelevant while repeats still count. "VIT+2" and
    /// "VIT +2" both give "2", and "10.5" stays one number; signs are not part of the match, so a
    /// plus turned into a minus would pass.
    /// </summary>
    private static List<string> NumbersIn(string text) =>
        [.. System.Text.RegularExpressions.Regex.Matches(text, @"\d+(\.\d+)?").Select(m => m.Value).Order(StringComparer.Ordinal)];

    [Fact]
    public void The_eight_items_come_in_buff_kind_order_with_names_and_descriptions()
    {
        // The sequence is compared as it stands, so a gap, a ninth item or two swapped rows all
        // fail.
        Assert.Equal(Enumerable.Range(0, 8), Items.Select(i => i.itemID));
        Assert.All(Items, i => Assert.False(string.IsNullOrWhiteSpace(i.itemName) || string.IsNullOrWhiteSpace(i.itemDetail)));
        Assert.Equal(Items.Count, Items.Select(i => i.itemName).Distinct().Count());
    }

    [Fact]
    public void Monsters_have_distinct_names_and_use_every_element_and_tribe_and_nothing_else()
    {
        Assert.Equal(Monsters.Count, Monsters.Select(m => m.monsterName).Distinct().Count());
        // These two checks refuse an unknown element or tribe; the two equalities below add the
        // other direction, that none of the vocabulary goes unused. Both sides are sorted there
        // because Distinct yields names in order of first appearance.
        Assert.All(Monsters, m => Assert.Contains(m.element, Vocab.Elements));
        Assert.All(Monsters, m => Assert.Contains(m.trive, Vocab.Tribes));
        Assert.Equal(Vocab.Elements.Order(), Monsters.Select(m => m.element).Distinct().Order());
        Assert.Equal(Vocab.Tribes.Order(), Monsters.Select(m => m.trive).Distinct().Order());
    }

    [Fact]
    public void Each_area_has_four_ordinary_monsters_a_mid_boss_and_its_named_area_boss()
    {
        for (var area = 1; area <= Vocab.Areas; area++)
        {
            // Within an area the position decides the role: 0 to 3 are ordinary, 4 is the mid boss
            // and 5 the area boss.
            var line = Area(area).ToList();
            Assert.All(line.Take(4), m => Assert.Equal(0, m.boss));
            Assert.True(line[4].boss > 0, $"{line[4].monsterName} is a boss");
            Assert.True(line[5].boss > 0, $"{line[5].monsterName} is a boss");
            // Areas count from 1 but the array from 0, so area 1 reads the first name.
            Assert.Equal(Vocab.AreaBosses[area - 1], line[5].monsterName);
        }
        Assert.True(Monsters[^1].boss > 0, "the last boss is a boss");
    }

    [Fact]
    public void Attack_patterns_are_pattern_numbers_and_all_nine_are_used()
    {
        // Needed besides the range check, which would pass unnoticed over a monster with an empty
        // pattern list.
        Assert.All(Monsters, m => Assert.NotEmpty(m.attackPattern));
        Assert.All(Monsters.SelectMany(m => m.attackPattern), p => Assert.InRange(p, 0, Vocab.HighestAttackPattern));
        // The patterns of all monsters are pooled, so each number from 0 to 8 has to turn up
        // somewhere, not in every monster.
        Assert.Equal(Enumerable.Range(0, Vocab.HighestAttackPattern + 1), Monsters.SelectMany(m => m.attackPattern).Distinct().Order());
    }

    [Fact]
    public void Card_effects_use_the_status_vocabulary_and_cover_all_of_it()
    {
        var effects = Cards.SelectMany(c => c.effects).ToList();

        Assert.All(effects, e =>
        {
            Assert.Contains(e.effectType, Vocab.EffectTypes);
            // An element, a tribe, drain or pierce passes with either effect type, but a status
            // must match as a pair: ("str", "int") is listed, so "str" with "ratio" fails.
            Assert.True(Vocab.AnyTypeEffects.Contains(e.type) || Vocab.StatusEffects.Contains((e.type, e.effectType)),
                $"\"{e.type}\" with \"{e.effectType}\" changes something");
        });
        // The reverse direction: each status pair and each free effect must be on at least one
        // card, so the vocabulary cannot hold a dead entry.
        Assert.All(Vocab.StatusEffects, s => Assert.Contains(s, effects.Select(e => (e.type, e.effectType))));
        Assert.All(Vocab.AnyTypeEffects, t => Assert.Contains(t, effects.Select(e => e.type)));
    }

    [Fact]
    public void The_weakness_text_names_exactly_the_weapons_of_lowest_defence()
    {
        foreach (var m in Monsters)
        {
            // The order must stay that of Vocab.Weapons, since the index of a defence picks the
            // weapon name below.
            int[] defences = [m.sdef, m.mdef, m.ldef];
            var lowest = defences.Min();
            // Equal lowest and highest means all three defences are the same, and then there is no
            // weakness. Defences 10, 5, 5 give "弱点：槍・弓", with ties joined in column order.
            var expected = lowest == defences.Max()
                ? "弱点なし"
                : "弱点：" + string.Join("・", Vocab.Weapons.Where((_, i) => defences[i] == lowest));
            Assert.Equal(expected, m.weak);
        }
    }

    [Fact]
    public void Numbers_are_in_their_ranges()
    {
        Assert.All(Monsters, m =>
        {
            // Toughness alone may be zero; a zero in the other three is refused. The ranges below
            // include both of their ends.
            Assert.True(m.hp > 0 && m.attack > 0 && m.exp > 0 && m.vit >= 0, m.monsterName);
            Assert.All(new[] { m.sdef, m.mdef, m.ldef }, d => Assert.InRange(d, 0, 99));
            Assert.InRange(m.material, 0, 3);
            Assert.InRange(m.span, 0.5f, 5f);
            Assert.InRange(m.attackCount, 1, 5);
        });
    }

    [Fact]
    public void Every_area_offers_all_four_materials_from_its_ordinary_monsters()
    {
        // Four monsters against four sorted values means each material occurs exactly once per
        // area.
        for (var area = 1; area <= Vocab.Areas; area++)
            Assert.Equal([0, 1, 2, 3], Area(area).Take(4).Select(m => m.material).Order());
    }

    [Fact]
    public void Every_later_area_is_at_least_as_hard_in_every_slot_kind()
    {
        // Each measure is compared on its own, so a gain in hit points cannot make up for a loss
        // in attack.
        Func<Monster, int>[] measures = [m => m.hp, m => m.attack, m => m.vit, m => m.exp];
        foreach (var measure in measures)
            for (var area = 2; area <= Vocab.Areas; area++)
            {
                var before = Area(area - 1).ToList();
                var now = Area(area).ToList();
                // The four ordinary monsters are compared by their sum, so one of them may be
                // weaker than its counterpart as long as the group is not. Each boss is compared
                // with the boss in the same slot.
                Assert.True(now.Take(4).Sum(measure) >= before.Take(4).Sum(measure), $"ordinary monsters of area {area}");
                Assert.True(measure(now[4]) >= measure(before[4]), now[4].monsterName);
                Assert.True(measure(now[5]) >= measure(before[5]), now[5].monsterName);
            }
        // Hit points of the ordinary group must really grow, where the loop above also accepts a
        // tie. The range starts at 2 and has 12 entries, so it ends at area 13.
        Assert.All(Enumerable.Range(2, Vocab.Areas - 1), area =>
            Assert.True(Area(area).Take(4).Sum(m => m.hp) > Area(area - 1).Take(4).Sum(m => m.hp)));
    }

    [Fact]
    public void A_new_character_beats_the_ordinary_monsters_of_area_one_by_tapping()
    {
        // A new character has attack 1 with every weapon, 40 hit points, toughness 1, defence 0 to 1
        // and no bonuses. Floors 1 to 9 scale hit points by 10 and leave attack as it is.
        float[] noElements = new float[Elements.Names.Length], noTribes = new float[Tribes.Names.Length];
        foreach (var m in Area(1).Take(4))
        {
            // With the floor factor of 10 this allows at most 4 hit points in the table, so at one
            // damage per tap no monster needs more than 40 taps.
            Assert.InRange(10 * m.hp, 1, 40);
            // Each weapon meets its own defence column, and a hit must still do 1 damage against
            // each of them.
            foreach (var defence in new[] { m.sdef, m.mdef, m.ldef })
                Assert.Equal(1, HitFormula.PlayerHit(1, m.vit, defence, false, 0, noElements, noTribes,
                    m.element, m.trive, m.boss, 0, 0, 0));
            // Both starting defences, 0 and 1, must let only 1 damage through, so the 40 hit
            // points last for 40 enemy hits.
            Assert.Equal([1, 1], new[] { HitFormula.EnemyHit(m.attack, 1, 0), HitFormula.EnemyHit(m.attack, 1, 1) });
        }
    }
}
