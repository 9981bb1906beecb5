using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The templates the battle copies (effects, marks, drops, item buttons, buffs) and the
/// scene hand-offs, wired into the fighters.</summary>
public static class BattleTemplates
{
    public static void Wire(Enemy enemy, Player player, InputManager input)
    {
        input.DRAG_PARTICLE = TrailPrefab();
        enemy.attackObj = AttackPrefabs.EnemyEffects;
        enemy.positionObj = AttackPrefabs.WarningMark;
        enemy.seriousObj = AttackPrefabs.SeriousAura;
        player.swordEffect = AttackPrefabs.SwordEffects;
        player.spearEffect = AttackPrefabs.SpearEffects;
        player.bowEffect = AttackPrefabs.BowEffects;
        player.damageText = AttackPrefabs.PlayerDamageNumber;
        enemy.dropObj = DropPrefabs.Drop;
        player.itemObj = Buffs.ItemPrefabs.ItemButton;
        player.buffObj = Buffs.ItemPrefabs.BuffIcon;
        player.itemEffectObj = Buffs.ItemPrefabs.ItemEffects;
    }

    /// <summary>Builds the pooled templates up to what a battle can have out at once, so that no
    /// fight, however busy, builds one mid-battle; only the first battle of a run builds them. The
    /// layers they show on get room for them all.</summary>
    public static void Prewarm(FieldView.Parts field, GameObject enemyView)
    {
        field.marks.ReserveChildren(LayerRoom);
        field.effects.ReserveChildren(LayerRoom);
        enemyView.ReserveChildren(LayerRoom);
        var figure = field.player.gameObject;
        figure.ReserveChildren(figure.childCount + DamageNumbersAtOnce);
        // An elemental burst can strike all nine cells within one effect's 0.4 s, the thrust and
        // the arrow a whole row or column each.
        for (int i = 0; i < AttackPrefabs.EnemyEffects.Length; i++) AttackPrefabs.EnemyEffects[i].Prewarm(i < 6 ? 9 : 3);
        // Nine cells under three warnings at once: a burst's attacks overlap while they wait.
        AttackPrefabs.WarningMark.Prewarm(27);
        AttackPrefabs.SeriousAura.Prewarm(1);
        // A hit shows 0.6 s (a critical one 0.8 s): the timer and fast tapping keep several in flight.
        foreach (var weapon in new[] { AttackPrefabs.SwordEffects, AttackPrefabs.SpearEffects, AttackPrefabs.BowEffects })
        {
            weapon[0].Prewarm(8);
            weapon[1].Prewarm(6);
            weapon[2].Prewarm(8);
        }
        AttackPrefabs.PlayerDamageNumber.Prewarm(DamageNumbersAtOnce);
        DropPrefabs.Drop.Prewarm(Enemy.UsualDrops);
        Buffs.ItemPrefabs.ItemButton.Prewarm(GameData.BagSize);
        // Every kind of buff can run at once, and an item used twice shows its effect twice.
        Buffs.ItemPrefabs.BuffIcon.Prewarm(Buffs.ItemPrefabs.ItemEffects.Length);
        foreach (var effect in Buffs.ItemPrefabs.ItemEffects) effect.Prewarm(2);
    }

    // A busy moment on any one layer: three overlapping warnings' marks (27), a burst's effects,
    // a fast tapper's hits with the drops.
    private const int LayerRoom = 32;
    internal const int DamageNumbersAtOnce = 4;

    private static Prefab TrailPrefab() => new("FingerTrail", parent =>
    {
        var trail = new GameObject("FingerTrail", parent);
        trail.transform.Stretch();
        trail.AddComponent<Canvas>().sortingOrder = 20;
        trail.AddComponent<FingerTrail>();
        return trail;
    });
}
