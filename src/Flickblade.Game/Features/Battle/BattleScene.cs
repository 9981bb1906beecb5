using Flickblade.Engine;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle screen, top to bottom: header, the monster, the 3 × 3 field with the
/// player, the player's bars, items and buffs, and the three weapon buttons under their columns.
/// Each region has a builder of its own; <see cref="BattleWiring"/> connects the controllers.</summary>
public static class BattleScene
{
    public static void Build()
    {
        var root = new GameObject("Canvas");
        root.transform.Stretch();
        var background = root.AddComponent<Image>();
        background.color = Color.white;
        background.raycastTarget = false;
        // The area's picture and the panels' plates over it change only between areas.
        CachedLayer.Mark(root, includeChildren: false);

        var bm = root.AddComponent<BattleManager>();
        bm.mapImage = background;
        bm.audioMusic = root.AddComponent<AudioSource>();
        bm.audioMusic.loop = true;
        bm.audioMusic.group = AudioGroup.Music;
        new GameObject("BattleSounds", root).AddComponent<BattleSounds>();
        var input = new GameObject("InputManager", root).AddComponent<InputManager>();
        var enemy = new GameObject("Enemy", root).AddComponent<Enemy>();
        enemy.appearMonster = enemy.gameObject.AddComponent<AppearMonster>();
        enemy.appearMonster.monsterList = AppearMonster.Standard();

        CachedLayer.Mark(UiKit.AdStrip(root));
        var header = BattleHeaderView.Build(root, bm, enemy);
        var enemyView = MonsterView.Build(root, bm, enemy);
        var field = FieldView.Build(root);
        var player = field.player;
        PlayerStatusView.Build(root, player);
        ItemRowView.Build(root, player);
        // Over the panels around it: what reaches out of the field (the figure's lunge, a hit on the
        // player) shows over them, and their plates stay in the cached layer.
        field.node.SetAsLastSibling();
        var weapons = WeaponButtonsView.Build(root, player);
        var stage = BattleBanners.Build(root, bm, enemy, player);
        bm.rewardToast = RewardToast.Build(root, BattleLayout.MonsterTop + 112);
        BattleTemplates.Wire(enemy, player, input);
        BattleTemplates.Prewarm(field, enemyView);
        var failed = BattleOverlays.Build(root, bm);

        BattleWiring.Wire(new BattleParts(bm, enemy, player, input, enemy.enemyImage!.GetComponent<EnemySet>()!, stage, failed, field, enemyView, weapons));
        BattlePauseView.Build(root, header, bm, player);
    }
}
