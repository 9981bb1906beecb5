using Flickblade.Engine;
using Flickblade.Game.Items;

namespace Flickblade.Game.Tests;

/// <summary>A battle scene with the drop, item-button, buff and item-effect templates in place and
/// the item row built from the bag. On map 0 the battle waits for its tutorial panel (hidden here), so
/// no monster comes and nothing but the test touches the player.</summary>
public sealed class ItemBattle : IDisposable
{
    private ItemBattle(GameHarness game)
    {
        Game = game;
        var h = game.Headless;
        Bm = h.Get("Canvas").GetComponent<BattleManager>()!;
        Enemy = h.Get("Canvas/Enemy").GetComponent<Enemy>()!;
        Player = h.Get("Canvas/Field/Player").GetComponent<Player>()!;
        ItemWindow = FindNamed(h.Get("Canvas"), "ItemWindow");
        BuffView = FindNamed(h.Get("Canvas"), "BuffView");

        Player.InventoryLoad();
        // The tutorial battle's panel would catch every tap; the battle keeps waiting without it.
        h.Get("Canvas/TutorialBattlePanel").SetActive(false);
        h.Step();
    }

    public GameHarness Game { get; }
    public HeadlessHost H => Game.Headless;
    public GameData Data => Game.GameData;
    public BattleManager Bm { get; }
    public Enemy Enemy { get; }
    public Player Player { get; }
    public GameObject ItemWindow { get; }
    public GameObject BuffView { get; }

    public static ItemBattle Open(int map = 0, int[]? bag = null, int seed = 1)
    {
        var game = new GameHarness(seed: seed).Boot();
        game.GameData.tutorialFlag = 1;
        game.GameData.itemInventory = [.. bag ?? []];
        MapManager.mapID = map;
        MapManager.infinity = false;
        MapManager.startFloor = 0;
        game.Open(SceneNames.Battle);
        return new ItemBattle(game);
    }

    public List<Buff> Buffs => BuffView.Children.Select(c => c.GetComponent<Buff>()!).ToList();

    public List<ItemObj> Buttons => ItemWindow.Children.Select(c => c.GetComponent<ItemObj>()!).ToList();

    private static GameObject FindNamed(GameObject root, string name) =>
        TryFind(root, name) ?? throw new InvalidOperationException($"no object named '{name}' under {root.path}");

    private static GameObject? TryFind(GameObject node, string name)
    {
        if (node.name == name) return node;
        foreach (var child in node.Children)
            if (TryFind(child, name) is { } found) return found;
        return null;
    }

    public void Dispose() => Game.Dispose();
}
