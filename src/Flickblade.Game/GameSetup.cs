using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Battle;
using Flickblade.Game.Core;
using Flickblade.Game.Demo;
using Flickblade.Game.Equipment;
using Flickblade.Game.Progression;
using Flickblade.Game.Shell;

namespace Flickblade.Game;

/// <summary>Everything a host needs to run the game: its scenes and generated resources.</summary>
public static class GameSetup
{
    /// <summary>Registers the game with the host and returns the name of the scene to start in.</summary>
    /// <param name="sharedArt">Generated art to share with the process's other headless hosts, or null for
    /// a host that makes its own.</param>
    public static string Install(GameHost host, SharedArt? sharedArt = null)
    {
        host.MakeCurrent();
        var warmer = new ContentWarmer(host);
        host.Services.Add(warmer);
        ArtGenerators.Register(host.Resources, warmer.LookOf, sharedArt);
        warmer.WarmCommon();
        // A new player's first battle and every first area: the grassland's monsters, picture and music.
        warmer.WarmArea(1, AppearMonster.Standard()[1].dungeonList);
        var adSettings = AdSettings.Load(host.Resources, host.Log);
        host.Services.Add(adSettings);
        host.Services.Add<IAdService>(new HouseAdService(adSettings, host.Network));
        host.RegisterScene(SceneNames.Startup, StartupScene.Build);
        host.RegisterScene(SceneNames.Top, TopScene.Build);
        host.RegisterScene(SceneNames.Map, MapScene.Build);
        host.RegisterScene(SceneNames.Card, CardScene.Build);
        host.RegisterScene(SceneNames.Exchange, ExchangeScene.Build);
        host.RegisterScene(SceneNames.Other, OtherScene.Build);
        host.RegisterScene(SceneNames.Mission, MissionScene.Build);
        host.RegisterScene(SceneNames.Achievement, AchievementScene.Build);
        host.RegisterScene(SceneNames.Battle, BattleScene.Build);
        host.RegisterScene(SceneNames.Ending, EndingScene.Build);
        host.RegisterScene(BenchmarkScene.Name, BenchmarkScene.Build);
        host.RegisterScene(DemoScene.Name, DemoScene.Build);
        host.RegisterScene(MarkSampleScene.Name, MarkSampleScene.Build);
        return SceneNames.Startup;
    }

    /// <summary>The window is closing: save as a scene change does, so quitting loses nothing.</summary>
    public static void Quit(GameHost host)
    {
        host.MakeCurrent();
        // Mid-battle, the battle's level and experience reach the character first, as a fall does.
        GameObject.FindWithTag(Player.Tag)?.GetComponent<Player>()?.WriteBack();
        using var savePoint = host.Store.OpenSavePoint();
        GameData.instanceGD?.Save();
        CharaData.instanceCD?.Save();
    }
}
