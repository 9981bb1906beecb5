using Flickblade.Engine;
using Flickblade.Game.Services.Ads;

namespace Flickblade.Game.Shell;

/// <summary>The house banner: after loading it fills the strip at the top and stays. Its
/// advertisement ships with the game, so it shows without the network.</summary>
internal sealed class HouseBanner(HouseAdService service) : IAdBanner
{
    public void LoadAd(AdRequest request) => service.After(service.settings.loadSeconds, () => service.Layer.banner!.Show());
}
