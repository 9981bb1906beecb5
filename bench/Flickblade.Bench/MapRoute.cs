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
