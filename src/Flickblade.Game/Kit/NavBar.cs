using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>The bottom navigation of the menu screens: a button per screen that exists in this
/// build, each a pictogram over a short label, so all seven menu screens fit side by side and every
/// screen is one press from any other. The current screen's button is marked and does nothing.
/// The tab keys step through the screens in this order, and Back leads home.</summary>
public static class NavBar
{
    private const float IconSize = 30, IconTop = 9, LabelTop = 42, LabelHeight = 22;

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
        float width = ScreenLayout.Width / shown.Length;
        int current = Array.FindIndex(shown, e => e.scene == currentScene);
        var cycle = bar.AddComponent<TabCycle>();
        cycle.screens = true;
        cycle.onStep = step => shown[((current < 0 ? 0 : current) + step + shown.Length) % shown.Length].go(scenes)();
        // Back leads home from every other screen; on the home screen there is nowhere further back.
        bar.AddComponent<BackHandler>().onBack = current > 0 ? scenes.TopSceneChange : null;
        for (int i = 0; i < shown.Length; i++)
        {
            var (scene, label, go) = shown[i];
            bool here = scene == currentScene;
            var button = UiKit.Button(bar, scene + "Button", "", i * width, 0, width, ScreenLayout.NavBarHeight,
                ButtonStyle.Nav, here ? () => { } : go(scenes));
            button.gameObject.Find("Text")!.SetActive(false);
            var icon = UiKit.Node(button.gameObject, "Icon", (width - IconSize) / 2, IconTop, IconSize, IconSize).AddComponent<Image>();
            icon.sprite = Resources.Load<Sprite>(ArtPaths.NavIcon + scene);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            var caption = UiKit.Label(button.gameObject, "Label", T(label), 0, LabelTop, width, LabelHeight, TextSize.Small, Palette.Text, TextAnchor.MiddleCenter);
            caption.raycastTarget = false;
            icon.color = caption.color = here ? Palette.Accent : Palette.Text;
            if (here)
            {
                var mark = UiKit.Node(button.gameObject, "Current", 12, 0, width - 24, 4).AddComponent<Image>();
                mark.color = Palette.Accent;
            }
        }
        return bar;
    }
}
