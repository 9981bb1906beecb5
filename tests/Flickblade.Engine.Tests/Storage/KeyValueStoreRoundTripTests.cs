/*
 * Writes values through one KeyValueStore and reads them through a second one on the same folder,
 * so that only the file can carry them across. The cases table pairs a Write with a Check, and one
 * theory runs them all. The other tests pin the file itself: its field names and order, its format
 * number and checksum, its tolerance of spacing, and the backup made by each save.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text;

namespace Flickblade.Engine.Tests;

public sealed class KeyValueStoreRoundTripTests
{
    /// <summary>
    /// Values that a careless text format would lose or change: the sign of zero, the smallest and
    /// largest floats, and the three that plain JSON numbers cannot express.
    /// </summary>
    private static readonly (string, float)[] Floats =
    [
        ("half", 1.5f), ("tenth", 0.1f), ("negativeZero", -0f), ("tiny", float.Epsilon), ("max", float.MaxValue),
        ("nan", float.NaN), ("infinity", float.PositiveInfinity), ("negativeInfinity", float.NegativeInfinity),
    ];

    /// <summary>
    /// The empty string counts as a key like the others, and no character may be treated as a
    /// separator or path.
    /// </summary>
    private static readonly string[] OddKeys = ["", "日本語のキー", "with \"quotes\" and \\", "line\nbreak", "a.b/c", new string('k', 500)];

    /// <summary>
    /// Check runs twice, on the store that was written to and on one loaded from the file, so it
    /// must only read.
    /// </summary>
    private static readonly Dictionary<string, (Action<KeyValueStore> Write, Action<KeyValueStore> Check)> cases = new()
    {
        ["ints"] = (
            store =>
            {
                store.SetInt("zero", 0);
                store.SetInt("min", int.MinValue);
                store.SetInt("max", int.MaxValue);
            },
            store =>
            {
                // Asks with a default of 5, because the usual default of 0 would hide a zero that
                // was lost.
                Assert.Equal(0, store.GetInt("zero", 5));
                Assert.Equal(int.MinValue, store.GetInt("min"));
                Assert.Equal(int.MaxValue, store.GetInt("max"));
            }),
        ["floats, bit for bit"] = (
            store =>
            {
                foreach (var (key, value) in Floats) store.SetFloat(key, value);
            },
            store =>
            {
                // Compares the bits, since -0f equals 0f by value and a lost sign would go
                // unnoticed. The default 9f is not among the values, so a missing key fails too.
                foreach (var (key, value) in Floats)
                    Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat(key, 9f)));
            }),
        ["int lists keep order and repeats"] = (
            store =>
            {
                store.SetIntList("empty", []);
                store.SetIntList("items", [3, 1, 2, 1, -7]);
                store.SetIntList("floors", Enumerable.Range(0, 10_000).ToList());
            },
            store =>
            {
                // The default [9] tells a saved empty list from a missing key.
                Assert.Empty(store.GetIntList("empty", [9]));
                Assert.Equal([3, 1, 2, 1, -7], store.GetIntList("items", []));
                Assert.Equal(Enumerable.Range(0, 10_000), store.GetIntList("floors", []));
            }),
        ["card records keep order"] = (
            store => store.SetRecordList("cardInventory", [new SavedCard(3, 2), new SavedCard(1, 5), new SavedCard(3, 0)]),
            store => Assert.Equal(
                [(3, 2), (1, 5), (3, 0)],
                store.GetRecordList<SavedCard>("cardInventory", []).Select(card => (card.cardID, card.count)))),
        ["quest records with any text"] = (
            store => store.SetRecordList("missionList", Quests()),
            store => Assert.Equal(
                Quests().Select(Describe),
                store.GetRecordList<SavedQuest>("missionList", []).Select(Describe))),
        ["records of every member kind"] = (
            store => store.SetRecordList("mixed", [
                new SavedMixture { number = -4, ratio = 0.25f, flag = true, text = "a", Level = 12 },
                new SavedMixture { ratio = float.NaN },
            ]),
            store =>
            {
                var mixed = store.GetRecordList<SavedMixture>("mixed", []);
                Assert.Equal((-4, 0.25f, true, "a", 12), (mixed[0].number, mixed[0].ratio, mixed[0].flag, mixed[0].text, mixed[0].Level));
                // The second record sets only its ratio, so the other members must come back as
                // their defaults, with text null and not empty. Comparing tuples uses Equals, for
                // which NaN equals NaN; the == operator would say otherwise.
                Assert.Equal((0, float.NaN, false, null, 0), (mixed[1].number, mixed[1].ratio, mixed[1].flag, mixed[1].text, mixed[1].Level));
            }),
        ["empty record list"] = (
            store => store.SetRecordList<SavedQuest>("questList", []),
            store => Assert.Empty(store.GetRecordList("questList", Quests()))),
        ["keys of any text"] = (
            store =>
            {
                // Values start at 1, because a lost key would read as 0 and pass for the first
                // one. Different values also show up two keys that were mixed up.
                foreach (var (key, i) in OddKeys.Select((key, i) => (key, i))) store.SetInt(key, i + 1);
            },
            store =>
            {
                foreach (var (key, i) in OddKeys.Select((key, i) => (key, i))) Assert.Equal(i + 1, store.GetInt(key));
            }),
    };

    /// <summary>
    /// Builds new objects at each call, so the expected records are never the very ones given to
    /// the store. The names cover Japanese, null, quotes, a backslash, a line break, a NUL and an
    /// emoji.
    /// </summary>
    private static List<SavedQuest> Quests() =>
    [
        new() { questName = "スライムを10体倒せ", id = 4, defeatMaxNum = 10, defeatNum = 3, rewardType = 4, rewardNum = 20 },
        new() { questName = null, id = 1000 },
        new() { questName = "\"quoted\" \\ back\nline \u0000 nul 🐉", id = -1, rewardType = 2 },
    ];

    /// <summary>
    /// SavedQuest has no equality of its own, so records are compared as text. Null is written as
    /// &lt;null&gt; to keep it apart from an empty name.
    /// </summary>
    private static string Describe(SavedQuest q) =>
        $"{q.questName ?? "<null>"}|{q.id}|{q.defeatMaxNum}|{q.defeatNum}|{q.rewardType}|{q.rewardNum}";

    public static TheoryData<string> CaseNames => new(cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Values_survive_a_save_and_a_new_store_on_the_same_folder(string caseName)
    {
        using var folder = new SaveFolder();
        var log = new MemoryLog();
        var (write, check) = cases[caseName];

        var first = new KeyValueStore(folder.Root, log);
        write(first);
        // Reading before Save shows that values are there at once; the same check after it shows
        // that the file holds them.
        check(first);
        first.Save();

        check(new KeyValueStore(folder.Root, log));
        Assert.Equal(1, first.SaveCount);
        Assert.Empty(log.Lines);
        // A first save has nothing to back up, and no temporary file may stay behind.
        Assert.Equal(["save.json"], folder.FilesNamed("*"));
    }

    [Fact]
    public void Records_are_saved_under_their_field_names_in_declaration_order()
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        store.SetRecordList("cardInventory", [new SavedCard(3, 2)]);
        store.SetRecordList("questList", Quests().Take(1).ToList());
        store.Save();

        using var file = JsonDocument.Parse(File.ReadAllBytes(folder.SavePath));
        var payload = file.RootElement.GetProperty("payload");
        // Compares the raw text, so a change of field order or added spaces fails even though the
        // JSON would mean the same.
        Assert.Equal("""{"cardID":3,"count":2}""", payload.GetProperty("cardInventory").GetProperty("value")[0].GetRawText());
        Assert.Equal(
            ["questName", "id", "defeatMaxNum", "defeatNum", "rewardType", "rewardNum"],
            payload.GetProperty("questList").GetProperty("fields").EnumerateObject().Select(field => field.Name));
        Assert.Equal(1, file.RootElement.GetProperty("format").GetInt32());
        Assert.Matches("^[0-9a-f]{64}$", file.RootElement.GetProperty("checksum").GetString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_written_by_hand_loads_however_it_is_spaced(bool indented)
    {
        const string payload = """{"gold":{"type":"int","value":120},"speed":{"type":"float","value":1.25},"floors":{"type":"ints","value":[0,5]},"cards":{"type":"records","fields":{"cardID":"int","count":"int"},"value":[{"cardID":3,"count":2}]}}""";
        // Hashes the compact text in both cases. The indented file therefore loads only if the
        // store leaves out the spacing when it checks the sum.
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(payload)));
        var written = indented ? JsonSerializer.Serialize(JsonDocument.Parse(payload), new JsonSerializerOptions { WriteIndented = true }) : payload;
        using var folder = new SaveFolder();
        // The checksum is put in capitals, while the store writes small letters: either must be
        // accepted.
        File.WriteAllText(folder.SavePath, $$"""{"format":1,"checksum":"{{checksum.ToUpperInvariant()}}","payload":{{written}}}""");
        var log = new MemoryLog();

        var store = new KeyValueStore(folder.Root, log);

        Assert.Empty(log.Lines);
        Assert.Equal(120, store.GetInt("gold"));
        Assert.Equal(1.25f, store.GetFloat("speed"));
        Assert.Equal([0, 5], store.GetIntList("floors", []));
        Assert.Equal(2, Assert.Single(store.GetRecordList<SavedCard>("cards", [])).count);
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        using var folder = new SaveFolder();
        var store = new KeyValueStore(folder.Root, new MemoryLog());
        var previous = Array.Empty<byte>();
        foreach (var gold in new[] { 1, 2, 3 })
        {
            // Reads the file just before it is replaced. In the first round there is none; in the
            // last it is the file with gold 2, which must then be the backup, byte for byte.
            previous = File.Exists(folder.SavePath) ? File.ReadAllBytes(folder.SavePath) : previous;
            store.SetInt("gold", gold);
            store.Save();
        }

        Assert.Equal(previous, File.ReadAllBytes(folder.BackupPath));
        // Three saves still leave only one backup, as each replaces the one before.
        Assert.Equal(["save.json", "save.json.bak"], folder.FilesNamed("*"));
        Assert.Equal(3, new KeyValueStore(folder.Root, new MemoryLog()).GetInt("gold"));
        Assert.Equal(3, store.SaveCount);
    }
}
