namespace Flickblade.Game.Battle;

/// <summary>What the defeat panel asks of the advertising controller, when the game has one.</summary>
public interface IInterstitialAd
{
    void interstitialShow();
}
