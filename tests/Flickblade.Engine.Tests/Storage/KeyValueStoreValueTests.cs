/*
 * Checks the store's get and set rules: defaults for missing or mismatched keys, copies in and
 * out, records whose fields changed, deletion and file names. Tests about values alone pass null
 * as the folder and stay in memory; the others use a SaveFolder and often reload through a new
 * store to see what reached the disk. The tables setters and defaultReads share their kind names,
 * which lets one theory cross them.
 */
namespace Flickblade.Engine.Tests;

public sealed class KeyValueStoreValueTests
{
    /// <summary>
    /// The list reads compare by reference, so a default counts as returned when this very instance
    /// comes back, not an equal copy. The instances are shared between tests, so none may change
    /// them.
    /// </summary>
    private static readonly List<int> DefaultInts = [-1];
    private static readonly List<SavedCard> DefaultCards = [new(-1, -1)];
    private static readonly List<SavedQuest> DefaultQuests = [new() { questName = "default" }];

    /// <summary>Sets "key" to a value of the named kind.</summary>
    private static readonly Dictionary<string, Action<KeyValueStore>> setters = new()
    {
        ["int"] = store => store.SetInt("key", 4),
        ["float"] = store => store.SetFloat("key", 4f),
        ["int list"] = store => store.SetIntList("key", [4]),
        ["card list"] = store => store.SetRecordList("key", [new SavedCard(4, 4)]),
        ["quest list"] = store => store.SetRecordList("key", [new SavedQuest { id = 4 }]),
    };

    /// <summary>Reads "key" as the named kind and tells whether the default came back.</summary>
    private static readonly Dictionary<string, Func<KeyValueStore, bool>> defaultReads = new()
    {
        ["int"] = store => store.GetInt("key", -1) == -1,
        ["float"] = store => store.GetFloat("key", -1f) == -1f,
        ["int list"] = store => ReferenceEquals(store.GetIntList("key", DefaultInts), DefaultInts),
        ["card list"] = store => ReferenceEquals(store.GetRecordList("key", DefaultCards), DefaultCards),
        ["quest list"] = store => ReferenceEquals(store.GetRecordList("key", DefaultQuests), DefaultQuests),
    };

    /// <summary>
    /// Pairs each of the five kinds with the four others, 20 cases.
    /// </summary>
    public static TheoryData<string, string> MismatchedKinds()
    {
        var data = new TheoryData<string, string>();
        foreach (var stored in setters.Keys)
            foreach (var read in defaultReads.Keys.Where(read => read != stored))
                data.Add(stored, read);
        return data;
    }

    [Theory]
    [MemberData(nameof(MismatchedKinds))]
    public void A_key_read_as_another_kind_gives_the_default(string storedKind, string readKind)
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        setters[storedKind](store);
        store.Save();

        Assert.True(defaultReads[readKind](store));
        Assert.True(defaultReads[readKind](new KeyValueStore(folder.Root, new MemoryLog())));
        // Reading the key as its own kind must not give the default; without this, a key that was
        // never stored would pass the checks above.
        Assert.False(defaultReads[storedKind](store));
    }

    [Fact]
    public void A_missing_key_gives_the_default_of_every_kind()
    {
        var store = new KeyValueStore(null, new MemoryLog());

        Assert.All(defaultReads.Values, read => Assert.True(read(store)));
        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal(0f, store.GetFloat("key"));
        Assert.False(store.HasKey("key"));
    }

    [Fact]
    public void Lists_go_in_and_come_out_as_copies()
    {
        var store = new KeyValueStore(null, new MemoryLog());
        var items = new List<int> { 1, 2 };
        var cards = new List<SavedCard> { new(3, 1) };
        store.SetIntList("items", items);
        store.SetRecordList("cards", cards);

        // These edits touch the caller's lists, and a record inside one, after they were set; the
        // later two change what the getters returned. The store must show neither: items stays [1,
        // 2] and the count stays 1, not 50 or 60. Copying the list alone would not do, since its
        // records would still be shared by reference.
        items.Add(3);
        cards[0].count = 50;
        cards.Add(new SavedCard(9, 9));
        store.GetIntList("items", []).Add(4);
        store.GetRecordList<SavedCard>("cards", [])[0].count = 60;

        Assert.Equal([1, 2], store.GetIntList("items", []));
        Assert.Equal(1, Assert.Single(store.GetRecordList<SavedCard>("cards", [])).count);
        Assert.NotSame(store.GetIntList("items", []), store.GetIntList("items", []));
    }

    [Fact]
    public void A_record_type_that_gained_a_field_reads_old_saves_with_that_field_as_a_new_record_has_it()
    {
        var store = new KeyValueStore(null, new MemoryLog());
        store.SetRecordList("cards", [new SavedCard(3, 2)]);

        // The saved cards have no level field, so 7 is the value a new SavedCardWithLevel starts
        // with.
        var card = Assert.Single(store.GetRecordList<SavedCardWithLevel>("cards", []));
        Assert.Equal((3, 2, 7), (card.cardID, card.count, card.level));

        // The other way round: level 9 is saved, and the type without that field reads the fields
        // it knows and ignores the rest.
        store.SetRecordList("cards", [new SavedCardWithLevel { cardID = 5, count = 1, level = 9 }]);
        Assert.Equal((5, 1), store.GetRecordList<SavedCard>("cards", []).Select(c => (c.cardID, c.count)).Single());
    }

    [Fact]
    public void A_record_field_saved_with_another_type_makes_the_list_read_as_the_default()
    {
        var store = new KeyValueStore(null, new MemoryLog());
        // The count is stored as an int but asked for under another type, so the whole list is
        // refused and the caller's own fallback instance comes back.
        store.SetRecordList("cards", [new SavedCard(3, 2)]);
        var fallback = new List<SavedCardWithTextCount>();

        Assert.Same(fallback, store.GetRecordList("cards", fallback));
    }

    [Fact]
    public void A_record_with_a_member_of_an_unsaved_type_is_refused_when_set()
    {
        var store = new KeyValueStore(null, new MemoryLog());

        // The refusal comes at the set, not at the save, names the member at fault and leaves no
        // key behind.
        var refusal = Assert.Throws<NotSupportedException>(() => store.SetRecordList("lists", [new SavedWithList()]));
        Assert.Contains("items", refusal.Message);
        Assert.False(store.HasKey("lists"));
    }

    [Fact]
    public void DeleteAll_forgets_every_key_and_the_next_save_writes_an_empty_store()
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        // The setters all write the same key, so just the last value remains; "other" is added to
        // have a second key to forget.
        foreach (var set in setters.Values) set(store);
        store.SetInt("other", 1);
        store.Save();

        store.DeleteAll();

        Assert.False(store.HasKey("key"));
        Assert.False(store.HasKey("other"));
        // DeleteAll changes memory alone; the file keeps its values until the next Save.
        Assert.True(new KeyValueStore(folder.Root, new MemoryLog()).HasKey("other"));
        store.Save();
        // The previous save, now the backup, still has "other", but a valid empty save takes
        // precedence over it.
        Assert.False(new KeyValueStore(folder.Root, new MemoryLog()).HasKey("other"));
    }

    [Fact]
    public void Values_reach_the_file_only_when_saved()
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        store.SetInt("gold", 5);

        Assert.Empty(folder.FilesNamed("*"));
        Assert.Equal(Path.Combine(folder.Root, "save.json"), store.FilePath);
        store.Save();
        Assert.Equal(5, new KeyValueStore(folder.Root, new MemoryLog()).GetInt("gold"));
    }

    [Fact]
    public void A_store_without_a_folder_keeps_values_in_memory_and_counts_its_saves()
    {
        var log = new MemoryLog();
        var store = new KeyValueStore(null, log);
        store.SetInt("gold", 5);
        store.Save();
        store.Save();

        Assert.Null(store.FilePath);
        Assert.Equal(2, store.SaveCount);
        Assert.Equal(5, store.GetInt("gold"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Covers an empty name, dot names, both kinds of slash, an absolute path and a NUL character;
    /// the constructor must throw without leaving a file behind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../save.json")]
    [InlineData("saves/save.json")]
    [InlineData("saves\\save.json")]
    [InlineData("/etc/passwd")]
    [InlineData("save\0.json")]
    public void A_file_name_that_is_not_a_plain_name_is_refused(string fileName)
    {
        using var folder = new SaveFolder();

        Assert.Throws<ArgumentException>(() => new KeyValueStore(folder.Root, new MemoryLog(), fileName));
        Assert.Empty(folder.FilesNamed("*"));
    }

    [Fact]
    public void Another_file_name_keeps_its_own_save_and_backup()
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog(), "slot2.json");
        store.SetInt("gold", 1);
        store.Save();
        // The second save makes the backup, even though no value changed.
        store.Save();

        Assert.Equal(["slot2.json", "slot2.json.bak"], folder.FilesNamed("*"));
        Assert.False(new KeyValueStore(folder.Root, new MemoryLog()).HasKey("gold"));
    }
}
