/*
 * Build lays out the overlay, hands the list component its content node, row template and empty
 * note, and returns that component to the caller. The rows themselves come from CardListView,
 * which rebuilds them whenever it is enabled.
 */
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The card picker dialog over the whole screen: a scrolling list of the owned cards and a close button.</summary>
public static class CardPicker
{
    private const float X = 24, Top = 150, Width = ScreenLayout.Width - 2 * X, Height = 680;

    public static CardListView Build(GameObject root)
    {
        var overlay = UiKit.Overlay(root, "CardPanel");
        var list = overlay.AddComponent<CardListView>();
        var panel = UiKit.Panel(overlay, "Panel", X, Top, Width, Height, Palette.Panel);
        UiKit.Label(panel, "Heading", T("セットするカードを選択"), 20, 12, Width - 40, 36, TextSize.Heading, Palette.Text);
        // 56 is kept for the heading and 84 for the button: the list is 540 high and ends at 596,
        // 12 above the button at 608.
        var (viewport, content) = CardListLayout.Scroll(panel, 12, 56, Width - 24, Height - 56 - 84);
        list.content = content;
        list.cardObj = CardRows.Picker(Width - 24 - 16);
        list.emptyText = UiKit.Label(viewport, "Empty", T("カードを持っていません。\nモンスターを倒すと手に入ります。"),
            0, 0, Width - 24, 120, TextSize.Body, Palette.TextMuted, TextAnchor.MiddleCenter).gameObject;
        UiKit.Button(panel, "CloseButton", T("閉じる"), (Width - 200) / 2, Height - 72, 200, 56, ButtonStyle.Plain, () =>
        {
            SoundManager.instanceSM?.Cancel();
            list.PanelClose();
        }).PressedByBack();
        return list;
    }
}
