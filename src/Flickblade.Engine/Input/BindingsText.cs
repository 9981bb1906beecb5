namespace Flickblade.Engine;

/// <summary>Every action's bindings on one line of text, by name (a recording notes the bindings its
/// run began with): "MoveLeft=Left,A/DPadLeft,StickLeft MoveRight=...", keys before the slash and
/// pad buttons after it.</summary>
public static class BindingsText
{
    public static string Format(ControlBindings bindings) => string.Join(' ', Enum.GetValues<InputAction>().Select(action =>
        $"{action}={string.Join(',', bindings.KeysOf(action))}/{string.Join(',', bindings.ButtonsOf(action))}"));

    /// <summary>The bindings the text holds, for <see cref="ControlBindings.Load"/>, which takes them all as they are.</summary>
    /// <exception cref="FormatException">The text is no such line, or its bindings could not all be taken.</exception>
    public static IReadOnlyDictionary<InputAction, (IReadOnlyList<Key> keys, IReadOnlyList<GamepadButton> buttons)> Parse(string text)
    {
        var entries = new Dictionary<InputAction, (IReadOnlyList<Key>, IReadOnlyList<GamepadButton>)>();
        foreach (var entry in text.Split(' '))
        {
            int equals = entry.IndexOf('='), slash = entry.IndexOf('/');
            if (equals < 0 || slash < equals) throw new FormatException($"{Quoted.Of(entry)} is no action=keys/buttons");
            var action = Name<InputAction>(entry[..equals]);
            if (!entries.TryAdd(action, (Names<Key>(entry[(equals + 1)..slash]), Names<GamepadButton>(entry[(slash + 1)..]))))
                throw new FormatException($"{action} is bound twice");
        }
        if (new ControlBindings().Load(entries) is [var refused, ..]) throw new FormatException($"the bindings of {refused} cannot be taken: empty, reserved or clashing");
        return entries;
    }

    private static T[] Names<T>(string list) where T : struct, Enum =>
        list.Length == 0 ? [] : list.Split(',').Select(Name<T>).ToArray();

    private static T Name<T>(string text) where T : struct, Enum =>
        EnumNames.TryParse(text, out T value) ? value : throw new FormatException($"{Quoted.Of(text)} is no {typeof(T).Name}");
}
