using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Settings;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Shell;

/// <summary>The screen of settings and outside links. The volumes take effect as they are moved, and
/// can be heard there: the music slider plays the player's latest area piece while it is held (and a
/// moment after), the effect slider plays an effect when it is let go. The manual and the policy are
/// read in the game, with their outside page as an extra; the other pages open in the desktop's
/// browser, or the screen says that it cannot.</summary>
public sealed class OtherManager : Behaviour
{
    public const string CannotOpenText = "ブラウザでページを開けませんでした。";
    public const string ReadHereText = "ブラウザでページを開けませんでした。\n内容はこの画面でお読みいただけます。";

    /// <summary>How long the music plays on after the slider is let go, for the volume to be heard settled.</summary>
    public const float PreviewTailSeconds = 2f;

    public Notice? notice;
    public ReaderPanel? manualReader, policyReader;
    public AudioSource? musicPreview;
    private OutsidePages? pages;
    private int previewHolds;

    protected override void Awake() => pages = OutsidePages.Load(host.Resources, host.Log);

    public void PolicyPage() => policyReader?.Show();
    public void ManualPage() => manualReader?.Show();
    public void ReviewPage() => OpenOutside("review");
    public void AppPage() => OpenOutside("apps");

    public void SetVolume(AudioGroup group, float volume) => VolumeSettings.Set(host, group, volume);

    public void MusicPressed()
    {
        previewHolds++;
        if (musicPreview == null || musicPreview.isPlaying) return;
        int area = System.Math.Clamp(GameData.instanceGD?.clearMap ?? 1, 1, ArtPaths.AreaCount);
        musicPreview.clip = Resources.Load<AudioClip>(ArtPaths.MusicOf(area));
        musicPreview.Play();
    }

    public void MusicReleased()
    {
        // A press again before the tail ends keeps the music going.
        int hold = ++previewHolds;
        Invoke(() =>
        {
            if (hold == previewHolds) musicPreview?.Stop();
        }, PreviewTailSeconds);
    }

    public void EffectReleased() => SoundManager.instanceSM?.Select();

    public void SetReducedFlashing(bool on)
    {
        SoundManager.instanceSM?.Select();
        ComfortSettings.reducedFlashing = on;
    }

    private bool Reading => manualReader is { gameObject.activeSelf: true } || policyReader is { gameObject.activeSelf: true };

    public void OpenOutside(string page)
    {
        var address = pages?.AddressOf(page, AppContext.BaseDirectory);
        bool opened = address != null && host.Browser.OpenUrl(address);
        if (opened) return;
        host.Log.Write(address == null ? $"outside page '{page}' has no usable address" : $"outside page '{page}' did not open: {address}");
        notice?.Show(T(Reading ? ReadHereText : CannotOpenText));
    }
}
