namespace Flickblade.Game.Services.Ads;

/// <summary>A request for an advertisement; the devices listed get test advertisements.</summary>
public sealed record AdRequest(IReadOnlyList<string> testDevices)
{
    public static AdRequest ForTestDevice(string deviceId) => new([deviceId]);
}

/// <summary>What a watched rewarded video pays: a kind named by the service and an amount.</summary>
public readonly record struct AdReward(string type, float amount);

/// <summary>The device's advertising service. It raises its events on its own timing, not inside
/// the calls that cause them; whoever listens handles them on the game's main thread.</summary>
public interface IAdService
{
    /// <summary>The service's own identifier for the simulator, to mark it as a test device.</summary>
    string SimulatorDeviceId { get; }

    /// <summary>A banner of the standard size at the top of the screen, for an ad unit.</summary>
    IAdBanner CreateBanner(string adUnitId);

    /// <summary>A new full-screen advertisement for an ad unit.</summary>
    IAdInterstitial CreateInterstitial(string adUnitId);

    /// <summary>The app's one rewarded-video object.</summary>
    IAdRewardedVideo RewardedVideo { get; }
}

public interface IAdBanner
{
    void LoadAd(AdRequest request);
}

public interface IAdInterstitial
{
    event Action? OnAdLoaded;
    event Action? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;

    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();

    /// <summary>Discards the advertisement; it raises nothing more.</summary>
    void Destroy();
}

public interface IAdRewardedVideo
{
    event Action? OnAdLoaded;
    event Action? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdStarted;
    event Action<AdReward>? OnAdRewarded;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    void LoadAd(AdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();
}
