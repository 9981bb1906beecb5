using System.Globalization;
using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>What an autoplay run measures: a sample of the character each simulated minute, a row on
/// arriving in each area, the defeats per area, what the player did by kind, and after the ending the
/// <see cref="PostGameLog"/>.</summary>
internal sealed class Progress
{
    public sealed record Sample(double Minutes, int Area, int Level, int FloorSum, int EquipmentSum, long Gold);
    public sealed record Arrival(int Area, double Minutes, int Level, long Gold, int Iron, int Leather, int Wood, int Bone);

    public List<Sample> Samples { get; } = new();
    public List<Arrival> Arrivals { get; } = new();
    public Dictionary<int, int> Falls { get; } = new();
    public List<(int area, int floor, double minutes)> Defeats { get; } = new();
    /// <summary>What the home policy did, by kind of action.</summary>
    public Dictionary<string, int> HomeActions { get; } = new();
    public double? EndingMinutes { get; private set; }
    public PostGameLog? PostGame { get; private set; }

    /// <summary>Every kind of action the player takes, so the tally lists the ones it never took as well.</summary>
    public static readonly string[] ActionKinds =
    [
        AchievementClaimed, QuestTaken, QuestCompleted, QuestRetired, MaterialExchanged, StatPointSpent, EquipmentUpgraded,
        SlotRemodelled, CardEquipped, CardSwapped, CardSold, Rebirth, ItemUsed,
    ];
    public const string AchievementClaimed = "achievement claimed", QuestTaken = "quest taken", QuestCompleted = "quest completed",
        QuestRetired = "quest retired", MaterialExchanged = "material exchanged", StatPointSpent = "stat point spent",
        EquipmentUpgraded = "equipment upgraded", SlotRemodelled = "slot remodelled", CardEquipped = "card equipped",
        CardSwapped = "card swapped", CardSold = "card sold", Rebirth = "rebirth", ItemUsed = "item used in battle";

    public void Record(double minutes, int level)
    {
        var gd = GameData.instanceGD!;
        var cd = CharaData.instanceCD!;
        int area = System.Math.Max(1, gd.clearMap);
        var sample = new Sample(minutes, area, level, gd.floors.Sum(),
            cd.swordLevel + cd.spearLevel + cd.bowLevel + cd.helmetLevel + cd.armorLevel + cd.bootsLevel, gd.gold);
        Samples.Add(sample);
        Arrive(minutes, level);
        PostGame?.Look(minutes, gd, level);
    }

    public void Ended(double minutes, int level)
    {
        EndingMinutes = minutes;
        PostGame = new PostGameLog(minutes, GameData.instanceGD!, level);
    }

    /// <summary>Notes the arrival in a new area; cheap enough to ask every frame.</summary>
    public void Arrive(double minutes, int level)
    {
        var gd = GameData.instanceGD!;
        // Area 13 opens with the ending: it is the game after the game, not a step towards it.
        int area = System.Math.Clamp(gd.clearMap, 1, 12);
        if (Arrivals.Count == 0 || area > Arrivals[^1].Area)
            Arrivals.Add(new Arrival(area, minutes, level, gd.gold, gd.iron, gd.leather, gd.wood, gd.bone));
    }

    public void Fell(int area, int floor, double minutes)
    {
        Falls[area] = Falls.GetValueOrDefault(area) + 1;
        Defeats.Add((area, floor, minutes));
    }

    public int QuestsCompleted => HomeActions.GetValueOrDefault(QuestCompleted);

    public void Add(string action, int count)
    {
        for (int i = 0; i < count; i++) Did(action);
    }

    public void Did(string action)
    {
        if (!ActionKinds.Contains(action)) throw new ArgumentException($"'{action}' is not one of the action kinds", nameof(action));
        HomeActions[action] = HomeActions.GetValueOrDefault(action) + 1;
    }

    /// <summary>Minutes spent in each area: from arriving in it to arriving in the next (or the ending).</summary>
    public IEnumerable<(int area, double minutes)> AreaMinutes()
    {
        for (int i = 0; i < Arrivals.Count; i++)
        {
            double? end = i + 1 < Arrivals.Count ? Arrivals[i + 1].Minutes : EndingMinutes;
            if (end is { } e) yield return (Arrivals[i].Area, e - Arrivals[i].Minutes);
        }
    }

    public void WriteCsv(string folder)
    {
        static string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
        var minutes = AreaMinutes().ToDictionary(a => a.area, a => a.minutes);
        File.WriteAllLines(Path.Combine(folder, "areas.csv"),
            ["area,arrived_minutes,minutes_to_clear,level,gold,iron,leather,wood,bone,defeats",
             .. Arrivals.Select(a => string.Join(",", a.Area, F(a.Minutes), minutes.TryGetValue(a.Area, out var m) ? F(m) : "",
                 a.Level, a.Gold, a.Iron, a.Leather, a.Wood, a.Bone, Falls.GetValueOrDefault(a.Area))),
             .. EndingMinutes is { } e ? new[] { "ending," + F(e) + ",,,,,,,," } : []]);
        File.WriteAllLines(Path.Combine(folder, "defeats.csv"),
            ["area,floor,minutes", .. Defeats.Select(d => string.Join(",", d.area, d.floor, F(d.minutes)))]);
        File.WriteAllLines(Path.Combine(folder, "home_actions.csv"),
            ["action,count", .. ActionKinds.Select(a => a + "," + HomeActions.GetValueOrDefault(a))]);
        File.WriteAllLines(Path.Combine(folder, "timeline.csv"),
            ["minutes,area,level,floor_sum,equipment_sum,gold", .. Samples.Select(s => string.Join(",", F(s.Minutes), s.Area, s.Level, s.FloorSum, s.EquipmentSum, s.Gold))]);
        PostGame?.WriteCsv(folder);
    }
}
