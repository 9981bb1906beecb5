/*
 * Builds the pause controls and ties them to one BattlePause on the root, which does the pausing
 * itself. Build creates that behaviour first, because the button, the panel and the leave page all
 * take its methods as their actions, and then stores each finished piece back on it.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The pause button at the right end of the battle's header, and the pause panel.</summary>
public static class BattlePauseView
{
    public const float ButtonSize = 44;

    public static BattlePause Build(GameObject root, GameObject header, BattleManager bm, Player player)
    {
        var pause = root.AddComponent<BattlePause>();
        pause.fightKeys = root.AddComponent<MenuFocusOff>();
        pause.battleManager = bm;
        pause.player = player;
        pause.pauseButton = PauseButton(header, pause);
        pause.panel = Panel(root, pause);
        // The page's button calls GoHome, which restores the time scale before loading the home
        // scene; LeaveBattle only saves and opens the page.
        pause.leavePage = RunSummaryView.LeavePage(root, bm, pause.GoHome);
        return pause;
    }

    private static Button PauseButton(GameObject header, BattlePause pause)
    {
        // Sits 10 from the right edge; 8 above and 44 of button leave 8 below in a header 60 high.
        var button = UiKit.Button(header, "PauseButton", "", ScreenLayout.Width - ButtonSize - 10, 8, ButtonSize, ButtonSize, ButtonStyle.Plain, () =>
        {
            SoundManager.instanceSM?.Select();
            pause.Pause();
        });
        // Two bars, the sign every player knows; no glyph of the font is needed.
        foreach (float x in new[] { 14f, 25f })
        {
            var bar = UiKit.Node(button.gameObject, "Bar", x, 12, 5, 20).AddComponent<Image>();
            bar.color = Palette.Text;
            // Keeps the bars from catching the pointer in place of the button under them.
            bar.raycastTarget = false;
        }
        // Its look changes only when the pointer is on it or the battle pauses.
        CachedLayer.Mark(button.gameObject);
        return button;
    }

    private static GameObject Panel(GameObject root, BattlePause pause)
    {
        var overlay = UiKit.Overlay(root, "PausePanel");
        const float width = ScreenLayout.Width - 120;
        var box = UiKit.Panel(overlay, "Panel", 60, 300, width, 320, Palette.Panel);
        UiKit.Label(box, "Heading", T("一時停止中"), 0, 24, width, 56, TextSize.Title, Palette.Text, TextAnchor.MiddleCenter);
        // Resume plays no sound, so the action adds it. The button also answers to Back, and
        // BattlePause notes the frame so that the same press does not pause again.
        UiKit.Button(box, "ResumeButton", T("再開"), 40, 100, width - 80, 68, ButtonStyle.Main, () =>
        {
            SoundManager.instanceSM?.Select();
            pause.Resume();
        }, TextSize.Heading).StartsFocus().PressedByBack();
        // Passed directly, since LeaveBattle plays the select sound itself.
        UiKit.Button(box, "HomeButton", T("ホームに戻る"), 40, 184, width - 80, 64, ButtonStyle.Plain, pause.LeaveBattle, TextSize.Heading);
        UiKit.Label(box, "Hint", T("Esc キーでも再開できます。戦闘の成長は持ち帰れます。"), 16, 260, width - 32, 44, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter);
        return overlay;
    }
}
