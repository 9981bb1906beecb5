using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Features.Shell;

/// <summary>The first scene: loads everything long-lived and decides where play begins.</summary>
public static class StartupScene
{
    /// <param name="gameData">This scene's game data object, which the loader loads again.</param>
    public static void Build(GameData gameData)
    {
        var root = UiKit.Screen();
        UiKit.Label(root, "Title", "Flickblade", 0, 420, ScreenLayout.Width, 60, TextSize.Title, Palette.Accent, TextAnchor.MiddleCenter);
        var loader = root.AddComponent<OBBLoader>();
        loader.gameData = gameData;
        loader.turorialSceneName = SceneNames.Battle;
        loader.nextSceneName = SceneNames.Top;
    }
}
