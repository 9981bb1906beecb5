using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Services.Navigation;

/// <summary>The one way between screens: save, play the select sound, load.</summary>
public sealed class SceneChangeManager : Behaviour
{
    public GameData? gameData;
    public CharaData? charaData;
    public SoundManager? soundManager;

    protected override void Start() => FetchInstances();

    private void FetchInstances()
    {
        gameData ??= GameData.instanceGD;
        charaData ??= CharaData.instanceCD;
        soundManager ??= SoundManager.instanceSM;
    }

    public void TopSceneChange() => Change(SceneNames.Top);

    /// <summary>The home screen, opened on <paramref name="tab"/> (one of <see cref="HomeTab"/>'s).</summary>
    public void TopSceneChange(int tab)
    {
        HomeTab.Current.Request(tab);
        Change(SceneNames.Top);
    }
    public void MapSceneChange() => Change(SceneNames.Map);
    public void CardSceneChange() => Change(SceneNames.Card);
    public void ExchangeSceneChange() => Change(SceneNames.Exchange);
    public void AchievementSceneChange() => Change(SceneNames.Achievement);
    public void OtherSceneChange() => Change(SceneNames.Other);
    public void MissionSceneChange() => Change(SceneNames.Mission);
    public void BattleSceneChange() => Change(SceneNames.Battle);

    public void Save()
    {
        FetchInstances();
        using var savePoint = host.Store.OpenSavePoint();
        gameData?.Save();
        charaData?.Save();
    }

    /// <summary>Empties the store of every key and starts the game afresh from the start-up scene,
    /// so the old values held in memory can never be written back.</summary>
    public void Delete()
    {
        host.Store.DeleteAll();
        host.Store.Save();
        host.Restart(SceneNames.Startup);
    }

    private void Change(string scene)
    {
        Save();
        soundManager?.Select();
        SceneManager.LoadScene(scene);
    }
}
