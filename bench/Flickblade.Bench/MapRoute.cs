using Flickblade.Engine;
using Flickblade.Game.Shell;

namespace Flickblade.Bench;

/// <summary>Into battle as a person goes: the map button of the bottom bar, the area's tile, the
/// sortie button.</summary>
internal static class MapRoute
{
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
