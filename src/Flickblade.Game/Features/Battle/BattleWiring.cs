/*
 * Copies references out of one BattleParts record into the battle's controllers, so that manager,
 * enemy, player and input can reach one another. It only assigns fields, so the order matters just
 * where a value is read through another part, as with the enemy's image. The parts must already be
 * built when Wire runs.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The battle's controllers and the pieces of the screen they reach across regions.</summary>
public sealed record BattleParts(
    BattleManager bm, Enemy enemy, Player player, InputManager input, EnemySet enemySet, StagePanel stage, FailedScript failed,
    FieldView.Parts field, GameObject enemyView, (Button sword, Button spear, Button bow) weapons);

/// <summary>Every reference between the battle's controllers, set in one place.</summary>
public static class BattleWiring
{
    public static void Wire(BattleParts p)
    {
        p.bm.enemy = p.enemy;
        p.bm.player = p.player;

        p.enemy.battleManager = p.bm;
        p.enemy.inputManager = p.input;
        p.enemy.player = p.player;
        p.enemy.playerRectTransform = p.field.figure;
        p.enemy.playerView = p.field.effects;
        p.enemy.positionView = p.field.marks;

        p.player.battleManager = p.bm;
        p.player.inputManager = p.input;
        p.player.enemy = p.enemy;
        p.player.enemyView = p.enemyView;

        p.input.player = p.player;
        p.input.battleManager = p.bm;
        p.input.playerPos = p.field.figure;
        (p.input.swordButton, p.input.spearButton, p.input.bowButton) = p.weapons;

        p.enemySet.battleManager = p.bm;
        p.enemySet.inputManager = p.input;
        p.enemySet.player = p.player;

        p.stage.enemy = p.enemy;
        // Needs enemyImage set beforehand: the ! only quiets the compiler, so a null throws here,
        // with the fields above already assigned and the failed panel's manager not.
        p.stage.enemyImage = p.enemy.enemyImage!.gameObject;

        p.failed.battleManager = p.bm;
    }
}
