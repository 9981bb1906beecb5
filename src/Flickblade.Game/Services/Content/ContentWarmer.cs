using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Services.Content;

/// <summary>Generates pictures and music ahead of need on a background thread, so no frame waits
/// for a monster, a background or a music piece: the start warms the title's and the first area's
/// content, each battle its own area and the next, the map screen the music it can preview.</summary>
public sealed class ContentWarmer : IMonsterTableUser, IDisposable
{
    // Two loader threads: what the player is about to see never queues behind what may come later.
    private readonly ArtPreloader soon, later;
    private readonly ResourceStore resources;
    private volatile MonsterDatabase? table;
    // Each area is queued at most once as needed soon and once as needed later: what was queued
    // stays made, so asking again (every new battle, every new area) has nothing to add.
    private readonly bool[] areaWarmedSoon = new bool[AreaSlots], areaWarmedLater = new bool[AreaSlots];
    private const int AreaSlots = 14;
    // An area's paths, gathered anew each time one is warmed (on the game's thread only): the
    // loaders copy them into their queues.
    private readonly List<string> areaPaths = new(32);

    public ContentWarmer(GameHost host)
    {
        resources = host.Resources;
        soon = new ArtPreloader(host.Resources);
        later = new ArtPreloader(host.Resources);
    }

    /// <summary>The host's warmer, installed with the game: a restart of the game (deleting the
    /// save) keeps the loaders and the generators registered with them.</summary>
    public static ContentWarmer For(GameHost host) => host.Services.Get<ContentWarmer>();

    /// <summary>True while either loader thread still has work.</summary>
    public bool IsBusy => soon.IsBusy || later.IsBusy;

    /// <summary>A monster's look from the table; safe on the loader thread.</summary>
    public MonsterLook LookOf(int id)
    {
        var monster = table?.monsters.FirstOrDefault(m => m.monsterID == id);
        return monster == null ? MonsterLook.Fallback(id) : MonsterLook.Of(id, monster.trive, monster.element, monster.boss);
    }

    /// <summary>Content the player is about to see, ahead of anything that may come later.</summary>
    public void WarmSoon(IReadOnlyList<string> paths) => soon.Warm(paths);

    /// <summary>Content that may be needed in a while.</summary>
    public void Warm(IReadOnlyList<string> paths) => later.Warm(paths);

    /// <summary>The monster table, once read: pictures drawn from now on follow its tribes and elements.</summary>
    public void UseMonsterTable(MonsterDatabase monsters) => table = monsters;

    /// <summary>What every screen may need at once: the sound effects, icons and effects.</summary>
    public void WarmCommon() => Warm(ArtPaths.SoundNames.Concat(ArtPaths.BattleSoundNames).Select(n => ArtPaths.Sound + n)
        .Concat(ArtPaths.IconPaths).Concat(ArtPaths.EffectPaths).ToList());

    /// <summary>An area's monsters, background and music; the last battle's too for the twelfth area.
    /// <paramref name="next"/>: needed soon (the chosen or current area) or later (the one after).</summary>
    public void WarmArea(int map, IReadOnlyList<int> lineUp, bool next = true)
    {
        if ((uint)map < AreaSlots)
        {
            if (areaWarmedSoon[map] || (!next && areaWarmedLater[map])) return;
            (next ? areaWarmedSoon : areaWarmedLater)[map] = true;
        }
        int shown = map == 0 ? 1 : map;
        areaPaths.Clear();
        // The picture and the music first: a battle shows and plays them the moment it starts.
        areaPaths.Add(ArtPaths.MapOf(shown));
        areaPaths.Add(ArtPaths.MusicOf(shown));
        for (int i = 0; i < lineUp.Count; i++) areaPaths.Add(ArtPaths.MonsterOf(MonsterIdAt(lineUp[i])));
        areaPaths.Add(ArtPaths.MusicOf(map * 100));
        if (map == 12)
        {
            areaPaths.Add(ArtPaths.MapOf(ArtPaths.LastBattleMap));
            areaPaths.Add(ArtPaths.MusicOf(ArtPaths.LastBattleMusic));
            areaPaths.Add(ArtPaths.MonsterOf(MonsterDatabase.LastBossID));
        }
        (next ? soon : later).Warm(areaPaths);
    }

    /// <summary>True once what a battle on this map shows at its first frame has been made.</summary>
    public bool BattleOpeningReady(int map)
    {
        int shown = map == 0 ? 1 : map;
        return resources.IsLoaded<Sprite>(ArtPaths.MapOf(shown)) && resources.IsLoaded<AudioClip>(ArtPaths.MusicOf(shown));
    }

    private int MonsterIdAt(int position)
    {
        var monsters = table?.monsters;
        return monsters != null && position < monsters.Count ? monsters[position].monsterID : position;
    }

    /// <summary>The game ended: both loaders stop after what they are making.</summary>
    public void Dispose()
    {
        soon.Dispose();
        later.Dispose();
    }
}
