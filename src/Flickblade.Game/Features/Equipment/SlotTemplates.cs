using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The three looks of a slot's content, each filling its slot: the locked panel with its
/// remodel button, the empty-slot button and the card panel ("Detail" holds the card's text).</summary>
public static class SlotTemplates
{
    public const string LockedName = "NoneCustom";

    /// <summary>The empty slot: a button inviting a card.</summary>
    public static Prefab Empty() => new("NoneEquip", parent =>
    {
        var root = Filling(parent, "NoneEquip", Palette.Row);
        root.AddComponent<Button>();
        UiKit.Caption(root, "Text", T("＋ 空き"), TextSize.Small, Palette.TextMuted);
        return root;
    });

    /// <summary>A slot holding a card: its name and its detail, tappable to swap it.</summary>
    public static Prefab Filled() => new("Equip", parent =>
    {
        var root = Filling(parent, "Equip", Palette.PanelLight);
        root.AddComponent<Button>();
        var name = UiKit.Caption(root, "CardName", "", TextSize.Small, Palette.Accent, TextAnchor.UpperLeft);
        name.transform.Stretch(6, 0, 6, 4);
        name.wrap = false;
        var detail = UiKit.Caption(root, "Detail", "", TextSize.Small, Palette.Text, TextAnchor.UpperLeft);
        detail.transform.Stretch(6, 2, 6, 22);
        return root;
    });

    /// <summary>A locked slot on the equipment screen: its price and level, and the remodel button.</summary>
    public static GameObject Locked(GameObject slot, EquipmentKind kind, int index, Action remodel)
    {
        var root = Filling(slot, LockedName, Palette.Panel);
        root.AddComponent<RemodelingCheck>().RequireFor(kind, index);
        var button = UiKit.Button(root, "CustomButton", "", 0, 0, 0, 0, ButtonStyle.Reward, remodel, TextSize.Small);
        button.transform.Stretch(4, 4, 4, 4);
        // The tile's text is its price and what it asks for, worth reading before it can be
        // pressed: the check recolours it instead of the faded look of a disabled button.
        button.disabledColor = Color.white;
        button.caption = null;
        button.GetComponentInChildren<Text>()!.text =
            F("改造 {0:N0}G\n{1}Lv{2}以上", kind.RemodelPrice(index), T(kind.label), RemodelRequirements.LevelFor(kind, index));
        return root;
    }

    /// <summary>A locked slot that cannot be opened where it shows (the card screen's dialog); a tap
    /// explains why.</summary>
    public static GameObject LockedPlain(GameObject slot, Action pressed)
    {
        var root = Filling(slot, LockedName, Palette.Background);
        root.AddComponent<Button>().AddListener(pressed);
        UiKit.Caption(root, "Text", T("未改造"), TextSize.Small, Palette.TextMuted);
        return root;
    }

    /// <summary>Shows card <paramref name="id"/> on a card panel made from <see cref="Filled"/>.</summary>
    public static void ShowCard(GameObject panel, CardDatabase? cards, int id, int detailLines)
    {
        var name = panel.Find("CardName")!.GetComponent<Text>()!;
        name.text = CardText.Fit(CardText.NameOf(cards, id), name.fontSize, name.transform.size.X, 1);
        var detail = panel.Find("Detail")!.GetComponent<Text>()!;
        detail.text = CardText.Fit(CardText.DetailOf(cards, id), detail.fontSize, detail.transform.size.X, detailLines);
    }

    private static GameObject Filling(GameObject? parent, string name, Color color)
    {
        var root = new GameObject(name, parent);
        root.transform.Stretch();
        var image = root.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = 8;
        return root;
    }
}
