/*
 * Lays out the bottom row of screen buttons. Build filters the fixed table by the scenes the
 * current GameHost has, divides the width evenly among those left, and binds each button to a
 * method of the given SceneChangeManager.
 */
using Flickblade.Engine;
using Flickblade.Game.Core;
using Flickblade.Game.Shell;

namespace Flickblade.Game.UI;

/// <summary>The bottom navigation of the menu screens: a button per screen that exists in this
/// build; the current screen's button is marked and does nothing.</summary>
public static class NavBar
{
    /// <summary>
    /// Each entry holds a function from manager to action, so the static table needs no manager;
    /// Build supplies one when it makes the buttons. Table order is the order from left to right.
    /// </summary>
    private static readonly (string scene, string label, Func<SceneChangeManager, Action> go)[] Entries =
    [
        (SceneNames.Top, "ホーム", m => m.TopSceneChange),
        (SceneNames.Map, "マップ", m => m.MapSceneChange),
        (SceneNames.Card, "カード", m => m.CardSceneChange),
        (SceneNames.Mission, "クエスト", m => m.MissionSceneChange),
        (SceneNames.Exchange, "交換", m => m.ExchangeSceneChange),
        (SceneNames.Achievement, "実績", m => m.AchievementSceneChange),
        (SceneNames.Other, "その他", m => m.OtherSceneChange),
    ];

    public static GameObject Build(GameObject root, SceneChangeManager scenes, string currentScene)
    {
        var bar = UiKit.Node(root, "NavBar", 0, ScreenLayout.Height - ScreenLayout.NavBarHeight, ScreenLayout.Width, ScreenLayout.NavBarHeight);
        bar.AddComponent<Image>().color = Palette.Panel;
        var host = GameHost.Current;
        var shown = Entries.Where(e => host.HasScene(e.scene)).ToArray();
        // Widths follow the filtered count: with five of the seven scenes present, each button
        // takes a fifth of the bar.
        float width = ScreenLayout.Width / shown.Length;
        for (int i = 0; i < shown.Length; i++)
        {
            var (scene, label, go) = shown[i];
            // A currentScene that isn't in the table marks no button, and all of them stay active.
            bool here = scene == currentScene;
            var button = UiKit.Button(bar, scene + "Button", label, i * width, 0, width, ScreenLayout.NavBarHeight,
                ButtonStyle.Nav, here ? () => { } : go(scenes), TextSize.Body);
            if (here)
            {
                var mark = UiKit.Node(button.gameObject, "Current", 12, 0, width - 24, 4).AddComponent<Image>();
                mark.color = Palette.Accent;
                button.GetComponentInChildren<Text>()!.color = Palette.Accent;
            }
        }
        return bar;
    }
}
