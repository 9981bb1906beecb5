using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Ads;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Features.Battle;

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

    /// <summary>After any battle but the tutorial's, a loaded full-screen advertisement comes first and
    /// the title follows once it is closed; with none loaded the title comes at once.</summary>
    public void Failed()
    {
        var ad = battleManager is { dungeonID: > 0 } ? GameObject.Find(AdmobScript.ObjectName)?.GetComponent<IInterstitialAd>() : null;
        if (ad == null || !ad.interstitialShow(ToTop)) ToTop();
    }

    private static void ToTop() => SceneManager.LoadScene(SceneNames.Top);
}
