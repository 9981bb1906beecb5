/*
 * Build creates the overlay with its CardEquipmentView, then fills the view's references: slot
 * templates, slot nodes, level labels, the locked note and the jump to the equipment tab. The view
 * finds the nodes by equipmentType and slot index, so the arrays filled here decide which slots it
 * can draw. Slot contents and data changes are left to the view.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>Lays out the card-to-slot dialog: the chosen card, each weapon's four slots under its
/// name and level, the three armour pieces side by side, a close button, and the note a locked slot
/// shows when tapped.</summary>
public static class CardSlotDialog
{
    private const float X = 16, Top = 150, Width = ScreenLayout.Width - 2 * X, Height = 580;
    private const float Inner = Width - 32, SlotGap = 8, SlotHeight = 60, LabelHeight = 28;

    public static CardEquipmentView Build(GameObject root, HaveView have, SceneChangeManager scenes)
    {
        var overlay = UiKit.Overlay(root, "EquipmentPanel");
        var view = overlay.AddComponent<CardEquipmentView>();
        view.haveView = have;
        view.noneEquipObj = SlotTemplates.Empty();
        view.equipObj = SlotTemplates.Filled();
        var panel = UiKit.Panel(overlay, "Panel", X, Top, Width, Height, Palette.Panel);
        UiKit.Label(panel, "Heading", T("セットするスロットを選択"), 16, 12, Inner, 32, TextSize.Heading, Palette.Text);
        view.chosenText = UiKit.Label(panel, "Chosen", "", 16, 46, Inner, 26, TextSize.Body, Palette.Accent);

        float y = 84;
        // Four slots and three gaps fill the row, so a slotCount above four would run past the
        // inner width.
        float weaponSlot = (Inner - 3 * SlotGap) / 4;
        // Each row takes 28 + 60 + 12 = 100: the weapons start at 84, 184 and 284, and y is left
        // at 384 for the armour.
        for (int type = 0; type < 3; type++, y += LabelHeight + SlotHeight + 12)
        {
            var kind = EquipmentKind.All[type];
            var row = UiKit.Node(panel, "Kind" + type, 16, y, Inner, LabelHeight + SlotHeight);
            Label(row, view, kind, 0, Inner);
            // The position in EquipmentKind.All doubles as the equipmentType here: the view looks
            // the array up by that type, so the two must agree.
            view.slotObjs[type] = Enumerable.Range(0, kind.slotCount)
                .Select(i => UiKit.Node(row, "Slot" + i, i * (weaponSlot + SlotGap), LabelHeight, weaponSlot, SlotHeight))
                .ToArray();
        }
        float armourWidth = (Inner - 2 * SlotGap) / 3;
        for (int i = 0; i < 3; i++)
        {
            var kind = EquipmentKind.All[3 + i];
            var row = UiKit.Node(panel, "Kind" + kind.equipmentType, 16 + i * (armourWidth + SlotGap), y, armourWidth, LabelHeight + SlotHeight);
            Label(row, view, kind, 0, armourWidth);
            view.slotObjs[kind.equipmentType] = [UiKit.Node(row, "Slot0", 0, LabelHeight, armourWidth, SlotHeight)];
        }
        UiKit.Button(panel, "CloseButton", T("閉じる"), (Width - 200) / 2, Height - 76, 200, 56, ButtonStyle.Plain, () =>
        {
            SoundManager.instanceSM?.Cancel();
            view.Close();
        }).PressedByBack();
        // Built after the overlay and on the same root, so the note is drawn above the open
        // dialog.
        view.lockedNote = ConfirmDialog.Build(root, "LockedSlotNote");
        view.openEquipmentTab = () => scenes.TopSceneChange(HomeTab.Equipment);
        return view;
    }

    private static void Label(GameObject row, CardEquipmentView view, EquipmentKind kind, float x, float width)
    {
        string label = T(kind.label);
        float labelWidth = KindLabel.Width(label, TextSize.Body, 28);
        UiKit.Label(row, "Kind", label, x, 0, labelWidth, LabelHeight, TextSize.Body, Palette.Text);
        // The level starts where the measured name ends; the view's Start later writes the
        // character's level into it.
        view.levelTexts[kind.equipmentType] = UiKit.Label(row, "Level", "Lv 1", x + labelWidth, 0, width - labelWidth, LabelHeight, TextSize.Body, Palette.TextMuted);
    }
}
