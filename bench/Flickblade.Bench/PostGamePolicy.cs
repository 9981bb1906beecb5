using Flickblade.Game.Rules;

namespace Flickblade.Bench;

/// <summary>Where the autoplay player goes after the ending, and when it is reborn, as a player who
/// goes where it still gets on.
/// Sorties: the endless dungeon of the lowest area whose achievement is still unclaimed (monsters only
/// grow from area to area, so that is the floor 101 nearest to the character's strength), passing over
/// an area where <see cref="StuckAfter"/> sorties in a row set no new best floor: the next one up
/// still gives new floors and its own cards, and cards of later areas are stronger. Area 13's endless
/// dungeon opens only once its own twenty floors are cleared, so in its place the sortie is a normal
/// one into area 13. When every one is stuck, it goes to the first.
/// With every achievement claimed, the same over all thirteen endless dungeons, lowest best floor first.
/// An endless sortie ends at a fall, when floor 101 of an unclaimed area is reached (home to claim
/// it), or after <see cref="EndlessSortieSeconds"/>, to spend what it gained.
/// Rebirth: at level 100 with the gold, once its first choice (the nearest achievement; all claimed,
/// the lowest best floor) is stuck, counting only sorties begun at level 100 (below it the levels
/// still come): the wall there asks for the fresh points and a cap ten higher. (Reborn only once all
/// choices were stuck, the wall had mostly given way to gear by then, and the rebirth lost to the
/// same game without it; reborn at the strength cap with nothing in the way, it lost the forty minutes
/// of levels for nothing.) Every area then gets another try,
/// and until level 100 comes back the character levels again in the endless dungeon of area n after
/// its nth rebirth: monsters it outgrows first, floors that climb as it does, and each rebirth's larger
/// pool of points carries it an area further, to floors not yet pushed. The report replays each rebirth
/// without it (<see cref="MaxRebirths"/>) to show what it was worth.</summary>
internal sealed class PostGamePolicy
{
    public const int AchievementFloor = 101;
    public const float EndlessSortieSeconds = 30 * 60;
    public const int StuckAfter = 3;
    private const int Areas = 13;

    public readonly record struct Sortie(int Area, bool Endless);

    public int MaxRebirths { get; init; } = int.MaxValue;
    private readonly int[] fruitless = new int[Areas + 1];
    private readonly int[] bestAtStart = new int[Areas + 1];
    private readonly bool[] startedAtTop = new bool[Areas + 1];
    private bool relevelling;

    public Sortie Next(GameData gd)
    {
        int level = CharaData.instanceCD!.level;
        if (relevelling && level < TenseiRules.LevelNeeded) return new Sortie(System.Math.Clamp(gd.tenseiCount, 1, Areas), true);
        relevelling = false;
        var choices = Choices(gd).ToList();
        return choices.FirstOrDefault(s => fruitless[s.Area] < StuckAfter, choices[0]);
    }

    private static IEnumerable<Sortie> Choices(GameData gd)
    {
        var areas = Enumerable.Range(1, Areas);
        // With every achievement claimed, the lowest best floor first: the shortest way to a new one.
        if (AllClaimed(gd)) return areas.OrderBy(a => gd.floors[a]).Select(a => new Sortie(a, true));
        return areas.Where(a => !Claimed(gd, a)).Select(a => EndlessOpen(gd, a) ? new Sortie(a, true) : new Sortie(Areas, false));
    }

    /// <summary>The area the next rebirth is for: the first choice, the nearest achievement.</summary>
    public int FirstChoiceArea(GameData gd) => Choices(gd).First().Area;

    public void SetOut(GameData gd, Sortie sortie)
    {
        bestAtStart[sortie.Area] = gd.floors[sortie.Area];
        startedAtTop[sortie.Area] = CharaData.instanceCD!.level >= TenseiRules.LevelNeeded;
    }

    /// <summary>After a sortie: a new best floor (or area 13 opened) clears the area's count; a sortie
    /// without one counts only at level 100, since below it the levels still come.</summary>
    public void CameBack(GameData gd, Sortie sortie)
    {
        bool gained = sortie.Endless ? gd.floors[sortie.Area] > bestAtStart[sortie.Area] : EndlessOpen(gd, sortie.Area);
        if (gained) fruitless[sortie.Area] = 0;
        else if (startedAtTop[sortie.Area]) fruitless[sortie.Area]++;
    }

    public bool RebirthPays(CharaData cd, GameData gd) =>
        gd.tenseiCount < MaxRebirths && TenseiRules.CanTensei(cd.level, gd.gold, gd.tenseiCount) && fruitless[FirstChoiceArea(gd)] >= StuckAfter;

    public void Reborn()
    {
        Array.Clear(fruitless);
        relevelling = true;
    }

    /// <summary>The map screen shows an area's endless button once a later area has been reached.</summary>
    public static bool EndlessOpen(GameData gd, int area) => area < gd.clearMap;

    public static bool Claimed(GameData gd, int area) => gd.getReward[area] >= 1;

    private static bool AllClaimed(GameData gd) => Enumerable.Range(1, Areas).All(a => Claimed(gd, a));

    /// <summary>True once a sortie has done what it went for: an endless one has passed floor 101 of
    /// an unclaimed area (home to claim it), the normal one into area 13 has opened its endless dungeon.</summary>
    public static bool SortieDone(GameData gd, Sortie sortie) =>
        sortie.Endless ? ReachedAchievement(gd, sortie.Area) : EndlessOpen(gd, sortie.Area);

    /// <summary>Floor 101 of an unclaimed area is passed.</summary>
    public static bool ReachedAchievement(GameData gd, int area) => !Claimed(gd, area) && gd.floors[area] >= AchievementFloor;
}
