/*
 * Plants one impossible value at a time, saves it, starts the game again on the same folder and
 * compares the file before and after. The first harness writes the bad value, the second repairs
 * it while loading, and saving from the second puts the repair on disk where Payload can read it.
 * The remaining tests guard the limits themselves: stats that rebirths have made legal are left
 * alone, and the experience maximum used for a repair agrees with the level.
 */
using System.Text.Json;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Tests;

/// <summary>A saved value that no play can reach is brought into range when the save loads, with
/// one log line, and nothing else in the save changes.</summary>
public class SaveRangeRepairTests
{
    /// <summary>
    /// The expected text is looked for in the raw JSON of the key, because a list is stored as a
    /// whole. The stat cap is 99 and rises by 10 with a rebirth, so 110 after one rebirth becomes
    /// 109. A broken experience maximum is worked out again from the level, giving 10 at level 1.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameData, CharaData> plant, string key, string repaired)> Cases = new()
    {
        ["level below 1"] = ((_, cd) => cd.level = -3, "level", "1"),
        ["level above 100"] = ((_, cd) => cd.level = 101, "level", "100"),
        ["negative experience"] = ((_, cd) => cd.exp = -1, "exp", "0"),
        ["an experience maximum below 0"] = ((_, cd) => (cd.level, cd.maxExp) = (1, -5), "maxExp", "10"),
        ["negative points"] = ((_, cd) => cd.point = -4, "point", "0"),
        ["a stat below 1"] = ((_, cd) => cd.equipDex = -2, "equipDex", "1"),
        ["a stat above the cap of one rebirth"] = ((gd, cd) => (gd.tenseiCount, cd.equipStr) = (1, 110), "equipStr", "109"),
        ["a real stat below 1"] = ((_, cd) => cd.equipAgi = 0.5f, "equipAgi", "1"),
        ["a real stat far above the cap"] = ((_, cd) => cd.equipVit = 1e9f, "equipVit", "99"),
        ["an equipment level above 100"] = ((_, cd) => cd.swordLevel = 101, "swordLevel", "100"),
        ["a slot entry below the locked value"] = ((_, cd) => cd.bowSlot = [-7, -2, -2, -2], "bowSlot", "[-2,-2,-2,-2]"),
        ["negative gold"] = ((gd, _) => gd.gold = -500, "gold", "0"),
        ["a negative material"] = ((gd, _) => gd.bone = -1, "bone", "0"),
        ["a negative rebirth count"] = ((gd, _) => gd.tenseiCount = -1, "tenseiCount", "0"),
        ["a negative record"] = ((gd, _) => gd.maxDPS = -9, "maxDPS", "0"),
        ["a negative quest reward"] = ((gd, _) => gd.questList = [new GameData.Quest(0, "スライムを5体討伐する", 5, 0, 0, -5)], "questList", "5"),
        ["an absurd mission reward"] = ((gd, _) => gd.missionList = [new GameData.Quest(0, "スライムを5体討伐する", 5, 0, 4, int.MaxValue)], "missionList", "5"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_value_out_of_range_is_repaired_alone_with_one_log_line(string name)
    {
        var (plant, key, repaired) = Cases[name];
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        var save = Path.Combine(folder, "save.json");
        using (var first = new GameHarness(folder).Boot())
        {
            first.GameData.tutorialFlag = 1;
            plant(first.GameData, first.CharaData);
            first.GameData.Save();
            first.CharaData.Save();
        }
        // Read now, because the second game saves over the same file.
        var planted = Payload(save);

        using var second = new GameHarness(folder).Boot();
        // The repair is made in memory during loading; both objects must be saved before the file
        // can show it.
        second.GameData.Save();
        second.CharaData.Save();
        var loaded = Payload(save);

        // Comparing all planted keys catches a repair that disturbs a neighbour. A key missing
        // from the second file throws here instead of passing unnoticed.
        Assert.Equal([key], planted.Keys.Where(k => planted[k] != loaded[k]));
        Assert.Contains(repaired, loaded[key]);
        Assert.Single(second.Headless.Log!.Lines, line => line.StartsWith("save repair: "));
    }

    /// <summary>
    /// Two rebirths raise the cap to 99 + 2 × 10 = 119, so 119 sits exactly on it and 118.5 just
    /// below. Neither may be changed or logged, though both are above the first cap of 99.
    /// </summary>
    [Fact]
    public void A_reborn_characters_stats_above_the_first_cap_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        using (var first = new GameHarness(folder).Boot())
        {
            (first.GameData.tenseiCount, first.CharaData.equipStr, first.CharaData.equipAgi) = (2, 119, 118.5f);
            first.GameData.Save();
            first.CharaData.Save();
        }
        using var second = new GameHarness(folder).Boot();
        Assert.Equal((119, 118.5f), (second.CharaData.equipStr, second.CharaData.equipAgi));
        Assert.DoesNotContain(second.Headless.Log!.Lines, line => line.StartsWith("save repair: "));
    }

    /// <summary>
    /// Growth is not a plain one per level: that would give 21 at level 12, where 22 is expected.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 11)]
    [InlineData(12, 22)]
    public void The_experience_maximum_of_a_level_is_what_its_level_ups_made(int level, int maxExp) =>
        Assert.Equal(maxExp, StatFormulas.MaxExpAt(level));

    /// <summary>
    /// Maps each key under "payload" to the raw text of its "value". Values are therefore compared
    /// as written, so a list counts as one value and a change in number format shows as a
    /// difference.
    /// </summary>
    private static Dictionary<string, string> Payload(string save)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(save));
        return json.RootElement.GetProperty("payload").EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.GetProperty("value").GetRawText());
    }
}
