namespace Flickblade.Game.Services.Ads;

/// <summary>The screen that pays a watched video's reward: the advertising controller finds it by
/// its object's name when the service reports the reward.</summary>
public interface IVideoRewardTaker
{
    public const string ObjectName = "ExchangeManager";

    /// <summary>Pays <paramref name="amount"/> of the reward and shows that it was paid.</summary>
    void ResultPanelOn(float amount);
}
