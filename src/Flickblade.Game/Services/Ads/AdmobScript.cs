/*
 * Keeps advertisements loaded and ready, and turns the service's events into work done in the
 * game's own frame. Awake claims the single place for this object, takes the unit names from the
 * settings and makes the first requests; the service's events then drive the rest. Each subscribed
 * event only posts to a shared queue, which Update empties, so handlers may touch scene objects. A
 * closed full-screen advertisement is replaced at once, a failed one after a wait for the network,
 * and the rewarded video is asked for again once it has been used up.
 */
using System.Collections;
using Flickblade.Engine;

namespace Flickblade.Game.Services.Ads;

/// <summary>The advertising controller: the banner for the whole run, one full-screen advertisement
/// and one rewarded video kept loaded, and the video's reward handed to the exchange screen. The
/// service's events are queued as they come and handled in this object's frame, on the main thread.</summary>
public sealed class AdmobScript : Behaviour, IInterstitialAd, IRewardedAd
{
    public const string ObjectName = "AdmobScript";
    public const float RetrySeconds = 30;

    public static GameObject? instanceAdd => GameHost.Current.Singletons.Get<AdmobScript>()?.gameObject;

    public string Android_Banner = "", Android_Interstitial = "", Android_Reward = "";
    public IAdRewardedVideo? rewardBasedVideo;
    public IAdInterstitial? interstitial;
    /// <summary>
    /// True once the current advertisement has closed or failed to load; the next
    /// RequestInterstitial then destroys it before making another, and sets this back to false.
    /// </summary>
    public bool is_close_interstitial;
    /// <summary>
    /// RequestReward runs many times on the same video object, so this keeps the handlers attached
    /// once; attached twice, one reward event would pay twice.
    /// </summary>
    public bool rewardBasedEventHandlersSet;

    private IAdService? service;
    private readonly MainThreadQueue events = new();
    /// <summary>
    /// Holds one waiting callback, from a successful interstitialShow until the close event is
    /// handled.
    /// </summary>
    private Action? whenInterstitialClosed;
    // Made once: a method turned into a delegate at each event would allocate in the frame the event comes in.
    private readonly Action videoLoaded, videoFailedToLoad, videoOpened, videoStarted, videoClosed, videoLeftApplication;

    public AdmobScript()
    {
        videoLoaded = HandleRewardBasedVideoLoaded;
        videoFailedToLoad = HandleRewardBasedVideoFailedToLoad;
        videoOpened = HandleRewardBasedVideoOpened;
        videoStarted = HandleRewardBasedVideoStarted;
        videoClosed = HandleRewardBasedVideoClosed;
        videoLeftApplication = HandleRewardBasedVideoLeftApplication;
    }

    protected override void Awake()
    {
        // An object that fails the claim leaves with service still null, so its request methods
        // return without doing anything.
        if (!host.Singletons.Claim(this)) return;
        service = host.Services.TryGet<IAdService>();
        var settings = host.Services.TryGet<AdSettings>();
        if (service == null || settings is not { enabled: true }) return;
        (Android_Banner, Android_Interstitial, Android_Reward) = (settings.bannerUnit, settings.interstitialUnit, settings.rewardUnit);
        // The requests read the unit names, so they come after the settings have been copied.
        RequestReward();
        RequestInterstitial();
        RequestBanner();
    }

    protected override void Update() => events.RunPending();

    protected override void OnDestroy()
    {
        // The video object belongs to the service, which would otherwise go on calling into this
        // destroyed object.
        if (rewardBasedVideo != null && rewardBasedEventHandlersSet) SetRewardHandlers(false);
        interstitial?.Destroy();
    }

    private AdRequest BuildRequest() => AdRequest.ForTestDevice(service!.SimulatorDeviceId);

    public void RequestReward()
    {
        if (service == null) return;
        rewardBasedVideo = service.RewardedVideo;
        var request = BuildRequest();
        if (!rewardBasedEventHandlersSet)
        {
            SetRewardHandlers(true);
            rewardBasedEventHandlersSet = true;
        }
        rewardBasedVideo.LoadAd(request, Android_Reward);
    }

    public void RequestInterstitial()
    {
        if (service == null) return;
        if (is_close_interstitial) interstitial?.Destroy();
        interstitial = service.CreateInterstitial(Android_Interstitial);
        interstitial.LoadAd(BuildRequest());
        // Subscribing after LoadAd misses nothing, because the service raises no event inside the
        // call that causes it.
        interstitial.OnAdClosed += () => events.Post(HandleAdClosed);
        interstitial.OnAdFailedToLoad += () => events.Post(HandleAdReLoad);
        is_close_interstitial = false;
    }

    /// <summary>
    /// With no service the whole chain is skipped, BuildRequest included, so its service! is not
    /// reached on null.
    /// </summary>
    public void RequestBanner() => service?.CreateBanner(Android_Banner).LoadAd(BuildRequest());

    /// <summary>Shows the full-screen advertisement if one is loaded, and calls <paramref name="whenClosed"/>
    /// once the player has closed it. False, and no call, when none is loaded.</summary>
    public bool interstitialShow(Action whenClosed)
    {
        if (interstitial == null || !interstitial.IsLoaded()) return false;
        // Stored before Show, so the close event finds it in place.
        whenInterstitialClosed = whenClosed;
        interstitial.Show();
        return true;
    }

    public void ShowReward()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
    }

    public void HandleAdClosed()
    {
        is_close_interstitial = true;
        RequestInterstitial();
        // Copied and cleared before the call, so a callback that shows another advertisement can
        // store its own without losing it here.
        var then = whenInterstitialClosed;
        whenInterstitialClosed = null;
        then?.Invoke();
    }

    public void HandleAdReLoad()
    {
        is_close_interstitial = true;
        StartCoroutine(_waitConnect());
    }

    /// <summary>Every 30 seconds: once the network is back, a new advertisement and video, and done.</summary>
    private IEnumerator _waitConnect()
    {
        while (true)
        {
            // The wait comes before the check: after a failure at 0 seconds with the network back
            // at 70, the checks at about 30 and 60 fail and the one at 90 makes the requests.
            // Another failure starts a new wait through HandleAdReLoad.
            yield return new WaitForSeconds(RetrySeconds);
            if (host.Network.IsReachable)
            {
                RequestInterstitial();
                RequestReward();
                yield break;
            }
        }
    }

    public void HandleRewardBasedVideoLoaded() { }
    public void HandleRewardBasedVideoFailedToLoad() { }
    public void HandleRewardBasedVideoOpened() { }
    public void HandleRewardBasedVideoStarted() { }
    public void HandleRewardBasedVideoLeftApplication() { }

    /// <summary>
    /// The screen is looked up when the event is handled; if it is not in the scene, no reward call
    /// is made.
    /// </summary>
    public void HandleRewardBasedVideoRewarded(AdReward reward) =>
        GameObject.Find(IVideoRewardTaker.ObjectName)?.GetComponent<IVideoRewardTaker>()?.ResultPanelOn(reward.amount);

    public void HandleRewardBasedVideoClosed()
    {
        if (rewardBasedVideo != null && !rewardBasedVideo.IsLoaded()) RequestReward();
    }

    // The service may call from its own timing; each event waits in the queue for this object's frame.
    private void SetRewardHandlers(bool on)
    {
        var video = rewardBasedVideo!;
        if (on)
        {
            video.OnAdLoaded += PostLoaded;
            video.OnAdFailedToLoad += PostFailedToLoad;
            video.OnAdOpening += PostOpened;
            video.OnAdStarted += PostStarted;
            video.OnAdRewarded += PostRewarded;
            video.OnAdClosed += PostClosed;
            video.OnAdLeavingApplication += PostLeftApplication;
        }
        else
        {
            video.OnAdLoaded -= PostLoaded;
            video.OnAdFailedToLoad -= PostFailedToLoad;
            video.OnAdOpening -= PostOpened;
            video.OnAdStarted -= PostStarted;
            video.OnAdRewarded -= PostRewarded;
            video.OnAdClosed -= PostClosed;
            video.OnAdLeavingApplication -= PostLeftApplication;
        }
    }

    /// <summary>
    /// Named methods rather than lambdas, so that -= removes exactly what += added.
    /// </summary>
    private void PostLoaded() => events.Post(videoLoaded);
    private void PostFailedToLoad() => events.Post(videoFailedToLoad);
    private void PostOpened() => events.Post(videoOpened);
    private void PostStarted() => events.Post(videoStarted);
    /// <summary>
    /// The reward has to travel with the event, so this one makes a new delegate each time.
    /// </summary>
    private void PostRewarded(AdReward reward) => events.Post(() => HandleRewardBasedVideoRewarded(reward));
    private void PostClosed() => events.Post(videoClosed);
    private void PostLeftApplication() => events.Post(videoLeftApplication);
}
