using Flickblade.Engine;
using Flickblade.Game.Services.Ads;

namespace Flickblade.Game.Kit.Ads;

/// <summary>The advertising service's own layer: one object above every scene, kept across scene
/// loads, carrying the banner, the full-screen advertisement and the video. Its frames are the
/// service's clock.</summary>
public sealed class HouseAdLayer : Behaviour, IHouseAdScreen
{
    public const string ObjectName = "HouseAds";

    /// <summary>Above every scene's own dialogs.</summary>
    public const int SortingOrder = 1000;

    private HouseAdService? service;
    public HouseBannerView? banner;
    public HouseInterstitialView? interstitial;
    public HouseVideoView? video;

    protected override void Update() => service?.Advance(Time.unscaledDeltaTime);

    public static IHouseAdScreen Build(HouseAdService service) => GameHost.Current.Build(() =>
    {
        var root = new GameObject(ObjectName);
        root.transform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        GameObject.DontDestroyOnLoad(root);
        var layer = root.AddComponent<HouseAdLayer>();
        layer.service = service;
        layer.banner = HouseBannerView.Build(root);
        layer.interstitial = HouseInterstitialView.Build(root);
        layer.video = HouseVideoView.Build(root);
        return layer;
    });

    public bool isGone => isDestroyed;

    public void ShowBanner() => banner!.Show();

    public void ShowInterstitial(Action onClosed) => interstitial!.Show(onClosed);

    public void HideInterstitial() => interstitial!.Hide();

    public void PlayVideo(Action<bool> onFinished) => video!.Play(onFinished);

    /// <summary>The small mark every house advertisement carries, so it never passes for the game itself.</summary>
    internal static Text AdMark(GameObject parent, float x, float y)
    {
        var mark = UiKit.Panel(parent, "AdMark", x, y, 40, 20, Palette.TextMuted);
        mark.GetComponent<Image>()!.raycastTarget = false;
        mark.GetComponent<Image>()!.cornerRadius = 4;
        return UiKit.Caption(mark, "Text", "広告", TextSize.Small - 2, Palette.TextDark);
    }
}
