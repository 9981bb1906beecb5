using System.Globalization;
using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>What the autoplay run measures after the ending: the moments something new happened (a new
/// best floor of an endless dungeon, a card first known, an achievement claimed, a rebirth), a row each
/// simulated hour, and from them the longest stretch with nothing new.</summary>
internal sealed class PostGameLog
{
    public enum Kind { EndlessRecord, NewCard, Achievement, Rebirth }
    /// <summary>Something new; <paramref name="Area"/> is the record's area, or the area a rebirth was for (else 0).</summary>
    public sealed record Happening(double Minutes, Kind What, int Area, string Detail);
    public sealed record Hour(int Number, double Minutes, int Achievements, int Rebirths, int CardsKnown, int[] BestFloors,
        int Level, long Gold, int Iron, int Leather, int Wood, int Bone);

    /// <summary>Floors up to this are a normal run's; above it only the endless dungeon goes.</summary>
    public const int NormalFloors = 20;
    public const int Areas = 13;

    public double EndingMinutes { get; }
    public List<Happening> Happenings { get; } = new();
    public List<Hour> Hours { get; } = new();
    private readonly int[] bestFloors = new int[Areas + 1];
    private int cardsKnown, achievements, rebirths;
    private int rebirthFor;
    private readonly List<(double minutes, int claimed)> claims = new();

    public PostGameLog(double endingMinutes, GameData gd, int level)
    {
        EndingMinutes = endingMinutes;
        for (int area = 1; area <= Areas; area++) bestFloors[area] = gd.floors[area];
        (cardsKnown, achievements, rebirths) = (gd.cardHaveList.Count, Achieved(gd), gd.tenseiCount);
        Hours.Add(HourNow(0, endingMinutes, gd, level));
    }

    /// <summary>Notes what is new since the last look; cheap enough to ask every simulated minute.</summary>
    public void Look(double minutes, GameData gd, int level)
    {
        for (int area = 1; area <= Areas; area++)
        {
            int floor = gd.floors[area];
            if (floor <= bestFloors[area]) continue;
            if (floor > NormalFloors) Happenings.Add(new Happening(minutes, Kind.EndlessRecord, area, $"area {area} floor {floor}"));
            bestFloors[area] = floor;
        }
        if (gd.cardHaveList.Count > cardsKnown) Happenings.Add(new Happening(minutes, Kind.NewCard, 0, $"{gd.cardHaveList.Count} cards known"));
        if (Achieved(gd) > achievements)
        {
            Happenings.Add(new Happening(minutes, Kind.Achievement, 0, $"{Achieved(gd)} claimed"));
            claims.Add((minutes, Achieved(gd)));
        }
        if (gd.tenseiCount > rebirths) Happenings.Add(new Happening(minutes, Kind.Rebirth, rebirthFor, $"rebirth {gd.tenseiCount}, for area {rebirthFor}"));
        (cardsKnown, achievements, rebirths) = (gd.cardHaveList.Count, Achieved(gd), gd.tenseiCount);
        int hour = (int)((minutes - EndingMinutes) / 60);
        if (hour > Hours[^1].Number) Hours.Add(HourNow(hour, minutes, gd, level));
    }

    /// <summary>The last look, and a row for the run's end when it fell between whole hours.</summary>
    public void Finish(double minutes, GameData gd, int level)
    {
        Look(minutes, gd, level);
        if (Hours[^1].Minutes < minutes - 1e-6) Hours.Add(HourNow((int)System.Math.Round((minutes - EndingMinutes) / 60), minutes, gd, level));
    }

    /// <summary>How many achievements were claimed by <paramref name="minutes"/>.</summary>
    public int ClaimedBy(double minutes) => claims.LastOrDefault(c => c.minutes <= minutes).claimed;

    /// <summary>The rebirth about to be made is for getting on in <paramref name="area"/>.</summary>
    public void RebirthFor(int area) => rebirthFor = area;

    /// <summary>The first new endless record in <paramref name="area"/> after <paramref name="minutes"/>, if any.</summary>
    public double? NextRecord(int area, double minutes) =>
        Happenings.FirstOrDefault(h => h.What == Kind.EndlessRecord && h.Area == area && h.Minutes > minutes)?.Minutes;

    public double? First(Kind kind) => Happenings.FirstOrDefault(h => h.What == kind)?.Minutes;

    /// <summary>The longest stretch from the ending to <paramref name="end"/> with nothing new, and where it was.</summary>
    public (double minutes, double from, double to) LongestStall(double end)
    {
        var times = Happenings.Select(h => h.Minutes).Prepend(EndingMinutes).Append(end).ToList();
        return times.Zip(times.Skip(1)).Select(p => (p.Second - p.First, p.First, p.Second)).MaxBy(s => s.Item1);
    }

    public IEnumerable<Happening> Rebirths => Happenings.Where(h => h.What == Kind.Rebirth);

    /// <summary>For a rebirth: how long the push had gone without a new endless record, anywhere,
    /// when it came, and how long after it the next one came (null: none).</summary>
    public (double before, double? after) AroundRebirth(Happening rebirth)
    {
        double last = Happenings.LastOrDefault(h => h.What == Kind.EndlessRecord && h.Minutes <= rebirth.Minutes)?.Minutes ?? EndingMinutes;
        double? next = Happenings.FirstOrDefault(h => h.What == Kind.EndlessRecord && h.Minutes > rebirth.Minutes)?.Minutes;
        return (rebirth.Minutes - last, next - rebirth.Minutes);
    }

    public void WriteCsv(string folder)
    {
        static string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
        File.WriteAllLines(Path.Combine(folder, "postgame.csv"),
            [string.Join(",", ["hour_after_ending", "minutes", "achievements", "rebirths", "cards_known",
                .. Enumerable.Range(1, Areas).Select(a => "best_floor_" + a), "level", "gold", "iron", "leather", "wood", "bone"]),
             .. Hours.Select(h => string.Join(",", [h.Number.ToString(CultureInfo.InvariantCulture), F(h.Minutes),
                 .. new long[] { h.Achievements, h.Rebirths, h.CardsKnown }.Concat(h.BestFloors.Select(f => (long)f))
                     .Concat([h.Level, h.Gold, h.Iron, h.Leather, h.Wood, h.Bone]).Select(v => v.ToString(CultureInfo.InvariantCulture))]))]);
        File.WriteAllLines(Path.Combine(folder, "postgame_events.csv"),
            ["minutes,what,detail", .. Happenings.Select(h => string.Join(",", F(h.Minutes), h.What, h.Detail))]);
    }

    private Hour HourNow(int hour, double minutes, GameData gd, int level) =>
        new(hour, minutes, Achieved(gd), gd.tenseiCount, gd.cardHaveList.Count, Enumerable.Range(1, Areas).Select(a => gd.floors[a]).ToArray(),
            level, gd.gold, gd.iron, gd.leather, gd.wood, gd.bone);

    private static int Achieved(GameData gd) => Enumerable.Range(1, Areas).Count(a => gd.getReward[a] >= 1);
}
