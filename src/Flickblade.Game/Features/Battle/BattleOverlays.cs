/*
 * Builds three full-screen covers under the battle's root and hands each to BattleManager, which
 * keeps them as tutorialBattlePanel, failedText and antenPanel. Build makes them in one go; later
 * code shows or hides them by switching the objects on and off. BattlePause reads the same
 * references to decide whether the fight has the keys and whether it can be paused, so each must
 * point at the object that is really switched.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>What covers the battle: the tutorial battle's panel, the defeat panel, and the fade to
/// black before the ending.</summary>
public static class BattleOverlays
{
    public const string TutorialText =
        "敵の攻撃はマスに色と印（属性ごとの形）のついた予告で示される。\n予告が消える前に、別のマスへフリックして避けよう。\n\n" +
        "・上下左右にフリック（またはドラッグ）で1マス移動。キーボードの矢印キーやWASDでも動ける。\n" +
        "・立っている列の武器ボタンだけが押せる。左の列は剣、中央は槍、右は弓。\n" +
        "・武器ボタンをタップ（Spaceキー）すると追加攻撃。自動攻撃と合わせて連打しよう。\n" +
        "・攻撃を避けるたびにチェインが増え、与えるダメージが上がる。被弾するとリセット。";

    /// <summary>
    /// Returns the defeat panel's script because the scene passes it on to BattleWiring; the other
    /// two covers are reached through bm alone.
    /// </summary>
    public static FailedScript Build(GameObject root, BattleManager bm)
    {
        Tutorial(root, bm);
        var failed = Defeat(root, bm);
        Blackout(root, bm);
        return failed;
    }

    private static void Tutorial(GameObject root, BattleManager bm)
    {
        // The panel starts 30 from the left, so taking 60 off the screen's width leaves 30 on the
        // right as well.
        const float width = ScreenLayout.Width - 60;
        var tutorial = UiKit.Overlay(root, "TutorialBattlePanel");
        // Takes the cached layer from the root, which BattleScene must have marked before the
        // overlays are built.
        tutorial.AddComponent<StillBehindOverlay>().screen = root.GetComponent<CachedLayer>();
        var panel = UiKit.Panel(tutorial, "Panel", 30, 200, width, 480, Palette.PanelLight);
        UiKit.Label(panel, "Heading", T("チュートリアル"), 0, 16, width, 44, TextSize.Title, Palette.Accent, TextAnchor.MiddleCenter);
        UiKit.Label(panel, "Body", T(TutorialText), 24, 72, width - 48, 300, TextSize.Body, Palette.Text, TextAnchor.UpperLeft);
        UiKit.Button(panel, "StartButton", T("戦闘開始"), 100, 396, width - 200, 60, ButtonStyle.Main, bm.TutorialStart, TextSize.Heading).StartsFocus();
        bm.tutorialBattlePanel = tutorial;
    }

    private static FailedScript Defeat(GameObject root, BattleManager bm)
    {
        const float width = DefeatHintsView.Width;
        var failed = UiKit.Overlay(root, "FailedPanel");
        var box = UiKit.Panel(failed, "Panel", (ScreenLayout.Width - width) / 2, 330, width, 280, Palette.PanelLight);
        UiKit.Label(box, "Heading", T("力尽きた…"), 0, 24, width, 60, TextSize.Title, Palette.Danger, TextAnchor.MiddleCenter);
        UiKit.Label(box, "Body", T("ここまでの成長と戦利品は保存されました。"), 20, 90, width - 40, 50, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);
        var script = failed.AddComponent<FailedScript>();
        var back = UiKit.Button(box, "BackButton", T("タイトルへ戻る"), 60, 190, width - 120, 64, ButtonStyle.Main, script.Failed, TextSize.Heading).StartsFocus();
        var hints = failed.AddComponent<DefeatHintsView>();
        // The hints view gets the box and the button as well as the script, so those have to exist
        // before it is filled in.
        hints.failed = script;
        hints.box = box;
        hints.backButton = back;
        // BattlePause refuses to pause while this object is active, so the whole overlay is stored
        // here, not only its text.
        bm.failedText = failed;
        hints.summary = RunSummaryView.Build(failed, bm, 110).gameObject;
        return script;
    }

    private static void Blackout(GameObject root, BattleManager bm)
    {
        var black = new GameObject("AntenPanel", root);
        black.transform.Stretch();
        var image = black.AddComponent<Image>();
        image.color = Color.black;
        var changer = black.AddComponent<EndingSceneChanger>();
        var fade = black.AddComponent<Animator>();
        // The clip gets the scene change as its callback, so the changer has to be added before
        // the animator is set up.
        fade.AddClip(BattleClips.EndingBlackout(changer.EndingSceneChange));
        fade.playOnEnable = BattleClips.Blackout;
        // Left off until BattleManager.Ending switches it on; enabling it then plays the blackout.
        black.SetActive(false);
        bm.antenPanel = image;
    }
}
