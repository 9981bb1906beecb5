using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>The battle's item templates: a button of the item row, a buff icon with its
/// countdown, and the short effect each kind plays on the player.</summary>
public static class ItemPrefabs
{
    public const float ButtonSide = 64;
    public const float EffectSeconds = 0.8f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A colour per item id, for the effects and for an icon whose picture is missing.</summary>
    private static readonly Color[] KindColors =
    [
        Color.FromHex(0x5CD67A), Color.FromHex(0xF2C14E), Color.FromHex(0x4FD2E8), Color.FromHex(0xFFE46A),
        Color.FromHex(0xA070E0), Color.FromHex(0x3E9BD8), Color.FromHex(0xFF9A3C), Color.FromHex(0xE8C060),
    ];

    public static Color KindColor(int itemID) => KindColors[(uint)itemID < KindColors.Length ? itemID : (int)BuffKind.Gloria];

    /// <summary>Shows the picture of an item id, or a round shape in the kind's colour without one.</summary>
    public static void ShowItem(Image image, int itemID)
    {
        image.sprite = Resources.Load<Sprite>(ArtPaths.ItemOf(itemID));
        image.color = image.sprite != null ? Color.white : KindColor(itemID);
        image.cornerRadius = image.sprite != null ? 0 : 14;
    }

    // The templates last for the whole run, so their kept instances serve every battle; they take
    // nothing from the scene they are first built in.

    /// <summary>One button of the item row; the row's loader sets its item and player.</summary>
    public static readonly Prefab ItemButton = new("ItemObj", parent =>
    {
        var node = new GameObject("ItemObj", parent);
        node.transform.Place(Centre, new(ButtonSide, ButtonSide));
        var back = node.AddComponent<Image>();
        back.color = Palette.PanelLight;
        back.cornerRadius = UiKit.Corner;
        var item = node.AddComponent<ItemObj>();
        node.AddComponent<Button>().AddListener(item.Press);
        var picture = new GameObject("Image", node);
        picture.transform.Stretch(5, 5, 5, 5);
        var image = picture.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return node;
    }) { pooled = true };

    /// <summary>Marks a buff that started without a tap: its item was used on pick-up because the bag was full.</summary>
    public const string BagFullMark = "満杯";

    /// <summary>A running buff: the timer on its root, and the face the buff display shows in its
    /// kind's cell (hidden until then): its item's icon with the seconds left in ten-second blocks, the
    /// count of that kind's buffs running when more than one, and the bag-full mark when it started by itself.</summary>
    public static readonly Prefab BuffIcon = new("Buff", parent =>
    {
        var node = new GameObject("Buff", parent);
        node.transform.Place(Centre, BuffShelf.WideCell);
        var buff = node.AddComponent<Buff>();
        var face = new GameObject("Face", node);
        face.transform.Stretch();
        var icon = face.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.color = Color.clear;
        buff.icon = icon;
        buff.buffTimeText = RightAlignedLine(face, "Time", 0, 22, TextSize.Body);
        buff.countText = RightAlignedLine(face, "Count", 20, 16, TextSize.Small);
        buff.countText.color = Palette.Accent;
        var badge = new GameObject("BagFull", face);
        Band(badge.transform, 1, 0, 18);
        var plate = badge.AddComponent<Image>();
        plate.color = Palette.Accent;
        plate.cornerRadius = 6;
        plate.raycastTarget = false;
        UiKit.Caption(badge, "Text", T(BagFullMark), TextSize.Small - 2, Palette.TextDark).transform.Stretch();
        badge.SetActive(false);
        buff.bagFullBadge = badge;
        face.SetActive(false);
        buff.face = face;
        return node;
    }) { pooled = true };

    /// <summary>A line on the face's right edge, as wide as the cell, drawn smaller rather than
    /// broken when it would not fit.</summary>
    private static Text RightAlignedLine(GameObject face, string name, float bottom, float height, float size)
    {
        var node = new GameObject(name, face);
        Band(node.transform, 0, bottom, height);
        var text = node.AddComponent<Text>();
        text.fontSize = size;
        text.shrinkToFit = true;
        text.wrap = false;
        text.color = Palette.Text;
        text.outline = Color.black;
        text.alignment = TextAnchor.MiddleRight;
        return text;
    }

    /// <summary>Spans the parent's width at its bottom (<paramref name="edge"/> 0) or top (1), a
    /// height tall and offset from that edge.</summary>
    private static void Band(RectTransform band, float edge, float offset, float height)
    {
        band.anchorMin = new(0, edge);
        band.anchorMax = new(1, edge);
        band.pivot = new(0.5f, edge);
        band.sizeDelta = new(0, height);
        band.anchoredPosition = new(0, edge == 0 ? offset : -offset);
    }

    /// <summary>The eight effects on the player's figure, by item id: a ring in the kind's colour
    /// that swells and fades (Healing's rises instead), then removes itself.</summary>
    public static readonly Prefab[] ItemEffects = BuildItemEffects();

    private static Prefab[] BuildItemEffects()
    {
        var effects = new Prefab[KindColors.Length];
        for (int i = 0; i < effects.Length; i++)
        {
            int id = i;
            effects[i] = new Prefab("ItemEffect" + id, parent => ItemEffect(parent, id)) { pooled = true };
        }
        return effects;
    }

    private static GameObject ItemEffect(GameObject? parent, int id)
    {
        var effect = new GameObject("ItemEffect" + id, parent);
        effect.transform.Place(Centre, new(110, 110));
        var glow = new GameObject("Glow", effect);
        glow.transform.Stretch();
        var image = glow.AddComponent<Image>();
        image.raycastTarget = false;
        image.sprite = Resources.Load<Sprite>(ArtPaths.BuffEffect);
        image.color = KindColor(id).WithAlpha(image.sprite != null ? 1 : 0.45f);
        image.cornerRadius = 55;

        var clip = new AnimationClip("Use", EffectSeconds);
        if (id == (int)BuffKind.Healing)
            clip.TrackOf("Glow", TrackProperty.Position, new Keyframe(0, 0, -20), new Keyframe(EffectSeconds, 0, 40))
                .TrackOf("Glow", TrackProperty.Scale, new Keyframe(0, 0.7f, 0.7f), new Keyframe(EffectSeconds, 1, 1));
        else
            clip.TrackOf("Glow", TrackProperty.Scale, new Keyframe(0, 0.4f, 0.4f), new Keyframe(0.3f, 1.1f, 1.1f), new Keyframe(EffectSeconds, 1.4f, 1.4f));
        clip.Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.12f, 1), new Keyframe(0.5f, 1), new Keyframe(EffectSeconds, 0))
            .Event(EffectSeconds, () => GameObject.Destroy(effect));
        var animator = effect.AddComponent<Animator>();
        animator.AddClip(clip);
        animator.playOnEnable = clip.name;
        return effect;
    }
}
