/*
 * Holds the item rows for shared use, reached through the one instance that claims the singleton
 * on waking.
 */
using Flickblade.Engine;

namespace Flickblade.Game.Rules;

/// <summary>The buff item table.</summary>
public sealed class ItemDatabase : Behaviour
{
    public static ItemDatabase? instanceIDB => GameHost.Current.Singletons.Get<ItemDatabase>();

    public List<Item> items = new();

    protected override void Awake() => host.Singletons.Claim(this);
}
