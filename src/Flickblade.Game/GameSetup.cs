using Flickblade.Engine;
using Flickblade.Game.Demo;

namespace Flickblade.Game;

/// <summary>Everything a host needs to run the game: its scenes and generated resources.</summary>
public static class GameSetup
{
    /// <summary>Registers the game with the host and returns the name of the scene to start in.</summary>
    public static string Install(GameHost host)
    {
        host.RegisterScene(BenchmarkScene.Name, BenchmarkScene.Build);
        host.RegisterScene(DemoScene.Name, DemoScene.Build);
        return DemoScene.Name;
    }

    /// <summary>The window is closing: keep what the player would lose.</summary>
    public static void Quit(GameHost host)
    {
        host.MakeCurrent();
    }
}
