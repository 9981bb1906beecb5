using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>A choice that is on or off, as one button across its row: the choice's name on the
/// left and its state on the right, told in words ("オン" or "オフ") as well as by the colour of
/// the pill it sits on. Pressing it turns the choice over.</summary>
public static class ToggleRow
{
    public const string OnText = "オン", OffText = "オフ";
    private const float PillWidth = 88, PillHeight = 34, PillMargin = 14;

    public static Button Build(GameObject parent, string name, string label, float x, float y, float width, float height,
        bool initial, Action<bool> changed)
    {
        bool on = initial;
        Image? pill = null;
        Text? state = null;
        var button = UiKit.Button(parent, name, label, x, y, width, height, ButtonStyle.Plain, () =>
        {
            on = !on;
            Show(on, pill!, state!);
            changed(on);
        });
        var caption = (Text)button.caption!;
        caption.alignment = TextAnchor.MiddleLeft;
        caption.transform.Stretch(20, 0, PillWidth + 2 * PillMargin, 0);
        var pillNode = UiKit.Panel(button.gameObject, "State", width - PillWidth - PillMargin, (height - PillHeight) / 2, PillWidth, PillHeight);
        pill = pillNode.GetComponent<Image>()!;
        pill.cornerRadius = PillHeight / 2;
        pill.raycastTarget = false;
        state = UiKit.Caption(pillNode, "Text", "", TextSize.Body);
        Show(on, pill, state);
        return button;
    }

    /// <summary>On: dark words on the action colour; off: muted words on the ground colour.</summary>
    private static void Show(bool on, Image pill, Text state)
    {
        pill.color = on ? Palette.Action : Palette.Background;
        state.text = T(on ? OnText : OffText);
        state.color = on ? Palette.TextDark : Palette.TextMuted;
    }
}
