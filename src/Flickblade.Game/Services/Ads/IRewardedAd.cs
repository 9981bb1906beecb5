namespace Flickblade.Game.Services.Ads;

/// <summary>What the exchange screen asks of the advertising controller, when the game has one.</summary>
public interface IRewardedAd
{
    /// <summary>Shows the rewarded video if one is loaded; otherwise does nothing.</summary>
    void ShowReward();
}
