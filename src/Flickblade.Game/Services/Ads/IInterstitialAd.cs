namespace Flickblade.Game.Services.Ads;

/// <summary>What the defeat panel asks of the advertising controller, when the game has one.</summary>
public interface IInterstitialAd
{
    /// <summary>Shows the full-screen advertisement if one is loaded and calls <paramref name="whenClosed"/>
    /// once it is closed; false, and no call, when none is loaded.</summary>
    bool interstitialShow(Action whenClosed);
}
