using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Ads;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Features.Battle;

/// <summary>The defeat panel: saves as soon as it shows; its button goes back to the title, a hint's
/// button to where the hint is followed.</summary>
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

    public void Failed() => Leave(SceneNames.Top);

    /// <summary>After any battle but the tutorial's, a loaded full-screen advertisement comes first and
    /// <paramref name="scene"/> follows once it is closed; with none loaded it comes at once.</summary>
    public void Leave(string scene)
    {
        var ad = battleManager is { dungeonID: > 0 } ? GameObject.Find(AdmobScript.ObjectName)?.GetComponent<IInterstitialAd>() : null;
        void Load() => SceneManager.LoadScene(scene);
        if (ad == null || !ad.interstitialShow(Load)) Load();
    }
}
