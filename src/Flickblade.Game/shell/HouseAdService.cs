using Flickblade.Engine;
using Flickblade.Game.Services.Ads;

namespace Flickblade.Game.Shell;

/// <summary>The advertising service of our own: house advertisements for this game, drawn in the
/// window on a layer above every scene. It fetches nothing and sends nothing, and it identifies no
/// one: a request's test devices change nothing. It keeps its own time (real time, so a paused
/// battle does not stop it) and raises its events from that time, on the main loop.</summary>
public sealed class HouseAdService(AdSettings settings, INetwork network) : IAdService
{
    public const string RewardType = "materials";

    private readonly List<(double dueSeconds, Action action)> timeline = new();
    private double nowSeconds;
    private HouseAdLayer? layer;
    private HouseRewardedVideo? rewardedVideo;

    public AdSettings settings { get; } = settings;

    public string SimulatorDeviceId => "SIMULATOR";

    public IAdBanner CreateBanner(string adUnitId) => new HouseBanner(this);

    public IAdInterstitial CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId);

    public IAdRewardedVideo RewardedVideo => rewardedVideo ??= new HouseRewardedVideo(this);

    /// <summary>The layer the advertisements are drawn on, made again if a restart of the game swept it away.</summary>
    internal HouseAdLayer Layer
    {
        get
        {
            if (layer == null || layer.isDestroyed) layer = HouseAdLayer.Build(this);
            return layer;
        }
    }

    /// <summary>Calls <paramref name="action"/> once the service's clock has run <paramref name="delaySeconds"/> on.</summary>
    internal void After(float delaySeconds, Action action)
    {
        _ = Layer; // its frames run the clock
        timeline.Add((nowSeconds + delaySeconds, action));
    }

    /// <summary>Loading takes the configured moment and fails while the network is unreachable
    /// (checked when it ends) or for an ad unit without a name.</summary>
    internal void Load(string adUnitId, Action<bool> done) =>
        After(settings.loadSeconds, () => done(adUnitId.Length > 0 && network.IsReachable));

    /// <summary>Runs the service's clock on by a frame's real time; the layer calls this every frame.</summary>
    internal void Advance(float seconds)
    {
        nowSeconds += seconds;
        for (int i = 0; i < timeline.Count;)
        {
            if (timeline[i].dueSeconds > nowSeconds + 1e-6) { i++; continue; }
            var action = timeline[i].action;
            timeline.RemoveAt(i);
            action();
        }
    }
}
