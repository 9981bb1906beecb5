using Flickblade.Engine;

namespace Flickblade.Game;

/// <summary>The templates the battle copies (effects, marks, drops, item buttons, buffs) and the
/// scene hand-offs, wired into the fighters.</summary>
public static class BattleTemplates
{
    public static void Wire(Enemy enemy, Player player, InputManager input, GameObject itemWindow, GameObject buffView)
    {
        input.DRAG_PARTICLE = TrailPrefab();
        enemy.attackObj = AttackPrefabs.EnemyEffects();
        enemy.positionObj = AttackPrefabs.WarningMark();
        enemy.seriousObj = AttackPrefabs.SeriousAura();
        player.swordEffect = AttackPrefabs.PlayerEffects(0);
        player.spearEffect = AttackPrefabs.PlayerEffects(1);
        player.bowEffect = AttackPrefabs.PlayerEffects(2);
        player.damageText = AttackPrefabs.PlayerDamageNumber();
    }

    /// <summary>Called by the black-out panel's clip when the screen is black.</summary>
    public static void EndingSceneChange(GameObject blackout)
    {
        if (GameHost.Current.HasScene(SceneNames.Ending)) SceneManager.LoadScene(SceneNames.Ending);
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
