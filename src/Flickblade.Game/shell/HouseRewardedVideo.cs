using Flickblade.Engine;
using Flickblade.Game.Services.Ads;

namespace Flickblade.Game.Shell;

/// <summary>The app's one house rewarded video: watched to the end it pays the configured amount,
/// then closes; skipped it only closes. Either way it has to be loaded again.</summary>
internal sealed class HouseRewardedVideo(HouseAdService service) : IAdRewardedVideo
{
    private enum State { Idle, Loading, Loaded, Showing }

    private State state;
    private int loadNumber;

    public event Action? OnAdLoaded;
    public event Action? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action<AdReward>? OnAdRewarded;
    public event Action? OnAdClosed;

    // House videos link nowhere, so they never leave the game.
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        if (state == State.Showing) return;
        state = State.Loading;
        int number = ++loadNumber;
        service.Load(adUnitId, ok =>
        {
            if (state != State.Loading || number != loadNumber) return;
            state = ok ? State.Loaded : State.Idle;
            (ok ? OnAdLoaded : OnAdFailedToLoad)?.Invoke();
        });
    }

    public bool IsLoaded() => state == State.Loaded;

    public void Show()
    {
        if (state != State.Loaded) return;
        state = State.Showing;
        service.After(0, () =>
        {
            OnAdOpening?.Invoke();
            OnAdStarted?.Invoke();
        });
        service.Layer.video!.Play(watched =>
        {
            state = State.Idle;
            if (watched) OnAdRewarded?.Invoke(new AdReward(HouseAdService.RewardType, service.settings.rewardAmount));
            OnAdClosed?.Invoke();
        });
    }
}
