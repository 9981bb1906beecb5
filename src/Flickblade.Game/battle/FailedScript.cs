using Flickblade.Engine;

namespace Flickblade.Game;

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
        using var savePoint = host.Store.OpenSavePoint();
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
