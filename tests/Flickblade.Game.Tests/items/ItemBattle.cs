using Flickblade.Engine;
using Flickblade.Game.Features.Battle.Buffs;

namespace Flickblade.Game.Tests;

/// <summary>A battle scene with the drop, item-button, buff and item-effect templates in place and
/// the item row built from the bag. On map 0 the battle waits for its tutorial panel (hidden here), so
/// no monster comes and nothing but the test touches the player.</summary>
public sealed class ItemBattle : BattleFixture
{
    private ItemBattle(BattleHarness battle) : base(battle)
    {
        ItemWindow = FindNamed(H.Get("Canvas"), "ItemWindow");
        BuffView = FindNamed(H.Get("Canvas"), "BuffView");

        Player.InventoryLoad();
        // The tutorial battle's panel would catch every tap; the battle keeps waiting without it.
        H.Get("Canvas/TutorialBattlePanel").SetActive(false);
        H.Step();
    }

    public GameObject ItemWindow { get; }
    public GameObject BuffView { get; }

    public static ItemBattle Open(int map = 0, int[]? bag = null, int seed = 1) => new(BattleHarness.Open(map, seed: seed, bag: bag ?? []));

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
}
