/*
 * Builds the equipment page's objects and hands them to an EquipmentView, which runs the page from
 * then on. Build attaches the view first, then walks the six kinds; each helper draws into a
 * kind's panel and stores its button, texts or slot nodes in the view's arrays under
 * equipmentType, the index the view later reads them by. Slots leave here as bare nodes and the
 * amounts as placeholder text: SlotCheck and UpdateCheck in the view put in the real content.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>Lays out the equipment page: a panel per weapon (upgrade row over four slots), the three
/// armour pieces side by side, and the card picker and the remodel's confirm step as dialogs over
/// the whole screen.</summary>
public static class EquipmentScreen
{
    private const float X = 12, Width = ScreenLayout.Width - 2 * X;
    /// <summary>
    /// Weapon panels start at 34 and step by 140 + 8, so the armour row begins at 34 + 3 * 148 =
    /// 478 and ends at 656.
    /// </summary>
    private const float WeaponHeight = 140, ArmourHeight = 178, Gap = 8;
    private const float SlotGap = 8;

    /// <summary>
    /// The view's header and statusView are not set here; while they are null, Updater skips the
    /// header and derives the status itself.
    /// </summary>
    public static EquipmentView Build(GameObject page, GameObject root)
    {
        var view = page.AddComponent<EquipmentView>();
        page.tag = EquipmentView.Tag;
        // SlotCheck copies these two templates into the slots; with a null template a slot would
        // be cleared and left bare.
        view.noneEquipObj = SlotTemplates.Empty();
        view.equipObj = SlotTemplates.Filled();
        UiKit.Label(page, "Hint", T("スロットをタップしてカードをセット"), X + 4, 8, Width, 22, TextSize.Small, Palette.TextMuted);
        float y = 34;
        for (int type = 0; type < 3; type++, y += WeaponHeight + Gap)
            Weapon(page, view, EquipmentKind.All[type], y);
        // Three columns and two gaps fill Width exactly, so the third panel ends level with the
        // weapon panels above.
        float column = (Width - 2 * Gap) / 3;
        for (int i = 0; i < 3; i++)
            Armour(page, view, EquipmentKind.All[3 + i], X + i * (column + Gap), y, column);
        view.cardPanel = CardPicker.Build(root).gameObject;
        view.confirmDialog = ConfirmDialog.Build(root, "RemodelConfirm");
        return view;
    }

    private static void Weapon(GameObject page, EquipmentView view, EquipmentKind kind, float y)
    {
        var panel = UiKit.Panel(page, Name(kind), X, y, Width, WeaponHeight);
        float headingEnd = Heading(panel, view, kind, 12, 8);
        // After the name and level, which take more room in English.
        Costs(panel, view, kind, System.Math.Max(150, headingEnd + 8), 14);
        Upgrade(panel, view, kind, Width - 104, 8, 92);
        // The width is always a quarter of the row, less 12 at each side and three gaps, so a kind
        // with fewer slots keeps the same slot size and leaves the right end free.
        float slotWidth = (Width - 24 - 3 * SlotGap) / 4;
        view.slotObjs[kind.equipmentType] = Enumerable.Range(0, kind.slotCount)
            .Select(i => Slot(panel, i, 12 + i * (slotWidth + SlotGap), 56, slotWidth, WeaponHeight - 64))
            .ToArray();
    }

    private static void Armour(GameObject page, EquipmentView view, EquipmentKind kind, float x, float y, float width)
    {
        var panel = UiKit.Panel(page, Name(kind), x, y, width, ArmourHeight);
        Heading(panel, view, kind, 10, 6);
        Costs(panel, view, kind, 10, 40);
        Upgrade(panel, view, kind, 10, 70, width - 20);
        view.slotObjs[kind.equipmentType] = [Slot(panel, 0, 8, 112, width - 16, ArmourHeight - 120)];
    }

    /// <summary>
    /// Object names, not shown text, so they stay untranslated; 5 falls to the last arm, as would
    /// any number outside 0 to 4.
    /// </summary>
    private static string Name(EquipmentKind kind) => kind.equipmentType switch
    {
        0 => "Sword", 1 => "Spear", 2 => "Bow", 3 => "Helmet", 4 => "Armor", _ => "Boots",
    };

    /// <returns>Where the longest level's words end.</returns>
    private static float Heading(GameObject panel, EquipmentView view, EquipmentKind kind, float x, float y)
    {
        string label = T(kind.label);
        float width = KindLabel.Width(label, TextSize.Heading, 30);
        UiKit.Label(panel, "Kind", label, x, y, width, 32, TextSize.Heading, Palette.Text);
        // "Lv 1" only holds the place. The returned end is measured with MaxLevel instead, so the
        // costs beside it need not move as the level grows.
        view.levelTexts[kind.equipmentType] = UiKit.Label(panel, "Level", "Lv 1", x + width + 2, y, 96, 32, TextSize.Heading, Palette.Accent);
        return x + width + 2 + KindLabel.Width("Lv " + EquipmentKind.MaxLevel, TextSize.Heading, 0);
    }

    /// <summary>An icon and "x" count per needed material, then the gold.</summary>
    private static void Costs(GameObject panel, EquipmentView view, EquipmentKind kind, float x, float y)
    {
        var texts = new Text?[kind.materials.Length];
        // x moves on by 66 a material, the 22 before the count plus its 44, so after the loop it
        // stands where the gold goes: two materials put it 132 to the right.
        for (int i = 0; i < kind.materials.Length; i++, x += 66)
        {
            Icon(panel, "MaterialIcon" + i, "Icon/Material/" + kind.materials[i], x, y);
            texts[i] = UiKit.Label(panel, "Necessary" + i, "x1", x + 22, y - 2, 44, 24, TextSize.Small, Palette.Text);
        }
        view.necessaryTexts[kind.equipmentType] = texts;
        Icon(panel, "GoldIcon", "Icon/Gold", x, y);
        view.goldTexts[kind.equipmentType] = UiKit.Label(panel, "Gold", "x10", x + 22, y - 2, 70, 24, TextSize.Small, Palette.Accent);
    }

    private static void Icon(GameObject panel, string name, string path, float x, float y)
    {
        var icon = UiKit.Node(panel, name, x, y, 20, 20).AddComponent<Image>();
        icon.sprite = Resources.Load<Sprite>(path);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
    }

    private static void Upgrade(GameObject panel, EquipmentView view, EquipmentKind kind, float x, float y, float width)
    {
        int type = kind.equipmentType;
        // The handler holds only the type; LevelGain reads the level and price at each press, so
        // the button needs no rewiring after an upgrade.
        view.updateButton[type] = UiKit.Button(panel, "UpdateButton", T(EquipmentView.UpgradeText), x, y, width, 36, ButtonStyle.Main, () => view.LevelGain(type));
    }

    private static GameObject Slot(GameObject panel, int index, float x, float y, float width, float height) =>
        UiKit.Node(panel, "Slot" + index, x, y, width, height);
}
