using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>A booted game past its tutorial, in the battle of one map.</summary>
public sealed record BattleSetup(GameHarness game, BattleManager bm, Enemy enemy, Player player)
{
    public HeadlessHost h => game.Headless;

    public static BattleSetup Open(int map, bool endless = false, int seed = 1)
    {
        var game = new GameHarness(seed: seed).Boot();
        game.GameData.tutorialFlag = 1;
        MapManager.mapID = map;
        MapManager.infinity = endless;
        MapManager.startFloor = endless ? 20 : 0;
        game.Open(SceneNames.Battle);
        var h = game.Headless;
        return new(game, h.Get("Canvas").GetComponent<BattleManager>()!, h.Get("Canvas/Enemy").GetComponent<Enemy>()!,
            h.Get("Canvas/Field/Player").GetComponent<Player>()!);
    }

    public Vector2 FieldCentre => h.Get("Canvas/Field").transform.worldRect.center;

    /// <summary>Which of the sword, spear and bow buttons can be pressed, as "sword spear bow" of 1s and 0s.</summary>
    public string WeaponButtons()
    {
        string On(string name) => h.Get("Canvas/Buttons/" + name).GetComponent<Button>()!.interactable ? "1" : "0";
        return On("Sword") + On("Spear") + On("Bow");
    }

    /// <summary>Kills the monster on the field and waits for the next one's entrance to end.</summary>
    public void KillAndAwaitNext()
    {
        int floor = bm.Floor;
        enemy.Damaged(enemy.hp);
        Assert.True(h.StepUntil(() => bm.Floor > floor && bm.gameTime, 6f), "the next monster never started fighting");
    }
}
