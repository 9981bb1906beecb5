/*
 * Builds the menu screen whose buttons lead to outside pages and to deleting the save. Build lays
 * out the page buttons on an OtherManager, then the confirmation, then the delete button that
 * reveals it. Pressing delete there erases nothing; SceneChangeManager.Delete is bound to the
 * confirming button alone.
 */
using Flickblade.Engine;
using Flickblade.Game.UI;

namespace Flickblade.Game;

/// <summary>The screen of outside pages and of deleting the save, behind a confirmation.</summary>
public static class OtherScene
{
    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();
        var other = root.AddComponent<OtherManager>();

        const float top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight + 20;
        const float x = 40, width = ScreenLayout.Width - 80, height = 64, step = 80;
        UiKit.Label(root, "Heading", "その他", x, top, width, 44, TextSize.Title, Palette.Text);
        UiKit.Button(root, "ManualButton", "遊び方・マニュアル", x, top + 60, width, height, ButtonStyle.Plain, other.ManualPage);
        UiKit.Button(root, "PolicyButton", "プライバシーポリシー", x, top + 60 + step, width, height, ButtonStyle.Plain, other.PolicyPage);
        UiKit.Button(root, "ReviewButton", "レビュー・ご意見", x, top + 60 + 2 * step, width, height, ButtonStyle.Plain, other.ReviewPage);
        UiKit.Button(root, "AppButton", "アプリ一覧", x, top + 60 + 3 * step, width, height, ButtonStyle.Plain, other.AppPage);

        // Comes before the delete button because that button's handler captures the overlay it has
        // to show.
        var confirm = BuildConfirmation(root, scenes);
        // Row 5 rather than 4 leaves one empty 80-unit step between the harmless buttons and this
        // one.
        UiKit.Button(root, "DeleteButton", "セーブデータを削除", x, top + 60 + 5 * step, width, height, ButtonStyle.Danger, () =>
        {
            SoundManager.instanceSM?.Select();
            confirm.SetActive(true);
        });

        NavBar.Build(root, scenes, SceneNames.Other);
        // The page buttons are already bound to this same OtherManager, so they find the notice
        // set by the time a press can arrive.
        other.notice = Notice.Build(root);
    }

    private static GameObject BuildConfirmation(GameObject root, SceneChangeManager scenes)
    {
        var overlay = UiKit.Overlay(root, "DeleteConfirm");
        var panel = UiKit.Panel(overlay, "Panel", 40, 270, ScreenLayout.Width - 80, 300, Palette.Panel);
        UiKit.Label(panel, "Question", "本当にセーブデータを削除しますか？\nレベル・装備・カード・進行状況がすべて消え、最初から始まります。",
            24, 24, ScreenLayout.Width - 128, 150, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);
        UiKit.Button(panel, "CancelButton", "キャンセル", 24, 210, 190, 64, ButtonStyle.Plain, () =>
        {
            SoundManager.instanceSM?.Cancel();
            overlay.SetActive(false);
        });
        // Mirrors the cancel button: the panel is Width - 80 wide, less a 24 margin and the
        // button's own 190.
        UiKit.Button(panel, "ConfirmButton", "削除する", ScreenLayout.Width - 80 - 24 - 190, 210, 190, 64, ButtonStyle.Danger, scenes.Delete);
        return overlay;
    }
}
