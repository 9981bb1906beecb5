using Flickblade.Engine;

namespace Flickblade.Game.Kit;

/// <summary>What the player reads for each action, key and pad button. Pad buttons are named by
/// where they sit, since each make of pad prints its own letters on them.</summary>
public static class ControlNames
{
    public const string Separator = " / ";
    public const string EscapeFixed = "Esc（固定）";

    public static string Of(InputAction action) => action switch
    {
        InputAction.MoveLeft => "左へ移動",
        InputAction.MoveRight => "右へ移動",
        InputAction.MoveUp => "上へ移動",
        InputAction.MoveDown => "下へ移動",
        InputAction.Attack => "攻撃",
        InputAction.Pause => "ポーズ",
        InputAction.Back => "戻る",
        InputAction.Confirm => "決定",
        InputAction.TabLeft => "前のタブ",
        InputAction.TabRight => "次のタブ",
        _ => action.ToString(),
    };

    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftShift => "左Shift",
        Key.RightShift => "右Shift",
        Key.LeftControl => "左Ctrl",
        Key.RightControl => "右Ctrl",
        Key.LeftAlt => "左Alt",
        Key.RightAlt => "右Alt",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.DPadLeft => "十字キー←",
        GamepadButton.DPadRight => "十字キー→",
        GamepadButton.DPadUp => "十字キー↑",
        GamepadButton.DPadDown => "十字キー↓",
        GamepadButton.StickLeft => "スティック←",
        GamepadButton.StickRight => "スティック→",
        GamepadButton.StickUp => "スティック↑",
        GamepadButton.StickDown => "スティック↓",
        GamepadButton.FaceDown => "下ボタン",
        GamepadButton.FaceRight => "右ボタン",
        GamepadButton.FaceLeft => "左ボタン",
        GamepadButton.FaceUp => "上ボタン",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        _ => button.ToString(),
    };

    /// <summary>An action's keys, with the Escape that always does it last.</summary>
    public static string KeysOf(ControlBindings bindings, InputAction action)
    {
        var names = bindings.KeysOf(action).Select(Of);
        if (ControlBindings.EscapeDoes(action)) names = names.Append(EscapeFixed);
        return string.Join(Separator, names);
    }

    public static string ButtonsOf(ControlBindings bindings, InputAction action) =>
        string.Join(Separator, bindings.ButtonsOf(action).Select(Of));
}
