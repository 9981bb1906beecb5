/*
 * Hands the enemy, the player and the input manager the prefabs they instantiate during battle.
 * Wire must run before the input manager's Start, which creates the trail there and goes without
 * one if DRAG_PARTICLE is still null. TrailPrefab builds that trail in code.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Battle;

/// <summary>The templates the battle copies (effects, marks, drops, item buttons, buffs) and the
/// scene hand-offs, wired into the fighters.</summary>
public static class BattleTemplates
{
    public static void Wire(Enemy enemy, Player player, InputManager input)
    {
        input.DRAG_PARTICLE = TrailPrefab();
        // Enemy indexes this by effect number, 0 to 7, so the order of its entries decides what
        // each attack shows.
        enemy.attackObj = AttackPrefabs.EnemyEffects;
        enemy.positionObj = AttackPrefabs.WarningMark;
        enemy.seriousObj = AttackPrefabs.SeriousAura;
        player.swordEffect = AttackPrefabs.SwordEffects;
        player.spearEffect = AttackPrefabs.SpearEffects;
        player.bowEffect = AttackPrefabs.BowEffects;
        player.damageText = AttackPrefabs.PlayerDamageNumber;
        enemy.dropObj = DropPrefabs.Drop;
        player.itemObj = Items.ItemPrefabs.ItemButton;
        player.buffObj = Items.ItemPrefabs.BuffIcon;
        player.itemEffectObj = Items.ItemPrefabs.ItemEffects;
    }

    private static Prefab TrailPrefab() => new("FingerTrail", parent =>
    {
        var trail = new GameObject("FingerTrail", parent);
        trail.transform.Stretch();
        trail.AddComponent<Canvas>().sortingOrder = 20;
        trail.AddComponent<FingerTrail>();
        return trail;
    });
}
