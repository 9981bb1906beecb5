using Flickblade.Engine;
using Flickblade.Game.Kit;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Shell;

/// <summary>One action's row on the controls page: its name, its keys and its pad buttons, pressed
/// to bind it anew. While it waits for that key or button it says so instead.</summary>
public sealed class ControlRow : Component
{
    public const string CapturePrompt = "キーかボタンを押してください";
    public const string CancelHint = "Escで取り消し";
    public const float Height = 64;

    public InputAction action;
    public Text? keys, buttons;
    public Image? fill;

    public void Show(ControlBindings bindings, bool capturing)
    {
        if (keys == null || buttons == null || fill == null) return;
        fill.color = capturing ? Palette.Action : UiKit.Fill(ButtonStyle.Plain);
        keys.text = capturing ? T(CapturePrompt) : ControlNames.KeysOf(bindings, action);
        buttons.text = capturing ? T(CancelHint) : ControlNames.ButtonsOf(bindings, action);
        // Muted grey on the action blue would be hard to read.
        buttons.color = capturing ? Palette.Text : Palette.TextMuted;
    }

    public static ControlRow Build(GameObject list, InputAction action, float y, float width, Action<InputAction> press)
    {
        var button = UiKit.Button(list, action.ToString(), ControlNames.Of(action), 8, y, width, Height, ButtonStyle.Plain, () => press(action));
        const float valueX = 128;
        var caption = ((Text)button.caption!).Shrinking();
        caption.alignment = TextAnchor.MiddleLeft;
        // The action's name keeps to the left of its keys, however long its words.
        caption.transform.Stretch(8, 0, width - valueX + 4, 0);
        var row = button.gameObject.AddComponent<ControlRow>();
        row.action = action;
        row.fill = button.GetComponent<Image>();
        row.keys = UiKit.Label(button.gameObject, "Keys", "", valueX, 6, width - valueX - 12, 26, TextSize.Body, Palette.Text).Shrinking();
        row.buttons = UiKit.Label(button.gameObject, "Buttons", "", valueX, 34, width - valueX - 12, 24, TextSize.Small, Palette.TextMuted).Shrinking();
        return row;
    }
}
