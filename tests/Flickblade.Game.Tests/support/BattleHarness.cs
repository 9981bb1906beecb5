using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>A booted game in its battle scene: a returning player's battle on a chosen map, or a new
/// player's tutorial battle. Specialised fixtures (attacks, items) build on this one.</summary>
public sealed class BattleHarness : IDisposable
{
    private BattleHarness(GameHarness game)
    {
        Game = game;
        var h = game.Headless;
        Bm = h.Get("Canvas").GetComponent<BattleManager>()!;
        Enemy = h.Get("Canvas/Enemy").GetComponent<Enemy>()!;
        Player = h.Get("Canvas/Field/Player").GetComponent<Player>()!;
    }

    public GameHarness Game { get; }
    public HeadlessHost H => Game.Headless;
    public GameData Data => Game.GameData;
    public BattleManager Bm { get; }
    public Enemy Enemy { get; }
    public Player Player { get; }

    /// <summary>Map 0 is the tutorial battle's line-up, waiting behind its panel.</summary>
    public static BattleHarness Open(int map = 1, bool endless = false, int? clearMap = null, int seed = 1, int[]? bag = null, IAudioBackend? audio = null)
    {
        var game = new GameHarness(seed: seed, audio: audio).Boot();
        if (clearMap is { } reached) game.GameData.clearMap = reached;
        if (bag != null) game.GameData.itemInventory = [.. bag];
        return Enter(game, map, endless);
    }

    /// <summary>A game already running goes into a returning player's battle on a map.</summary>
    public static BattleHarness Enter(GameHarness game, int map = 1, bool endless = false)
    {
        game.GameData.tutorialFlag = 1;
        MapManager.mapID = map;
        MapManager.infinity = endless;
        MapManager.startFloor = endless ? 20 : 0;
        game.Open(SceneNames.Battle);
        return new BattleHarness(game);
    }

    /// <summary>A new player's first battle, its panel closed with the start button.</summary>
    public static BattleHarness Tutorial(int seed = 1)
    {
        var battle = new BattleHarness(new GameHarness(seed: seed).Boot());
        battle.H.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
        return battle;
    }

    /// <summary>The same game's battle built anew, as coming back after a fall builds it; this
    /// harness's references are to the old scene from then on.</summary>
    public BattleHarness Again()
    {
        Game.Open(SceneNames.Battle);
        return new BattleHarness(Game);
    }

    /// <summary>Waits for the first monster's entrance to start the battle clock.</summary>
    public BattleHarness Fighting()
    {
        if (!H.StepUntil(() => Bm.gameTime, 3f)) throw new InvalidOperationException("the battle clock never started");
        return this;
    }

    /// <summary>The player's timer never fires, so only the test's own taps attack.</summary>
    public BattleHarness HoldPlayerAttacks()
    {
        Player.span = float.MaxValue;
        return this;
    }

    public void Deconstruct(out GameHarness game, out BattleManager bm, out Enemy enemy, out Player player) =>
        (game, bm, enemy, player) = (Game, Bm, Enemy, Player);

    public Vector2 FieldCentre => H.Get("Canvas/Field").transform.worldRect.center;

    /// <summary>Which of the sword, spear and bow buttons can be pressed, as "sword spear bow" of 1s and 0s.</summary>
    public string WeaponButtons()
    {
        string On(string name) => H.Get("Canvas/Buttons/" + name).GetComponent<Button>()!.interactable ? "1" : "0";
        return On("Sword") + On("Spear") + On("Bow");
    }

    /// <summary>Kills the monster on the field and waits for the next one's entrance to end.</summary>
    public void KillAndAwaitNext()
    {
        int floor = Bm.Floor;
        Enemy.Damaged(Enemy.hp);
        Assert.True(H.StepUntil(() => Bm.Floor > floor && Bm.gameTime, 6f), "the next monster never started fighting");
    }

    public void Dispose() => Game.Dispose();
}
