/*
 * Turns actions, keys and pad buttons into display text, and joins the bindings of one action into
 * a single line. KeysOf and ButtonsOf read the bindings and pass each entry through the matching
 * Of overload. Names made of words go through T at each call, while symbols and short codes are
 * returned as they are.
 */
using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>What the player reads for each action, key and pad button. Pad buttons are named by
/// where they sit, since each make of pad prints its own letters on them.</summary>
public static class ControlNames
{
    public const string Separator = " / ";
    /// <summary>
    /// Kept as the Japanese source text; KeysOf passes it through T when it is used.
    /// </summary>
    public const string EscapeFixed = "Esc（固定）";

    /// <summary>
    /// An action without a case here shows its enum name, untranslated.
    /// </summary>
    public static string Of(InputAction action) => action switch
    {
        InputAction.MoveLeft => T("左へ移動"),
        InputAction.MoveRight => T("右へ移動"),
        InputAction.MoveUp => T("上へ移動"),
        InputAction.MoveDown => T("下へ移動"),
        InputAction.Attack => T("攻撃"),
        InputAction.Pause => T("ポーズ"),
        InputAction.Back => T("戻る"),
        InputAction.Confirm => T("決定"),
        InputAction.TabLeft => T("前のタブ"),
        InputAction.TabRight => T("次のタブ"),
        _ => action.ToString(),
    };

    /// <summary>
    /// Digits are worked out from their distance to D0, so D7 gives '0' + 7, "7"; this needs D0 to
    /// D9 to stay consecutive and ascending in the enum. Keys without a case show their enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftShift => T("左Shift"),
        Key.RightShift => T("右Shift"),
        Key.LeftControl => T("左Ctrl"),
        Key.RightControl => T("右Ctrl"),
        Key.LeftAlt => T("左Alt"),
        Key.RightAlt => T("右Alt"),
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

    /// <summary>
    /// Directions and face buttons are translated by position; shoulders and triggers keep the same
    /// short codes in every language.
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.DPadLeft => T("十字キー←"),
        GamepadButton.DPadRight => T("十字キー→"),
        GamepadButton.DPadUp => T("十字キー↑"),
        GamepadButton.DPadDown => T("十字キー↓"),
        GamepadButton.StickLeft => T("スティック←"),
        GamepadButton.StickRight => T("スティック→"),
        GamepadButton.StickUp => T("スティック↑"),
        GamepadButton.StickDown => T("スティック↓"),
        GamepadButton.FaceDown => T("下ボタン"),
        GamepadButton.FaceRight => T("右ボタン"),
        GamepadButton.FaceLeft => T("左ボタン"),
        GamepadButton.FaceUp => T("上ボタン"),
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
        // Added after the bound keys, so an action with no keys of its own still reads as the
        // fixed Escape alone. With neither, the result is an empty string.
        if (ControlBindings.EscapeDoes(action)) names = names.Append(T(EscapeFixed));
        return string.Join(Separator, names);
    }

    /// <summary>
    /// Keeps the order the bindings give, with no fixed entry added as KeysOf does; an action with
    /// no buttons gives an empty string.
    /// </summary>
    public static string ButtonsOf(ControlBindings bindings, InputAction action) =>
        string.Join(Separator, bindings.ButtonsOf(action).Select(Of));
}
