namespace Flickblade.Game.Services.Ads;

/// <summary>Where the house advertisements are drawn: a layer above every scene, which the ui kit
/// builds. Its frames run the service's clock.</summary>
public interface IHouseAdScreen
{
    /// <summary>Swept away (a restart of the game): the service makes a new one.</summary>
    bool isGone { get; }

    void ShowBanner();

    void ShowInterstitial(Action onClosed);

    void HideInterstitial();

    /// <summary>Plays the video; <paramref name="onFinished"/> is told whether it was watched to the end.</summary>
    void PlayVideo(Action<bool> onFinished);
}
