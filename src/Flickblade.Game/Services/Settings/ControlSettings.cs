using Flickblade.Engine;

namespace Flickblade.Game.Services.Settings;

/// <summary>The player's key and pad bindings, kept in the settings file beside the save (they belong
/// to the machine and outlast a new game). Each action is stored by name with its keys and buttons by
/// name, so the file reads plainly and survives a reordering of the enums. An entry that cannot be
/// used (an unknown name, nothing bound, a reserved key, a clash) leaves that action on its defaults,
/// with one line saying so; nothing in the file can stop the game.</summary>
public static class ControlSettings
{
    public const string StoreKey = "controls";

    /// <summary>One action's bindings as the file holds them: comma-separated names.</summary>
    public sealed class Entry
    {
        public string action = "";
        public string keys = "";
        public string buttons = "";
    }

    /// <summary>Reads the stored bindings into the host's controls, as the game starts.</summary>
    public static void Load(GameHost host)
    {
        if (!host.Settings.HasKey(StoreKey)) return;
        string file = host.Settings.FilePath ?? GameHost.SettingsFileName;
        var entries = host.Settings.GetRecordList<Entry>(StoreKey, []);
        if (entries.Count == 0)
        {
            host.Log.Write($"{file}: the control bindings could not be read; every action keeps its defaults");
            return;
        }
        var wanted = new Dictionary<InputAction, (IReadOnlyList<Key>, IReadOnlyList<GamepadButton>)>();
        foreach (var entry in entries)
        {
            var name = entry.action ?? "";
            if (!EnumNames.TryParse(name, out InputAction action))
            {
                host.Log.Write($"{file}: control binding \"{LogText.Excerpt(name, NameChars)}\" is no action; it is left out");
                continue;
            }
            var problem = Read(entry, out var keys, out var buttons) ?? (wanted.ContainsKey(action) ? "is listed twice" : null);
            if (problem != null)
            {
                host.Log.Write($"{file}: control binding \"{action}\" {problem}; it keeps its defaults");
                continue;
            }
            wanted[action] = (keys, buttons);
        }
        foreach (var action in host.Controls.Load(wanted))
            host.Log.Write($"{file}: control binding \"{action}\" clashes with another action's; it keeps its defaults");
    }

    /// <summary>Writes every action's bindings to the settings file at once.</summary>
    /// <returns>False when the file could not be written: the bindings hold only until the game closes.</returns>
    public static bool Save(GameHost host)
    {
        var controls = host.Controls;
        var entries = Enum.GetValues<InputAction>().Select(action => new Entry
        {
            action = action.ToString(),
            keys = string.Join(',', controls.KeysOf(action)),
            buttons = string.Join(',', controls.ButtonsOf(action)),
        }).ToList();
        host.Settings.SetRecordList(StoreKey, entries);
        host.Settings.Save();
        return !host.Settings.WritesFailing;
    }

    private const int NameChars = 40;

    /// <returns>What makes the entry unusable, or null.</returns>
    private static string? Read(Entry entry, out List<Key> keys, out List<GamepadButton> buttons)
    {
        buttons = [];
        if (Names(entry.keys, out keys) is { } badKey) return $"has an unknown key \"{badKey}\"";
        if (Names(entry.buttons, out buttons) is { } badButton) return $"has an unknown button \"{badButton}\"";
        if (keys.Count + buttons.Count == 0) return "has nothing bound";
        foreach (var key in keys)
            if (Array.IndexOf(ControlBindings.Reserved, key) >= 0) return $"binds {key}, which is kept for the game";
        return null;
    }

    /// <returns>The first part that names none of <typeparamref name="T"/>, or null when all did.</returns>
    private static string? Names<T>(string? text, out List<T> values) where T : struct, Enum
    {
        values = [];
        foreach (var part in (text ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!EnumNames.TryParse(part, out T value)) return LogText.Excerpt(part, NameChars);
            values.Add(value);
        }
        return null;
    }
}
