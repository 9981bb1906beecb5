/*
 * Builds the settings screen from top to bottom and wires each control to OtherManager, which
 * holds the behaviour. VolumeRow makes one slider row, Percent words its value, and
 * BuildConfirmation makes the overlay that stands between the delete button and
 * SceneChangeManager.Delete. The readers and the notice reach OtherManager's fields after the
 * buttons that need them are built, which works because its methods read those fields only when
 * called.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Shell;

/// <summary>The screen of the volume, flashing and language settings, the manual and policy reader, outside pages and
/// deleting the save, behind a confirmation.</summary>
public static class OtherScene
{
    public const string ReducedFlashingLabel = "点滅を減らす";

    public static void Build()
    {
        var (root, scenes) = MenuScreen.Build();
        var other = root.AddComponent<OtherManager>();
        // Loops because the preview lasts as long as the slider is held; MusicPressed picks the
        // clip and MusicReleased stops it. The Music group puts it under the volume that the
        // slider is changing.
        other.musicPreview = root.AddComponent<AudioSource>();
        other.musicPreview.loop = true;
        other.musicPreview.group = AudioGroup.Music;

        const float top = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight + 20;
        const float x = 40, width = ScreenLayout.Width - 80, height = 52, step = 60;
        UiKit.Label(root, "Heading", T("その他"), x, top, width, 44, TextSize.Title, Palette.Text);

        // The rows start at 42 and 94 and are 44 high, so the lower one ends at 138, inside the
        // panel's 150.
        const float volumeTop = top + 52, volumeHeight = 150;
        var volume = UiKit.Panel(root, "Volume", x, volumeTop, width, volumeHeight);
        UiKit.Label(volume, "Heading", T("音量"), 20, 10, 200, 28, TextSize.Body, Palette.TextMuted);
        VolumeRow(volume, "Music", "BGM", AudioGroup.Music, 42, other);
        VolumeRow(volume, "Effect", T("効果音"), AudioGroup.Effects, 94, other);

        const float comfortTop = volumeTop + volumeHeight + 14;
        ToggleRow.Build(root, "ReducedFlashingButton", T(ReducedFlashingLabel), x, comfortTop, width, height, ComfortSettings.reducedFlashing, other.SetReducedFlashing);
        LanguageRow.Build(root, x, comfortTop + step, width, height);

        // Two steps leave room for the flashing and language rows. A step of 60 with a height of
        // 52 gives gaps of 8; the delete button's extra 18 widens its own gap to 26.
        const float linksTop = comfortTop + 2 * step;
        UiKit.Button(root, "ManualButton", T("遊び方・マニュアル"), x, linksTop, width, height, ButtonStyle.Plain, other.ManualPage);
        UiKit.Button(root, "PolicyButton", T("プライバシーポリシー"), x, linksTop + step, width, height, ButtonStyle.Plain, other.PolicyPage);
        UiKit.Button(root, "ReviewButton", T("レビュー・ご意見"), x, linksTop + 2 * step, width, height, ButtonStyle.Plain, other.ReviewPage);
        UiKit.Button(root, "AppButton", T("アプリ一覧"), x, linksTop + 3 * step, width, height, ButtonStyle.Plain, other.AppPage);
        UiKit.Button(root, "ControlsButton", T(ControlsPanel.Title), x, linksTop + 4 * step, width, height, ButtonStyle.Plain, () => ControlsPanel.On(root).Show());

        var confirm = BuildConfirmation(root, scenes);
        UiKit.Button(root, "DeleteButton", T("セーブデータを削除"), x, linksTop + 5 * step + 18, width, height, ButtonStyle.Danger, () =>
        {
            SoundManager.instanceSM?.Select();
            confirm.SetActive(true);
        });

        NavBar.Build(root, scenes, SceneNames.Other);
        // While either reader is active, a page that fails to open brings a notice saying the text
        // can be read here.
        other.manualReader = ReaderPanel.Build(root, "ManualReader", T(ManualText.Title), T(ManualText.Body), () => other.OpenOutside("manual"));
        other.policyReader = ReaderPanel.Build(root, "PolicyReader", T(PolicyText.Title), T(PolicyText.Body), () => other.OpenOutside("policy"));
        other.notice = Notice.Build(root);
    }

    /// <summary>A label, a slider the pointer drags and the volume in per cent, on one row of the panel.</summary>
    private static void VolumeRow(GameObject panel, string name, string label, AudioGroup group, float y, OtherManager other)
    {
        const float rowHeight = 44;
        UiKit.Label(panel, name + "Label", label, 20, y, 90, rowHeight, TextSize.Body, Palette.Text);
        var slider = UiKit.Node(panel, name + "Slider", 118, y, 250, rowHeight).AddComponent<Slider>();
        slider.interactable = true;
        slider.trackHeight = 10;
        slider.cornerRadius = 5;
        slider.handleDiameter = 26;
        slider.color = Palette.Action;
        slider.backgroundColor = Palette.Background;
        slider.handleColor = Palette.Text;
        // Set before the listener is attached, so filling in the stored volume does not call
        // SetVolume.
        slider.value = VolumeSettings.Get(GameHost.Current, group);
        var percent = UiKit.Label(panel, name + "Value", Percent(slider.value), 380, y, 60, rowHeight, TextSize.Body, Palette.Accent, TextAnchor.MiddleRight);
        slider.AddListener(v =>
        {
            other.SetVolume(group, v);
            percent.text = Percent(v);
        });
        // Press and release each raise a counter in OtherManager. Press (1), release (2), press
        // again within two seconds (3): the pending stop holds 2, no longer matches, and the music
        // plays on.
        if (group == AudioGroup.Music)
        {
            slider.AddPressListener(other.MusicPressed);
            slider.AddReleaseListener(_ => other.MusicReleased());
        }
        else slider.AddReleaseListener(_ => other.EffectReleased());
    }

    /// <summary>
    /// Math.Round takes halves to the even number, so 0.125 shows as 12% and 0.375 as 38%.
    /// </summary>
    private static string Percent(float volume) => (int)System.Math.Round(volume * 100) + "%";

    private static GameObject BuildConfirmation(GameObject root, SceneChangeManager scenes)
    {
        var overlay = UiKit.Overlay(root, "DeleteConfirm");
        var panel = UiKit.Panel(overlay, "Panel", 40, 270, ScreenLayout.Width - 80, 300, Palette.Panel);
        UiKit.Label(panel, "Question", T("本当にセーブデータを削除しますか？\nレベル・装備・カード・進行状況がすべて消え、最初から始まります。"),
            24, 24, ScreenLayout.Width - 128, 150, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);
        // Cancelling only hides the overlay, so the delete button can show it again. Focus and the
        // back control go to this button, not to the one that deletes.
        UiKit.Button(panel, "CancelButton", T("キャンセル"), 24, 210, 190, 64, ButtonStyle.Plain, () =>
        {
            SoundManager.instanceSM?.Cancel();
            overlay.SetActive(false);
        }).StartsFocus().PressedByBack();
        UiKit.Button(panel, "ConfirmButton", T("削除する"), ScreenLayout.Width - 80 - 24 - 190, 210, 190, 64, ButtonStyle.Danger, scenes.Delete);
        return overlay;
    }
}
