using Flickblade.Engine;

namespace Flickblade.Game.Services.Ads;

/// <summary>The house banner: after loading it fills the strip at the top and stays. Its
/// advertisement ships with the game, so it shows without the network.</summary>
internal sealed class HouseBanner(HouseAdService service) : IAdBanner
{
    public void LoadAd(AdRequest request) => service.After(service.settings.loadSeconds, () => service.Screen.ShowBanner());
}
