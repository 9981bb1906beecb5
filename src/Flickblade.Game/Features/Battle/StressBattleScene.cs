using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle screen at its busiest, for measuring: a battle in the last area with every
/// attack pattern launched at once, again and again, a fast tapper's hits, every buff running and a
/// fall's drops thrown over and over (see <see cref="StressDriver"/>).</summary>
public static class StressBattleScene
{
    public const string Name = "StressBattle";
    public const int Area = 13;

    public static void Build()
    {
        var entry = BattleEntry.Current;
        entry.mapID = Area;
        entry.startFloor = 0;
        entry.infinity = false;
        BattleScene.Build();
        GameObject.Find("Canvas")!.AddComponent<StressDriver>();
    }
}
