using Flickblade.Engine;
using Raylib_cs;

namespace Flickblade.Desktop.Input;

/// <summary>Each of the game's keys beside the raylib key of the same name (digits are spelled out there).</summary>
internal static class KeyNames
{
    // Before the table: static fields start in order.
    private static readonly string[] Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public static readonly (KeyboardKey raylib, Key game)[] All =
        Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (Enum.Parse<KeyboardKey>(RaylibName(k)), k)).ToArray();

    private static string RaylibName(Key key) => key is >= Key.D0 and <= Key.D9 ? Digits[key - Key.D0] : key.ToString();
}
