/*
 * Assembles the achievement screen and wires its parts into a TasseiManager on the root: the
 * scrolling content, the row prefab sized to fit it, and the reward toast.
 */
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The achievement screen: a heading and the thirteen rows in a scrolling list.</summary>
public static class AchievementScene
{
    private const float Top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight;
    private const float ListX = 12, ListWidth = ScreenLayout.Width - 2 * ListX;
    /// <summary>
    /// The hint ends at Top + 76, which leaves 8 before the list.
    /// </summary>
    private const float ListTop = Top + 84;
    /// <summary>
    /// Whatever height remains above the navigation bar, less a gap of 12.
    /// </summary>
    private const float ListHeight = ScreenLayout.Height - ScreenLayout.NavBarHeight - 12 - ListTop;

    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();
        var manager = root.AddComponent<TasseiManager>();
        UiKit.Label(root, "Heading", T("実績"), ListX + 4, Top + 10, 200, 36, TextSize.Heading, Palette.Accent);
        UiKit.Label(root, "Hint", T("無限ダンジョンで各エリアの100階を越えると、ボスのカードがもらえます"),
            ListX + 4, Top + 46, ListWidth - 8, 30, TextSize.Small, Palette.TextMuted);
        var (_, content) = CardListLayout.Scroll(root, ListX, ListTop, ListWidth, ListHeight);
        manager.view = content;
        // Rows are narrower than the list by its padding on both sides, so changing ListX resizes
        // them too.
        manager.tasseiObj = TasseiRows.Tassei(ListWidth - 2 * CardListLayout.Padding);
        NavBar.Build(root, scenes, SceneNames.Achievement);
        manager.rewardToast = RewardToast.Build(root);
    }
}
