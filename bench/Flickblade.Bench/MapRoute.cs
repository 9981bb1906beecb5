using Flickblade.Engine;
using Flickblade.Game.Core;
using Flickblade.Game.Shell;

namespace Flickblade.Bench;

/// <summary>Into battle as a person goes: the map button of the bottom bar, the area's tile, the
/// sortie button.</summary>
internal static class MapRoute
{
    /// <summary>The area sorties go to: the furthest reached. Until the ending has been seen that is
    /// at most area 12, whose last floor leads to the last boss: beating the boss opens area 13 as the
    /// ending starts, and a fall in that moment leaves area 13 open with the ending unseen.</summary>
    public static int Target(GameData gd) => System.Math.Clamp(gd.clearMap, 1, gd.clearFlag > 0 ? 13 : 12);

    /// <summary>Where the next sortie goes: back to the area of a quest still open there (its monster
    /// lives nowhere else), else the <see cref="Target"/>.</summary>
    public static int SortieArea(GameData gd) => OpenQuest(gd) is { } quest && AreaOf(quest.id) < Target(gd) ? AreaOf(quest.id) : Target(gd);

    /// <summary>True while a quest sortie has its kills still to make; a sortie to the target plays on regardless.</summary>
    public static bool QuestSortieDone(GameData gd, int sortieArea) => sortieArea != Target(gd) && OpenQuest(gd) == null;

    public static GameData.Quest? OpenQuest(GameData gd) =>
        gd.questList.Count > 0 && gd.questList[0].defeatNum < gd.questList[0].defeatMaxNum ? gd.questList[0] : null;

    /// <summary>The area whose monsters a mission or quest asks for: six monster places an area.</summary>
    public static int AreaOf(int monsterID) => monsterID / 6 + 1;

    public static bool Enter(HeadlessHost headless, int area)
    {
        headless.Tap("Canvas/NavBar/" + SceneNames.Map + "Button");
        headless.Step(2);
        if (headless.Host.Scene.name != SceneNames.Map) return false;
        if (headless.TryGet("Canvas/Area" + area) is not { activeSelf: true }) return false;
        headless.Tap("Canvas/Area" + area);
        headless.Tap("Canvas/StagePanel/StartButton");
        return headless.StepUntil(() => headless.Host.Scene.name == SceneNames.Battle, 5f);
    }
}
