using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;

namespace Flickblade.Game.Features.Battle;

/// <summary>The drop template: a small picture that starts a little below the monster's centre,
/// with its lottery and its jump.</summary>
public static class DropPrefabs
{
    public const float Side = 48;
    /// <summary>Where the jump starts: low on the monster's body, so the arc stays in its view.</summary>
    public static readonly Vector2 StartOffset = new(0, -60);

    private static readonly Color[] ShapeColors =
    [
        Palette.Accent, Color.FromHex(0xA9B4C2), Color.FromHex(0x5CD67A), Color.FromHex(0xE8E0FF),
    ];

    /// <summary>The colour of a drop kind's plain shape, for a picture that is missing.</summary>
    public static Color ShapeColor(int itemType) => ShapeColors[(uint)itemType < ShapeColors.Length ? itemType : 0];

    /// <summary>Lasts the whole run, so its kept instances serve every battle.</summary>
    public static readonly Prefab Drop = new("Drop", parent =>
    {
        var drop = new GameObject("Drop", parent);
        drop.transform.Place(new(0.5f, 0.5f), new(Side, Side), StartOffset);
        var image = drop.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.cornerRadius = Side / 4;
        var lottery = drop.AddComponent<DropLottery>();
        lottery.goldSprite = Resources.Load<Sprite>(ArtPaths.GoldIcon);
        for (int i = 0; i < lottery.materials.Length; i++) lottery.materials[i] = Resources.Load<Sprite>(ArtPaths.MaterialIcon + i);
        lottery.cardSprite = Resources.Load<Sprite>(ArtPaths.CardIcon);
        drop.AddComponent<ItemDrop>();
        return drop;
    }) { pooled = true };
}
