using Flickblade.Engine;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Services.Ads;

namespace Flickblade.Game.Tests;

/// <summary>A game with its advertising at hand: the controller, the service's layer by path, the
/// network to cut, and optionally its own advertising settings.</summary>
public sealed class AdGame : IDisposable
{
    public const string Layer = HouseAdLayer.ObjectName;
    public const string Interstitial = Layer + "/" + HouseInterstitialView.ObjectName;
    public const string Video = Layer + "/" + HouseVideoView.ObjectName;
    public const string Banner = Layer + "/" + HouseBannerView.ObjectName;

    private readonly string? ownFolder;

    /// <param name="settings">The text of "Config/ads" to ship, or null for the game's own.</param>
    /// <param name="reachable">Whether the network is up when the game starts.</param>
    public AdGame(string? settings = null, bool reachable = true, int? map = null)
    {
        string? resources = null, data = null;
        if (settings != null)
        {
            ownFolder = Directory.CreateTempSubdirectory("flickblade-ads-").FullName;
            resources = Path.Combine(ownFolder, "Resources");
            CopyFolder(GameHarness.BuiltResources, resources);
            File.WriteAllText(Path.Combine(resources, "Config", "ads.txt"), settings);
            data = Path.Combine(ownFolder, "data");
            Directory.CreateDirectory(data);
        }
        Game = new GameHarness(data, resourceFolder: resources);
        Network.IsReachable = reachable;
        Game.Boot();
    }

    public GameHarness Game { get; }
    public HeadlessHost H => Game.Headless;
    public FixedNetwork Network => (FixedNetwork)Game.Host.Network;
    public AdmobScript Ads
    {
        get
        {
            Game.Host.MakeCurrent();
            return AdmobScript.instanceAdd!.GetComponent<AdmobScript>()!;
        }
    }
    public AdSettings Settings => Game.Host.Services.Get<AdSettings>();

    public bool Showing(string path) => H.TryGet(path) is { activeInHierarchy: true };

    /// <summary>Lets the advertisements asked for so far finish loading (or failing).</summary>
    public void AwaitLoads() => H.StepSeconds(Settings.loadSeconds + 0.1f);

    public void Dispose()
    {
        Game.Dispose();
        if (ownFolder != null) Directory.Delete(ownFolder, recursive: true);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
