/*
 * Builds a hidden full-screen overlay with three value rows, and fills those rows later. Build
 * leaves the values empty and hands back the component; Describe writes the numbers, and neither
 * shows the overlay, so the caller activates it. Closing is likewise left to the action given to
 * Build.
 */
using System.Globalization;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>The panel a rebirth brings up over the whole screen: what the reborn character starts
/// with, and a button that closes it.</summary>
public sealed class TenseiPanel : Behaviour
{
    public const string KeptText = "装備・カード・アイテム・素材はそのまま引き継がれます。";

    public Text? countText, pointText, capText;

    /// <summary>Fills the panel with the state after rebirth number <paramref name="tenseiCount"/>.</summary>
    public void Describe(int tenseiCount, int point)
    {
        if (countText != null) countText.text = F("{0}回目", tenseiCount);
        if (pointText != null) pointText.text = point.ToString(CultureInfo.InvariantCulture);
        // The cap is worked out here from the rebirth count, while the points are shown as passed
        // in.
        if (capText != null) capText.text = StatRules.Cap(tenseiCount).ToString(CultureInfo.InvariantCulture);
    }

    public static TenseiPanel Build(GameObject root, Action close)
    {
        // 540 - 80 = 460 wide, so placing the panel at x 40 centres it.
        const float width = ScreenLayout.Width - 80, rowHeight = 40;
        var overlay = UiKit.Overlay(root, "TenseiPanel");
        var view = overlay.AddComponent<TenseiPanel>();
        var panel = UiKit.Panel(overlay, "Panel", 40, 260, width, 420, Palette.PanelLight);
        UiKit.Label(panel, "Heading", T("転生"), 0, 20, width, 48, TextSize.Title, Palette.Accent, TextAnchor.MiddleCenter);
        UiKit.Label(panel, "Lead", T("レベル1から新たな旅が始まる。"), 0, 72, width, 30, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);

        Text Row(int index, string name, string label)
        {
            // Rows start at 116, 156 and 196; the last ends at 236, just above the kept note at
            // 240, so a fourth would overlap it.
            var row = UiKit.Node(panel, name, 40, 116 + index * rowHeight, width - 80, rowHeight);
            UiKit.Label(row, "Label", T(label), 0, 0, 220, rowHeight, TextSize.Body, Palette.TextMuted);
            return UiKit.Label(row, "Value", "", 220, 0, width - 300, rowHeight, TextSize.Heading, Palette.Text, TextAnchor.MiddleRight);
        }
        view.countText = Row(0, "Count", "転生回数");
        view.pointText = Row(1, "Point", "ステータスポイント");
        view.capText = Row(2, "Cap", "ステータス上限");

        var kept = UiKit.Label(panel, "Kept", T(KeptText), 30, 240, width - 60, 56, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter);
        kept.wrap = true;
        // PressedByBack needs the BackHandler that UiKit.Overlay adds above this button, and
        // throws without one.
        UiKit.Button(panel, "CloseButton", T("閉じる"), 80, 320, width - 160, 64, ButtonStyle.Main, close, TextSize.Heading).StartsFocus().PressedByBack();
        return view;
    }
}
