using Flickblade.Engine;
using Flickblade.Game.Services.Content;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>What the one boot does with what its callers ask: the start scene (the game's own, one
/// named, or none yet), the moment the game is installed, and the wait for the loader threads.</summary>
public class GameBootTests
{
    [Theory]
    [InlineData(null, true, SceneNames.Startup, SceneNames.Startup)]
    [InlineData(SceneNames.Map, true, SceneNames.Map, SceneNames.Map)]
    [InlineData(null, false, SceneNames.Startup, "")]
    public void The_start_scene_is_the_one_asked_for_else_the_games_own_and_built_only_when_asked(
        string? asked, bool build, string start, string built)
    {
        string? sceneWhenInstalled = null;
        var game = GameBoot.Start(new HostServices { resourceFolder = GameBoot.BuiltResources },
            new BootOptions { sharedArt = ProcessArt.Shared, startScene = asked, buildStartScene = build, installed = host => sceneWhenInstalled = host.Scene.name });
        try
        {
            Assert.Equal(start, game.startScene);
            Assert.Equal(built, game.host.Scene.name);
            Assert.Equal("", sceneWhenInstalled);
            Assert.True(game.host.HasScene(SceneNames.Battle));
        }
        finally
        {
            game.host.End();
        }
    }

    [Fact]
    public void Asked_to_wait_it_returns_once_the_loaders_have_made_what_the_start_gave_them()
    {
        // Art of its own, so the loaders have the whole start to make.
        var game = GameBoot.Start(new HostServices { resourceFolder = GameBoot.BuiltResources }, new BootOptions { waitForLoaders = true });
        try
        {
            var warmer = ContentWarmer.For(game.host);
            Assert.False(warmer.IsBusy);
            // A new player's first battle: its picture and music.
            Assert.True(warmer.BattleOpeningReady(1));
        }
        finally
        {
            game.host.End();
        }
    }
}
