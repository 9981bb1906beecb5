/*
 * Compares the shown texts of monsters, cards, items, areas, materials, elements, tribes and
 * equipment with the language in use. Speak switches the text book of this test's game, and the
 * shown properties are read after it. In English, Shown gathers them for a scan for Japanese
 * characters, with a few exact samples beside it; in Japanese they must equal the tables' own
 * fields. The hints after a defeat are checked in both languages.
 */
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>The names and words of the tables and the rules as the player reads them: the English
/// when the game speaks English, the Japanese of the table itself, unchanged, when it speaks Japanese.</summary>
public sealed class ShownTableTextsTests : IDisposable
{
    /// <summary>A character of Japanese script, as the text book's source scan sees one.</summary>
    internal static readonly System.Text.RegularExpressions.Regex JapaneseCharacter = new(@"[\u3040-\u30ff\u3400-\u9fff\uff01-\uff60]");

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a language or data set in one
    /// can't reach the next, and Dispose ends the game after each.
    /// </summary>
    private readonly GameHarness game = new GameHarness().Boot();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The tables are taken from this game's own host and not from a static instance, which another
    /// game could have replaced.
    /// </summary>
    private List<Monster> Monsters => game.Host.Singletons.Get<MonsterDatabase>()!.monsters;
    private List<Card> Cards => game.Host.Singletons.Get<CardDatabase>()!.cards;
    private List<Item> Items => game.Host.Singletons.Get<ItemDatabase>()!.items;

    /// <summary>
    /// The host is made current first, as the shown names carry no game with them and need to find
    /// this one's text book.
    /// </summary>
    private void Speak(Language language)
    {
        game.Host.MakeCurrent();
        game.Host.Services.Get<TextBook>().language = language;
    }

    /// <summary>Every text the rules and the tables show, with what it is for the failure message.</summary>
    private IEnumerable<(string what, string shown)> Shown()
    {
        // An iterator: each text is read when the caller reaches it, so the language must be set
        // before the result is walked and not changed during it.
        foreach (var m in Monsters)
        {
            yield return ($"monster {m.monsterID}", m.shownName);
            yield return ($"element of {m.monsterID}", m.shownElement);
            yield return ($"tribe of {m.monsterID}", m.shownTribe);
            yield return ($"weakness of {m.monsterID}", m.shownWeak);
        }
        foreach (var c in Cards)
        {
            yield return ($"card {c.cardID}", c.shownName);
            yield return ($"card {c.cardID}'s effect", c.shownDetail);
        }
        foreach (var i in Items)
        {
            yield return ($"item {i.itemID}", i.shownName);
            yield return ($"item {i.itemID}'s description", i.shownDetail);
        }
        // Areas are numbered from 1, so the loop runs to the length itself; materials, elements
        // and tribes below start at 0.
        for (int area = 1; area <= Areas.Names.Length; area++) yield return ($"area {area}", Areas.ShownName(area));
        for (int code = 0; code < Materials.Count; code++) yield return ($"material {code}", Materials.ShownName(code));
        for (int i = 0; i < Elements.Names.Length; i++) yield return ($"element {i}", Elements.ShownName(i));
        for (int i = 0; i < Tribes.Names.Length; i++) yield return ($"tribe {i}", Tribes.ShownName(i));
        foreach (var kind in EquipmentKind.All) yield return ($"equipment {kind.equipmentType}", kind.shownLabel);
    }

    [Fact]
    public void In_english_every_shown_name_and_word_is_english()
    {
        Speak(Language.English);

        // Each hit keeps its label, so a failure says which monster, card or item still shows
        // Japanese.
        var japanese = Shown().Where(s => JapaneseCharacter.IsMatch(s.shown)).Select(s => $"{s.what}: {s.shown}");
        Assert.Empty(japanese);
        // The scan above would also pass an empty or wrong English text, so some rows are compared
        // word for word.
        Assert.Equal(("Slime", "Neutral", "Amorphous", "Weak to Sword/Spear"),
            (Monsters[0].shownName, Monsters[0].shownElement, Monsters[0].shownTribe, Monsters[0].shownWeak));
        Assert.Equal(("Kraken", "DMG vs Aquatic +27%, Max HP +75"), (Cards[22].shownName, Cards[22].shownDetail));
        Assert.Equal(("Healing Potion", "Restores 25% of Max HP"), (Items[0].shownName, Items[0].shownDetail));
        Assert.Equal(("Grassland", "Dragon Valley", "Iron", "Sword", "Holy", "Divine"),
            (Areas.ShownName(1), Areas.ShownName(13), Materials.ShownName(Materials.Iron), EquipmentKind.All[0].shownLabel,
             Elements.ShownName(6), Tribes.ShownName(8)));
    }

    [Fact]
    public void In_japanese_every_shown_text_is_the_tables_own()
    {
        // English is set first so that a shown text which held on to its English after the switch
        // back would be caught.
        Speak(Language.English);
        Speak(Language.Japanese);

        // Here the plain fields are the expected values: in Japanese nothing may be altered on the
        // way to the player.
        Assert.All(Monsters, m => Assert.Equal((m.monsterName, m.element, m.trive, m.weak), (m.shownName, m.shownElement, m.shownTribe, m.shownWeak)));
        Assert.All(Cards, c => Assert.Equal((c.cardName, c.cardDetail), (c.shownName, c.shownDetail)));
        Assert.All(Items, i => Assert.Equal((i.itemName, i.itemDetail), (i.shownName, i.shownDetail)));
        // Counted from 1 to match the area numbers, so area 1 is compared with Names[0].
        Assert.Equal(Areas.Names, Enumerable.Range(1, Areas.Names.Length).Select(Areas.ShownName));
        Assert.Equal(Materials.Names, Enumerable.Range(0, Materials.Count).Select(Materials.ShownName));
        Assert.Equal(EquipmentKind.All.Select(k => k.label), EquipmentKind.All.Select(k => k.shownLabel));
    }

    /// <summary>The hints after a defeat are built as they are shown, so they follow the language.</summary>
    [Theory]
    [InlineData(Language.Japanese, "ステータスポイントが 3 残っています", "ミッションを受けると、倒した敵の数で素材がもらえます")]
    [InlineData(Language.English, "3 Status Points left to spend", "Take a mission to earn materials for the foes you defeat")]
    public void Defeat_hints_speak_the_language_in_use(Language language, string points, string mission)
    {
        Speak(language);
        // Three unspent points call for the Status hint and an empty quest list for the Missions
        // hint.
        game.CharaData.point = 3;
        game.GameData.questList.Clear();

        var hints = DefeatHints.For(game.GameData, game.CharaData, _ => null);

        // Single also fails when a place has no hint or more than one.
        Assert.Equal(points, hints.Single(h => h.place == HintPlace.Status).text);
        Assert.Equal(mission, hints.Single(h => h.place == HintPlace.Missions).text);
    }
}
