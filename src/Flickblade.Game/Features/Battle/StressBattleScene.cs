using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;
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
        var canvas = GameObject.Find("Canvas")!;
        canvas.AddComponent<StressDriver>();
        PrewarmForTheWaves(canvas.Find("Field/Player")!.GetComponent<Player>()!);
    }

    /// <summary>The waves keep more out at once than a battle's templates are built up to: the
    /// tapper's hits on top of the timer's, the buffs of the picked-up items beside the waves' own,
    /// and a wave's item effects (each kind's own and its drops', gone before the next wave).
    /// Built now, so that the waves, once under way, build none.</summary>
    private static void PrewarmForTheWaves(Player player)
    {
        foreach (var weapon in new[] { AttackPrefabs.SwordEffects, AttackPrefabs.SpearEffects, AttackPrefabs.BowEffects })
            foreach (var look in weapon) look.Prewarm(StressDriver.HitsInFlight);
        ItemPrefabs.BuffIcon.Prewarm(StressDriver.BuffsAtOnce);
        player.buffView?.ReserveChildren(StressDriver.BuffsAtOnce);
        foreach (var effect in ItemPrefabs.ItemEffects) effect.Prewarm(1 + Enemy.UsualDrops);
        var figure = player.gameObject;
        figure.ReserveChildren(figure.childCount + BattleTemplates.DamageNumbersAtOnce + ItemPrefabs.ItemEffects.Length + Enemy.UsualDrops);
    }
}
