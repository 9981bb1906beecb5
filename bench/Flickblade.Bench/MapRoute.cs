using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Bench;

/// <summary>Into battle as a person goes: the map button of the bottom bar, the area's tile, the
/// sortie button.</summary>
internal static class MapRoute
{
    /// <summary>The area sorties go to: the furthest reached. Until the ending has been seen that is
    /// at most area 12, whose last floor leads to the last boss: beating the boss opens area 13 as the
    /// ending starts, and a fall in that moment leaves area 13 open with the ending unseen.</summary>
    public static int Target(GameData gd) => System.Math.Clamp(gd.clearMap, 1, gd.clearFlag > 0 ? 13 : 12);

    /// <summary>Where the next sortie goes: after a fall in the <see cref="Target"/>, back to the area just
    /// behind it for a quest still open there on one of its ordinary monsters (they live nowhere else),
    /// as a player stuck at a wall would; else the target.</summary>
    public static int SortieArea(GameData gd, bool fellInTarget) =>
        fellInTarget && HasQuestBehind(gd) ? Target(gd) - 1 : Target(gd);

    /// <summary>A quest the player keeps: on the area it pushes into (<paramref name="pushArea"/>), or,
    /// before the ending, on an ordinary monster of the area just behind.</summary>
    public static bool Keeps(int monsterID, GameData gd, int pushArea) =>
        AreaOf(monsterID) == pushArea || (gd.clearFlag == 0 && AreaOf(monsterID) == Target(gd) - 1 && !IsBoss(monsterID));

    private static bool HasQuestBehind(GameData gd) => OpenQuest(gd) is { } quest && AreaOf(quest.id) == Target(gd) - 1 && !IsBoss(quest.id);

    /// <summary>A boss shows once a run through its area: a quest on one asks a run for each kill.</summary>
    public static bool IsBoss(int monsterID) =>
        MonsterDatabase.instanceMDB?.monsters is { } monsters && monsterID >= 0 && monsterID < monsters.Count && monsters[monsterID].boss != 0;

    /// <summary>True once a sortie back for a quest has its kills made, or has walked on past its boss out
    /// of the quest's area, where its monster lives no more.</summary>
    public static bool QuestSortieDone(GameData gd, int sortieArea, int battleArea) => OpenQuest(gd) == null || battleArea != sortieArea;

    public static GameData.Quest? OpenQuest(GameData gd) =>
        gd.questList.Count > 0 && gd.questList[0].defeatNum < gd.questList[0].defeatMaxNum ? gd.questList[0] : null;

    /// <summary>The area whose monsters a mission or quest asks for: six monster places an area.</summary>
    public static int AreaOf(int monsterID) => monsterID / 6 + 1;

    /// <summary>Into <paramref name="area"/> from its first floor, or into its endless dungeon.</summary>
    public static bool Enter(HeadlessHost headless, int area, bool endless = false)
    {
        if (!SceneButtons.Open(headless, SceneNames.Map)) return false;
        if (headless.TryGet("Canvas/Area" + area) is not { activeSelf: true }) return false;
        MenuPress.Tap(headless, "Canvas/Area" + area);
        string go = "Canvas/StagePanel/" + (endless ? "InfinityButton" : "StartButton");
        if (headless.TryGet(go) is not { activeInHierarchy: true }) return false;
        MenuPress.Tap(headless, go);
        // The endless button explains itself the first time it is pressed.
        if (headless.TryGet("Canvas/HelpPanel") is { activeSelf: true })
        {
            SceneButtons.CloseHelp(headless);
            if (headless.Host.Scene.name == SceneNames.Map) MenuPress.Tap(headless, go);
        }
        return headless.StepUntil(() => headless.Host.Scene.name == SceneNames.Battle, 5f);
    }
}
