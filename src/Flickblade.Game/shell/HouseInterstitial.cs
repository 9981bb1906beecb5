/*
 * Runs one full-screen advertisement as a state machine. LoadAd asks the service and its answer
 * settles on Loaded or Failed, Show works once from Loaded, and the layer's callback moves Showing
 * to Closed, after which LoadAd can begin again.
 */
using Flickblade.Engine;
using Flickblade.Game.Services.Ads;

namespace Flickblade.Game.Shell;

/// <summary>One house full-screen advertisement: loading, loaded or failed, shown, closed, destroyed.</summary>
internal sealed class HouseInterstitial(HouseAdService service, string adUnitId) : IAdInterstitial
{
    private enum State { Idle, Loading, Loaded, Failed, Showing, Closed, Destroyed }

    private State state;
    private int loadNumber;

    public event Action? OnAdLoaded;
    public event Action? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        if (state is State.Showing or State.Destroyed) return;
        state = State.Loading;
        // Numbers the request so that a late answer is dropped: after two quick calls loadNumber
        // is 2, and the answer carrying 1 fails the check below.
        int number = ++loadNumber;
        service.Load(adUnitId, ok =>
        {
            if (state != State.Loading || number != loadNumber) return;
            state = ok ? State.Loaded : State.Failed;
            (ok ? OnAdLoaded : OnAdFailedToLoad)?.Invoke();
        });
    }

    public bool IsLoaded() => state == State.Loaded;

    public void Show()
    {
        if (state != State.Loaded) return;
        state = State.Showing;
        service.After(0, () => OnAdOpening?.Invoke());
        service.Layer.interstitial!.Show(() =>
        {
            if (state != State.Showing) return;
            state = State.Closed;
            OnAdClosed?.Invoke();
        });
    }

    public void Destroy()
    {
        if (state == State.Showing) service.Layer.interstitial!.Hide();
        // Destroyed is final: LoadAd and Show return at once, and a pending load or close callback
        // fails its state check.
        state = State.Destroyed;
    }
}
