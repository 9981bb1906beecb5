using Flickblade.Engine;
using Flickblade.Game.Core;
using Flickblade.Game.Shell;

namespace Flickblade.Game.Battle;

/// <summary>The defeat panel: saves as soon as it shows; its button goes back to the title.</summary>
public sealed class FailedScript : Behaviour
{
    public GameData? gameData;
    public CharaData? charaData;
    public BattleManager? battleManager;

    protected override void Awake()
    {
        gameData = GameData.instanceGD;
        charaData = CharaData.instanceCD;
        gameData?.Save();
        charaData?.Save();
    }

    public void Failed()
    {
        if (battleManager is { dungeonID: > 0 })
            GameObject.Find("AdmobScript")?.GetComponent<IInterstitialAd>()?.interstitialShow();
        SceneManager.LoadScene(SceneNames.Top);
    }
}
