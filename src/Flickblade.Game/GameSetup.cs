using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Demo;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit.Ads;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Ads;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game;

/// <summary>Everything a host needs to run the game: its scenes and generated resources.</summary>
public static class GameSetup
{
    /// <summary>Registers the game with the host and returns the name of the scene to start in.</summary>
    /// <param name="sharedArt">Generated art to share with the process's other headless hosts, or null for
    /// a host that makes its own.</param>
    /// <param name="language">The language for this run only, or null for the player's own.</param>
    internal static string Install(GameHost host, SharedArt? sharedArt = null, Language? language = null)
    {
        host.MakeCurrent();
        ControlSettings.Load(host);
        LanguageSettings.Install(host, language);
        var warmer = new ContentWarmer(host);
        host.Services.Add(warmer);
        host.Services.Add<IMonsterTableUser>(warmer);
        ArtGenerators.Register(host.Resources, warmer.LookOf, sharedArt);
        warmer.WarmCommon();
        // A new player's first battle and every first area: the grassland's monsters, picture and music.
        warmer.WarmArea(1, LineUps.Of(1));
        var adSettings = AdSettings.Load(host.Resources, host.Log);
        host.Services.Add(adSettings);
        host.Services.Add<IAdService>(new HouseAdService(adSettings, host.Network, HouseAdLayer.Build));
        host.RegisterScene(SceneNames.Startup, () => StartupScene.Build(CoreObjects.Build()));
        host.RegisterScene(SceneNames.Top, WithLongLivedObjects(TopScene.Build));
        host.RegisterScene(SceneNames.Map, WithLongLivedObjects(MapScene.Build));
        host.RegisterScene(SceneNames.Card, WithLongLivedObjects(CardScene.Build));
        host.RegisterScene(SceneNames.Exchange, WithLongLivedObjects(ExchangeScene.Build));
        host.RegisterScene(SceneNames.Other, WithLongLivedObjects(OtherScene.Build));
        host.RegisterScene(SceneNames.Mission, WithLongLivedObjects(MissionScene.Build));
        host.RegisterScene(SceneNames.Achievement, WithLongLivedObjects(AchievementScene.Build));
        host.RegisterScene(SceneNames.Battle, WithLongLivedObjects(BattleScene.Build));
        host.RegisterScene(SceneNames.Ending, WithLongLivedObjects(EndingScene.Build));
        host.RegisterScene(BenchmarkScene.Name, BenchmarkScene.Build);
        host.RegisterScene(DemoScene.Name, DemoScene.Build);
        host.RegisterScene(MarkSampleScene.Name, WithLongLivedObjects(MarkSampleScene.Build));
        host.RegisterScene(StressBattleScene.Name, WithLongLivedObjects(StressBattleScene.Build));
        return SceneNames.Startup;
    }

    /// <summary>Every explanation that opens by itself the first time its feature shows.</summary>
    public static readonly HelpTopic[] FirstTimeHelps = [MapScene.EndlessHelp, HeaderView.TenseiHelp];

    /// <summary>A game scene: the long-lived objects first (the first copies to wake stay for the
    /// whole run, later ones remove themselves), then the scene's own.</summary>
    public static Action WithLongLivedObjects(Action build) => () =>
    {
        CoreObjects.Build();
        build();
    };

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
